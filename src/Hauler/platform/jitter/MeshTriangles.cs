using System.Numerics;
using System.Runtime.InteropServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Hauler.Platform.Jitter;

/// <summary>A mesh's triangles (every sub-mesh) as a Jitter triangle mesh.</summary>
internal static class MeshTriangles
{
    /// <summary>Vertices are moved by <paramref name="transform"/>, then taken relative to <paramref name="origin"/>;
    /// degenerate triangles are dropped. Null when the mesh has no triangle.</summary>
    public static TriangleMesh? Of(Mesh mesh, in Matrix4x4 transform, Vector3 origin)
    {
        var source = mesh.VertexSpan;
        var vertices = new JVector[source.Length];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = (Vector3.Transform(source[i], transform) - origin).ToJ();
        var indices = new List<int>();
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
            foreach (ushort index in mesh.SubMeshIndices(sub))
                indices.Add(index);
        if (indices.Count < 3)
            return null;
        return new TriangleMesh(vertices, CollectionsMarshal.AsSpan(indices), ignoreDegenerated: true);
    }
}
