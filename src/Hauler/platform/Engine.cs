using Hauler.Platform.Physics;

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

    static Engine? current;

    readonly SceneRegistry registry;
    readonly List<Behaviour> updaters = new();
    readonly List<Behaviour> lateUpdaters = new();
    readonly List<Behaviour> fixedUpdaters = new();
    readonly List<Behaviour> all = new();
    readonly List<Behaviour> pendingStarts = new();
    readonly List<Behaviour> startsNow = new();
    readonly HashSet<(Type, string)> reportedFailures = new();
    readonly HashSet<System.Reflection.FieldInfo> instanceSlots = new();
    double accumulator;
    int pendingLoad = -1;
    bool needsCompaction;

    public Engine(SceneRegistry registry, InputModel? input = null)
    {
        this.registry = registry;
        Input = input ?? new InputModel(null);
        Sequences = new Sequences(this);
        DelayedCalls = new DelayedCalls(this);
        Scene = new Scene(this, -1, "") { Unloaded = true };
        Physics = new JitterPhysics();
        current = this;
    }

    /// <summary>The engine whose scene game code is talking to.</summary>
    public static Engine Current => current ?? throw new InvalidOperationException("No engine is running.");

    internal static bool HasCurrent => current != null;

    public Scene Scene { get; private set; }
    public InputModel Input { get; }
    public IPhysicsBackend Physics { get; set; }
    public IRenderer? Renderer { get; set; }
    public IPointerRouter? PointerRouter { get; set; }
    public List<ISubsystem> Subsystems { get; } = new();

    /// <summary>Asked before the pointer router, first to last; one that takes the input stops the routing.</summary>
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

    public bool LoadPending => pendingLoad >= 0;

    /// <summary>Runs one frame that took dt seconds of real (or fixed) time.</summary>
    public void Frame(float dt)
    {
        current = this;
        // The clock moves first, so a scene's start work sees the same frame and time as its first Update.
        FrameCount++;
        DeltaTime = dt;
        GameTime += dt;
        if (pendingLoad >= 0)
            ApplyLoad();

        Input.Update(dt);
        if (!RouteInputLayers())
            PointerRouter?.Route();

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
        old.DestroyAll();
        foreach (var slot in instanceSlots)
            slot.SetValue(null, null);
        instanceSlots.Clear();
        all.Clear();
        updaters.Clear();
        lateUpdaters.Clear();
        fixedUpdaters.Clear();
        pendingStarts.Clear();
        Sequences.Clear();
        DelayedCalls.Clear();
        Physics.Clear();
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
        if (kind.InstanceSlot is { } slot)
            instanceSlots.Add(slot);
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

    /// <summary>Runs a callback that a physics or interface event sends to a behaviour, under the same error policy.</summary>
    public void Guard(Behaviour behaviour, Action action, string what)
    {
        try
        {
            action();
        }
        catch (Exception e) when (!Strict)
        {
            Report(behaviour, what, e);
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
    public static void SendTriggerEnter(GameObject target, Collider other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { live: true } b)
                b.GameObject.Scene.Engine.Guard(b, () => b.RunTriggerEnter(other), "OnTriggerEnter");
    }

    /// <summary>Sends "collision began" to the live behaviours on an object.</summary>
    public static void SendCollisionEnter(GameObject target, Collision collision)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { live: true } b)
                b.GameObject.Scene.Engine.Guard(b, () => b.RunCollisionEnter(collision), "OnCollisionEnter");
    }

    /// <summary>Sends "became visible" to the live behaviours on an object.</summary>
    public static void SendBecameVisible(GameObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour { live: true } b)
                b.GameObject.Scene.Engine.Call(b, CallbackKind.BecameVisible);
    }
}
