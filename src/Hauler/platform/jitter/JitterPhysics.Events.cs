using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Platform.Jitter;

internal sealed partial class JitterPhysics
{
    /// <summary>A trigger and the body (or lone collider) inside it, with the collider that touched first.</summary>
    readonly record struct TriggerPair(Collider Trigger, Component Entrant, Collider Other);

    struct PendingCollision
    {
        public Collider A, B;
        public Vector3 RelativeVelocity;
        public int Count;
        public Vector3 P0, P1, P2, P3;
    }

    // Lists, not hash sets: entries go out in the order they were found, the same in every run.
    List<TriggerPair> touching = new();
    List<TriggerPair> touchingBefore = new();
    readonly List<TriggerPair> pendingEntries = new();
    readonly List<PendingCollision> pendingCollisions = new();

    /// <summary>Standing things that give way and the moving collider passing through each, this step and the last.</summary>
    List<PendingCollision> yielding = new();
    List<PendingCollision> yieldingBefore = new();

    /// <summary>
    /// Collider pairs that were touching when a body's shapes were rebuilt (a dented mesh given to its collider):
    /// their contacts come back in the next step on new shapes, but nothing hit anything, so no collision begins.
    /// </summary>
    List<(Collider, Collider)> continuing = new();

    /// <summary>The step before's notes: a body that was asleep when rebuilt meets its contacts a step later.</summary>
    List<(Collider, Collider)> continuingBefore = new();

    /// <summary>
    /// Triggers make no contacts: their pairs are noted here and dropped before they reach the solver. Every
    /// other pair goes through the world's own mesh filter, which keeps a body that has sunk past a ground
    /// triangle's middle from being pushed out through its back.
    /// </summary>
    sealed class TriggerFilter : INarrowPhaseFilter
    {
        readonly JitterPhysics owner;
        readonly TriangleEdgeCollisionFilter meshes = new();

