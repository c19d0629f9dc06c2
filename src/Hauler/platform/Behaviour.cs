using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Hauler.Platform;

/// <summary>
/// Game logic attached to an object. The engine calls the hooks below, never at the same time:
/// <list type="number">
/// <item><see cref="Awake"/> once, when its object is first active (after the whole scene is built, for scene objects);</item>
/// <item><see cref="OnEnable"/> / <see cref="OnDisable"/> each time it becomes live or stops being live
/// (live: awake, enabled and its object active in the hierarchy);</item>
/// <item><see cref="Start"/> once, before its first frame, after every scene object's Awake;</item>
/// <item>per physics step <see cref="FixedUpdate"/>, then <see cref="OnTriggerEnter"/> and <see cref="OnCollisionEnter"/>;</item>
/// <item>per frame <see cref="Update"/>, then sequences and delayed calls, then <see cref="LateUpdate"/>;</item>
/// <item><see cref="OnBecameVisible"/> the first time a camera sees its renderer; <see cref="OnDestroy"/> when removed.</item>
/// </list>
/// A behaviour that is not live gets no per-frame or physics callbacks. Timed sequences end when the object
/// goes inactive or away; delayed calls end when it goes away.
/// </summary>
[DynamicallyAccessedMembers(BehaviourType.Reflected)]
public abstract partial class Behaviour : Component
{
    bool enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool live;
    internal bool destroyed;
    internal BehaviourType Kind { get; private set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            RefreshLive();
        }
    }

    public bool IsActiveAndEnabled => live;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void OnDisable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void FixedUpdate() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnCollisionEnter(Collision collision) { }
    protected virtual void OnBecameVisible() { }
    protected virtual void OnDestroy() { }

    Engine Engine => GameObject.Scene.Engine;

    /// <summary>
    /// The value of T's <c>Instance</c> slot in the engine this thread runs, or null. The slot lives in the engine,
    /// not the process, so engines on other threads keep their own, and a scene load empties it; a behaviour
    /// declares <c>public static T? Instance { get => InstanceOf&lt;T&gt;(); private set => SetInstance(value); }</c>.
    /// </summary>
    protected static T? InstanceOf<T>() where T : Behaviour => Engine.Running?.InstanceOf<T>();

    /// <summary>Fills T's <c>Instance</c> slot in the engine that runs the behaviour (the current one for null).</summary>
    protected static void SetInstance<T>(T? value) where T : Behaviour =>
        (value?.GameObject.Scene.Engine ?? Engine.Current).SetInstance(value);

    internal void Bind(BehaviourType kind) => Kind = kind;

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && !awoken)
        {
            if (GameObject.Scene.Building)
                return;
            awoken = true;
            Engine.Call(this, CallbackKind.Awake);
        }
        if (!active)
            Engine.StopCoroutinesOf(this);
        RefreshLive();
    }

    internal override void OnObjectDestroyed()
    {
        if (destroyed)
            return;
        destroyed = true;
        RefreshLive();
        if (awoken)
            Engine.Call(this, CallbackKind.Destroy);
        Engine.ForgetBehaviour(this);
    }

    /// <summary>Wakes a scene object's behaviour after its scene is built.</summary>
    internal void AwakeAfterBuild()
    {
        if (awoken || destroyed || !GameObject.ActiveInHierarchy)
            return;
        awoken = true;
        Engine.Call(this, CallbackKind.Awake);
        RefreshLive();
    }

    void RefreshLive()
    {
        bool now = awoken && enabled && !destroyed && GameObject.ActiveInHierarchy;
        if (now == live)
            return;
        live = now;
        if (now)
        {
            Engine.Call(this, CallbackKind.Enable);
            if (!started)
                Engine.ScheduleStart(this);
        }
        else
        {
            Engine.Call(this, CallbackKind.Disable);
        }
    }

    internal void RunCallback(CallbackKind kind)
    {
        switch (kind)
        {
            case CallbackKind.Awake: Awake(); break;
            case CallbackKind.Enable: OnEnable(); break;
            case CallbackKind.Disable: OnDisable(); break;
            case CallbackKind.Start: Start(); break;
            case CallbackKind.Update: Update(); break;
            case CallbackKind.LateUpdate: LateUpdate(); break;
            case CallbackKind.FixedUpdate: FixedUpdate(); break;
            case CallbackKind.BecameVisible: OnBecameVisible(); break;
            case CallbackKind.Destroy: OnDestroy(); break;
        }
    }

    internal void RunTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void RunCollisionEnter(Collision collision) => OnCollisionEnter(collision);

    /// <summary>Starts a timed sequence; it runs to its first wait at once.</summary>
    public Coroutine StartCoroutine(IEnumerator routine)
    {
        if (!GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"{nameof(StartCoroutine)} on inactive object '{GameObject.Name}'.");
        return Engine.Sequences.Start(this, routine);
    }

    public void StopCoroutine(Coroutine? coroutine) => coroutine?.Stop();

    public void StopAllCoroutines() => Engine.StopCoroutinesOf(this);

    /// <summary>Calls the named parameterless method of this behaviour after the given game time.</summary>
    public void Invoke(string methodName, float seconds) => Engine.DelayedCalls.Add(this, Kind.Resolve(methodName), methodName, seconds);

    public void CancelInvoke() => Engine.DelayedCalls.Cancel(this, null);

    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);
}
