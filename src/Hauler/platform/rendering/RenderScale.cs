namespace Hauler.Platform;

/// <summary>How many of the screen's pixels the 3D scene is drawn at; the interface is always drawn at full size.</summary>
public enum RenderScale
{
    /// <summary>Full size on a GPU; on a software renderer, as low as the frame needs to fit its budget (never below 60 %).</summary>
    Auto,
    Percent100,
    Percent85,
    Percent70,
}
