using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Hauler.Platform.Jitter;

/// <summary>
/// Rigid bodies, colliders, triggers, collisions and wheels on a Jitter2 world. Bodies and colliders register
/// as their objects become active; shapes are (re)built lazily before the next step. Damping and gravity are
/// the backend's own so that both act exactly once per fixed step and wheels can hold against gravity.
/// </summary>
internal sealed partial class JitterPhysics : IPhysicsBackend
{
    public static readonly Vector3 Gravity = new(0f, -9.81f, 0f);
    static readonly TimeSpan SleepsAfter = TimeSpan.FromSeconds(1);
    static readonly TimeSpan NeverSleeps = TimeSpan.FromDays(365);

    readonly Jitter2.World world;
    readonly List<BodyState> bodies = new();
    readonly List<BodyState> statics = new();
    readonly List<BodyState> movedStatics = new();
    readonly List<ColliderState> colliders = new();
    // Keyed by the shapes' ids: hashing tens of thousands of the map's new shapes by identity cost a scene load
    // tens of milliseconds.
    readonly Dictionary<ulong, Collider> shapeIds = new();
    readonly HashSet<ulong> triggerShapes = new();
    readonly HashSet<ulong> yieldingShapes = new();
    bool structureDirty;

    /// <summary>
    /// Large static triangle meshes of the last scene (or built ahead, see <see cref="Prepare"/>), kept in the world
    /// with their shapes: a scene loaded again (the driving scene's reload) finds its ground already there rather than
    /// inserting tens of thousands of triangles into the broad phase a second time. A scene without colliders (the
    /// menu) leaves them waiting; whatever the next scene with colliders does not claim goes at its first rebuild.
    /// </summary>
    readonly List<ParkedStatic> parked = new();
    readonly List<RigidBody> removing = new();
    const int ParkedShapes = 256;

    sealed record ParkedStatic(Mesh Mesh, int Version, Vector3 Position, Quaternion Rotation, Vector3 Scale, RigidBody Body, RigidBodyShape[] Shapes);

    public JitterPhysics()
    {
        world = new Jitter2.World
        {
            Gravity = Jitter2.LinearMath.JVector.Zero,
            // Bodies at rest sleep and cost nothing; a body on wheels never does (see RebuildShapes).
            AllowDeactivation = true,
            NarrowPhaseFilter = new TriggerFilter(this),
        };
        skipTriggers = SkipTriggers;
        skipOwnBody = SkipOwnBodyAndTriggers;
        onlyStatics = OnlyStatics;
    }

    public int BodyCount => bodies.Count;

    /// <summary>How many static bodies a scene took over from the one before (for tests).</summary>
    internal int KeptStatics { get; private set; }
    public int StaticCount => statics.Count;

    internal int AwakeBodyCount
    {
        get
        {
            int awake = 0;
            for (int i = 0; i < bodies.Count; i++)
                if (bodies[i].Body.IsActive)
                    awake++;
            return awake;
        }
    }

    internal int AwakeStaticCount
    {
        get
        {
            int awake = 0;
            for (int i = 0; i < statics.Count; i++)
                if (statics[i].Body.IsActive)
                    awake++;
            return awake;
        }
    }

    public void Track(Component component)
    {
        AwaitPrepared();
        switch (component)
        {
            case Rigidbody rb:
                var body = world.CreateRigidBody();
                body.Damping = (0f, 0f);
                var state = new BodyState(body, rb.Transform, rb);
                body.BeginCollide += arbiter => OnBeginCollide(state, arbiter);
                rb.state = state;
                bodies.Add(state);
                PlaceNew(state);
                break;
            case Collider collider:
                var cs = new ColliderState(collider);
                collider.shapeState = cs;
                colliders.Add(cs);
                break;
            default:
                return;
        }
        structureDirty = true;
    }

    public void Untrack(Component component)
    {
        switch (component)
        {
            case Rigidbody { state: BodyState state } rb:
                var v = state.Velocity;
                var w = state.AngularVelocity;
                for (int i = 0; i < state.Colliders.Count; i++)
                {
                    var cs = state.Colliders[i];
                    ForgetShapes(cs);
                    cs.Owner = null;
                    cs.Dirty = true;
                    cs.Collider.AttachedRigidbody = null;
                }
                state.Colliders.Clear();
                world.Remove(state.Body);
                bodies.Remove(state);
                rb.state = null;
                rb.Velocity = v;
                rb.AngularVelocity = w;
                break;
            case Collider { shapeState: ColliderState cs } collider:
                Detach(cs);
                colliders.Remove(cs);
                collider.shapeState = null;
                collider.AttachedRigidbody = null;
                break;
            default:
                return;
        }
        structureDirty = true;
    }

    public void Invalidate(Component component)
    {
        switch (component)
        {
            case Rigidbody { state: BodyState state }:
                state.Dirty = true;
                break;
            case Collider { shapeState: ColliderState cs }:
                cs.Dirty = true;
                break;
            default:
                return;
        }
        structureDirty = true;
    }

