namespace Hauler.Platform;

/// <summary>
/// The camera package's look axes: one process-wide function from an axis name to its value, which its orbit
/// camera reads. A game may replace it; until then it reads the engine's own axes.
/// </summary>
public static class CameraAxes
{
    public static Func<string, float> ReadAxis { get; set; } = Input.GetAxis;
}
