namespace Hauler.Platform;

public enum CameraClearFlags
{
    /// <summary>The sky gradient behind everything.</summary>
    Sky,
    /// <summary>The camera's background colour.</summary>
    SolidColor,
    /// <summary>Draws over what earlier cameras drew, clearing only depth.</summary>
    DepthOnly,
}
