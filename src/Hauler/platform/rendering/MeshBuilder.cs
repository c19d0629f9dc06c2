using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Collects coloured vertices and triangles into a mesh: the shapes of <see cref="MeshFactory"/> and the loose
/// quads and triangles of shapes that are not primitives (road strips, painted marks). Every triangle is turned
/// to face the side it is given.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> vertices = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    public int Count => vertices.Count;

    public int Add(Vector3 position, Color color)
    {
        vertices.Add(position);
        colors.Add(color);
        return vertices.Count - 1;
    }

    /// <summary>Adds the triangle with its front towards the given side.</summary>
    public void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(n, outward) < 0)
            (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A triangle of its own three corners in one colour.</summary>
    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward) =>
        Fan(a, b, c, color, color, outward);

    /// <summary>A triangle with one colour at its first corner and another at the other two (soft glows).</summary>
    public void Fan(Vector3 centre, Vector3 b, Vector3 c, Color inner, Color outer, Vector3 outward)
    {
        int i = Add(centre, inner);
        Add(b, outer);
        Add(c, outer);
        Triangle(i, i + 1, i + 2, outward);
    }

    /// <summary>A quad a-b-c-d (in order round its edge) of its own four corners, its front towards the given side.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        int i = Add(a, color);
        Add(b, color);
        Add(c, color);
        Add(d, color);
        Triangle(i, i + 1, i + 2, outward);
        Triangle(i, i + 2, i + 3, outward);
    }

    /// <summary>A flat grid of quads over centre ± u ± v, facing u × v.</summary>
    public void Grid(Vector3 center, Vector3 u, Vector3 v, int segmentsU, int segmentsV, Color color)
    {
        int first = Count;
        for (int j = 0; j <= segmentsV; j++)
            for (int i = 0; i <= segmentsU; i++)
                Add(center + u * (2f * i / segmentsU - 1f) + v * (2f * j / segmentsV - 1f), color);
        var outward = Vector3.Cross(u, v);
        int row = segmentsU + 1;
        for (int j = 0; j < segmentsV; j++)
            for (int i = 0; i < segmentsU; i++)
            {
                int a = first + j * row + i;
                Triangle(a, a + 1, a + row + 1, outward);
                Triangle(a, a + row + 1, a + row, outward);
            }
    }

    /// <param name="withColors">False leaves the mesh without vertex colours, so it shows its material's colour alone.</param>
    public Mesh Build(string name, bool withColors = true)
    {
        if (vertices.Count > Mesh.MaxVertices)
            throw new ArgumentException($"'{name}' needs {vertices.Count} vertices; a mesh holds at most {Mesh.MaxVertices}.");
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), 0);
        if (withColors)
            mesh.Colors = colors.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
