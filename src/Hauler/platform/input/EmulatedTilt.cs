namespace Hauler.Platform;

/// <summary>
/// A phone's sideways tilt played on the desktop: the left and right keys (or a stick) lean it, ramping up to a
/// tilt a little past what the input hub turns into full lock, so a short press steers a little, a held one
/// reaches full lock in about half a second, and the hub's filtering eases it back about as fast on release.
/// </summary>
public static class EmulatedTilt
{
    /// <summary>Sideways acceleration, in g, of a full lean.</summary>
    public const float Range = 0.15f;

    /// <summary>How fast the tilt follows the lean, in g a second.</summary>
    public const float Speed = 1.5f;

    /// <summary>The tilt after dt seconds of leaning by lean (−1 left to 1 right) from tilt.</summary>
    public static float Step(float tilt, float lean, float dt)
    {
        float target = Math.Clamp(lean, -1f, 1f) * Range;
        float step = Speed * dt;
        if (MathF.Abs(target - tilt) <= step)
            return target;
        return tilt + (MathF.Sign(target - tilt) * step);
    }
}
