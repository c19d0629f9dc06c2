/*
 * Checks the generated sound clips as raw sample arrays, without playing them. The engine loop is
 * tested for a smooth wrap from its last sample to its first, and the clips in the table for
 * length, range and loudness.
 */
using Hauler.Scenes;
using Hauler.Scenes.Sounds;

namespace Hauler.Tests.Scenes;

public class SoundsTests
{
    [Fact]
    public void TheEngineLoop_JoinsItsEndToItsStartNoHarderThanItStepsAnywhereElse()
    {
        var loop = Sounds.EngineLoop();
        float largestStep = 0f;
        for (int i = 1; i < loop.Length; i++)
            largestStep = MathF.Max(largestStep, MathF.Abs(loop[i] - loop[i - 1]));
        Assert.Equal(Sounds.SampleRate, loop.Length);
        // The loop's own largest step between neighbours is the yardstick, so the limit follows
        // the waveform: if no step exceeds 0.05, a jump of 0.2 at the wrap fails.
        Assert.True(MathF.Abs(loop[0] - loop[^1]) <= largestStep, "the loop clicks where it wraps");
    }

    /// <summary>
    /// Names go through nameof, so renaming a generator breaks the build instead of the lookup at
    /// run time.
    /// </summary>
    public static TheoryData<string, float> Clips => new()
    {
        { nameof(Sounds.EngineLoop), 1f },
        { nameof(Sounds.GearChange), 0.09f },
        { nameof(Sounds.Horn), 0.5f },
        { nameof(Sounds.HornRelease), 0.3f },
        { nameof(Sounds.SoftCrash), 0.35f },
        { nameof(Sounds.HardCrash), 0.9f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void EveryClip_IsAudibleWithinRangeAndAsLongAsMeant(string name, float seconds)
    {
        // GetMethod finds public methods only, and the null target and arguments require a static
        // method without parameters that returns float[].
        var samples = (float[])typeof(Sounds).GetMethod(name)!.Invoke(null, null)!;
        // Compared to two decimals, so a clip may differ by a few milliseconds.
        Assert.Equal(seconds, samples.Length / (float)Sounds.SampleRate, 2);
        Assert.All(samples, s => Assert.InRange(s, -1f, 1f));
        Assert.True(samples.Max(MathF.Abs) > 0.5f, "the clip is nearly silent");
    }
}
