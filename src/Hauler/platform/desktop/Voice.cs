/*
 * Plays one clip through raylib, by a music stream or by a sound alias. The constructor picks one
 * from the loop flag, and the other methods branch on Loop because only the matching handle was
 * loaded. A looping voice sounds on only while Set is called regularly, since Set also refills the
 * stream. Dispose unloads the handle and must come last.
 */
using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// What one <see cref="AudioSource"/> sounds through: a streamed music loop for looping clips (seamless), a sound
/// alias for one-shots (several sources share the clip's samples).
/// </summary>
internal sealed class Voice : IDisposable
{
    readonly Music music;
    readonly Sound sound;

    public Voice(AudioClip clip, bool loop, byte[] wav, Sound baseSound)
    {
        Clip = clip;
        Loop = loop;
        // The stream goes on reading wav as it plays and the voice holds no reference to the
        // array, so the caller must keep it alive until Dispose. An alias borrows baseSound's
        // samples, so that sound must outlive it.
        if (loop)
        {
            music = Raylib.LoadMusicStreamFromMemory(".wav", wav);
            music.Looping = true;
        }
        else
            sound = Raylib.LoadSoundAlias(baseSound);
    }

    public AudioClip Clip { get; }
    public bool Loop { get; }
    public int PlayCount { get; set; } = -1;
    public float Pitch { get; private set; } = 1f;
    public float Volume { get; private set; } = 1f;

    public bool IsPlaying => Loop ? Raylib.IsMusicStreamPlaying(music) : Raylib.IsSoundPlaying(sound);

    public void Restart()
    {
        if (Loop)
        {
            Raylib.StopMusicStream(music);
            Raylib.PlayMusicStream(music);
        }
        else
        {
            Raylib.StopSound(sound);
            Raylib.PlaySound(sound);
        }
    }

    public void Stop()
    {
        if (Loop)
            Raylib.StopMusicStream(music);
        else
            Raylib.StopSound(sound);
    }

    public void Set(float volume, float pitch)
    {
        // Keeps the pitch above zero and bounded: 0 becomes 0.05 and 10 becomes 8. The volume is
        // passed on as given.
        pitch = Math.Clamp(pitch, 0.05f, 8f);
        Pitch = pitch;
        Volume = volume;
        if (Loop)
        {
            Raylib.SetMusicVolume(music, volume);
            Raylib.SetMusicPitch(music, pitch);
            Raylib.UpdateMusicStream(music);
        }
        else
        {
            Raylib.SetSoundVolume(sound, volume);
            Raylib.SetSoundPitch(sound, pitch);
        }
    }

    public void Dispose()
    {
        if (Loop)
            Raylib.UnloadMusicStream(music);
        else
            Raylib.UnloadSoundAlias(sound);
    }
}
