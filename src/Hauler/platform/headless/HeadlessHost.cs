namespace Hauler.Platform.Headless;

/// <summary>Runs the real frame loop with no window or sound and a fixed frame time: for tests and benchmarks.</summary>
public sealed class HeadlessHost : IDisposable
{
    readonly bool ownsStore;

    /// <summary>
    /// With a folder the store is the file-backed one kept there; without, a fresh in-memory store, so a test
    /// never touches the user's own preferences. Either becomes <see cref="Prefs.Current"/>.
    /// </summary>
    public HeadlessHost(SceneRegistry registry, float fixedDt = 1f / 60f, string? prefsDir = null)
        : this(registry, fixedDt, prefsDir == null ? new PreferenceStore() : PreferenceStore.Open(prefsDir), ownsStore: true)
    {
    }

    /// <summary>Runs on a store opened by the caller, who also closes it.</summary>
    public HeadlessHost(SceneRegistry registry, float fixedDt, PreferenceStore store)
        : this(registry, fixedDt, store, ownsStore: false)
    {
    }

    HeadlessHost(SceneRegistry registry, float fixedDt, PreferenceStore store, bool ownsStore)
    {
        FixedDt = fixedDt;
        Store = store;
        this.ownsStore = ownsStore;
        Prefs.Current = Store;
        Device.ShareSheet = ShareSheet;
        Device.Opener = Opener;
        Device.Network = Network;
        Device.CacheFolder = CacheFolder;
        Input = new ScriptedInput();
        Engine = new Engine(registry, new InputModel(Input)) { Strict = true };
        Screen.SetSize(Screen.ReferenceWidth, Screen.ReferenceHeight);
    }

    public Engine Engine { get; }
    public PreferenceStore Store { get; }
    public RecordingShareSheet ShareSheet { get; } = new();
    public RecordingAddressOpener Opener { get; } = new();
    public FixedNetworkState Network { get; } = new();
    public TempCacheFolder CacheFolder { get; } = new();
    public ScriptedInput Input { get; }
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

    /// <summary>Writes pending preferences and stops the store's writer, when the host opened the store.</summary>
    public void Dispose()
    {
        if (ownsStore)
            Store.Dispose();
    }

    public static GameObject? Find(string name) => GameObject.Find(name);
}
