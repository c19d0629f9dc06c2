/*
 * Checks the engine's pitch, the truck's two audio sources and the horn's start and release. The
 * engine tests use a TruckFixture, whose truck begins with one source; the horn test runs a horn
 * alone in a headless host. Frames of 0.125 s there make clip lengths easy to count in steps.
 */
using Hauler.Platform;
using Hauler.Tests.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

public class VehicleAudioTests
{
    /// <summary>
    /// Pitch runs in a line from 0.4343 to 1.7: half revs give 0.4343 + 0.5 × 1.2657 = 1.06715.
    /// Revs of 1.2 stay at 1.7, yet a multiplier of 2 reaches 3.4, so the cap comes first.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0.4343f)]
    [InlineData(0.5f, 1f, 1.06715f)]
    [InlineData(1f, 1f, 1.7f)]
    [InlineData(1f, 2f, 3.4f)]
    [InlineData(1.2f, 1f, 1.7f)]
    public void Pitch_FollowsTheRevs_CappedBeforeTheMultiplier(float revs, float multiplier, float pitch)
    {
        using var f = new TruckFixture();
        f.Audio.pitchMultiplier = multiplier;
        Assert.Equal(pitch, f.Audio.Pitch(revs), 4);
    }

    [Fact]
    public void TheEngineLoop_PlaysOnTheFirstSource_AndTheGearClickGetsASecondOne()
    {
        var engineClip = AudioClip.Synthesize("engine", 0.5f, _ => 0f);
        var click = AudioClip.Synthesize("click", 0.05f, _ => 0f);
        using var f = new TruckFixture(configure: t =>
        {
            t.Audio.engineClip = engineClip;
            t.Audio.gearChangeClip = click;
            t.Audio.gearSourceVolume = 0.6f;
        });
        var sources = new List<AudioSource>();
        f.Controller.GameObject.GetComponents(sources);

        Assert.Same(sources[0], f.Audio.engineSource);
        Assert.Same(engineClip, sources[0].Clip);
        Assert.True(sources[0].Loop);
        Assert.True(sources[0].IsPlaying);
        Assert.Equal(0.4343f, sources[0].Pitch, 4);

        // The gear click has a source of its own so that setting its clip does not cut off the
        // engine loop.
        var gear = f.Audio.gearSource;
        Assert.Same(sources[^1], gear);
        Assert.False(gear.Loop);
        Assert.False(gear.PlayOnAwake);
        Assert.Equal(0f, gear.SpatialBlend);
        Assert.Equal(0.6f, gear.Volume);
        f.Audio.ChangeGear();
        Assert.Same(click, gear.Clip);
        Assert.True(gear.IsPlaying);
    }

    [Fact]
    public void Horn_RestartsOnlyOnceItsClipHasEnded_AndItsReleaseAlwaysPlays()
    {
        var hornClip = AudioClip.Synthesize("horn", 0.5f, _ => 0f);
        var endClip = AudioClip.Synthesize("horn end", 0.2f, _ => 0f);
        VehicleHorn horn = null!;
        AudioSource source = null!;
        using var host = TestScenes.Host(0.125f, () =>
        {
            horn = HornFixture.Add(new GameObject("Horn"), hornClip, endClip);
            source = horn.hornSource;
        });
        host.Load(0);

        // A release plays its clip even though the horn was never on, and a press while that clip
        // still plays must not replace it.
        horn.HornOff();
        Assert.Same(endClip, source.Clip);
        Assert.True(source.IsPlaying);
        horn.HornOn();
        Assert.Same(endClip, source.Clip);

        // Three frames are 0.375 s, enough for the 0.2 s end clip to finish.
        host.Step(3);
        int starts = 0;
        // Starting from the largest float makes the first frame count as a start; after that, a
        // playback time that falls means the clip began again.
        float last = float.MaxValue;
        for (int frame = 0; frame < 16; frame++)
        {
            horn.HornOn();
            Assert.Same(hornClip, source.Clip);
            if (source.Time < last)
                starts++;
            last = source.Time;
            host.Step();
        }
        // Two seconds of a half-second clip: it starts again each time it has finished.
        Assert.Equal(4, starts);

        horn.HornOff();
        Assert.Same(endClip, source.Clip);
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
    }
}
