using System.Runtime.CompilerServices;

namespace Hauler.Platform;

/// <summary>
/// Owns the running scene and the frame loop. Each frame: apply a pending scene load; read input and route
/// pointers; physics catch-up in fixed steps; Update, sequences, delayed calls; LateUpdate; draw, end-of-frame
/// sequences, present.
/// </summary>
public sealed class Engine
{
    public const float FixedStep = 0.02f;
    public const float MaxCatchUp = 1f / 3f;

    // Each thread runs its own engine (tests run several side by side); game code reaches the one of its thread.
    [ThreadStatic]
    static Engine? current;
    static int slotCount;

    readonly SceneRegistry registry;
    readonly List<Behaviour> updaters = new();
    readonly List<Behaviour> lateUpdaters = new();
    readonly List<Behaviour> fixedUpdaters = new();
    readonly List<Behaviour> all = new();
    readonly List<Behaviour> pendingStarts = new();
    readonly List<Behaviour> startsNow = new();
    readonly HashSet<(Type, string)> reportedFailures = new();
    Behaviour?[] instances = new Behaviour?[Math.Max(16, Volatile.Read(ref slotCount))];
    double accumulator;
    int pendingLoad = -1;
    bool needsCompaction;

    /// <param name="services">What the run shares; its host built it.</param>
    /// <param name="input">Where the devices' state comes from each frame; none reads nothing.</param>
    public Engine(SceneRegistry registry, EngineServices services, IInputSource? input)
    {
        this.registry = registry;
        Services = services;
        Input = new InputModel(input, services.Screen) { EmulatesTilt = services.TouchControls };
        Sequences = new Sequences(this);
        DelayedCalls = new DelayedCalls(this);
        Scene = new Scene(this, -1, "") { Unloaded = true };
        current = this;
    }

    /// <summary>The engine whose scene game code is talking to.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    internal static bool HasCurrent => current != null;

    /// <summary>The engine of this thread, or null.</summary>
    internal static Engine? Running => current;

    public Scene Scene { get; private set; }
    public EngineServices Services { get; }
    public InputModel Input { get; }
    public IPhysicsBackend Physics => Services.Physics;
    public IRenderer? Renderer { get; set; }

    /// <summary>The interface's pointer and key routing, made when the first canvas or menu comes on.</summary>
    internal UiSystem? Interface { get; set; }

    /// <summary>Where the orbit camera reads its look axes from, when a game replaced the engine's own; reset with the scene.</summary>
    internal Func<string, float>? LookAxes { get; set; }

    public List<ISubsystem> Subsystems { get; } = new();

    /// <summary>Asked before the interface, first to last; one that takes the input stops the routing.</summary>
    public List<IInputLayer> InputLayers { get; } = new();

    /// <summary>Drawn by the renderer after the 3D cameras, first to last.</summary>
    public List<IOverlay> Overlays { get; } = new();

    /// <summary>When set, a behaviour's exception stops the run (tests); otherwise it is logged once and play goes on.</summary>
    public bool Strict { get; set; }

    public Action<string> Log { get; set; } = static line => Console.Error.WriteLine(line);

    public int FrameCount { get; private set; }
    public double GameTime { get; private set; }
    public float DeltaTime { get; private set; }
    public bool InFixedStep { get; private set; }
    public int PhysicsSteps { get; private set; }
    public bool QuitRequested { get; private set; }
    internal Sequences Sequences { get; }
    internal DelayedCalls DelayedCalls { get; }
    public int BehaviourCount => all.Count;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Makes this the engine that static game calls reach (when several exist, as in tests).</summary>
    public void MakeCurrent() => current = this;

