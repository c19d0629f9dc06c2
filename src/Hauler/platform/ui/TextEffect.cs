namespace Hauler.Platform;

/// <summary>A dark edge that keeps a text legible over the 3D view.</summary>
public enum TextEffect
{
    None,
    Outline,
    Shadow,
}
