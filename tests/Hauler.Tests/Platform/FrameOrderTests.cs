/*
 * Pins down the order in which an engine frame calls its physics, behaviours and renderer. Run
 * builds a real engine whose physics and renderer only write their calls to a list, and
 * FrameLogger adds the behaviour callbacks to the same list. Each test runs a short first frame to
 * get past start-up, clears the list where needed, and compares what follows with the expected
 * sequence. Frame lengths are chosen so that half a fixed step is left over.
 */
using System.Collections;
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Tests.Services;

namespace Hauler.Tests.Platform;

/// <summary>The engine's frame as its backends see it, through backends that write down what they are asked.</summary>
public class FrameOrderTests
{
    /// <summary>
    /// Shared by both backends and the logger, since the order between them is what matters.
    /// </summary>
    readonly List<string> log = new();

    Engine Run(Action build)
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Logged", build);
        registry.Register(1, "Empty", static () => { });
        var services = new EngineServices
        {
            Prefs = new PreferenceStore(),
            Ads = new RecordingAdService(),
            ShareSheet = new RecordingShareSheet(),
            Opener = new RecordingAddressOpener(),
            Network = new FixedNetworkState(),
            CacheFolder = new TempCacheFolder(),
            Physics = new LoggedPhysics(log),
        };
        var engine = new Engine(registry, services, null) { Strict = true, Renderer = new LoggedRenderer(log) };
        engine.LoadScene(0);
        return engine;
    }

    [Fact]
    public void AFrame_StepsPhysicsAroundTheFixedCallbacks_SyncsWhatIsLeft_ThenDrawsBeforeTheEndOfFrameWorkAndPresentsLast()
    {
        var engine = Run(() => new GameObject("Logger").AddComponent<FrameLogger>().log = log);
        // Gets Start and the coroutine going and leaves 0.01 s of unstepped time. With the next
        // 0.04 s that makes 0.05 s: two steps of 0.02 s and half a step over, hence Sync 0.5.
        engine.Frame(0.01f);
        log.Clear();

        engine.Frame(0.04f);

        Assert.Equal(
            ["BeginStep", "FixedUpdate", "Step 0.02", "BeginStep", "FixedUpdate", "Step 0.02", "Sync 0.5",
             "Update", "LateUpdate", "Draw", "EndOfFrame", "Present"],
            log);
    }

    [Fact]
    public void BodiesJoinThePhysicsWhileActive_AndAnUnloadClearsThePhysicsBeforeItsObjectsGo()
    {
        GameObject box = null!;
        var engine = Run(() => box = new GameObject("Box"));
        engine.Frame(0.01f);
        box.AddComponent<BoxCollider>();
        box.SetActive(false);
        box.SetActive(true);
        // Ignoring case lets one filter match both Track and Untrack.
        Assert.Equal(["Track BoxCollider", "Untrack BoxCollider", "Track BoxCollider"], log.Where(static l => l.Contains("track", StringComparison.OrdinalIgnoreCase)));
        log.Clear();

        engine.LoadScene(1);
        // The 0.01 s left from the earlier frame is not carried into the new scene: together they
        // would make a full step, but the log shows none. Untrack still arrives after Clear, so a
        // backend must accept components it has already dropped.
        engine.Frame(0.01f);

        // Cleared at once: objects leaving one by one would each take their shapes out of the broad phase.
        Assert.Equal(["Clear", "Untrack BoxCollider", "Sync 0.5", "Draw", "Present"], log);
    }

    sealed class FrameLogger : Behaviour
    {
        /// <summary>
        /// Replaced by the test's list right after AddComponent; anything logged before that would
        /// stay in this private one.
        /// </summary>
        public List<string> log = new();

        protected override void Start() => StartCoroutine(EveryEndOfFrame());
        protected override void FixedUpdate() => log.Add(nameof(FixedUpdate));
        protected override void Update() => log.Add(nameof(Update));
        protected override void LateUpdate() => log.Add(nameof(LateUpdate));

        IEnumerator EveryEndOfFrame()
        {
            while (true)
            {
                // Waiting comes before logging, so each entry marks the moment the engine resumes
                // end-of-frame work.
                yield return Wait.EndOfFrame;
                log.Add("EndOfFrame");
            }
        }
    }

    sealed class LoggedPhysics(List<string> log) : IPhysicsBackend
    {
        public void BeginStep() => log.Add(nameof(BeginStep));
        public void Step(float dt) => log.Add(FormattableString.Invariant($"Step {dt}"));
        /// <summary>
        /// Three decimals hide the float error left by subtracting steps, which would break the
        /// text comparison.
        /// </summary>
        public void SyncTransforms(float alpha) => log.Add(FormattableString.Invariant($"Sync {alpha:0.###}"));
        public void Clear() => log.Add(nameof(Clear));
        public void Track(Component component) => log.Add($"Track {component.GetType().Name}");
        public void Untrack(Component component) => log.Add($"Untrack {component.GetType().Name}");
        public void Invalidate(Component component) => log.Add($"Invalidate {component.GetType().Name}");
        public Task Prepare(Func<Mesh> staticMesh)
        {
            // Completes at once without calling staticMesh, so no mesh is built here.
            log.Add(nameof(Prepare));
            return Task.CompletedTask;
        }

        public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
        {
            // Rays never hit and leave no entry, so queries cannot disturb the expected log.
            hit = default;
            return false;
        }

        public bool RaycastStatic(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) => Raycast(origin, direction, maxDistance, out hit);
    }

    sealed class LoggedRenderer(List<string> log) : IRenderer
    {
        public void Draw() => log.Add(nameof(Draw));
        public void Present() => log.Add(nameof(Present));

        public bool ReadPixels(int width, int height, byte[] rgb) => false;
    }
}
