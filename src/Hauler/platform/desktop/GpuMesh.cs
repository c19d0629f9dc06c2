using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

/// <summary>
/// The uploaded form of an engine mesh: one raylib mesh per sub-mesh, refreshed when the mesh changed. The flat
/// form gives every triangle corners of its own carrying the face's normal, so flat shading costs the pixel
/// shader nothing.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    readonly Mesh source;
    readonly bool flat;
    RMesh[] parts = [];
    float[] maxEdges = [];
    int version = -1;
    int topology = -1;

    public GpuMesh(Mesh source, bool flat)
    {
        this.source = source;
        this.flat = flat;
    }

    public int LastUsedFrame { get; set; }

    /// <summary>How often vertex data was sent again after the first upload (for tests).</summary>
    public int Reuploads { get; private set; }

    public ref RMesh Part(int i) => ref parts[i];

    /// <summary>The longest triangle edge of a part, in the mesh's units, when it was uploaded.</summary>
    public float MaxEdge(int i) => maxEdges[i];

    /// <summary>Brings the buffers up to the mesh's version; vertex-only changes update the buffers in place.</summary>
    public void Sync()
    {
        if (version == source.Version)
            return;
        if (topology != source.TopologyVersion || parts.Length == 0)
        {
            Release();
            parts = new RMesh[source.SubMeshCount];
            maxEdges = new float[parts.Length];
            for (int s = 0; s < parts.Length; s++)
            {
                parts[s] = Upload(s);
                maxEdges[s] = LongestEdge(s);
            }
            topology = source.TopologyVersion;
        }
        else
        {
            for (int s = 0; s < parts.Length; s++)
                Update(ref parts[s], s);
            Reuploads++;
        }
        version = source.Version;
    }

    RMesh Upload(int subMesh)
    {
        var indices = source.SubMeshIndices(subMesh);
        var m = new RMesh(flat ? indices.Length : source.VertexCount, indices.Length / 3);
        if (indices.Length == 0 || source.VertexCount == 0)
            return m;
        m.AllocVertices();
        m.AllocNormals();
        if (source.HasColors)
            m.AllocColors();
        if (!flat)
        {
            m.AllocIndices();
            indices.CopyTo(m.IndicesAs<ushort>());
        }
        Fill(ref m, subMesh);
        Raylib.UploadMesh(ref m, source.IsDynamic);
        return m;
    }

    void Update(ref RMesh m, int subMesh)
    {
        if (m.VaoId == 0)
            return;
        Fill(ref m, subMesh);
        Raylib.UpdateMeshBuffer(m, 0, m.VerticesAs<Vector3>(), 0);
        Raylib.UpdateMeshBuffer(m, 2, m.NormalsAs<Vector3>(), 0);
        if (m.Colors != null)
            Raylib.UpdateMeshBuffer(m, 3, m.ColorsAs<Raylib_cs.Color>(), 0);
    }

    /// <summary>Writes the source's vertex data into the raylib mesh's arrays, corner by corner when flat.</summary>
    void Fill(ref RMesh m, int subMesh)
    {
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        var colors = m.Colors != null ? m.ColorsAs<Raylib_cs.Color>() : default;
        if (!flat)
        {
            source.VertexSpan.CopyTo(positions);
            source.NormalSpan.CopyTo(normals);
            if (m.Colors != null)
                FillColors(source.ColorSpan, colors);
            return;
        }
        var v = source.VertexSpan;
        var c = source.ColorSpan;
        var indices = source.SubMeshIndices(subMesh);
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var a = v[indices[i]];
            var b = v[indices[i + 1]];
            var d = v[indices[i + 2]];
            var face = Vector3.Cross(b - a, d - a);
            face = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
            positions[i] = a;
            positions[i + 1] = b;
            positions[i + 2] = d;
            normals[i] = normals[i + 1] = normals[i + 2] = face;
            if (m.Colors != null)
            {
                colors[i] = ToRaylib(c[indices[i]]);
                colors[i + 1] = ToRaylib(c[indices[i + 1]]);
                colors[i + 2] = ToRaylib(c[indices[i + 2]]);
            }
        }
    }

    float LongestEdge(int subMesh)
    {
        var v = source.VertexSpan;
        var indices = source.SubMeshIndices(subMesh);
        float longest = 0f;
        for (int i = 0; i + 2 < indices.Length; i += 3)
            longest = MathF.Max(longest, StaticBatches.LongestEdge(v[indices[i]], v[indices[i + 1]], v[indices[i + 2]]));
        return longest;
    }

    static void FillColors(ReadOnlySpan<Color> from, Span<Raylib_cs.Color> to)
    {
        for (int i = 0; i < from.Length; i++)
            to[i] = ToRaylib(from[i]);
    }

    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp(c.r * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.g * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.b * 255f + 0.5f, 0f, 255f),
        (byte)Math.Clamp(c.a * 255f + 0.5f, 0f, 255f));

    void Release()
    {
        foreach (var m in parts)
            if (m.VaoId != 0)
                Raylib.UnloadMesh(m);
        parts = [];
        maxEdges = [];
    }

    public void Dispose() => Release();
}
