/*
 * Checks the geometry that MeshFactory builds and the rules Mesh keeps when its arrays are read,
 * written or cloned. Facing is tested the same way throughout: the cross product of two triangle
 * edges gives the side its winding faces, which is compared with the direction away from the
 * origin, or with up for terrain. Bounds are compared through Vector3Comparer where rounding may
 * creep in.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Solids => new() { "box", "subdivided box", "cylinder", "cone", "sphere" };

    /// <summary>
    /// Any name without an arm of its own builds a sphere, so a new entry in Solids needs one here
    /// or it tests the sphere twice.
    /// </summary>
    static Mesh Make(string kind) => kind switch
    {
        "box" => MeshFactory.Box(new Vector3(2, 1, 3)),
        "subdivided box" => MeshFactory.SubdividedBox(new Vector3(2, 1, 3), 4),
        "cylinder" => MeshFactory.Cylinder(0.5f, 2f, 12),
        "cone" => MeshFactory.Cone(0.5f, 2f, 12),
        _ => MeshFactory.Sphere(1f, 6, 10),
    };

    [Theory]
    [MemberData(nameof(Solids))]
    public void FactorySolids_FaceOutwards_WithUnitNormalsAndTightBounds(string kind)
    {
        var mesh = Make(kind);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        Assert.NotEmpty(t);
        for (int i = 0; i < t.Length; i += 3)
        {
            // The normal is left unnormalised because only the sign of the dot product matters.
            // Comparing with the centroid works for convex solids with the origin inside them; a
            // shape moved off the origin could fail though wound correctly.
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(n, centroid) > 0, $"{kind}: triangle {i / 3} faces inwards");
        }
        foreach (var n in mesh.Normals)
            Assert.Equal(1f, n.Length(), 3);
        var min = v.Aggregate(Vector3.Min);
        var max = v.Aggregate(Vector3.Max);
        Assert.Equal(min, mesh.Bounds.Min, new Vector3Comparer());
        Assert.Equal(max, mesh.Bounds.Max, new Vector3Comparer());
    }

    [Fact]
    public void Terrain_FollowsTheHeightFunction_AndFacesUp()
    {
        var mesh = MeshFactory.Terrain(100, 50, 10, 5, static (x, z) => x * 0.1f + z * 0.2f, new Vector2(200, 0));
        // 10 by 5 cells need one more row of vertices each way, 11 by 6.
        Assert.Equal(11 * 6, mesh.VertexCount);
        foreach (var p in mesh.Vertices)
            Assert.Equal(p.X * 0.1f + p.Z * 0.2f, p.Y, 4);
        // Centred on x 200, the patch spans x 150 to 250 and z -25 to 25. The height function gets
        // these moved coordinates, so the lowest corner is 150 × 0.1 - 25 × 0.2 = 10.
        Assert.Equal(new Vector3(150, 10, -25), mesh.Bounds.Min, new Vector3Comparer());
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]).Y > 0);
        // 300 by 300 cells would take 301 × 301 = 90,601 vertices, which is refused.
        Assert.Throws<ArgumentException>(() => MeshFactory.Terrain(1, 1, 300, 300, static (_, _) => 0));
    }

    [Fact]
    public void VertexArrays_AreCopies_AndWritesCountAsChanges()
    {
        var mesh = MeshFactory.Box(Vector3.One);
        int version = mesh.Version, topology = mesh.TopologyVersion;
        var v = mesh.Vertices;
        // Changes only the caller's array; the mesh sees the edit once the array is assigned back.
        v[0] = new Vector3(9, 9, 9);
        Assert.NotEqual(v[0], mesh.Vertices[0]);
        Assert.Equal(version, mesh.Version);

        mesh.Vertices = v;
        mesh.RecalculateBounds();
        Assert.Equal(v[0], mesh.Vertices[0]);
        Assert.True(mesh.Version > version);
        // Moving vertices leaves the triangles as they were, so only Version rises.
        Assert.Equal(topology, mesh.TopologyVersion);
        Assert.Equal(new Vector3(9, 9, 9), mesh.Bounds.Max);
    }

    [Fact]
    public void Clone_IsIndependentOfItsSource()
    {
        var source = MeshFactory.Box(Vector3.One);
        var copy = source.Clone();
        var v = copy.Vertices;
        v[3] = Vector3.Zero;
        copy.Vertices = v;
        Assert.NotEqual(copy.Vertices[3], source.Vertices[3]);
    }

    [Fact]
    public void BadTopology_IsRejected()
    {
        var mesh = MeshFactory.Box(Vector3.One);
        // A box has 24 vertices, so index 99 points at none. The next cases are two indices that
        // make no whole triangle, and three vertices too few for the triangles already set.
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1, 99 }, 0));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles(new[] { 0, 1 }, 0));
        Assert.Throws<ArgumentException>(() => mesh.SetVertices(new Vector3[3]));
        Assert.Throws<ArgumentException>(() => new Mesh().SetVertices(new Vector3[Mesh.MaxVertices + 1]));
    }

    [Fact]
    public void Merge_MovesParts_KeepsSubMeshesAndColours_AndFixesMirroredWinding()
    {
        var red = MeshFactory.Box(Vector3.One, Color.Red);
        var plain = MeshFactory.Box(Vector3.One);
        var twoSlots = MeshFactory.Box(Vector3.One);
        twoSlots.SetSubMeshCount(2);
        // Slot 1 gets two triangles, 6 indices, while slot 0 keeps its full 36.
        twoSlots.SetTriangles(red.GetTriangles(0).AsSpan(0, 6), 1);
        var merged = MeshFactory.Merge(new[]
        {
            (red, Matrix4x4.CreateTranslation(10, 0, 0)),
            (plain, Matrix4x4.CreateScale(-1, 1, 1)),
            (twoSlots, Matrix4x4.Identity),
        });
        Assert.Equal(72, merged.VertexCount);
        Assert.Equal(2, merged.SubMeshCount);
        Assert.Equal(6, merged.GetTriangles(1).Length);
        Assert.Equal(10.5f, merged.Bounds.Max.X);
        var colors = merged.Colors!;
        Assert.Equal(Color.Red, colors[0]);
        // Vertices 24 to 47 come from the box without colours, which is filled with white once
        // another part has some.
        Assert.Equal(Color.White, colors[30]);
        var v = merged.Vertices;
        var t = merged.GetTriangles(0);
        // Indices 36 to 71 belong to the second box, scaled by -1 in x. Mirroring turns the
        // winding round, so without a correction in Merge these faces would point inwards.
        for (int i = 36; i < 72; i += 3)
        {
            var n = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            Assert.True(Vector3.Dot(n, (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f) > 0);
        }
    }

    sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Equality within a tolerance cannot be matched by a real hash, so all vectors share one
        /// and Equals decides.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