        public TriggerFilter(JitterPhysics owner) => this.owner = owner;

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            var triggers = owner.triggerShapes;
            bool a = triggers.Contains(shapeA.ShapeId), b = triggers.Contains(shapeB.ShapeId);
            if (!a && !b)
            {
                var gives = owner.yieldingShapes;
                bool ya = gives.Contains(shapeA.ShapeId), yb = gives.Contains(shapeB.ShapeId);
                if (ya == yb || (ya ? shapeB : shapeA).RigidBody.MotionType != MotionType.Dynamic)
                    return meshes.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration);
                if (penetration >= 0f)
                    owner.NoteYield(ya ? shapeA : shapeB, ya ? shapeB : shapeA, (pointA + pointB) * 0.5f);
                return false;
            }
            if (a != b && penetration >= 0f)
                owner.NoteTouch(a ? shapeA : shapeB, a ? shapeB : shapeA);
            return false;
        }
    }

    void NoteTouch(RigidBodyShape triggerShape, RigidBodyShape otherShape)
    {
        if (!shapeIds.TryGetValue(triggerShape.ShapeId, out var trigger) || !shapeIds.TryGetValue(otherShape.ShapeId, out var other))
            return;
        Component entrant = other.AttachedRigidbody ?? (Component)other;
        for (int i = 0; i < touching.Count; i++)
            if (touching[i].Trigger == trigger && touching[i].Entrant == entrant)
                return;
        touching.Add(new TriggerPair(trigger, entrant, other));
    }

    void NoteYield(RigidBodyShape standing, RigidBodyShape moving, JVector point)
    {
        if (!shapeIds.TryGetValue(standing.ShapeId, out var still) || !shapeIds.TryGetValue(moving.ShapeId, out var other))
            return;
        for (int i = 0; i < yielding.Count; i++)
            if (yielding[i].B == still && yielding[i].A.AttachedRigidbody == other.AttachedRigidbody)
                return;
        var p = point.ToV();
        // The moving side is told first: the standing side's behaviour may make it a body of its own at once.
        yielding.Add(new PendingCollision { A = other, B = still, Count = 1, P0 = p, RelativeVelocity = PointVelocity(moving.RigidBody.Tag as BodyState, p) });
    }

    /// <summary>A thing that gives way reports a collision when a body first passes into it, as a wall would.</summary>
    void CollectYields()
    {
        for (int i = 0; i < yielding.Count; i++)
        {
            var pair = yielding[i];
            bool before = false;
            for (int j = 0; j < yieldingBefore.Count && !before; j++)
                before = yieldingBefore[j].B == pair.B && yieldingBefore[j].A.AttachedRigidbody == pair.A.AttachedRigidbody;
            if (!before)
                pendingCollisions.Add(pair);
        }
        (yieldingBefore, yielding) = (yielding, yieldingBefore);
        yielding.Clear();
    }

    void CollectTriggerEntries()
    {
        for (int i = 0; i < touching.Count; i++)
        {
            var pair = touching[i];
            bool before = false;
            for (int j = 0; j < touchingBefore.Count; j++)
                if (touchingBefore[j].Trigger == pair.Trigger && touchingBefore[j].Entrant == pair.Entrant)
                {
                    before = true;
                    break;
                }
            if (!before)
                pendingEntries.Add(pair);
        }
        // A sleeping body makes no pairs, but it is still inside: it must not enter again when it wakes.
        for (int i = 0; i < touchingBefore.Count; i++)
            if (touchingBefore[i].Entrant is Rigidbody { state: BodyState { AsleepAtStep: true } } && !touching.Contains(touchingBefore[i]))
                touching.Add(touchingBefore[i]);
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
    }

    void OnBeginCollide(BodyState mine, Arbiter arbiter)
    {
        var otherBody = arbiter.Body1 == mine.Body ? arbiter.Body2 : arbiter.Body1;
        // Both sides' events fire for a pair of our bodies: let the first body's report it.
        if (otherBody.Tag is BodyState { Component: not null } && arbiter.Body1 != mine.Body)
            return;
        ref var data = ref arbiter.Handle.Data;
        if (!shapeIds.TryGetValue(data.Key.Key1, out var c1) || !shapeIds.TryGetValue(data.Key.Key2, out var c2))
            return;
        if (c1.IsTrigger || c2.IsTrigger || Continues(c1, c2))
            return;
        if ((c1.shapeState as ColliderState)?.Owner?.Body != arbiter.Body1)
            (c1, c2) = (c2, c1);
        var s1 = arbiter.Body1.Tag as BodyState;
        var s2 = arbiter.Body2.Tag as BodyState;
        var pending = new PendingCollision { A = c1, B = c2 };
        var p1 = arbiter.Body1.Position.ToV();
        Vector3 relative = Vector3.Zero;
        uint mask = data.UsageMask;
        for (int i = 0; i < 4; i++)
        {
            if ((mask & (1u << i)) == 0)
                continue;
            var contact = i switch { 0 => data.Contact0, 1 => data.Contact1, 2 => data.Contact2, _ => data.Contact3 };
            var point = p1 + contact.RelativePosition1.ToV();
            relative += PointVelocity(s1, point) - PointVelocity(s2, point);
            switch (pending.Count++)
            {
                case 0: pending.P0 = point; break;
                case 1: pending.P1 = point; break;
                case 2: pending.P2 = point; break;
                default: pending.P3 = point; break;
            }
        }
        if (pending.Count == 0)
            return;
        pending.RelativeVelocity = relative / pending.Count;
        pendingCollisions.Add(pending);
    }

    void NoteContinuingContacts(BodyState b)
    {
        foreach (var arbiter in b.Body.Contacts)
        {
            ref var data = ref arbiter.Handle.Data;
            if (shapeIds.TryGetValue(data.Key.Key1, out var c1) && shapeIds.TryGetValue(data.Key.Key2, out var c2))
                continuing.Add((c1, c2));
        }
    }

    bool Continues(Collider a, Collider b)
    {
        return Holds(continuing, a, b) || Holds(continuingBefore, a, b);
    }

    static bool Holds(List<(Collider, Collider)> pairs, Collider a, Collider b)
    {
        for (int i = 0; i < pairs.Count; i++)
            if (pairs[i] == (a, b) || pairs[i] == (b, a))
                return true;
        return false;
    }

    static Vector3 PointVelocity(BodyState? b, Vector3 point) =>
        b?.Component == null ? Vector3.Zero : b.StepVelocity + Vector3.Cross(b.StepAngularVelocity, point - b.StepCenter);

    /// <summary>Sends the step's trigger entries and new collisions, after the step so behaviours may change the world.</summary>
    void Dispatch()
    {
        for (int i = 0; i < pendingEntries.Count; i++)
        {
            var pair = pendingEntries[i];
            if (!pair.Trigger.tracked || !pair.Other.tracked)
                continue;
            Engine.SendTriggerEnter(pair.Entrant.GameObject, pair.Trigger);
            if (pair.Trigger.tracked && pair.Other.tracked)
                Engine.SendTriggerEnter(pair.Trigger.GameObject, pair.Other);
        }
        pendingEntries.Clear();
        for (int i = 0; i < pendingCollisions.Count; i++)
        {
            var p = pendingCollisions[i];
            if (!p.A.tracked || !p.B.tracked)
                continue;
            Engine.SendCollisionEnter(Receiver(p.A), Report(p, p.B, p.RelativeVelocity));
            if (p.A.tracked && p.B.tracked)
                Engine.SendCollisionEnter(Receiver(p.B), Report(p, p.A, -p.RelativeVelocity));
        }
        pendingCollisions.Clear();
    }

    static GameObject Receiver(Collider c) => c.AttachedRigidbody?.GameObject ?? c.GameObject;

    // A crash must not allocate: one report is refilled for every collision sent.
    Collision? report;

    Collision Report(in PendingCollision p, Collider other, Vector3 relativeVelocity)
    {
        var collision = report ??= new Collision(other);
        collision.Collider = other;
        collision.RelativeVelocity = relativeVelocity;
        var points = collision.ContactPoints;
        points.Clear();
        if (p.Count > 0) points.Add(p.P0);
        if (p.Count > 1) points.Add(p.P1);
        if (p.Count > 2) points.Add(p.P2);
        if (p.Count > 3) points.Add(p.P3);
        return collision;
    }
}
