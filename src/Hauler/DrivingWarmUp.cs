using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;

namespace Hauler;

/// <summary>
/// Enters the driving scene once on a headless engine of its own, on a worker thread while the splash and the menu
/// show, so that the code a first entry runs (building the scene, its behaviours' first frames, the physics of the
/// map) is compiled before the player presses play. Its store lives in memory: nothing of it reaches the player's.
/// </summary>
public static class DrivingWarmUp
{
    /// <summary>Past the reload and a few physics steps with the truck on its wheels.</summary>
    const int Frames = 12;

    static readonly object Gate = new();
    static Thread? worker;

    /// <summary>Starts the warm-up once per run; later calls do nothing.</summary>
    public static void Start()
    {
        lock (Gate)
        {
            if (worker != null)
                return;
            // A thread of its own rather than a pooled one: the engine it makes is the thread's, and goes with it.
            worker = new Thread(Run) { IsBackground = true, Name = "driving warm-up", Priority = ThreadPriority.BelowNormal };
            worker.Start();
        }
    }

    /// <summary>Blocks until a started warm-up has finished (at once when none was started).</summary>
    public static void Wait()
    {
        Thread? running;
        lock (Gate)
            running = worker;
        running?.Join();
    }

    static void Run()
    {
        if (EnterOnce() is { } failure)
            Console.Error.WriteLine($"hauler: driving warm-up failed: {failure}");
        // Its scene is some 60 MB of garbage that would otherwise wait for a full collection, well into the drive;
        // a background collection frees it while the menu shows, without holding the game's thread.
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    /// <summary>One entry to the settled driving scene and back to the menu; the failure, or null.</summary>
    internal static string? EnterOnce()
    {
        try
        {
            using var host = new HeadlessHost(GameScenes.CreateRegistry(), options: new HostOptions { Theme = EngineContent.Theme, AdTips = EngineContent.AdTips, NoAds = true });
            host.Engine.Log = static _ => { };
            host.Load(SceneIds.Driving);
            host.Step(Frames);
            if (host.Store.GetInt(PrefKeys.Loaded) != SmoothFollow.LoadedSettled)
                return "the driving scene did not settle after its reload";
            host.Engine.LoadScene(SceneIds.Home);
            host.Step();
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the real entry compiles what it needs all the same.
            return e.Message;
        }
    }
}
