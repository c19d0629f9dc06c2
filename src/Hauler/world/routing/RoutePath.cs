using System.Numerics;

namespace Hauler.World.Routing;

/// <summary>A route on the ground as points in order, in a buffer sized once, and its length.</summary>
public sealed class RoutePath
{
    readonly Vector2[] points;

    public RoutePath(int capacity) => points = new Vector2[capacity];

    public int Count { get; private set; }

    /// <summary>Metres along the points, first to last.</summary>
    public float Length { get; private set; }

    public ReadOnlySpan<Vector2> Points => points.AsSpan(0, Count);

    public Vector2 this[int index] => Points[index];

    internal void Clear()
    {
        Count = 0;
        Length = 0f;
    }

    /// <summary>Appends a point; one on top of the last adds nothing, and a full buffer moves its last point.</summary>
    internal void Add(Vector2 p)
    {
        if (Count > 0)
        {
            float step = Vector2.Distance(points[Count - 1], p);
            if (step < 1e-3f)
                return;
            Length += step;
        }
        if (Count < points.Length)
            Count++;
        points[Count - 1] = p;
    }
}
