namespace Hauler.Platform;

/// <summary>How a body's drawn pose follows the fixed steps.</summary>
public enum RigidbodyInterpolation
{
    /// <summary>The pose of the last step.</summary>
    None,

    /// <summary>Blended between the last two steps by the time left over, so motion looks smooth at any frame rate.</summary>
    Interpolate,
}
