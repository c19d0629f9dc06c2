using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Sounds the scene's audio sources once a frame, after the late callbacks: starts, restarts and stops voices as the
/// sources ask and sets volume (faded by distance from the main camera for spatial sources, times the player's
/// volume for its group) and pitch. Without a
/// sound device it only keeps the sources' clocks.
/// </summary>
internal sealed class DesktopAudio : ISubsystem, IDisposable
{
    readonly Engine engine;
    readonly Dictionary<AudioSource, Voice> voices = new();
    readonly Dictionary<AudioClip, (byte[] Wav, Sound Sound)> clips = new();
    readonly List<AudioSource> gone = new();

    public DesktopAudio(Engine engine)
    {
        this.engine = engine;
        Raylib.InitAudioDevice();
        Ready = Raylib.IsAudioDeviceReady();
    }

    public bool Ready { get; }

    public void LateFrame()
    {
        var sources = RenderWorld.Of(engine).audioSources;
        var listener = Camera.Main?.Transform.Position ?? System.Numerics.Vector3.Zero;
        var mix = engine.Services.Audio;
        for (int i = 0; i < sources.Count; i++)
        {
            var source = sources[i];
            bool playing = source.IsPlaying && source.Enabled;
            if (!Ready)
                continue;
            voices.TryGetValue(source, out var voice);
            if (!playing)
            {
                voice?.Stop();
                continue;
            }
            if (voice == null || voice.Clip != source.Clip || voice.Loop != source.Loop)
            {
                voice?.Dispose();
                voice = new Voice(source.Clip!, source.Loop, ClipData(source.Clip!).Wav, ClipData(source.Clip!).Sound);
                voices[source] = voice;
            }
            if (voice.PlayCount != source.PlayCount)
            {
                voice.PlayCount = source.PlayCount;
                voice.Restart();
            }
            voice.Set(source.VolumeAt(listener) * mix.Gain(source.Group), source.Pitch);
        }
        StopOrphans();
    }

    /// <summary>Sources that left the scene (deactivated or destroyed) fall silent.</summary>
    void StopOrphans()
    {
        foreach (var (source, voice) in voices)
            if (source.index < 0)
            {
                voice.Dispose();
                gone.Add(source);
            }
        foreach (var source in gone)
            voices.Remove(source);
        gone.Clear();
    }

    (byte[] Wav, Sound Sound) ClipData(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var data))
        {
            var wav = WavFile.Encode(clip);
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            var sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            clips[clip] = data = (wav, sound);
        }
        return data;
    }

    /// <summary>What a source's voice is doing on the device, for tests: null when it has none.</summary>
    internal (bool Playing, bool Loop, float Pitch)? VoiceOf(AudioSource source) =>
        voices.TryGetValue(source, out var v) ? (v.IsPlaying, v.Loop, v.Pitch) : null;

    /// <summary>The volume a source's voice was last given, for tests: null when it has none.</summary>
    internal float? VolumeOf(AudioSource source) => voices.TryGetValue(source, out var v) ? v.Volume : null;

    public void SceneUnloaded()
    {
        foreach (var v in voices.Values)
            v.Dispose();
        voices.Clear();
        foreach (var (_, sound) in clips.Values)
            Raylib.UnloadSound(sound);
        clips.Clear();
    }

    public void Dispose()
    {
        SceneUnloaded();
        if (Ready)
            Raylib.CloseAudioDevice();
    }
}
