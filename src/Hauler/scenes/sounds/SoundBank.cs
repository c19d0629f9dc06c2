/*
 * Synthesizes the clips on the first use of Instance and hands the same set to every later caller,
 * as the private constructor is reached only through the Lazy.
 */
using Hauler.Platform;

namespace Hauler.Scenes.Sounds;

/// <summary>The synthesized clips, made once per run and shared by every load of the driving scene.</summary>
public sealed class SoundBank
{
    /// <summary>
    /// Lazy runs the constructor once even if threads race for it; an exception there is kept and
    /// thrown again on each later use.
    /// </summary>
    static readonly Lazy<SoundBank> Shared = new(() => new SoundBank());

    SoundBank()
    {
        Engine = AudioClip.Create("Engine", Sounds.EngineLoop(), Sounds.SampleRate);
        GearChange = AudioClip.Create("GearChange", Sounds.GearChange(), Sounds.SampleRate);
        Horn = AudioClip.Create("Horn", Sounds.Horn(), Sounds.SampleRate);
        HornRelease = AudioClip.Create("HornRelease", Sounds.HornRelease(), Sounds.SampleRate);
        SoftCrash = AudioClip.Create("SoftCrash", Sounds.SoftCrash(), Sounds.SampleRate);
        HardCrash = AudioClip.Create("HardCrash", Sounds.HardCrash(), Sounds.SampleRate);
    }

    public static SoundBank Instance => Shared.Value;

    public AudioClip Engine { get; }
    public AudioClip GearChange { get; }
    public AudioClip Horn { get; }
    public AudioClip HornRelease { get; }
    public AudioClip SoftCrash { get; }
    public AudioClip HardCrash { get; }
}
