using System.Diagnostics;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.Truck;

namespace Hauler.Bench;

/// <summary>
/// Whether a frame costs more the longer the game runs: 40 minutes of game time in the driving scene, the truck on
/// full throttle and full lock out in open country (it wanders in loops over a few hundred metres of grass; its
/// tank is topped up every minute), at 0.2 s of game time a frame so that the 12,000 frames (ten physics steps
/// each) take about four minutes in a 1280 × 720 window at low quality and full render scale. The CPU time a frame
/// costs over all threads in the last five minutes against the first five (after a minute to settle), as a ratio,
/// the game thread's alone, and the same drive without a window. The last five minutes start from where the first
/// five did (the truck's pose, motion and wheel spins put back), so that both see the same views and only what
/// the game piled up in between tells them apart. Needs a display; without one the drawn figures read −1.
/// </summary>
public sealed class LongDriveFigures : IFigureGroup
{
    const float Dt = 0.2f;
    const int Minute = (int)(60f / Dt);
    const int Minutes = 40;
    const int Span = 5;

    readonly Lazy<Growth> drawn = new(MeasureDrawn);
    readonly Lazy<Growth> headless = new(MeasureHeadless);

    /// <summary>Milliseconds a frame in the first and the last span, over all threads and on the game thread.</summary>
    readonly record struct Growth(double First, double Last, double GameFirst, double GameLast);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("long-drive-cpu-growth", "x", () => Ratio(drawn.Value.First, drawn.Value.Last));
        yield return new Figure("long-drive-cpu-first", "ms/frame", () => drawn.Value.First);
        yield return new Figure("long-drive-cpu-last", "ms/frame", () => drawn.Value.Last);
        yield return new Figure("long-drive-game-thread-growth", "x", () => Ratio(drawn.Value.GameFirst, drawn.Value.GameLast));
        yield return new Figure("long-drive-headless-growth", "x", () => Ratio(headless.Value.First, headless.Value.Last));
    }

    static double Ratio(double first, double last) => first > 0 ? last / first : -1;

    static Growth MeasureDrawn()
    {
        string prefs = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        ScriptedInput.Event[] script = [new(2, ScriptedInput.Kind.KeyDown, Key.Up), new(2, ScriptedInput.Kind.KeyDown, Key.Right)];
        try
        {
            var host = new HostOptions { Prefs = PreferenceStore.Open(prefs), Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true, Script = script };
            using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out _);
            if (session == null)
                return new Growth(-1, -1, -1, -1);
            session.Engine.LoadScene(SceneIds.Driving);
            session.Frame(Dt);
            session.Frame(Dt);
            session.Engine.Services.Render.RenderScale = RenderScale.Percent100;
            OpenCountry.PutTruck();
            Drive(() => session.Frame(Dt), Minute);
            var start = TruckState.Take();
            var (first, gameFirst) = Costs(() => session.Frame(Dt));
            Drive(() => session.Frame(Dt), (Minutes - 1 - 2 * Span) * Minute);
            start.PutBack();
            var (last, gameLast) = Costs(() => session.Frame(Dt));
            return new Growth(first, last, gameFirst, gameLast);
        }
        finally
        {
            if (Directory.Exists(prefs))
                Directory.Delete(prefs, true);
        }
    }

    static Growth MeasureHeadless()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), Dt);
        host.Load(SceneIds.Driving);
        host.Step(2);
        host.Input.KeyDown(Key.Up);
        host.Input.KeyDown(Key.Right);
        OpenCountry.PutTruck();
        Drive(() => host.Step(), Minute);
        var start = TruckState.Take();
        var clock = Stopwatch.StartNew();
        Drive(() => host.Step(), Span * Minute);
        double first = clock.Elapsed.TotalMilliseconds / (Span * Minute);
        Drive(() => host.Step(), (Minutes - 1 - 2 * Span) * Minute);
        start.PutBack();
        clock.Restart();
        Drive(() => host.Step(), Span * Minute);
        double last = clock.Elapsed.TotalMilliseconds / (Span * Minute);
        return new Growth(first, last, first, last);
    }

    /// <summary>Frames, the tank topped up once a minute so the truck never stops for fuel.</summary>
    static void Drive(Action frame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            if (i % Minute == 0 && VehicleFuel.Instance is { } fuel)
                fuel.fuelLevel = 1f;
            frame();
        }
    }

    static (double All, double Game) Costs(Action frame)
    {
        double all = ProcessCpu.Milliseconds(), game = ThreadCpu.Milliseconds();
        Drive(frame, Span * Minute);
        return ((ProcessCpu.Milliseconds() - all) / (Span * Minute), (ThreadCpu.Milliseconds() - game) / (Span * Minute));
    }

    /// <summary>The truck as it was: put back, it drives the same loops again.</summary>
    sealed record TruckState(Vector3 Position, Quaternion Rotation, Vector3 Velocity, Vector3 Spin, float[] Wheels)
    {
        public static TruckState Take()
        {
            var truck = GameObject.FindWithTag(Tags.Player)!;
            var body = truck.GetComponent<Rigidbody>()!;
            var wheels = truck.GetComponent<VehicleController>()!.wheelColliders;
            return new TruckState(truck.Transform.Position, truck.Transform.Rotation, body.Velocity, body.AngularVelocity,
                Array.ConvertAll(wheels, w => w.angularVelocity));
        }

        public void PutBack()
        {
            var truck = GameObject.FindWithTag(Tags.Player)!;
            var body = truck.GetComponent<Rigidbody>()!;
            var wheels = truck.GetComponent<VehicleController>()!.wheelColliders;
            truck.Transform.SetPositionAndRotation(Position, Rotation);
            body.Velocity = Velocity;
            body.AngularVelocity = Spin;
            for (int i = 0; i < wheels.Length; i++)
                wheels[i].angularVelocity = Wheels[i];
        }
    }
}
