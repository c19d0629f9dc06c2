namespace Hauler.Platform;

/// <summary>Frame and game time of the running engine. Inside a physics step the delta is the fixed step.</summary>
public static class Time
{
    public static float DeltaTime => Engine.Current.InFixedStep ? Engine.FixedStep : Engine.Current.DeltaTime;
    public static float FixedDeltaTime => Engine.FixedStep;
    public static float GameTime => (float)Engine.Current.GameTime;
    public static int FrameCount => Engine.Current.FrameCount;
}