    public void Clear()
    {
        // A scene that had nothing in the world leaves nothing to take out, and a scene load need not wait for the worker.
        if (Preparing && Idle)
            return;
        AwaitPrepared();
        foreach (var b in bodies)
            if (b.Component != null)
                b.Component.state = null;
        foreach (var cs in colliders)
            cs.Collider.shapeState = null;
        foreach (var s in statics)
            Unwatch(s);
        foreach (var s in statics)
            if (s.Colliders.Count == 1 && Parkable(s.Colliders[0]) is { } mesh && s.Colliders[0].Shapes.Count >= ParkedShapes)
            {
                var t = s.Transform;
                parked.Add(new ParkedStatic(mesh, mesh.Version, t.Position, t.Rotation, t.LossyScale, s.Body, s.Colliders[0].Shapes.ToArray()));
            }
        bodies.Clear();
        statics.Clear();
        movedStatics.Clear();
        colliders.Clear();
        shapeIds.Clear();
        triggerShapes.Clear();
        yieldingShapes.Clear();
        yielding.Clear();
        yieldingBefore.Clear();
        touching.Clear();
        touchingBefore.Clear();
        pendingEntries.Clear();
        pendingCollisions.Clear();
        continuing.Clear();
        continuingBefore.Clear();
        if (parked.Count == 0)
        {
            world.Clear();
            structureDirty = false;
            return;
        }
        foreach (var body in world.RigidBodies)
            if (body != world.NullBody && !parked.Exists(p => p.Body == body))
                removing.Add(body);
        foreach (var body in removing)
            world.Remove(body);
        removing.Clear();
        // The next rebuild drops what the next scene does not claim.
        structureDirty = true;
    }

    /// <summary>The mesh of a collider whose static body can outlive its scene: a plain triangle mesh.</summary>
    static Mesh? Parkable(ColliderState cs) =>
        cs.Collider is MeshCollider { Convex: false, IsTrigger: false, GivesWay: false, SharedMesh: { } mesh } ? mesh : null;

    /// <summary>The last scene's static body for the same mesh at the same pose, with its shapes, now this collider's.</summary>
    BodyState? Unpark(ColliderState cs)
    {
        if (parked.Count == 0 || Parkable(cs) is not { } mesh)
            return null;
        var t = cs.Collider.Transform;
        int at = parked.FindIndex(p => p.Mesh == mesh && p.Version == mesh.Version && p.Position == t.Position && p.Rotation == t.Rotation && p.Scale == t.LossyScale);
        if (at < 0)
            return null;
        var kept = parked[at];
        parked.RemoveAt(at);
        KeptStatics++;
        var state = new BodyState(kept.Body, t, null) { Dirty = false };
        state.CurrentPosition = state.PreviousPosition = t.Position;
        state.CurrentRotation = state.PreviousRotation = t.Rotation;
        cs.Shapes.AddRange(kept.Shapes);
        foreach (var shape in kept.Shapes)
            shapeIds[shape.ShapeId] = cs.Collider;
        return state;
    }

    void DropParked()
    {
        foreach (var p in parked)
            world.Remove(p.Body);
        parked.Clear();
    }

