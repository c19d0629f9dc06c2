using System.Numerics;
using System.Runtime.CompilerServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Static renderers merged in world space per material, layer and 200 m cell (so far cells can be culled), each
/// batch split where it would pass the 16-bit vertex limit.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    const float CellSize = 200f;

    public sealed class Batch
    {
        public required Mesh mesh;
        public required GpuMesh gpu;
        public required Material material;
        public required int layer;
        public required bool castShadows;
        public Bounds bounds;
    }

    readonly List<Batch> batches = new();

    // Kept from batch to batch: lists this long live on the large object heap, and making them anew for each
    // of hundreds of batches cost a full collection while a scene's first frame was drawn.
    readonly List<Vector3> vertices = new();
    readonly List<Vector3> normals = new();
    readonly List<Color> colors = new();
    readonly List<int> indices = new();
    int builtVersion = -1;

    public List<Batch> All => batches;

    public void Refresh(RenderWorld world)
    {
        if (builtVersion == world.StaticVersion)
            return;
        builtVersion = world.StaticVersion;
        Dispose();
        var groups = new Dictionary<(Material, int, bool, int, int), List<(MeshRenderer, int)>>();
        foreach (var r in world.renderers)
        {
            if (!r.IsStatic || !r.Enabled || r.Mesh is not { } mesh)
                continue;
            var at = r.Transform.Position;
            int cx = (int)MathF.Floor(at.X / CellSize), cz = (int)MathF.Floor(at.Z / CellSize);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (r.SlotMaterial(s) is not { } material)
                    continue;
                var key = (material, r.Layer, r.CastShadows, cx, cz);
                if (!groups.TryGetValue(key, out var list))
                    groups[key] = list = new List<(MeshRenderer, int)>();
                list.Add((r, s));
            }
        }
        foreach (var (key, parts) in groups)
            Build(key.Item1, key.Item2, key.Item3, parts);
        // Small pieces first and the wide ground last, so the depth test rejects hidden ground before shading it.
        batches.Sort(static (a, b) => a.bounds.extents.LengthSquared().CompareTo(b.bounds.extents.LengthSquared()));
    }

    // Runs once per scene over every static vertex: optimised from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Build(Material material, int layer, bool castShadows, List<(MeshRenderer Renderer, int SubMesh)> parts)
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        indices.Clear();
        bool anyColors = false;
        foreach (var (r, s) in parts)
        {
            var mesh = r.Mesh!;
            if (vertices.Count + mesh.VertexCount > Mesh.MaxVertices)
                Flush();
            var m = r.Transform.LocalToWorld;
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            int offset = vertices.Count;
            var v = mesh.VertexSpan;
            var n = mesh.NormalSpan;
            var c = mesh.ColorSpan;
            anyColors |= mesh.HasColors;
            for (int i = 0; i < v.Length; i++)
            {
                vertices.Add(Vector3.Transform(v[i], m));
                var tn = Vector3.TransformNormal(n[i], normalMatrix);
                normals.Add(tn.LengthSquared() > 1e-20f ? Vector3.Normalize(tn) : Vector3.UnitY);
                colors.Add(mesh.HasColors ? c[i] : Color.White);
            }
            bool mirrored = m.GetDeterminant() < 0;
            var tri = mesh.SubMeshIndices(s);
            for (int i = 0; i + 2 < tri.Length; i += 3)
            {
                indices.Add(offset + tri[i]);
                indices.Add(offset + tri[mirrored ? i + 2 : i + 1]);
                indices.Add(offset + tri[mirrored ? i + 1 : i + 2]);
            }
        }
        Flush();

        void Flush()
        {
            if (indices.Count == 0)
                return;
            var mesh = new Mesh("Static batch");
            mesh.SetVertices(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(vertices));
            mesh.SetNormals(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(normals));
            if (anyColors)
                mesh.Colors = colors.ToArray();
            mesh.SetTriangles(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(indices), 0);
            mesh.RecalculateBounds();
            var gpu = new GpuMesh(mesh);
            gpu.Sync();
            batches.Add(new Batch { mesh = mesh, gpu = gpu, material = material, layer = layer, castShadows = castShadows, bounds = mesh.Bounds });
            vertices.Clear();
            normals.Clear();
            colors.Clear();
            indices.Clear();
            anyColors = false;
        }
    }

    public void Dispose()
    {
        foreach (var b in batches)
            b.gpu.Dispose();
        batches.Clear();
    }
}
