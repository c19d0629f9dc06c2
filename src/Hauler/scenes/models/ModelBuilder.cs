using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes.Models;

/// <summary>
/// Gathers coloured primitives into merged meshes (colours baked into the vertices), starting a new mesh
/// whenever one would pass the vertex limit. Given the ground, it bakes the sky's share of the ambient light into
/// the colours too: less of the sky reaches low down, so a wall's foot and a roof's eaves are darker than a ridge.
/// </summary>
public sealed class ModelBuilder
{
    const int VertexBudget = 60000;

    /// <summary>The light left at the foot of a thing, and the height over the ground from which it sees the whole sky.</summary>
    const float FootLight = 0.8f;
    const float OpenSky = 6f;

    static readonly Dictionary<(string, Color, int), Mesh> Units = new();
    static readonly Dictionary<(Color, Color), Mesh> Prisms = new();

    readonly List<(Mesh Mesh, Matrix4x4 Transform)> parts = new();
    readonly List<Mesh> done = new();
    readonly string name;
    readonly Matrix4x4 toLocal;
    int vertices;

    /// <param name="origin">Where the model's object will stand: parts are given in world space and kept relative to it.</param>
    public ModelBuilder(string name, Vector3 origin = default)
    {
        this.name = name;
        Origin = origin;
        toLocal = Matrix4x4.CreateTranslation(-origin);
    }

    public Vector3 Origin { get; }

    /// <summary>The ground's height at a point (x, z in world space); null leaves the colours as given (lights, letters).</summary>
    public Func<float, float, float>? Ground { get; init; }

    public bool IsEmpty => parts.Count == 0 && done.Count == 0;

    public void Add(Mesh mesh, Matrix4x4 transform)
    {
        if (vertices + mesh.VertexCount > VertexBudget && parts.Count > 0)
            Flush();
        parts.Add((mesh, transform * toLocal));
        vertices += mesh.VertexCount;
    }

    /// <summary>A box of the size centred at the point, turned by the rotation.</summary>
    public void Box(Vector3 center, Vector3 size, Color color, Quaternion rotation) =>
        Add(Unit("box", color, 1), Placement(center, size, rotation));

    public void Box(Vector3 center, Vector3 size, Color color, float yaw = 0f) =>
        Box(center, size, color, Transform.FromEuler(0f, yaw, 0f));

    /// <summary>An upright cylinder (along y, before the rotation) of the radius and height centred at the point.</summary>
    public void Cylinder(Vector3 center, float radius, float height, Color color, Quaternion rotation, int segments = 10) =>
        Add(Unit("cylinder", color, segments), Placement(center, new Vector3(radius * 2f, height, radius * 2f), rotation));

    public void Cylinder(Vector3 center, float radius, float height, Color color, int segments = 10) =>
        Cylinder(center, radius, height, color, Quaternion.Identity, segments);

    /// <summary>A cone standing on its base, its centre at the point.</summary>
    public void Cone(Vector3 center, float radius, float height, Color color, int segments = 8) =>
        Add(Unit("cone", color, segments), Placement(center, new Vector3(radius * 2f, height, radius * 2f), Quaternion.Identity));

    /// <summary>A low-poly ball squashed to the size.</summary>
    public void Blob(Vector3 center, Vector3 size, Color color) =>
        Add(Unit("sphere", color, 6), Placement(center, size, Quaternion.Identity));

    /// <summary>
    /// A roof: a triangular prism whose base (size x by z) sits at <paramref name="baseCenter"/> and whose ridge runs
    /// along z, size y above; slopes in one colour, gable ends in another.
    /// </summary>
    public void Prism(Vector3 baseCenter, Vector3 size, Color slopes, Color ends, Quaternion rotation)
    {
        Mesh? unit;
        lock (Prisms)
        {
            if (!Prisms.TryGetValue((slopes, ends), out unit))
                Prisms[(slopes, ends)] = unit = UnitPrism(slopes, ends);
        }
        Add(unit, Placement(baseCenter, size, rotation));
    }

    /// <summary>The merged meshes so far; the builder starts empty again.</summary>
    public List<Mesh> Build()
    {
        if (parts.Count > 0)
            Flush();
        var result = new List<Mesh>(done);
        done.Clear();
        return result;
    }

    /// <summary>One merged mesh; fails loudly if the parts do not fit in one.</summary>
    public Mesh BuildOne()
    {
        var meshes = Build();
        if (meshes.Count != 1)
            throw new InvalidOperationException($"Model '{name}' makes {meshes.Count} meshes; expected one.");
        return meshes[0];
    }

    void Flush()
    {
        var mesh = MeshFactory.Merge(parts, name);
        if (Ground != null)
            ShadeByHeight(mesh, Ground);
        done.Add(mesh);
        parts.Clear();
        vertices = 0;
    }

    /// <summary>Each part's vertices by their height over the ground under the part's middle (one look-up a part).</summary>
    void ShadeByHeight(Mesh mesh, Func<float, float, float> ground)
    {
        var v = mesh.VertexSpan;
        var colors = mesh.Colors;
        if (colors == null)
        {
            colors = new Color[v.Length];
            Array.Fill(colors, Color.White);
        }
        int first = 0;
        foreach (var (part, _) in parts)
        {
            int count = part.VertexCount;
            var middle = Vector3.Zero;
            for (int i = first; i < first + count; i++)
                middle += v[i];
            middle = (middle / Math.Max(count, 1)) + Origin;
            float foot = ground(middle.X, middle.Z) - Origin.Y;
            for (int i = first; i < first + count; i++)
            {
                float k = FootLight + ((1f - FootLight) * Math.Clamp((v[i].Y - foot) / OpenSky, 0f, 1f));
                var c = colors[i];
                colors[i] = new Color(c.r * k, c.g * k, c.b * k, c.a);
            }
            first += count;
        }
        mesh.Colors = colors;
    }

    static Mesh UnitPrism(Color slopes, Color ends)
    {
        var prism = new MeshBuilder();
        var l0 = new Vector3(-0.5f, 0, -0.5f);
        var r0 = new Vector3(0.5f, 0, -0.5f);
        var t0 = new Vector3(0, 1, -0.5f);
        var l1 = new Vector3(-0.5f, 0, 0.5f);
        var r1 = new Vector3(0.5f, 0, 0.5f);
        var t1 = new Vector3(0, 1, 0.5f);
        prism.Quad(l0, l1, t1, t0, slopes, new Vector3(-1, 1, 0));
        prism.Quad(r0, t0, t1, r1, slopes, new Vector3(1, 1, 0));
        prism.Quad(l0, r0, r1, l1, ends, -Vector3.UnitY);
        prism.Triangle(l0, r0, t0, ends, -Vector3.UnitZ);
        prism.Triangle(l1, r1, t1, ends, Vector3.UnitZ);
        return prism.Build("Prism");
    }

    static Matrix4x4 Placement(Vector3 center, Vector3 size, Quaternion rotation) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);

    /// <summary>Unit-sized shapes of each colour, made once and shared by every model.</summary>
    static Mesh Unit(string shape, Color color, int segments)
    {
        lock (Units)
        {
            if (Units.TryGetValue((shape, color, segments), out var mesh))
                return mesh;
            mesh = shape switch
            {
                "box" => MeshFactory.Box(Vector3.One, color),
                "cylinder" => MeshFactory.Cylinder(0.5f, 1f, segments, color),
                "cone" => MeshFactory.Cone(0.5f, 1f, segments, color),
                _ => MeshFactory.Sphere(0.5f, 4, segments, color),
            };
            Units[(shape, color, segments)] = mesh;
            return mesh;
        }
    }
}
