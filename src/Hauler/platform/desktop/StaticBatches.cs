using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Platform.Desktop;

/// <summary>
/// The static renderers of a scene merged in world space once, at its first frame, triangle by triangle by where
/// each lies: lit batches per material, layer and 200 m cell, so a camera skips far cells (the few triangles too
/// wide for fog per vertex kept apart), and depth-only batches of the shadow casters per 64 m cell, so the shadow
/// pass draws only what lies in the sun's box. A batched renderer switched off or on later only has its own
/// vertices collapsed or restored; one that appears after the build is drawn on its own. A scene whose statics are
/// the same meshes, placed and painted alike, as the last one's (the driving scene's reload) takes over its batches.
/// </summary>
internal sealed unsafe class StaticBatches : IDisposable
{
    const float SurfaceCell = 200f;
    const float CasterCell = 64f;

    public sealed class Batch
    {
        public RMesh mesh;

        /// <summary>Null for a depth-only batch of shadow casters.</summary>
        public Material? material;
        public int layer;
        public Bounds bounds;

        /// <summary>Whether it holds the triangles too wide for fog per vertex (they are kept apart).</summary>
        public bool wide;
    }

    /// <summary>Where one renderer's vertices lie in the batches, and whether they are drawn.</summary>
    sealed class Member(MeshRenderer renderer)
    {
        public MeshRenderer renderer = renderer;
        public readonly List<(Batch Batch, int Start, int Count)> ranges = new();
        public bool shown;
    }

    readonly List<Batch> surfaces = new();
    readonly List<Batch> casters = new();
    readonly List<Member> members = new();
    bool built;
    int checkedVersion;
    Vector3[] collapsed = [];
    ulong signature;
    int nextCount;

    // The batches' materials in the order the statics first use them, and the next scene's, to hand them over.
    readonly List<Material> materials = new();
    readonly List<Material> nextMaterials = new();
    readonly Dictionary<Material, int> materialIds = new(ReferenceEqualityComparer.Instance);

    // Kept from scene to scene: lists this long live on the large object heap, and a full collection while a
    // scene's first frame is drawn is a visible hitch.
    readonly List<Vector3> positions = new();
    readonly List<Raylib_cs.Color> colors = new();
    readonly List<int> triangleBatches = new();

    public List<Batch> Surfaces => surfaces;
    public List<Batch> Casters => casters;

    /// <summary>Counts every change to what the batches hold: a picture drawn from them is stale once it moves.</summary>
    public int Changes { get; private set; }

    /// <summary>How often batches were merged (for tests: once per scene, whatever is switched).</summary>
    public int Builds { get; private set; }

    /// <summary>How often a new scene took over the last one's batches (for tests).</summary>
    public int Reuses { get; private set; }

    /// <summary>After a scene change: the next refresh merges the new scene's statics, or takes over these.</summary>
    public void Reset() => built = false;

    public void Refresh(RenderWorld world)
    {
        if (!built)
        {
            built = true;
            ulong next = Signature(world);
            if (next == signature && members.Count > 0 && members.Count == nextCount && materials.Count == nextMaterials.Count)
                TakeOver(world);
            else
                Build(world);
            signature = next;
            checkedVersion = world.StaticVersion;
            return;
        }
        if (checkedVersion == world.StaticVersion)
            return;
        checkedVersion = world.StaticVersion;
        foreach (var member in members)
        {
            bool show = Shown(member.renderer);
            if (show != member.shown)
            {
                member.shown = show;
                Write(member);
            }
        }
    }

    static bool Shown(MeshRenderer r) => r.Enabled && r.IsStatic && r.InWorld;

