using System.Diagnostics;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Bench;

/// <summary>
/// What a drawn frame of the town costs: CPU milliseconds per frame across all the process's threads, the truck
/// standing at the start of the driving scene, at low quality, against a floor: a bare raylib window drawing
/// the very triangles the frame's lit surfaces drew, in as many calls, with the library's default shader and
/// nothing else. High quality's figures are <see cref="DrawCostHighFigures"/>, which measures the same way.
/// Also the extra time of a frame in which one static object is switched. Run without a sound device (its mixer
/// would count). Needs a display (run under xvfb-run); without one the figures read −1.
/// </summary>
public sealed class DrawCostFigures : IFigureGroup
{
    const int Width = 1280;
    const int Height = 720;
    const int WarmUp = 60;
    const int Rounds = 5;
    const int FramesPerRound = 100;
    const int TogglePairs = 40;

    readonly Lazy<Run> low = new(() => Measure(Quality.Low));

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("draw-cpu-low", "ms", () => low.Value.Cpu);
        yield return new Figure("floor-cpu", "ms", () => low.Value.Floor);
        yield return new Figure("draw-vs-floor-low", "x", () => Ratio(low.Value.Cpu, low.Value.Floor));
        yield return new Figure("batch-toggle", "ms", () => low.Value.Toggle);
    }

    internal static double Ratio(double a, double b) => a > 0 && b > 0 ? a / b : -1;

    internal sealed record Run(double Cpu, double Floor, double PlainFloor, double Toggle);

    /// <summary>A lit surface as drawn: its corners (indexed or not), their colours and where it stood.</summary>
    sealed record Surface(Vector3[] Positions, Raylib_cs.Color[]? Colors, ushort[]? Indices, Matrix4x4 Model);

    sealed record Drawn(List<Surface> Surfaces, Matrix4x4 Projection, Matrix4x4 View);

    internal static Run Measure(Quality quality)
    {
        string prefs = Directory.CreateTempSubdirectory("hauler-bench-prefs").FullName;
        var window = new WindowOptions { Windowed = true, Quality = quality, CapFrameRate = false };
        var store = PreferenceStore.Open(prefs);
        // The floor draws every pixel: so must the game.
        store.SetInt(PrefKeys.RenderScale, 1);
        var host = new HostOptions { Prefs = store, Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true };
        double cpu, toggle = -1;
        Drawn drawn;
        try
        {
            using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out string error);
            if (session == null)
            {
                Console.Error.WriteLine($"bench: {error}");
                return new Run(-1, -1, -1, -1);
            }
            if (session.Audio.Ready)
                Console.Error.WriteLine("bench: a sound device is open; its mixer's time counts in the CPU figures");
            session.Engine.LoadScene(SceneIds.Driving);
            for (int i = 0; i < WarmUp; i++)
                session.Frame(1f / 60f);
            cpu = Median(() =>
            {
                for (int i = 0; i < FramesPerRound; i++)
                    session.Frame(1f / 60f);
            });
            drawn = Capture(session);
            if (quality == Quality.Low)
                toggle = Toggle(session);
        }
        finally
        {
            Directory.Delete(prefs, true);
        }
        // A multisampled window taints every later window of the process (raylib only adds flags): it goes last.
        double plain = Floor(drawn, multisample: false);
        double floor = quality == Quality.High ? Floor(drawn, multisample: true) : plain;
        return new Run(cpu, floor, plain, toggle);
    }

    /// <summary>The median over rounds of CPU milliseconds per frame.</summary>
    static double Median(Action round)
    {
        var perFrame = new double[Rounds];
        for (int r = 0; r < Rounds; r++)
        {
            double before = ProcessCpu.Milliseconds();
            round();
            perFrame[r] = (ProcessCpu.Milliseconds() - before) / FramesPerRound;
        }
        Array.Sort(perFrame);
        return perFrame[Rounds / 2];
    }

    /// <summary>Copies out the lit surfaces of one frame, with the camera they were drawn from.</summary>
    static unsafe Drawn Capture(DesktopSession session)
    {
        var surfaces = new List<Surface>();
        Matrix4x4 projection = default, view = default;
        session.Renderer.SurfaceDrawn = (mesh, model) =>
        {
            if (surfaces.Count == 0)
            {
                projection = Rlgl.GetMatrixProjection();
                view = Rlgl.GetMatrixModelview();
            }
            surfaces.Add(new Surface(
                mesh.VerticesAs<Vector3>().ToArray(),
                mesh.Colors != null ? mesh.ColorsAs<Raylib_cs.Color>().ToArray() : null,
                mesh.Indices != null ? mesh.IndicesAs<ushort>().ToArray() : null,
                model));
        };
        session.Frame(1f / 60f);
        session.Renderer.SurfaceDrawn = null;
        int triangles = 0;
        foreach (var s in surfaces)
            triangles += (s.Indices?.Length ?? s.Positions.Length) / 3;
        Console.Error.WriteLine($"bench: the frame drew {triangles} triangles of lit surfaces in {surfaces.Count} calls, "
            + $"{session.Renderer.ShadowTriangles} in its shadow pass ({session.Renderer.StaticShadowDraws} static draws), {session.Renderer.DrawCalls} calls in all");
        return new Drawn(surfaces, projection, view);
    }

    /// <summary>CPU milliseconds per frame of a bare window drawing the surfaces with the default shader.</summary>
    static double Floor(Drawn drawn, bool multisample)
    {
        Raylib.SetConfigFlags(multisample ? ConfigFlags.Msaa4xHint : 0);
        Raylib.InitWindow(Width, Height, "Floor");
        if (!Raylib.IsWindowReady())
            return -1;
        var meshes = new List<(RMesh Mesh, Matrix4x4 Model)>();
        foreach (var s in drawn.Surfaces)
            foreach (var (positions, colors, indices) in Welded(s))
            {
                var mesh = new RMesh(positions.Count, indices.Count / 3);
                mesh.AllocVertices();
                mesh.AllocColors();
                mesh.AllocIndices();
                positions.CopyTo(mesh.VerticesAs<Vector3>());
                colors.CopyTo(mesh.ColorsAs<Raylib_cs.Color>());
                indices.CopyTo(mesh.IndicesAs<ushort>());
                Raylib.UploadMesh(ref mesh, false);
                meshes.Add((mesh, s.Model));
            }
        Console.Error.WriteLine($"bench: the floor draws them in {meshes.Count} calls");
        var material = Raylib.LoadMaterialDefault();
        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Raylib_cs.Color(200, 220, 240, 255));
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetMatrixProjection(drawn.Projection);
                Rlgl.SetMatrixModelView(drawn.View);
                Rlgl.EnableDepthTest();
                Rlgl.SetCullFace(0);
                foreach (var (mesh, model) in meshes)
                    Raylib.DrawMesh(mesh, material, model);
                Rlgl.DrawRenderBatchActive();
                Rlgl.SetCullFace(1);
                Rlgl.DisableDepthTest();
                Raylib.EndDrawing();
            }
        }
        Frames(WarmUp);
        double cpu = Median(() => Frames(FramesPerRound));
        foreach (var (mesh, _) in meshes)
            Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return cpu;
    }

    /// <summary>
    /// The surface's triangles over shared corners, as a bare program would hold them (the game may give each
    /// triangle corners of its own): split only where a part would pass 16-bit indices.
    /// </summary>
    static List<(List<Vector3>, List<Raylib_cs.Color>, List<ushort>)> Welded(Surface s)
    {
        var parts = new List<(List<Vector3>, List<Raylib_cs.Color>, List<ushort>)>();
        var corners = new Dictionary<(Vector3, Raylib_cs.Color), ushort>();
        List<Vector3> positions = null!;
        List<Raylib_cs.Color> colors = null!;
        List<ushort> indices = null!;
        int count = s.Indices?.Length ?? s.Positions.Length;
        for (int i = 0; i < count; i++)
        {
            if (i % 3 == 0 && (parts.Count == 0 || positions.Count > ushort.MaxValue - 3))
            {
                (positions, colors, indices) = (new(), new(), new());
                parts.Add((positions, colors, indices));
                corners.Clear();
            }
            int v = s.Indices?[i] ?? i;
            var corner = (s.Positions[v], s.Colors?[v] ?? new Raylib_cs.Color(255, 255, 255, 255));
            if (!corners.TryGetValue(corner, out ushort index))
            {
                corners[corner] = index = (ushort)positions.Count;
                positions.Add(corner.Item1);
                colors.Add(corner.Item2);
            }
            indices.Add(index);
        }
        return parts;
    }

    /// <summary>
    /// Milliseconds that switching one static building off or on adds to its frame: the median of frames that
    /// switch it against the median of the frames between them.
    /// </summary>
    static double Toggle(DesktopSession session)
    {
        MeshRenderer? target = null;
        foreach (var r in RenderWorld.Of(session.Engine).renderers)
            if (r.IsStatic && r.Enabled && (target == null || r.GameObject.Name == "Building"))
                target = r;
        if (target == null)
            return -1;
        var plain = new double[TogglePairs];
        var switched = new double[TogglePairs];
        var clock = new Stopwatch();
        for (int i = 0; i < TogglePairs; i++)
        {
            clock.Restart();
            session.Frame(1f / 60f);
            plain[i] = clock.Elapsed.TotalMilliseconds;
            clock.Restart();
            target.Enabled = !target.Enabled;
            session.Frame(1f / 60f);
            switched[i] = clock.Elapsed.TotalMilliseconds;
        }
        Array.Sort(plain);
        Array.Sort(switched);
        return switched[TogglePairs / 2] - plain[TogglePairs / 2];
    }
}
