/*
 * Times a scene built in code, drawn through a real desktop session, so the figures don't depend
 * on the game's own content. Measure registers Build as scene 0, loads it, runs untimed frames and
 * then a timed batch. Each quality is measured at most once, when a figure that needs it is first
 * read; the low run also supplies the draw calls and the allocation. Build sets out the light,
 * camera, ground and scenery, and Spinner moves the crates while the frames run.
 */
using System.Diagnostics;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;

namespace Hauler.Bench;

/// <summary>
/// Frames a second of a scenery scene in a 1280 × 720 window: 2,000 static objects and 50 moving ones under the
/// sun, at each quality. Needs a display (run under xvfb-run); without one the figures read −1.
/// </summary>
public sealed class DrawFigures : IFigureGroup
{
    const int WarmUp = 60;
    const int Frames = 300;

    readonly Lazy<(double Fps, int Calls, double Bytes)> low = new(() => Measure(Quality.Low));
    readonly Lazy<(double Fps, int Calls, double Bytes)> high = new(() => Measure(Quality.High));

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("draw-2000-static-low", "fps", () => low.Value.Fps);
        yield return new Figure("draw-2000-static-high", "fps", () => high.Value.Fps);
        yield return new Figure("draw-calls", "calls/frame", () => low.Value.Calls);
        yield return new Figure("draw-alloc", "B/frame", () => low.Value.Bytes);
    }

    static (double, int, double) Measure(Quality quality)
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Scenery", Build);
        var window = new WindowOptions { Windowed = true, Quality = quality, CapFrameRate = false };
        using var session = DesktopSession.Open(registry, new HostOptions(), window, out string error);
        if (session == null)
        {
            Console.Error.WriteLine($"bench: {error}");
            return (-1, -1, -1);
        }
        session.Engine.LoadScene(0);
        // Start-up work such as JIT compilation falls in these frames, outside both the clock and
        // the allocation count.
        for (int i = 0; i < WarmUp; i++)
            session.Frame(1f / 60f);
        // Counts this thread's allocations only; what other threads allocate is not in the figure.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Frames; i++)
            session.Frame(1f / 60f);
        double seconds = clock.Elapsed.TotalSeconds;
        // The cast keeps the fraction: 450 bytes over 300 frames reads 1.5, not 1.
        double bytes = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;
        // The call count is read once, after the last frame; it is not an average over the batch.
        return (Frames / seconds, session.Renderer.DrawCalls, bytes);
    }

    static void Build()
    {
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Transform.FromEuler(50, -35, 0);
        sun.AddComponent<Light>();
        var eye = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0, 14, -30);
        eye.Transform.LookAt(new Vector3(0, 0, 60));
        eye.AddComponent<Camera>();

        var ground = new GameObject("Ground");
        MeshRenderer.Attach(ground, MeshFactory.Terrain(800, 800, 100, 100, static (x, z) => MathF.Sin(x * 0.03f) * MathF.Cos(z * 0.02f) * 2f),
            new Material(new Color(0.42f, 0.68f, 0.3f)) { FlatShading = true }).IsStatic = true;

        var materials = new[]
        {
            new Material(new Color(0.45f, 0.3f, 0.18f)),
            new Material(new Color(0.2f, 0.52f, 0.22f)) { FlatShading = true },
            new Material(new Color(0.8f, 0.8f, 0.76f)),
            new Material(new Color(0.6f, 0.2f, 0.15f)),
        };
        var shapes = new[] { MeshFactory.Box(new Vector3(1, 2, 1)), MeshFactory.Cone(1.2f, 3f, 8), MeshFactory.Cylinder(0.3f, 4f, 8), MeshFactory.Box(new Vector3(3, 2, 2)) };
        // The fixed seed gives both qualities the same layout. Each object takes three numbers in
        // turn (x, z, turn), so an added or reordered draw moves the objects after it.
        var random = new Random(3);
        // With the ground, these make the 2,000 static objects.
        for (int i = 0; i < 1999; i++)
        {
            var go = new GameObject("Scenery");
            go.Transform.Position = new Vector3(random.NextSingle() * 400 - 200, 1.5f, random.NextSingle() * 400 - 60);
            go.Transform.Rotation = Transform.FromEuler(0, random.NextSingle() * 360, 0);
            // One index picks both shape and material, so materials needs at least as many entries
            // as shapes.
            int k = i % shapes.Length;
            MeshRenderer.Attach(go, shapes[k], materials[k]).IsStatic = true;
        }
        var paint = new Material(new Color(0.9f, 0.75f, 0.2f));
        var crate = MeshFactory.Box(Vector3.One * 1.5f);
        for (int i = 0; i < 50; i++)
        {
            var go = new GameObject("Mover");
            // Ten to a row by integer division: i = 37 is column 7, row 3, at x = 13, z = 23.
            go.Transform.Position = new Vector3((i % 10) * 5 - 22, 3, (i / 10) * 6 + 5);
            MeshRenderer.Attach(go, crate, paint);
            go.AddComponent<Spinner>();
        }
    }

    /// <summary>Keeps an object turning and bobbing, so it is redrawn in a new pose every frame.</summary>
    public sealed class Spinner : Behaviour
    {
        protected override void Update()
        {
            Transform.Rotate(new Vector3(0, 90f * Time.DeltaTime, 0));
            var p = Transform.Position;
            // Height is worked out afresh from 3, so it stays between 2 and 4 without drifting; x
            // shifts the phase, so neighbours in a row bob out of step.
            Transform.Position = new Vector3(p.X, 3 + MathF.Sin(Time.GameTime + p.X), p.Z);
        }
    }
}
