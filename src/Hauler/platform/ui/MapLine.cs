using System.Numerics;

namespace Hauler.Platform;

/// <summary>A line over a <see cref="MapView"/> through points on the ground (x, z), in a buffer sized once.</summary>
public sealed class MapLine
{
    readonly Vector2[] points;

    public MapLine(int capacity) => points = new Vector2[capacity];

    public int Count { get; private set; }

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    /// <summary>Across the line, in canvas units.</summary>
    public float Width { get; set; } = 6f;

    public Color Color { get; set; } = Color.White;

    /// <summary>Copies in as many of the points as it holds; no allocation.</summary>
    public void Set(ReadOnlySpan<Vector2> value)
    {
        Count = Math.Min(value.Length, points.Length);
        value[..Count].CopyTo(points);
    }

    public void Clear() => Count = 0;
}
