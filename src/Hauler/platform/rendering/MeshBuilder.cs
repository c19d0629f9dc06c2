using System.Numerics;

namespace Hauler.Platform;

/// <summary>Collects vertices and triangles for <see cref="MeshFactory"/>; triangles are turned to face outwards.</summary>
internal sealed class MeshBuilder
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

    public Mesh Build(string name, bool withColors)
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
