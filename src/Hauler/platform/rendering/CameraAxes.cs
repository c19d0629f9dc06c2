namespace Hauler.Platform;

/// <summary>
/// The camera package's look axes: a function from an axis name to its value, which its orbit camera reads. A
/// game may replace it for the running scene; until then, and again after every scene load, it reads the
/// engine's own axes.
/// </summary>
public static class CameraAxes
{
    static readonly Func<string, float> EngineAxes = Input.GetAxis;

    public static Func<string, float> ReadAxis
    {
        get => Engine.Current.LookAxes ?? EngineAxes;
        set => Engine.Current.LookAxes = value;
    }
}
