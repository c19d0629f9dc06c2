using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;

namespace Hauler.Bench;

/// <summary>
/// Managed memory over a long run of random input from the home menu: keys and clicks that open and close every
/// screen, shop, card and share the game has. Managed memory rises and falls by about 10 MB with the scene
/// and what the scene holds at the time, so the growth is per hour of the last stretch: the median of the last
/// half hour's minutes against the median of the half hour that starts an hour earlier, once every kind of
/// screen has been built.
/// </summary>
public sealed class SoakFigures : IFigureGroup
{
    const float Dt = 1f / 30f;
    const int FramesPerMinute = 30 * 60;
    const int SettleMinutes = 60;
    const int WindowMinutes = 30;
    const int Minutes = 150;

    static readonly Key[] Keys =
    [
        Key.Up, Key.Up, Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Enter, Key.Escape, Key.M, Key.J, Key.I,
        Key.T, Key.U, Key.V, Key.C, Key.R, Key.N, Key.H, Key.Digit1, Key.Digit2, Key.Digit3, Key.W, Key.A, Key.D,
    ];

    readonly Lazy<(double Managed, double Resident)> growth = new(Measure);

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("soak-managed-growth", "KB/h", () => growth.Value.Managed);
        yield return new Figure("soak-resident-growth", "MB/h", () => growth.Value.Resident);
    }

    static (double, double) Measure()
    {
        MapData.Prepare();
        using var host = new HeadlessHost(GameScenes.CreateRegistry(), Dt, new HostOptions { NoAds = false });
        host.Engine.Strict = false;
        host.Engine.Log = static _ => { };
        host.Input.Schedule(RandomInput(new Random(27), Minutes * FramesPerMinute));
        host.Load(1);
        var first = new List<(long Managed, long Resident)>();
        var last = new List<(long Managed, long Resident)>();
        for (int minute = 1; minute <= Minutes; minute++)
        {
            host.Step(FramesPerMinute);
            // The headless host's stand-ins keep every share and address asked for; a real sheet keeps none.
            host.ShareSheet.Requests.Clear();
            host.Opener.Opened.Clear();
            host.Opener.Refused.Clear();
            long managed = Settled(), resident = Environment.WorkingSet;
            if (minute > SettleMinutes && minute <= SettleMinutes + WindowMinutes)
                first.Add((managed, resident));
            if (minute > Minutes - WindowMinutes)
                last.Add((managed, resident));
            if (minute % 10 == 0)
                Console.Error.WriteLine($"soak: {minute} min, {managed / 1024} KB managed, {resident >> 20} MB resident, scene {host.Engine.Scene.Name}");
        }
        double hours = (Minutes - WindowMinutes - SettleMinutes) / 60.0;
        return ((Median(last, static s => s.Managed) - Median(first, static s => s.Managed)) / 1024.0 / hours,
            (Median(last, static s => s.Resident) - Median(first, static s => s.Resident)) / 1048576.0 / hours);
    }

    static long Median(List<(long Managed, long Resident)> samples, Func<(long Managed, long Resident), long> of)
    {
        var values = samples.Select(of).Order().ToList();
        return values[values.Count / 2];
    }

    /// <summary>A key held for up to a second every half second or so, and a click somewhere every few seconds.</summary>
    static List<ScriptedInput.Event> RandomInput(Random random, int frames)
    {
        var events = new List<ScriptedInput.Event>();
        for (int frame = 1; frame < frames; frame += random.Next(5, 25))
        {
            var key = Keys[random.Next(Keys.Length)];
            events.Add(new(frame, ScriptedInput.Kind.KeyDown, key));
            events.Add(new(frame + random.Next(1, 30), ScriptedInput.Kind.KeyUp, key));
            if (random.Next(6) == 0)
            {
                float x = random.Next(1280), y = random.Next(720);
                events.Add(new(frame + 2, ScriptedInput.Kind.PointerDown, X: x, Y: y));
                events.Add(new(frame + 3, ScriptedInput.Kind.PointerUp, X: x, Y: y));
            }
        }
        events.Sort(static (a, b) => a.Frame.CompareTo(b.Frame));
        return events;
    }

    /// <summary>The heap after full collections that compact the large objects too: what is still reachable, not the
    /// free space left between large arrays (the physics world's, re-made with each scene).</summary>
    static long Settled()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
