using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Scenes.Map;

namespace Hauler;

public static class Program
{
    public static int Main(string[] args)
    {
        if (args is ["--prefs-soak", var soakDir])
            return PreferenceSoak.Run(soakDir);
        if (args is ["--prefs-soak", var coalescedDir, "--coalesced"])
            return PreferenceSoak.RunCoalesced(coalescedDir);
        LaunchOptions options;
        var registry = GameScenes.CreateRegistry();
        int scene;
        IReadOnlyList<ScriptedInput.Event> script = [];
        try
        {
            options = LaunchOptions.Parse(args);
            if (options.Help)
            {
                Console.WriteLine(LaunchOptions.Usage);
                return 0;
            }
            scene = options.ResolveScene(registry);
            if (options.InputFile is { } file)
                script = InputScript.Parse(file);
            if (options.Headless && options.Screenshot != null)
                throw new LaunchOptionsException("--screenshot needs a window (not --headless)");
        }
        catch (Exception e) when (e is LaunchOptionsException or InputScriptException)
        {
            Console.Error.WriteLine($"hauler: {e.Message}");
            return 2;
        }
        LaunchOptions.Current = options;
        MapData.Prepare();
        if (!options.Headless)
            DesktopServices.Install();
        using var store = PreferenceStore.Open(options.PrefsDir ?? PreferenceStore.DefaultFolder());
        Prefs.Current = store;

        if (!options.Headless)
            return DesktopHost.Run(options, registry, store);
        var host = new HeadlessHost(registry, options.FixedDt ?? 1f / 60f, store);
        host.Input.Schedule(script);
        host.Engine.Strict = false;
        host.Engine.Input.EmulatesTilt = options.Touch;
        host.Engine.LoadScene(scene);
        host.Run(options.Frames, realTime: options.FixedDt == null);
        return 0;
    }
}
