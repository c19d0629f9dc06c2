using Hauler.Platform.Jitter;

namespace Hauler.Platform.Headless;

/// <summary>Runs the real frame loop with no window or sound and a fixed frame time: for tests and benchmarks.</summary>
internal sealed class HeadlessHost : IDisposable
{
    readonly InputRecorder? recorder;

    /// <param name="options">The run's store (a fresh one in memory by default, so a test never touches the
    /// user's own preferences), colours, tips and options.</param>
    /// <param name="ads">An ad service to run with instead of the local one.</param>
    public HeadlessHost(SceneRegistry registry, float fixedDt = 1f / 60f, HostOptions? options = null, IAdService? ads = null)
    {
        options ??= new HostOptions();
        FixedDt = fixedDt;
        Store = options.Prefs ?? new PreferenceStore();
        Input.Schedule(options.Script);
        IInputSource source = Input;
        if (options.Record != null)
            source = recorder = new InputRecorder(Input, options.Record);
        Engine engine = null!;
        LocalAdService? local = null;
        var player = new AdContext();
        if (ads == null)
            ads = local = new LocalAdService(() => engine.GameTime, !options.NoAds, new AdPreferences(Store), options.AdTips, player) { Log = line => engine.Log(line) };
        Engine = engine = new Engine(registry, Services(options, ads, player), source) { Strict = true };
        if (local != null)
            _ = new AdDriver(engine, local, null);
    }

    /// <summary>A host for one scene (build index 0) built by <paramref name="build"/>; load it with <c>Load(0)</c>.</summary>
    public static HeadlessHost ForScene(Action build, float fixedDt = 1f / 60f, HostOptions? options = null, IAdService? ads = null)
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Scene", build);
        return new HeadlessHost(registry, fixedDt, options, ads);
    }

    EngineServices Services(HostOptions options, IAdService ads, AdContext player) => new()
    {
        Prefs = Store,
        Ads = ads,
        AdContext = player,
        ShareSheet = ShareSheet,
        Opener = Opener,
        Clipboard = Copied.Add,
        Network = Network,
        CacheFolder = CacheFolder,
        Physics = new JitterPhysics(),
        Theme = options.Theme,
        NoAds = options.NoAds,
        TouchControls = options.TouchControls,
    };

    public Engine Engine { get; }
    public PreferenceStore Store { get; }
    public RecordingShareSheet ShareSheet { get; } = new();
    public RecordingAddressOpener Opener { get; } = new();

    /// <summary>What the game put on the clipboard, in order.</summary>
    public List<string> Copied { get; } = new();
    public FixedNetworkState Network { get; } = new();
    public TempCacheFolder CacheFolder { get; } = new();
    public ScriptedInput Input { get; } = new();
    public float FixedDt { get; set; }

    /// <summary>Requests the scene and runs the frame that loads it.</summary>
    public void Load(int buildIndex)
    {
        Engine.LoadScene(buildIndex);
        Step();
    }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            Engine.Frame(FixedDt);
    }

    /// <summary>Steps until the condition holds; false when it did not within the frame limit.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            Engine.Frame(FixedDt);
        }
        return condition();
    }

    /// <summary>
    /// Runs frames until the count is reached or the input asks to quit. In real time each frame takes the
    /// time since the last one, paced to about 60 a second; otherwise the fixed frame time, as fast as it goes.
    /// </summary>
    public void Run(int? frames, bool realTime)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        double last = 0;
        for (int i = 0; frames == null || i < frames; i++)
        {
            float dt = FixedDt;
            if (realTime)
            {
                double now = clock.Elapsed.TotalSeconds;
                if (now - last < FixedDt)
                    Thread.Sleep(TimeSpan.FromSeconds(FixedDt - (now - last)));
                now = clock.Elapsed.TotalSeconds;
                dt = (float)(now - last);
                last = now;
            }
            Engine.Frame(dt);
            if (Engine.Input.QuitRequested || Engine.QuitRequested)
                return;
        }
    }

    /// <summary>Writes pending preferences and the recording, stops the store's writer and removes the cache folder.</summary>
    public void Dispose()
    {
        recorder?.Dispose();
        Store.Dispose();
        CacheFolder.Delete();
    }

    public static GameObject? Find(string name) => GameObject.Find(name);
}
