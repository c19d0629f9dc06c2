using Hauler.Platform;

namespace Hauler.Bench;

/// <summary>
/// The drawn town at high quality against two floors: the bare program in a 4×-multisampled window (the
/// anti-aliasing a bare program gets) and in a plain one (the game never multisamples on a software renderer; it
/// draws shadows and a smoothing pass instead). A process of its own, after the low figures' group.
/// </summary>
public sealed class DrawCostHighFigures : IFigureGroup
{
    readonly Lazy<DrawCostFigures.Run> high = new(() => DrawCostFigures.Measure(Quality.High));

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("draw-cpu-high", "ms", () => high.Value.Cpu);
        yield return new Figure("floor-cpu-high", "ms", () => high.Value.Floor);
        yield return new Figure("plain-floor-cpu-high", "ms", () => high.Value.PlainFloor);
        yield return new Figure("draw-vs-floor-high", "x", () => DrawCostFigures.Ratio(high.Value.Cpu, high.Value.Floor));
        yield return new Figure("draw-vs-plain-floor-high", "x", () => DrawCostFigures.Ratio(high.Value.Cpu, high.Value.PlainFloor));
    }
}
