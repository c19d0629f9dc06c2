namespace Hauler.Platform;

/// <summary>A mark drawn over a <see cref="MapView"/> where an object stands on the ground; none while the object is inactive.</summary>
public sealed class MapMark
{
    public Transform? Target { get; set; }
    public MapMarkShape Shape { get; set; }

    /// <summary>Across the mark, in canvas units.</summary>
    public float Size { get; set; } = 20f;

    public Color Color { get; set; } = Color.White;

    /// <summary>The dark edge that keeps the mark readable on any ground.</summary>
    public Color Rim { get; set; } = new(0.1f, 0.11f, 0.14f);

    /// <summary>Kept at the view's edge, towards the object, when the object is out of view.</summary>
    public bool KeepInView { get; set; }
}