    /// <summary>Brings bodies and shapes up to date with the components: membership, shapes, mass, new bodies' poses.</summary>
    void Rebuild()
    {
        if (!structureDirty || Preparing)
            return;
        AwaitPrepared();
        structureDirty = false;
        for (int i = 0; i < colliders.Count; i++)
        {
            var cs = colliders[i];
            var rb = FindRigidbody(cs.Collider);
            var target = rb?.state as BodyState;
            bool kept = false;
            if (target == null && cs.Collider is not WheelCollider && cs.OwnStatic == null)
            {
                cs.OwnStatic = Unpark(cs);
                kept = cs.OwnStatic != null;
            }
            if (target == null && cs.Collider is not WheelCollider)
                target = cs.OwnStatic ??= CreateStatic(cs);
            if (target == cs.Owner && !cs.Dirty)
                continue;
            if (cs.Owner != target)
            {
                Detach(cs);
                if (target != null)
                {
                    if (target == cs.OwnStatic && target.MovedStatics == null)
                        AddStatic(target);
                    target.Colliders.Add(cs);
                    cs.Owner = target;
                }
                cs.Collider.AttachedRigidbody = rb;
            }
            if (target != null && !kept)
                target.Dirty = true;
            cs.Dirty = false;
        }
        if (colliders.Count > 0)
            DropParked();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.HasWritten)
                PlaceNew(b);
            if (b.Dirty)
                RebuildShapes(b);
        }
        for (int i = 0; i < statics.Count; i++)
            if (statics[i].Dirty)
            {
                RebuildShapes(statics[i]);
                // Awake statics have every shape's bounds refreshed each step: tens of thousands for the map.
                world.ForceSleepIsland(statics[i].Body.Island);
            }
    }

    void AddStatic(BodyState s)
    {
        statics.Add(s);
        s.MovedStatics = movedStatics;
        s.Transform.Watch(s);
        // Whatever moved it since its body was placed is seen at the next step.
        s.PoseChanged();
    }

    static void Unwatch(BodyState s)
    {
        s.Transform.Unwatch(s);
        s.MovedStatics = null;
    }

    BodyState CreateStatic(ColliderState cs)
    {
        var body = world.CreateRigidBody();
        body.MotionType = MotionType.Static;
        var t = cs.Collider.Transform;
        var state = new BodyState(body, t, null);
        state.Place(t.Position, t.Rotation);
        return state;
    }

    void PlaceNew(BodyState b)
    {
        var t = b.Transform;
        b.CenterOfMass = b.Component!.CenterOfMass;
        b.Place(t.Position, t.Rotation);
        b.Write(t.Position, t.Rotation);
        b.SetVelocity(b.Component.InitialVelocity);
        b.SetAngularVelocity(b.Component.InitialAngularVelocity);
    }

    /// <summary>Takes a collider's shapes off its body and leaves it without one.</summary>
    void Detach(ColliderState cs)
    {
        var owner = cs.Owner;
        if (owner == null)
            return;
        ForgetShapes(cs);
        owner.Colliders.Remove(cs);
        cs.Owner = null;
        if (owner == cs.OwnStatic)
        {
            world.Remove(owner.Body);
            statics.Remove(owner);
            Unwatch(owner);
            cs.OwnStatic = null;
        }
        else
        {
            owner.Dirty = true;
            structureDirty = true;
        }
    }

    void ForgetShapes(ColliderState cs)
    {
        var body = cs.Owner?.Body;
        for (int i = 0; i < cs.Shapes.Count; i++)
        {
            var shape = cs.Shapes[i];
            shapeIds.Remove(shape.ShapeId);
            triggerShapes.Remove(shape.ShapeId);
            yieldingShapes.Remove(shape.ShapeId);
            if (body != null && shape.RigidBody == body)
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }
        cs.Shapes.Clear();
        if (cs.Collider is WheelCollider wheel)
            cs.Owner?.Wheels.RemoveAll(w => w.Wheel == wheel);
    }

    void RebuildShapes(BodyState b)
    {
        b.Dirty = false;
        if (b.Component != null && !b.Body.IsActive)
            b.Body.SetActivationState(true);
        NoteContinuingContacts(b);
        for (int i = 0; i < b.Colliders.Count; i++)
            ForgetShapes(b.Colliders[i]);
        b.Body.ClearShapes(MassInertiaUpdateMode.Preserve);
        b.Wheels.Clear();

        Matrix4x4 toBody;
        if (b.Component is { } rb)
        {
            var objectPosition = b.ObjectPosition;
            var rotation = b.Orientation;
            b.CenterOfMass = rb.CenterOfMass;
            b.Body.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
            b.Body.EnableCcd = rb.ContinuousCollision;
            b.Body.Position = (objectPosition + Vector3.Transform(b.CenterOfMass, rotation)).ToJ();
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(b.Transform.Rotation) * Matrix4x4.CreateTranslation(b.Transform.Position), out toBody);
        }
        else
        {
            b.CenterOfMass = Vector3.Zero;
            toBody = Matrix4x4.Identity;
        }

        for (int i = 0; i < b.Colliders.Count; i++)
        {
            var cs = b.Colliders[i];
            if (cs.Collider is WheelCollider wheel)
            {
                b.Wheels.Add(new WheelState(wheel));
                continue;
            }
            var t = cs.Collider.Transform;
            var colliderToBody = b.Component != null ? t.LocalToWorld * toBody : Matrix4x4.CreateScale(t.LossyScale);
            ShapeFactory.Build(cs.Collider, colliderToBody, b.CenterOfMass, b.Component != null, cs.Shapes);
            for (int s = 0; s < cs.Shapes.Count; s++)
            {
                var shape = cs.Shapes[s];
                shapeIds[shape.ShapeId] = cs.Collider;
                if (cs.Collider.IsTrigger)
                    triggerShapes.Add(shape.ShapeId);
                else if (cs.Collider.GivesWay && b.Component == null)
                    yieldingShapes.Add(shape.ShapeId);
                b.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            }
        }
        // A kinematic body takes its mass from these shapes when it is simulated again.
        b.MassApplied = b.Component != null && b.Body.MotionType == MotionType.Dynamic;
        if (b.MassApplied)
            b.Body.SetMassInertia(b.Component!.Mass);
        // A truck waiting at a junction is at rest too, and a sleeping body would ignore its wheels' forces.
        b.Body.DeactivationTime = b.Wheels.Count > 0 ? NeverSleeps : SleepsAfter;
    }

    static Rigidbody? FindRigidbody(Collider collider)
    {
        for (var t = collider.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Rigidbody>() is { state: not null } rb)
                return rb;
        return null;
    }

    internal Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape shape && shapeIds.TryGetValue(shape.ShapeId, out var c) ? c : null;
}
