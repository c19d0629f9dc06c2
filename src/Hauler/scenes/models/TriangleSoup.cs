using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes.Models;

/// <summary>Loose coloured quads and triangles for shapes that are not primitives (road strips, painted marks).</summary>
public sealed class TriangleSoup
{
    readonly List<Vector3> vertices = new();
    readonly List<Color> colors = new();
    readonly List<int> triangles = new();

    public int VertexCount => vertices.Count;

    /// <summary>A quad a-b-c-d (in order round its edge) whose front faces the side of <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color, Vector3 outward)
    {
        int i = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        vertices.Add(d);
        for (int k = 0; k < 4; k++)
            colors.Add(color);
        Triangle(i, i + 1, i + 2, outward);
        Triangle(i, i + 2, i + 3, outward);
    }

    public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color, Vector3 outward)
    {
        int i = vertices.Count;
        vertices.Add(a);
        vertices.Add(b);
        vertices.Add(c);
        for (int k = 0; k < 3; k++)
            colors.Add(color);
        Triangle(i, i + 1, i + 2, outward);
    }

    /// <summary>A triangle with one colour at its first corner and another at the other two (soft glows).</summary>
    public void Fan(Vector3 centre, Vector3 b, Vector3 c, Color inner, Color outer, Vector3 outward)
    {
        int i = vertices.Count;
        vertices.Add(centre);
        vertices.Add(b);
        vertices.Add(c);
        colors.Add(inner);
        colors.Add(outer);
        colors.Add(outer);
        Triangle(i, i + 1, i + 2, outward);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name);
        mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
        mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(triangles), 0);
        mesh.Colors = colors.ToArray();
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    void Triangle(int a, int b, int c, Vector3 outward)
    {
        var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(n, outward) < 0f)
            (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
