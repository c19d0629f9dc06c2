using System.Numerics;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

/// <summary>The uploaded form of an engine mesh: one raylib mesh per sub-mesh, refreshed when the mesh changed.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    readonly Mesh source;
    RMesh[] parts = [];
    int version = -1;
    int topology = -1;

    public GpuMesh(Mesh source) => this.source = source;

    public int LastUsedFrame { get; set; }

    /// <summary>How often vertex data was sent again after the first upload (for tests).</summary>
    public int Reuploads { get; private set; }

    public int PartCount => parts.Length;

    public ref RMesh Part(int i) => ref parts[i];

    /// <summary>Brings the buffers up to the mesh's version; vertex-only changes update the buffers in place.</summary>
    public void Sync()
    {
        if (version == source.Version)
            return;
        if (topology != source.TopologyVersion || parts.Length == 0)
        {
            Release();
            parts = new RMesh[source.SubMeshCount];
            for (int s = 0; s < parts.Length; s++)
                parts[s] = Upload(source, s);
            topology = source.TopologyVersion;
        }
        else
        {
            for (int s = 0; s < parts.Length; s++)
                Update(ref parts[s]);
            Reuploads++;
        }
        version = source.Version;
    }

    RMesh Upload(Mesh mesh, int subMesh)
    {
        var indices = mesh.SubMeshIndices(subMesh);
        var m = new RMesh(mesh.VertexCount, indices.Length / 3);
        if (indices.Length == 0 || mesh.VertexCount == 0)
            return m;
        m.AllocVertices();
        m.AllocNormals();
        m.AllocIndices();
        mesh.VertexSpan.CopyTo(m.VerticesAs<Vector3>());
        mesh.NormalSpan.CopyTo(m.NormalsAs<Vector3>());
        indices.CopyTo(m.IndicesAs<ushort>());
        if (mesh.HasColors)
        {
            m.AllocColors();
            FillColors(mesh.ColorSpan, m.ColorsAs<Raylib_cs.Color>());
        }
        Raylib.UploadMesh(ref m, mesh.IsDynamic);
        return m;
    }

    void Update(ref RMesh m)
    {
        if (m.VaoId == 0)
            return;
        var positions = m.VerticesAs<Vector3>();
        var normals = m.NormalsAs<Vector3>();
        source.VertexSpan.CopyTo(positions);
        source.NormalSpan.CopyTo(normals);
        Raylib.UpdateMeshBuffer(m, 0, positions, 0);
        Raylib.UpdateMeshBuffer(m, 2, normals, 0);
        if (source.HasColors && m.Colors != null)
        {
            var colors = m.ColorsAs<Raylib_cs.Color>();
            FillColors(source.ColorSpan, colors);
            Raylib.UpdateMeshBuffer(m, 3, colors, 0);
        }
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
    }

    public void Dispose() => Release();
}
