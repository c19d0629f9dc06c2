using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// A flat band along a line on the ground, for the overhead views. Its mesh has room for a set number of points
/// from the start, so redrawing the line only moves vertices (no new buffers, no allocation); points it does not
/// use fold onto the last one.
/// </summary>
public sealed class RouteRibbon
{
    readonly Vector3[] vertices;
    readonly float halfWidth;
    readonly float height;

    public RouteRibbon(int capacity, float width, float height, string name = "Route")
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 2);
        halfWidth = width * 0.5f;
        this.height = height;
        vertices = new Vector3[capacity * 2];
        var triangles = new int[(capacity - 1) * 6];
        for (int k = 0; k < capacity - 1; k++)
        {
            // Left and right of point k, then of point k + 1; both triangles face up.
            int l0 = 2 * k, r0 = l0 + 1, l1 = l0 + 2, r1 = l0 + 3;
            triangles[(6 * k) + 0] = l0;
            triangles[(6 * k) + 1] = r1;
            triangles[(6 * k) + 2] = r0;
            triangles[(6 * k) + 3] = l0;
            triangles[(6 * k) + 4] = l1;
            triangles[(6 * k) + 5] = r1;
        }
        Mesh = new Mesh(name);
        Mesh.SetVertices(vertices);
        Mesh.SetTriangles(triangles, 0);
        var up = new Vector3[vertices.Length];
        Array.Fill(up, Vector3.UnitY);
        Mesh.SetNormals(up);
        Mesh.MarkDynamic();
    }

    public Mesh Mesh { get; }

    public int Capacity => vertices.Length / 2;

    /// <summary>Lays the band along the points (x, z), as many as it has room for; fewer than two show nothing.</summary>
    public void Draw(ReadOnlySpan<Vector2> points)
    {
        int count = Math.Min(points.Length, Capacity);
        for (int i = 0; i < count; i++)
        {
            var side = Side(points[..count], i) * halfWidth;
            vertices[2 * i] = At(points[i] - side);
            vertices[(2 * i) + 1] = At(points[i] + side);
        }
        var rest = count > 0 ? At(points[count - 1]) : new Vector3(0f, height, 0f);
        for (int v = 2 * count; v < vertices.Length; v++)
            vertices[v] = rest;
        Mesh.SetVertices(vertices);
        Mesh.RecalculateBounds();
    }

    /// <summary>
    /// Right of the line at point i, as long as needed for the band's edges to keep their width through a bend
    /// (up to twice as long, so a hairpin does not throw a spike).
    /// </summary>
    public static Vector2 Side(ReadOnlySpan<Vector2> points, int i)
    {
        var before = i > 0 ? Direction(points[i - 1], points[i]) : Vector2.Zero;
        var after = i < points.Length - 1 ? Direction(points[i], points[i + 1]) : Vector2.Zero;
        var along = before + after;
        if (along.LengthSquared() < 1e-6f)
            along = before.LengthSquared() > 0f ? before : after;
        if (along.LengthSquared() < 1e-6f)
            return Vector2.Zero;
        along = Vector2.Normalize(along);
        var side = new Vector2(along.Y, -along.X);
        var edge = before.LengthSquared() > 0f ? before : after;
        float cos = Vector2.Dot(along, edge);
        return side / MathF.Max(cos, 0.5f);
    }

    static Vector2 Direction(Vector2 a, Vector2 b)
    {
        var d = b - a;
        return d.LengthSquared() > 1e-12f ? Vector2.Normalize(d) : Vector2.Zero;
    }

    Vector3 At(Vector2 p) => new(p.X, height, p.Y);
}
