using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Plays a clip on its object. Whether it is playing follows game time at its pitch, the same with or without a
/// sound device: a one-shot clip stops after its length divided by the pitch, a looping one plays on.
/// </summary>
public sealed class AudioSource : Component
{
    internal int index = -1;
    AudioClip? clip;
    bool playing;
    bool awakePending;
    double position;
    double clock;
    float pitch = 1f;
    bool enabled = true;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value)
                return;
            playing = false;
            position = 0;
            clip = value;
        }
    }

    /// <summary>Switching a source off stops it.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (!value)
                Stop();
        }
    }

    public bool Loop { get; set; }
    public float Volume { get; set; } = 1f;

    /// <summary>The player's volume setting it follows, with the master volume.</summary>
    public AudioGroup Group { get; set; }

    /// <summary>Speed and tone: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            Advance();
            pitch = value;
        }
    }

    /// <summary>0: heard the same everywhere; 1: fades with distance from the listening camera.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>Distance within which a spatial source is heard at full volume.</summary>
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Starts playing each time the object becomes active, when a clip is set.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Grows on every <see cref="Play"/>: a backend restarts its voice when it changes.</summary>
    internal int PlayCount { get; private set; }

    public bool IsPlaying
    {
        get
        {
            Advance();
            return playing;
        }
    }

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get
        {
            Advance();
            return (float)position;
        }
    }

    /// <summary>Plays the clip from its start (again, if it was playing).</summary>
    public void Play()
    {
        awakePending = false;
        if (clip == null)
            return;
        playing = true;
        position = 0;
        clock = Now;
        PlayCount++;
    }

    public void Stop()
    {
        awakePending = false;
        playing = false;
        position = 0;
    }

    /// <summary>The volume heard from a listener at the given point (spatial fade by inverse distance).</summary>
    public float VolumeAt(Vector3 listener)
    {
        float blend = Math.Clamp(SpatialBlend, 0f, 1f);
        if (blend == 0f)
            return Volume;
        float d = Vector3.Distance(listener, Transform.Position);
        float fade = d >= MaxDistance ? 0f : MinDistance / MathF.Max(d, MinDistance);
        return Volume * (1f - blend + blend * fade);
    }

    double Now => Exists ? GameObject.Scene.Engine.GameTime : clock;

    /// <summary>Brings the play position up to the present game time.</summary>
    internal void Advance()
    {
        if (awakePending && !GameObject.Scene.Building)
        {
            awakePending = false;
            if (PlayOnAwake && clip != null && Enabled)
            {
                Play();
                return;
            }
        }
        double now = Now;
        if (!playing || clip == null)
        {
            clock = now;
            return;
        }
        position += (now - clock) * Math.Max(0f, pitch);
        clock = now;
        if (position < clip.Length)
            return;
        if (Loop)
            position %= clip.Length;
        else
        {
            playing = false;
            position = 0;
        }
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        var list = RenderWorld.Of(this).audioSources;
        if (active)
        {
            RenderWorld.Add(list, this, ref index);
            awakePending = true;
        }
        else
        {
            RenderWorld.Remove(list, ref index, static (s, i) => s.index = i);
            Stop();
        }
    }
}
