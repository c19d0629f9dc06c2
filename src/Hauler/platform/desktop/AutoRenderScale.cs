namespace Hauler.Platform.Desktop;

/// <summary>
/// Picks the render scale from how long frames take against their budget: every few frames it looks at the typical
/// (median) frame, lowers the scale when that is over the budget (the pixel work goes with the square of the scale,
/// so by the square root of how far over) and raises it a step when the frame has room to spare. The median lets
/// a single slow frame (a scene load, a shop opening) pass without a change.
/// </summary>
internal sealed class AutoRenderScale
{
    public const float Lowest = 0.6f;
    public const int Window = 30;
    const float Step = 0.05f;
    const double Aim = 0.9;
    const double Room = 0.65;

    readonly double[] frames = new double[Window];
    int count;

    public float Scale { get; private set; } = 1f;

    /// <summary>One frame's busy time in seconds, against the budget it should fit.</summary>
    public void Note(double seconds, double budget)
    {
        frames[count++] = seconds;
        if (count < Window)
            return;
        count = 0;
        Array.Sort(frames);
        double typical = frames[Window / 2];
        if (typical > budget)
        {
            float fit = Scale * (float)Math.Sqrt(Aim * budget / typical);
            Scale = Math.Max(Lowest, Quantize(Math.Min(fit, Scale - Step)));
        }
        else if (typical < Room * budget && Scale < 1f)
            Scale = Math.Min(1f, Quantize(Scale + Step));
    }

    // Whole steps only, so the scene's target texture is remade seldom.
    static float Quantize(float scale) => MathF.Round(scale / Step) * Step;
}
