using System.Diagnostics;
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>
/// What a transition adds to its frame in the driving scene, drawn in a 1280 × 720 window at low quality: the
/// worst frame among those from just before it to a few after, less the median of the 20 frames on either side.
/// Read on the game thread's CPU time (which a busy machine disturbs far less than the wall clock, and where a
/// first upload, a font's first atlas or a collection would show), over all threads (the software rasteriser's
/// included) and on the wall clock. Each is the first of its kind in a fresh window, as a player meets it: the
/// back shop's screen and view on driving into its zone, the full map, and the second camera. Needs a display;
/// without one the figures read −1.
/// </summary>
public sealed class TransitionFigures : IFigureGroup
{
    const int Settle = 240;
    const int Around = 20;
    const int After = 8;
    const int MaxApproach = 600;

    // The worst frame is sought from a few frames before the screen shows: entering a zone starts the shop's
    // work a step or two before its panel is on.
    const int Lead = 3;

    readonly Lazy<Extra> shop = new(() => Measure(ParkBeforeBackShop, null, () => PlayUi.Instance!.backShopPanel.ActiveSelf));
    readonly Lazy<Extra> map = new(() => Measure(null, () => PlayUi.Instance!.FullMapLook(), () => PlayUi.Instance!.fullMapPanel.ActiveSelf));
    readonly Lazy<Extra> camera = new(() => Measure(null, () => CameraSwitch.Instance!.NextCamera(), () => CameraSwitch.Instance!.currentCamera == 1));

    /// <summary>A transition's extra milliseconds: on the game thread, on all threads, and on the wall clock.</summary>
    readonly record struct Extra(double Game, double All, double Wall);

    public IEnumerable<Figure> Figures()
    {
        foreach (var (name, extra) in new[] { ("shop", shop), ("map", map), ("camera", camera) })
        {
            yield return new Figure($"transition-{name}", "ms", () => extra.Value.Game);
            yield return new Figure($"transition-{name}-all-threads", "ms", () => extra.Value.All);
            yield return new Figure($"transition-{name}-wall", "ms", () => extra.Value.Wall);
        }
    }

    /// <summary>The truck parked a dozen metres out from the back shop's zone, facing it: the script then drives it in.</summary>
    static void ParkBeforeBackShop()
    {
        var place = MapLayout.BackShop;
        var at = place.Center + place.Facing * 14f;
        var truck = GameObject.FindWithTag(Tags.Player)!;
        truck.Transform.Position = new Vector3(at.X, MapBuilder.Terrain.DriveHeight(at) + 0.6f, at.Y);
        truck.Transform.Rotation = Transform.FromEuler(0f, place.Yaw + 180f, 0f);
        var body = truck.GetComponent<Rigidbody>()!;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    /// <param name="park">Done half-way through settling (the drive starts once settled); without it nothing is driven.</param>
    /// <param name="transition">Done at once when settled; without it the transition is awaited.</param>
    static Extra Measure(Action? park, Action? transition, Func<bool> happened)
    {
        string prefs = Path.Combine(Path.GetTempPath(), "hauler-bench-" + Guid.NewGuid().ToString("N"));
        var window = new WindowOptions { Windowed = true, Quality = Quality.Low, CapFrameRate = false };
        ScriptedInput.Event[] drive = park != null ? [new(Settle, ScriptedInput.Kind.KeyDown, Key.Up)] : [];
        try
        {
            var host = new HostOptions { Prefs = PreferenceStore.Open(prefs), Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true, Script = drive };
            using var session = DesktopSession.Open(GameScenes.CreateRegistry(), host, window, out _);
            if (session == null)
                return new Extra(-1, -1, -1);
            session.Engine.LoadScene(SceneIds.Driving);
            for (int i = 0; i < Settle; i++)
            {
                if (i == Settle / 2)
                    park?.Invoke();
                session.Frame(1f / 60f);
            }
            var frames = new List<(double Game, double All, double Wall)>();
            if (transition == null)
            {
                for (int i = 0; i < MaxApproach && !happened(); i++)
                    frames.Add(Timed(session));
                if (frames.Count < Around)
                    throw new InvalidOperationException("the transition came before the frames to compare it with");
                frames.RemoveRange(0, frames.Count - Around);
            }
            else
            {
                for (int i = 0; i < Around; i++)
                    frames.Add(Timed(session));
                transition();
            }
            for (int i = 0; i < After + Around - Lead; i++)
                frames.Add(Timed(session));
            if (!happened())
                throw new InvalidOperationException("the transition did not take place");
            return new Extra(Above(frames.ConvertAll(f => f.Game)), Above(frames.ConvertAll(f => f.All)), Above(frames.ConvertAll(f => f.Wall)));
        }
        finally
        {
            if (Directory.Exists(prefs))
                Directory.Delete(prefs, true);
        }
    }

    /// <summary>The worst frame from a little before the transition on, less the median of the frames around.</summary>
    static double Above(List<double> frames)
    {
        int first = Around - Lead;
        double worst = frames.GetRange(first, After).Max();
        var around = frames.GetRange(0, first).Concat(frames.GetRange(first + After, frames.Count - first - After)).Order().ToArray();
        return worst - around[around.Length / 2];
    }

    static (double, double, double) Timed(DesktopSession session)
    {
        double all = ThreadCpu.AllThreadsMilliseconds();
        double game = ThreadCpu.Milliseconds();
        long start = Stopwatch.GetTimestamp();
        session.Frame(1f / 60f);
        double wall = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        return (ThreadCpu.Milliseconds() - game, ThreadCpu.AllThreadsMilliseconds() - all, wall);
    }
}