    public void LoadScene(int buildIndex)
    {
        if (!registry.TryGet(buildIndex, out _, out _))
            throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, "No scene has that build index.");
        pendingLoad = buildIndex;
    }

    public void LoadScene(string name)
    {
        if (!registry.TryFind(name, out int index))
            throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        pendingLoad = index;
    }

    public bool HasScene(string name) => registry.TryFind(name, out _);

    public bool LoadPending => pendingLoad >= 0;

    /// <summary>Runs one frame that took dt seconds of real (or fixed) time.</summary>
    public void Frame(float dt)
    {
        current = this;
        Services.Prefs.BeginFrame();
        // The clock moves first, so a scene's start work sees the same frame and time as its first Update.
        FrameCount++;
        DeltaTime = dt;
        GameTime += dt;
        if (pendingLoad >= 0)
            ApplyLoad();

        Input.Update(dt);
        if (!RouteInputLayers())
            Interface?.Route();

        RunStarts();
        CatchUpPhysics(dt);

        RunStarts();
        Dispatch(updaters, CallbackKind.Update);
        Sequences.RunFrameWaits();
        DelayedCalls.RunDue();

        Dispatch(lateUpdaters, CallbackKind.LateUpdate);
        for (int i = 0; i < Subsystems.Count; i++)
            Subsystems[i].LateFrame();

        Renderer?.Draw();
        Sequences.RunEndOfFrame();
        Renderer?.Present();

        if (needsCompaction)
            Compact();
        Services.Prefs.EndFrame();
    }

    bool RouteInputLayers()
    {
        for (int i = 0; i < InputLayers.Count; i++)
        {
            if (InputLayers[i].Route(Input))
            {
                Input.HideAllKeys();
                return true;
            }
        }
        return false;
    }

    void CatchUpPhysics(float dt)
    {
        accumulator = Math.Min(accumulator + dt, MaxCatchUp);
        PhysicsSteps = 0;
        while (accumulator >= FixedStep - 1e-6)
        {
            accumulator -= FixedStep;
            if (accumulator < 0)
                accumulator = 0;
            InFixedStep = true;
            Physics.BeginStep();
            Dispatch(fixedUpdaters, CallbackKind.FixedUpdate);
            Physics.Step(FixedStep);
            InFixedStep = false;
            PhysicsSteps++;
        }
        Physics.SyncTransforms((float)(accumulator / FixedStep));
    }

    void ApplyLoad()
    {
        int index = pendingLoad;
        pendingLoad = -1;
        Unload();
        registry.TryGet(index, out string name, out var build);
        var scene = new Scene(this, index, name) { Building = true };
        Scene = scene;
        build();
        scene.Building = false;
        var objects = scene.Objects();
        foreach (var o in objects)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Behaviour b)
                    b.AwakeAfterBuild();
        }
        RunStarts();
    }

    void Unload()
    {
        var old = Scene;
        // The physics world first: objects leaving one by one would each take their shapes out of the broad
        // phase (quadratic in the map's tens of thousands of triangles), where clearing it drops them at once.
        Physics.Clear();
        old.DestroyAll();
        Array.Clear(instances);
        LookAxes = null;
        all.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        fixedUpdaters.Clear();
        pendingStarts.Clear();
        Sequences.Clear();
        DelayedCalls.Clear();
        Services.Render.Reset();
        Services.AdContext.EndDrive();
        for (int i = 0; i < Subsystems.Count; i++)
            Subsystems[i].SceneUnloaded();
        accumulator = 0;
        needsCompaction = false;
    }

    internal void RegisterBehaviour(Behaviour behaviour)
    {
        var kind = BehaviourType.Of(behaviour.GetType());
        behaviour.Bind(kind);
        all.Add(behaviour);
        if (kind.HasUpdate)
            updaters.Add(behaviour);
        if (kind.HasLateUpdate)
            lateUpdaters.Add(behaviour);
        if (kind.HasFixedUpdate)
            fixedUpdaters.Add(behaviour);
    }

    internal void ForgetBehaviour(Behaviour behaviour)
    {
        Sequences.StopAll(behaviour);
        needsCompaction = true;
    }

    /// <summary>A number for a behaviour class's <c>Instance</c> slot, the same in every engine.</summary>
    internal static int NewInstanceSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal T? InstanceOf<T>() where T : Behaviour
    {
        int slot = InstanceSlot<T>.Id;
        var slots = instances;
        return slot < slots.Length ? Unsafe.As<T>(slots[slot]) : null;
    }

    internal void SetInstance<T>(T? value) where T : Behaviour
    {
        int slot = InstanceSlot<T>.Id;
        if (slot >= instances.Length)
            Array.Resize(ref instances, Math.Max(slot + 1, instances.Length * 2));
        instances[slot] = value;
    }

    internal void ScheduleStart(Behaviour behaviour) => pendingStarts.Add(behaviour);

    internal void StopCoroutinesOf(Behaviour behaviour) => Sequences.StopAll(behaviour);

    void RunStarts()
    {
        while (pendingStarts.Count > 0)
        {
            startsNow.Clear();
            startsNow.AddRange(pendingStarts);
            pendingStarts.Clear();
            for (int i = 0; i < startsNow.Count; i++)
            {
                var b = startsNow[i];
                if (b.started || !b.live)
                    continue;
                b.started = true;
                Call(b, CallbackKind.Start);
            }
        }
    }

    void Dispatch(List<Behaviour> list, CallbackKind kind)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var b = list[i];
            if (b.live && b.started)
                Call(b, kind);
        }
    }

    internal void Call(Behaviour behaviour, CallbackKind kind)
    {
        try
        {
            behaviour.RunCallback(kind);
        }
        catch (Exception e) when (!Strict)
        {
            Report(behaviour, kind.ToString(), e);
        }
    }

    internal void Guard(Behaviour behaviour, Action<Behaviour> call)
    {
        try
        {
            call(behaviour);
        }
        catch (Exception e) when (!Strict)
        {
            Report(behaviour, "delayed call", e);
        }
    }

    void Report(Behaviour behaviour, string what, Exception e)
    {
        if (reportedFailures.Add((behaviour.GetType(), what)))
            Log($"{behaviour.GetType().Name}.{what} failed on '{behaviour.GameObject.Name}': {e}");
    }

    void Compact()
    {
        needsCompaction = false;
        all.RemoveAll(static b => b.destroyed);
        updaters.RemoveAll(static b => b.destroyed);
        lateUpdaters.RemoveAll(static b => b.destroyed);
        fixedUpdaters.RemoveAll(static b => b.destroyed);
        Scene.Compact();
    }

    /// <summary>Sends "trigger entered" to the live behaviours on an object.</summary>
    internal static void SendTriggerEnter(GameObject target, Collider other) =>
        Send(target, other, static (b, o) => b.RunTriggerEnter(o), "OnTriggerEnter");

    /// <summary>Sends "collision began" to the live behaviours on an object.</summary>
    internal static void SendCollisionEnter(GameObject target, Collision collision) =>
        Send(target, collision, static (b, c) => b.RunCollisionEnter(c), "OnCollisionEnter");

    // The callbacks are static lambdas, made once: an event allocates nothing.
    static void Send<T>(GameObject target, T argument, Action<Behaviour, T> callback, string what)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { live: true } b)
                continue;
            var engine = b.GameObject.Scene.Engine;
            try
            {
                callback(b, argument);
            }
            catch (Exception e) when (!engine.Strict)
            {
                engine.Report(b, what, e);
            }
        }
    }

    /// <summary>Sends "became visible" to the live behaviours on an object.</summary>
    internal static void SendBecameVisible(GameObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { live: true } b)
                b.GameObject.Scene.Engine.Call(b, CallbackKind.BecameVisible);
    }
}