    /// <summary>
    /// Everything a build reads of the statics, in the order it reads them: meshes, placement, layer, shadows,
    /// and which material each part has (by first use, so that shared materials are shared alike) and its shading.
    /// Also lists the scene's materials in that order.
    /// </summary>
    ulong Signature(RenderWorld world)
    {
        var print = Fingerprint.Start();
        nextMaterials.Clear();
        materialIds.Clear();
        nextCount = 0;
        foreach (var r in world.renderers)
        {
            if (!r.IsStatic || r.Mesh is not { } mesh)
                continue;
            nextCount++;
            var m = r.Transform.LocalToWorld;
            print.Add(new ReadOnlySpan<Matrix4x4>(in m));
            print.Add(r.Layer * 2 + (r.CastShadows ? 1 : 0));
            print.Add(mesh.VertexSpan);
            print.Add(mesh.NormalSpan);
            print.Add(mesh.HasColors ? mesh.VertexCount : -1);
            print.Add(mesh.ColorSpan);
            print.Add(mesh.SubMeshCount);
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var material = r.SlotMaterial(s);
                if (material != null && !materialIds.ContainsKey(material))
                {
                    materialIds[material] = nextMaterials.Count;
                    nextMaterials.Add(material);
                }
                print.Add(material == null ? -1 : materialIds[material] * 2 + (material.FlatShading ? 1 : 0));
                print.Add(mesh.SubMeshIndices(s));
            }
        }
        return print.Value;
    }

    /// <summary>The new scene's statics are the last one's again: its renderers and materials take over the batches.</summary>
    void TakeOver(RenderWorld world)
    {
        Reuses++;
        Changes++;
        materialIds.Clear();
        for (int i = 0; i < materials.Count; i++)
            materialIds[materials[i]] = i;
        foreach (var b in surfaces)
            b.material = nextMaterials[materialIds[b.material!]];
        materials.Clear();
        materials.AddRange(nextMaterials);
        int next = 0;
        foreach (var r in world.renderers)
        {
            if (!r.IsStatic || r.Mesh == null)
                continue;
            var member = members[next++];
            member.renderer = r;
            r.batched = true;
            bool show = Shown(r);
            if (show != member.shown)
            {
                member.shown = show;
                Write(member);
            }
        }
    }

    /// <summary>Sends a member's real positions, or one point for all of them (triangles of no area draw nothing).</summary>
    void Write(Member member)
    {
        Changes++;
        foreach (var (batch, start, count) in member.ranges)
        {
            ReadOnlySpan<Vector3> data;
            if (member.shown)
                data = batch.mesh.VerticesAs<Vector3>().Slice(start, count);
            else
            {
                if (collapsed.Length < count)
                    collapsed = new Vector3[count];
                data = collapsed.AsSpan(0, count);
            }
            Raylib.UpdateMeshBuffer(batch.mesh, 0, data, start * sizeof(Vector3));
        }
    }

    // Runs once per scene over every static vertex: optimised from its first call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Build(RenderWorld world)
    {
        Dispose();
        Builds++;
        Changes++;
        var surfaceGroups = new Groups<(Material, int, int, int, bool)>();
        float wideEdge = Shaders.WideEdge;
        var casterGroups = new Groups<(int, int)>();
        positions.Clear();
        colors.Clear();
        triangleBatches.Clear();
        int vertexCount = 0, triangleCount = 0;
        foreach (var r in world.renderers)
        {
            if (r.IsStatic && r.Mesh is { } mesh)
            {
                vertexCount += mesh.VertexCount;
                triangleCount += mesh.TriangleIndexCount / 3;
            }
        }
        positions.EnsureCapacity(vertexCount);
        colors.EnsureCapacity(vertexCount);
        triangleBatches.EnsureCapacity(2 * triangleCount);

        // First pass: every triangle's batches, so that each batch is allocated once at its full size.
        foreach (var r in world.renderers)
        {
            if (!r.IsStatic || r.Mesh is not { } mesh)
                continue;
            int first = positions.Count;
            var m = r.Transform.LocalToWorld;
            foreach (var v in mesh.VertexSpan)
                positions.Add(Vector3.Transform(v, m));
            var white = new Raylib_cs.Color(255, 255, 255, 255);
            if (mesh.HasColors)
            {
                foreach (var c in mesh.ColorSpan)
                    colors.Add(GpuMesh.ToRaylib(c));
            }
            else
            {
                for (int i = 0; i < mesh.VertexCount; i++)
                    colors.Add(white);
            }
            var placed = CollectionsMarshal.AsSpan(positions)[first..];
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (r.SlotMaterial(s) is not { } material)
                    continue;
                var tri = mesh.SubMeshIndices(s);
                for (int i = 0; i + 2 < tri.Length; i += 3)
                {
                    Vector3 a = placed[tri[i]], b = placed[tri[i + 1]], c = placed[tri[i + 2]];
                    var centre = (a + b + c) / 3f;
                    bool wide = LongestEdge(a, b, c) > wideEdge;
                    triangleBatches.Add(surfaceGroups.Add((material, r.Layer, Cell(centre.X, SurfaceCell), Cell(centre.Z, SurfaceCell), wide)));
                    triangleBatches.Add(r.CastShadows ? casterGroups.Add((Cell(centre.X, CasterCell), Cell(centre.Z, CasterCell))) : -1);
                }
            }
        }

        var surfaceBatches = Allocate(surfaceGroups.sizes, true);
        var casterBatches = Allocate(casterGroups.sizes, false);
        materials.Clear();
        materials.AddRange(nextMaterials);
        foreach (var ((material, layer, _, _, wide), id) in surfaceGroups.ids)
        {
            surfaceBatches[id].material = material;
            surfaceBatches[id].layer = layer;
            surfaceBatches[id].wide = wide;
        }
        Fill(world, surfaceBatches, casterBatches);
        Upload(surfaceBatches, surfaces);
        Upload(casterBatches, casters);
        foreach (var member in members)
        {
            if (!Shown(member.renderer))
            {
                member.shown = false;
                Write(member);
            }
        }
        // Small pieces first and the wide ground last, so the depth test rejects hidden ground before shading it.
        surfaces.Sort(static (a, b) => a.bounds.extents.LengthSquared().CompareTo(b.bounds.extents.LengthSquared()));
    }

    public static float LongestEdge(Vector3 a, Vector3 b, Vector3 c) =>
        MathF.Sqrt(MathF.Max(Vector3.DistanceSquared(a, b), MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a))));

    static int Cell(float coordinate, float size) => (int)MathF.Floor(coordinate / size);

    /// <summary>Batches by key and their sizes in vertices; neighbouring triangles mostly share one, so the last is kept to hand.</summary>
    sealed class Groups<TKey> where TKey : struct, IEquatable<TKey>
    {
        public readonly Dictionary<TKey, int> ids = new();
        public readonly List<int> sizes = new();
        TKey last;
        int lastId = -1;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public int Add(TKey key)
        {
            if (lastId < 0 || !key.Equals(last))
            {
                if (!ids.TryGetValue(key, out lastId))
                {
                    ids[key] = lastId = sizes.Count;
                    sizes.Add(0);
                }
                last = key;
            }
            sizes[lastId] += 3;
            return lastId;
        }
    }

    static Batch[] Allocate(List<int> sizes, bool lit)
    {
        var batches = new Batch[sizes.Count];
        for (int i = 0; i < batches.Length; i++)
        {
            var mesh = new RMesh(sizes[i], sizes[i] / 3);
            mesh.AllocVertices();
            if (lit)
            {
                mesh.AllocNormals();
                mesh.AllocColors();
            }
            batches[i] = new Batch { mesh = mesh };
        }
        return batches;
    }

    /// <summary>Second pass: writes each triangle's corners into its batches and notes each renderer's ranges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void Fill(RenderWorld world, Batch[] surfaceBatches, Batch[] casterBatches)
    {
        var surfaceAt = new int[surfaceBatches.Length];
        var casterAt = new int[casterBatches.Length];
        var surfaceStart = new int[surfaceBatches.Length];
        var casterStart = new int[casterBatches.Length];
        var surfaceOwner = new int[surfaceBatches.Length];
        var casterOwner = new int[casterBatches.Length];
        Array.Fill(surfaceOwner, -1);
        Array.Fill(casterOwner, -1);
        var touched = new List<(bool Lit, int Id)>();
        var batchOf = CollectionsMarshal.AsSpan(triangleBatches);
        int triangle = 0;
        int first = 0;
        foreach (var r in world.renderers)
        {
            if (!r.IsStatic || r.Mesh is not { } mesh)
                continue;
            int owner = members.Count;
            var m = r.Transform.LocalToWorld;
            Matrix4x4.Invert(m, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            bool mirrored = m.GetDeterminant() < 0;
            var placed = CollectionsMarshal.AsSpan(positions).Slice(first, mesh.VertexCount);
            var painted = CollectionsMarshal.AsSpan(colors).Slice(first, mesh.VertexCount);
            var normals = mesh.NormalSpan;
            touched.Clear();
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                if (r.SlotMaterial(s) is not { } material)
                    continue;
                var tri = mesh.SubMeshIndices(s);
                for (int i = 0; i + 2 < tri.Length; i += 3, triangle++)
                {
                    int a = tri[i], b = tri[mirrored ? i + 2 : i + 1], c = tri[mirrored ? i + 1 : i + 2];
                    var pa = placed[a];
                    var pb = placed[b];
                    var pc = placed[c];
                    int id = batchOf[2 * triangle];
                    if (surfaceOwner[id] != owner)
                        Touch(touched, true, id, owner, surfaceOwner, surfaceStart, surfaceAt);
                    ref var lit = ref surfaceBatches[id].mesh;
                    int at = surfaceAt[id];
                    var vs = lit.VerticesAs<Vector3>();
                    var ns = lit.NormalsAs<Vector3>();
                    var cs = lit.ColorsAs<Raylib_cs.Color>();
                    vs[at] = pa;
                    vs[at + 1] = pb;
                    vs[at + 2] = pc;
                    if (material.FlatShading)
                    {
                        var face = Vector3.Cross(pb - pa, pc - pa);
                        face = face.LengthSquared() > 1e-20f ? Vector3.Normalize(face) : Vector3.UnitY;
                        ns[at] = ns[at + 1] = ns[at + 2] = face;
                    }
                    else
                    {
                        ns[at] = Normal(normals[a], normalMatrix);
                        ns[at + 1] = Normal(normals[b], normalMatrix);
                        ns[at + 2] = Normal(normals[c], normalMatrix);
                    }
                    cs[at] = painted[a];
                    cs[at + 1] = painted[b];
                    cs[at + 2] = painted[c];
                    surfaceAt[id] = at + 3;

                    int cid = batchOf[2 * triangle + 1];
                    if (cid < 0)
                        continue;
                    if (casterOwner[cid] != owner)
                        Touch(touched, false, cid, owner, casterOwner, casterStart, casterAt);
                    var ds = casterBatches[cid].mesh.VerticesAs<Vector3>();
                    int d = casterAt[cid];
                    ds[d] = pa;
                    ds[d + 1] = pb;
                    ds[d + 2] = pc;
                    casterAt[cid] = d + 3;
                }
            }
            first += mesh.VertexCount;
            var member = new Member(r) { shown = true };
            foreach (var (isLit, id) in touched)
            {
                var batch = isLit ? surfaceBatches[id] : casterBatches[id];
                int start = isLit ? surfaceStart[id] : casterStart[id];
                int end = isLit ? surfaceAt[id] : casterAt[id];
                member.ranges.Add((batch, start, end - start));
            }
            members.Add(member);
            r.batched = true;
        }
    }

    /// <summary>A renderer's first triangle in a batch: its range there starts at the batch's end so far.</summary>
    static void Touch(List<(bool, int)> touched, bool lit, int id, int owner, int[] owners, int[] start, int[] at)
    {
        touched.Add((lit, id));
        owners[id] = owner;
        start[id] = at[id];
    }

    static Vector3 Normal(Vector3 n, Matrix4x4 normalMatrix)
    {
        var t = Vector3.TransformNormal(n, normalMatrix);
        return t.LengthSquared() > 1e-20f ? Vector3.Normalize(t) : Vector3.UnitY;
    }

    void Upload(Batch[] built, List<Batch> into)
    {
        foreach (var batch in built)
        {
            var vs = batch.mesh.VerticesAs<Vector3>();
            var min = vs[0];
            var max = vs[0];
            foreach (var v in vs)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            batch.bounds = Bounds.FromMinMax(min, max);
            Raylib.UploadMesh(ref batch.mesh, false);
            into.Add(batch);
        }
    }

    public void Dispose()
    {
        foreach (var b in surfaces)
            Raylib.UnloadMesh(b.mesh);
        foreach (var b in casters)
            Raylib.UnloadMesh(b.mesh);
        surfaces.Clear();
        casters.Clear();
        foreach (var m in members)
            m.renderer.batched = false;
        members.Clear();
    }
}
