using System.Diagnostics;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Raylib_cs;
using RMesh = Raylib_cs.Mesh;

namespace Hauler.Bench;

/// <summary>
/// What a drawn frame of the town costs: CPU milliseconds per frame across all the process's threads, the truck
/// standing at the start of the driving scene, at each quality; the same for a floor of bare raylib drawing the
/// very meshes the frame drew, in the same calls, with the library's default shader, in the same window (so
/// with its multisampling, if any: floor-cpu is low's, floor-cpu-high high's); and the extra time of a frame in
/// which one static object is switched. Run without a sound device (its mixer would count). Needs a display
/// (run under xvfb-run); without one the figures read −1.
/// </summary>
public sealed class DrawCostFigures : IFigureGroup
{
    const int WarmUp = 60;
    const int Rounds = 5;
    const int FramesPerRound = 100;
    const int TogglePairs = 40;

    readonly Lazy<Run> low = new(() => Measure(Quality.Low));
    readonly Lazy<Run> high = new(() => Measure(Quality.High));

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("draw-cpu-low", "ms", () => low.Value.Cpu);
        yield return new Figure("draw-cpu-high", "ms", () => high.Value.Cpu);
        yield return new Figure("floor-cpu", "ms", () => low.Value.Floor);
        yield return new Figure("floor-cpu-high", "ms", () => high.Value.Floor);
        yield return new Figure("draw-vs-floor-low", "x", () => Ratio(low.Value.Cpu, low.Value.Floor));
        yield return new Figure("draw-vs-floor-high", "x", () => Ratio(high.Value.Cpu, high.Value.Floor));
        yield return new Figure("batch-toggle", "ms", () => low.Value.Toggle);
    }

    static double Ratio(double a, double b) => a > 0 && b > 0 ? a / b : -1;

    sealed record Run(double Cpu, double Floor, double Toggle);

    static Run Measure(Quality quality)
    {
        string prefs = Directory.CreateTempSubdirectory("hauler-bench-prefs").FullName;
        var options = new LaunchOptions { Windowed = true, Quality = quality, NoAds = true, PrefsDir = prefs };
        try
        {
            using var session = DesktopSession.Open(options, GameScenes.CreateRegistry(), out string error, capFrameRate: false);
            if (session == null)
            {
                Console.Error.WriteLine($"bench: {error}");
                return new Run(-1, -1, -1);
            }
            if (session.Audio.Ready)
                Console.Error.WriteLine("bench: a sound device is open; its mixer's time counts in the CPU figures");
            session.Engine.LoadScene(GameScenes.Driving);
            for (int i = 0; i < WarmUp; i++)
                session.Frame(1f / 60f);
            double cpu = Median(() =>
            {
                for (int i = 0; i < FramesPerRound; i++)
                    session.Frame(1f / 60f);
            });
            var drawn = Capture(session);
            double floor = Median(() => Floor(drawn));
            return new Run(cpu, floor, quality == Quality.Low ? Toggle(session) : -1);
        }
        finally
        {
            Directory.Delete(prefs, true);
        }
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

    sealed record Drawn(List<(RMesh Mesh, Matrix4x4 Model)> Meshes, Matrix4x4 Projection, Matrix4x4 View);

    /// <summary>The lit surfaces of one frame, with the camera they were drawn from.</summary>
    static Drawn Capture(DesktopSession session)
    {
        var meshes = new List<(RMesh, Matrix4x4)>();
        Matrix4x4 projection = default, view = default;
        session.Renderer.SurfaceDrawn = (mesh, model) =>
        {
            if (meshes.Count == 0)
            {
                projection = Rlgl.GetMatrixProjection();
                view = Rlgl.GetMatrixModelview();
            }
            meshes.Add((mesh, model));
        };
        session.Frame(1f / 60f);
        session.Renderer.SurfaceDrawn = null;
        int triangles = 0;
        foreach (var (mesh, _) in meshes)
            triangles += mesh.TriangleCount;
        Console.Error.WriteLine($"bench: the frame drew {triangles} triangles of lit surfaces in {meshes.Count} calls, "
            + $"{session.Renderer.ShadowTriangles} in its shadow pass, {session.Renderer.DrawCalls} calls in all");
        return new Drawn(meshes, projection, view);
    }

    /// <summary>One round of frames that draw the captured meshes with the default shader and nothing else.</summary>
    static void Floor(Drawn drawn)
    {
        var material = Raylib.LoadMaterialDefault();
        for (int f = 0; f < FramesPerRound; f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Raylib_cs.Color(200, 220, 240, 255));
            Rlgl.DrawRenderBatchActive();
            var savedProjection = Rlgl.GetMatrixProjection();
            var savedView = Rlgl.GetMatrixModelview();
            Rlgl.SetMatrixProjection(drawn.Projection);
            Rlgl.SetMatrixModelView(drawn.View);
            Rlgl.EnableDepthTest();
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(0);
            foreach (var (mesh, model) in drawn.Meshes)
                Raylib.DrawMesh(mesh, material, model);
            Rlgl.DrawRenderBatchActive();
            Rlgl.SetCullFace(1);
            Rlgl.DisableDepthTest();
            Rlgl.SetMatrixProjection(savedProjection);
            Rlgl.SetMatrixModelView(savedView);
            Raylib.EndDrawing();
        }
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
