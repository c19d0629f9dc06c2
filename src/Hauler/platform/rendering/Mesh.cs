using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Triangles over shared vertex arrays, split into sub-meshes (one per material slot). Arrays handed in or out
/// are copies. A triangle's front is the side its normal (B − A) × (C − A) points to. At most
/// <see cref="MaxVertices"/> vertices, so indices fit 16 bits on every backend.
/// </summary>
public sealed class Mesh
{
    public const int MaxVertices = 65535;

    Vector3[] vertices = [];
    Vector3[] normals = [];
    Color[]? colors;
    readonly List<ushort[]> subMeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }
    public Bounds Bounds { get; set; }
    public int VertexCount => vertices.Length;
    public int SubMeshCount => subMeshes.Count;

    /// <summary>Set by <see cref="MarkDynamic"/>: backends keep such meshes in buffers made for frequent updates.</summary>
    public bool IsDynamic { get; private set; }

    /// <summary>Grows on every change of vertex data: a backend re-uploads when it differs from what it drew.</summary>
    public int Version { get; private set; }

    /// <summary>Grows when the vertex count or the triangles change (a vertex-only change needs no new buffers).</summary>
    public int TopologyVersion { get; private set; }

    public int TriangleIndexCount
    {
        get
        {
            int n = 0;
            foreach (var s in subMeshes)
                n += s.Length;
            return n;
        }
    }

    public Vector3[] Vertices
    {
        get => (Vector3[])vertices.Clone();
        set => SetVertices(value);
    }

    public Vector3[] Normals
    {
        get => (Vector3[])normals.Clone();
        set => SetNormals(value);
    }

    /// <summary>Per-vertex colours multiplied with the material colour, or null for none.</summary>
    public Color[]? Colors
    {
        get => colors == null ? null : (Color[])colors.Clone();
        set
        {
            if (value != null && value.Length != vertices.Length)
                throw new ArgumentException($"{value.Length} colours for {vertices.Length} vertices.", nameof(value));
            colors = value == null ? null : (Color[])value.Clone();
            Changed(false);
        }
    }

    /// <summary>All triangles, sub-mesh after sub-mesh; setting makes a single sub-mesh.</summary>
    public int[] Triangles
    {
        get
        {
            var all = new int[TriangleIndexCount];
            int k = 0;
            foreach (var s in subMeshes)
                foreach (ushort i in s)
                    all[k++] = i;
            return all;
        }
        set
        {
            subMeshes.Clear();
            subMeshes.Add([]);
            SetTriangles(value, 0);
        }
    }

    /// <summary>Copies the vertex positions into a caller's array (no allocation).</summary>
    public void GetVertices(Span<Vector3> into) => vertices.CopyTo(into);

    /// <summary>Replaces the positions. A different count resets normals and drops colours that no longer fit.</summary>
    public void SetVertices(ReadOnlySpan<Vector3> value)
    {
        if (value.Length > MaxVertices)
            throw new ArgumentException($"{value.Length} vertices; a mesh holds at most {MaxVertices}.", nameof(value));
        bool resized = value.Length != vertices.Length;
        if (resized)
        {
            int highest = HighestIndex();
            if (highest >= value.Length)
                throw new ArgumentException($"The triangles use vertex {highest}; {value.Length} vertices are too few.", nameof(value));
            vertices = new Vector3[value.Length];
            normals = new Vector3[value.Length];
            colors = null;
        }
        value.CopyTo(vertices);
        Changed(resized);
    }

    public void SetNormals(ReadOnlySpan<Vector3> value)
    {
        if (value.Length != vertices.Length)
            throw new ArgumentException($"{value.Length} normals for {vertices.Length} vertices.", nameof(value));
        value.CopyTo(normals);
        Changed(false);
    }

    /// <summary>Internal views for backends and colliders that must not copy.</summary>
    internal ReadOnlySpan<Vector3> VertexSpan => vertices;
    internal ReadOnlySpan<Vector3> NormalSpan => normals;
    internal ReadOnlySpan<Color> ColorSpan => colors;
    internal bool HasColors => colors != null;
    internal ReadOnlySpan<ushort> SubMeshIndices(int subMesh) => subMeshes[subMesh];

    public void SetSubMeshCount(int count)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        while (subMeshes.Count > count)
            subMeshes.RemoveAt(subMeshes.Count - 1);
        while (subMeshes.Count < count)
            subMeshes.Add([]);
        Changed(true);
    }

    public int[] GetTriangles(int subMesh)
    {
        var s = subMeshes[subMesh];
        var result = new int[s.Length];
        for (int i = 0; i < s.Length; i++)
            result[i] = s[i];
        return result;
    }

    public void SetTriangles(ReadOnlySpan<int> triangles, int subMesh)
    {
        if (subMesh < 0 || subMesh >= subMeshes.Count)
            throw new ArgumentOutOfRangeException(nameof(subMesh), subMesh, $"The mesh has {subMeshes.Count} sub-meshes.");
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"{triangles.Length} indices is not a whole number of triangles.", nameof(triangles));
        var s = new ushort[triangles.Length];
        for (int i = 0; i < triangles.Length; i++)
        {
            int index = triangles[i];
            if ((uint)index >= (uint)vertices.Length)
                throw new ArgumentException($"Index {index} is outside the {vertices.Length} vertices.", nameof(triangles));
            s[i] = (ushort)index;
        }
        subMeshes[subMesh] = s;
        Changed(true);
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of its triangles' normals.</summary>
    public void RecalculateNormals()
    {
        Array.Clear(normals);
        foreach (var s in subMeshes)
        {
            for (int i = 0; i + 2 < s.Length; i += 3)
            {
                int a = s[i], b = s[i + 1], c = s[i + 2];
                var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        }
        for (int i = 0; i < normals.Length; i++)
        {
            float length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.UnitY;
        }
        Changed(false);
    }

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = vertices[0];
        var max = vertices[0];
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }
        Bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Tells the backend the vertices will change often.</summary>
    public void MarkDynamic() => IsDynamic = true;

    /// <summary>An independent copy (for per-object meshes).</summary>
    public Mesh Clone()
    {
        var copy = new Mesh(Name)
        {
            vertices = (Vector3[])vertices.Clone(),
            normals = (Vector3[])normals.Clone(),
            colors = colors == null ? null : (Color[])colors.Clone(),
            Bounds = Bounds,
            IsDynamic = IsDynamic,
        };
        copy.subMeshes.Clear();
        foreach (var s in subMeshes)
            copy.subMeshes.Add((ushort[])s.Clone());
        return copy;
    }

    int HighestIndex()
    {
        int highest = -1;
        foreach (var s in subMeshes)
            foreach (ushort i in s)
                highest = Math.Max(highest, i);
        return highest;
    }

    void Changed(bool topology)
    {
        Version++;
        if (topology)
            TopologyVersion++;
    }
}
