namespace Hauler.Platform;

public enum ForceMode
{
    /// <summary>Newtons, acting over the next step (mass matters).</summary>
    Force,

    /// <summary>m/s², acting over the next step (mass ignored).</summary>
    Acceleration,

    /// <summary>N·s, applied at once.</summary>
    Impulse,

    /// <summary>m/s, applied at once (mass ignored).</summary>
    VelocityChange,
}
