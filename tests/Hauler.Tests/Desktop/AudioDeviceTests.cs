/*
 * Plays synthesized clips through the desktop audio device and compares what each AudioSource asks
 * for with what its voice received. Scenes are built inside Sessions.Open, and voices are
 * inspected only after a frame has run. One test follows looped, one-shot and unstarted sources
 * over game time; the other changes the stored volumes and checks the level each voice ends up
 * with.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.State;

namespace Hauler.Tests.Desktop;

[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class AudioDeviceTests
{
    [AudioFact]
    public void SourcesOnTheDevice_PlayAtTheirPitch_LoopedOrOnce()
    {
        // 220 Hz over 0.5 s is 110 whole cycles, so the loop joins up without a jump.
        var hum = AudioClip.Synthesize("hum", 0.5f, static t => 0.3f * MathF.Sin(t * 220f * MathF.Tau));
        // At pitch 0.8 the 30 s clip lasts 30 / 0.8 = 37.5 s, which the 40 one-second frames
        // further down outlast.
        var blip = AudioClip.Synthesize("blip", 30f, static t => 0.3f * MathF.Sin(t * 880f * MathF.Tau));
        AudioSource engine = null!, horn = null!, gear = null!;
        using var session = Sessions.Open(() =>
        {
            TestScenes.AddCamera(Vector3.Zero, Vector3.UnitZ);
            var truck = new GameObject("Truck");
            engine = truck.AddComponent<AudioSource>();
            engine.Clip = hum;
            engine.Loop = true;
            engine.Pitch = 1.5f;
            horn = truck.AddComponent<AudioSource>();
            horn.Clip = blip;
            horn.Pitch = 0.8f;
            horn.SpatialBlend = 1f;
            gear = truck.AddComponent<AudioSource>();
            gear.Clip = blip;
            gear.PlayOnAwake = false;
        });
        Assert.True(session.Audio.Ready, "the sound device did not open");
        for (int i = 0; i < 3; i++)
            session.Frame(1f / 60f);

        Assert.Equal((true, true, 1.5f), session.Audio.VoiceOf(engine));
        // The null device drains one-shots far faster than real time, so only the voice's set-up is checked.
        Assert.Equal((false, 0.8f), (session.Audio.VoiceOf(horn)!.Value.Loop, session.Audio.VoiceOf(horn)!.Value.Pitch));
        // Only 0.05 s of game time has passed, so the source counts as playing even if the device
        // has already drained the sound.
        Assert.True(horn.IsPlaying);
        // Without PlayOnAwake, and with no call to start it, the source gets no voice at all.
        Assert.Null(session.Audio.VoiceOf(gear));
        Assert.False(gear.IsPlaying);

        // A one-shot ends on the game clock; the loop plays on past many lengths of its clip.
        for (int i = 0; i < 40; i++)
            session.Frame(1f);
        // 40 s at pitch 1.5 is about 120 passes through the half-second clip.
        Assert.True(engine.IsPlaying);
        Assert.Equal((true, true, 1.5f), session.Audio.VoiceOf(engine));
        Assert.False(horn.IsPlaying);
    }

    [AudioFact]
    public void TheStoredVolumes_ScaleEachGroup_AndZeroSilencesIt()
    {
        var hum = AudioClip.Synthesize("hum", 0.5f, static t => 0.3f * MathF.Sin(t * 220f * MathF.Tau));
        AudioSource engine = null!, horn = null!;
        using var session = Sessions.Open(() =>
        {
            TestScenes.AddCamera(Vector3.Zero, Vector3.UnitZ);
            var truck = new GameObject("Truck");
            engine = truck.AddComponent<AudioSource>();
            engine.Clip = hum;
            engine.Loop = true;
            engine.Volume = 0.8f;
            engine.Group = AudioGroup.Engine;
            // The horn sets neither group nor volume: the cases below show that it follows the
            // effects volume, starting from 1.
            horn = truck.AddComponent<AudioSource>();
            horn.Clip = hum;
            horn.Loop = true;
        });
        session.Frame(1f / 60f);

        // master, engine, effects → what the engine's voice and the horn's are given
        (float Master, float Engine, float Effects, float EngineHeard, float HornHeard)[] cases =
        [
            (1f, 1f, 1f, 0.8f, 1f),
            (0.5f, 1f, 1f, 0.4f, 0.5f),
            (1f, 0f, 1f, 0f, 1f),
            (1f, 1f, 0f, 0.8f, 0f),
            (0f, 1f, 1f, 0f, 0f),
        ];
        foreach (var c in cases)
        {
            Prefs.SetFloat(PrefKeys.MasterVolume, c.Master);
            Prefs.SetFloat(PrefKeys.EngineVolume, c.Engine);
            Prefs.SetFloat(PrefKeys.EffectsVolume, c.Effects);
            // Writing the preferences is not enough: Apply has to pick them up, and the frame
            // after it brings them to the voices.
            PlayerSettings.Apply();
            session.Frame(1f / 60f);
            // A voice gets source × group × master, so in the second case the engine has 0.8 × 1 ×
            // 0.5 = 0.4. Halving a float is exact, so equality holds.
            Assert.Equal((c.EngineHeard, c.HornHeard), (session.Audio.VolumeOf(engine), session.Audio.VolumeOf(horn)));
        }
    }
}
