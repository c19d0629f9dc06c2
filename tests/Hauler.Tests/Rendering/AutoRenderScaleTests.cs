using Hauler.Platform.Desktop;

namespace Hauler.Tests.Rendering;

public class AutoRenderScaleTests
{
    const double Budget = 1.0 / 60.0;

    /// <summary>Frames whose cost is all pixel work at full size <paramref name="fullSize"/> budgets, so it goes with the square of the scale.</summary>
    static float After(AutoRenderScale auto, double fullSize, int windows)
    {
        for (int i = 0; i < windows * AutoRenderScale.Window; i++)
            auto.Note(fullSize * Budget * auto.Scale * auto.Scale, Budget);
        return auto.Scale;
    }

    public static TheoryData<string, double, float, float> Steady => new()
    {
        // Where the scale settles, starting from full size, for a frame costing so many budgets at full size.
        { "within the budget", 0.9, 1f, 1f },
        { "a little over", 1.2, 0.8f, 0.9f },
        { "twice over", 2, 0.65f, 0.7f },
        { "far over, never below the floor", 5, AutoRenderScale.Lowest, AutoRenderScale.Lowest },
    };

    [Theory]
    [MemberData(nameof(Steady))]
    public void ASteadyFrameCost_SettlesTheScaleWhereTheFrameFits(string what, double fullSize, float lowest, float highest)
    {
        var auto = new AutoRenderScale();
        float scale = After(auto, fullSize, 10);
        Assert.True(scale >= lowest - 1e-4f && scale <= highest + 1e-4f, $"{what}: {scale}");
        Assert.Equal(scale, After(auto, fullSize, 10));
    }

    [Fact]
    public void FramesWithRoomToSpare_BringTheScaleBackToFull()
    {
        var auto = new AutoRenderScale();
        Assert.Equal(AutoRenderScale.Lowest, After(auto, 8, 10), 4);
        Assert.Equal(1f, After(auto, 0.5, 20), 4);
    }

    [Fact]
    public void OneSlowFrameAWindow_LeavesTheScaleAlone()
    {
        var auto = new AutoRenderScale();
        for (int i = 0; i < 10 * AutoRenderScale.Window; i++)
            auto.Note(i % AutoRenderScale.Window == 0 ? 0.2 : 0.8 * Budget, Budget);
        Assert.Equal(1f, auto.Scale);
    }
}
