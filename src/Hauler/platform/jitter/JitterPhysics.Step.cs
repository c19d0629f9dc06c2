using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Platform.Jitter;

internal sealed partial class JitterPhysics
{
    readonly Jitter2.Collision.DynamicTree.RayCastFilterPre skipTriggers;
    readonly Jitter2.Collision.DynamicTree.RayCastFilterPre skipOwnBody;
    readonly Jitter2.Collision.DynamicTree.RayCastFilterPre onlyStatics;
    RigidBody? castingBody;

    public void BeginStep()
    {
        Rebuild();
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.MovedByCode)
                TakeTransform(b);
            else if (b.WrittenPosition != b.CurrentPosition || b.WrittenRotation != b.CurrentRotation)
                b.Write(b.CurrentPosition, b.CurrentRotation);
        }
        // The map has thousands of statics and next to none of them ever moves: only those told of a move look.
        for (int i = 0; i < movedStatics.Count; i++)
            movedStatics[i].FollowTransform();
        movedStatics.Clear();
    }

    /// <summary>Code moved the object (teleport, tow, a moving parent): the body follows, keeping its velocity.</summary>
    static void TakeTransform(BodyState b)
    {
        var t = b.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        b.Place(position, rotation);
        b.WrittenPosition = position;
        b.WrittenRotation = rotation;
        b.HasWritten = true;
    }

    public void Step(float dt)
    {
        // A scene with nothing in the world (the menu) has nothing to step: what waits there (see parked) sleeps,
        // and a worker may be building in it (see Prepare).
        if (Idle)
            return;
        Rebuild();
        // Jitter refits a swept body's bounds on every change of its velocity: a score of them a step from the
        // wheels alone, each over every shape of the dented body. Swept once the step's velocities are all in.
        for (int i = 0; i < bodies.Count; i++)
            bodies[i].Body.EnableCcd = false;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.IsDynamic)
            {
                b.ClearForces();
                continue;
            }
            var rb = b.Component!;
            if (!b.Body.IsActive)
            {
                // Gravity and drag would pile up on a sleeping body and fling it when it wakes; a push wakes it.
                if (!b.HasGatheredForces)
                    continue;
                b.Body.SetActivationState(true);
            }
            b.ApplyGravityAndDrag(rb, dt);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.IsDynamic && b.Wheels.Count > 0)
                SimulateWheels(b, dt);
        }
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            b.Body.EnableCcd = b.Component!.ContinuousCollision;
            b.AsleepAtStep = !b.Body.IsActive;
            b.StepVelocity = b.Velocity;
            b.StepAngularVelocity = b.AngularVelocity;
            b.StepCenter = b.WorldCenterOfMass;
            b.PreviousPosition = b.CurrentPosition;
            b.PreviousRotation = b.CurrentRotation;
        }

        world.Step(dt, false);
        (continuingBefore, continuing) = (continuing, continuingBefore);
        continuing.Clear();

        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (!b.Body.IsActive && b.IsDynamic)
            {
                // Asleep is at rest: the step's gravity must not read back as motion, nor fling it when it wakes.
                ref var data = ref b.Body.Data;
                data.Velocity = JVector.Zero;
                data.AngularVelocity = JVector.Zero;
                continue;
            }
            b.CurrentPosition = b.ObjectPosition;
            b.CurrentRotation = b.Orientation;
            b.Write(b.CurrentPosition, b.CurrentRotation);
            CarryGroundHits(b);
        }
        CollectTriggerEntries();
        CollectYields();
        Dispatch();
    }

    /// <summary>
    /// Ground hits move with their body through the step, so that read in the wheel's frame before the next step
    /// (as an anti-roll bar does) they still give the suspension travel that the step used.
    /// </summary>
    static void CarryGroundHits(BodyState b)
    {
        var wheels = b.Wheels;
        if (wheels.Count == 0)
            return;
        var back = Quaternion.Conjugate(b.PreviousRotation);
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i].Wheel;
            if (!w.grounded)
                continue;
            var local = Vector3.Transform(w.hit.Point - b.PreviousPosition, back);
            var hit = w.hit;
            hit.Point = b.CurrentPosition + Vector3.Transform(local, b.CurrentRotation);
            w.hit = hit;
        }
    }

    public void SyncTransforms(float alpha)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Component!.Interpolation != RigidbodyInterpolation.Interpolate)
                continue;
            if (b.MovedByCode)
            {
                TakeTransform(b);
                continue;
            }
            b.Write(Vector3.Lerp(b.PreviousPosition, b.CurrentPosition, alpha),
                Quaternion.Slerp(b.PreviousRotation, b.CurrentRotation, alpha));
        }
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Cast(origin, direction, maxDistance, skipTriggers, out hit);

    public bool RaycastStatic(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit) =>
        Cast(origin, direction, maxDistance, onlyStatics, out hit);

    bool Cast(Vector3 origin, Vector3 direction, float maxDistance, Jitter2.Collision.DynamicTree.RayCastFilterPre filter, out RaycastHit hit)
    {
        Rebuild();
        hit = default;
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0f) || Idle)
            return false;
        var d = Vector3.Normalize(direction);
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(origin.ToJ(), d.ToJ(), max, filter, null, out var proxy, out var normal, out float lambda))
            return false;
        hit = new RaycastHit
        {
            Point = origin + d * lambda,
            Normal = normal.ToV(),
            Distance = lambda,
            Collider = ColliderOf(proxy),
        };
        return true;
    }

    bool SkipTriggers(IDynamicTreeProxy proxy) => proxy is RigidBodyShape shape && !triggerShapes.Contains(shape.ShapeId) && shapeIds.ContainsKey(shape.ShapeId);

    bool OnlyStatics(IDynamicTreeProxy proxy) => SkipTriggers(proxy) && ((RigidBodyShape)proxy).RigidBody.MotionType == MotionType.Static;

    bool SkipOwnBodyAndTriggers(IDynamicTreeProxy proxy) => proxy is RigidBodyShape shape && shape.RigidBody != castingBody && !triggerShapes.Contains(shape.ShapeId) && shapeIds.ContainsKey(shape.ShapeId);

    /// <summary>A ray from the wheel's body, ignoring that body and triggers. lambda is in lengths of direction.</summary>
    bool CastFromBody(RigidBody body, Vector3 origin, Vector3 direction, out RigidBodyShape? shape, out Vector3 normal, out float lambda)
    {
        castingBody = body;
        bool found = world.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), 1f, skipOwnBody, null, out var proxy, out JVector n, out lambda);
        castingBody = null;
        shape = proxy as RigidBodyShape;
        normal = n.ToV();
        return found;
    }
}
