using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hauler.Platform.Jitter;

/// <summary>
/// One Jitter body and what the backend tracks for it: the transform it drives, the poses of the last two
/// steps (for interpolation), the pose last written to the transform (to see code moving it), and the forces
/// gathered for the coming step. Jitter's position is the centre of mass; the object's origin is offset from it.
/// </summary>
internal sealed class BodyState : SimulatedBody, ITransformWatcher
{
    public BodyState(RigidBody body, Transform transform, Rigidbody? component)
    {
        Body = body;
        Transform = transform;
        Component = component;
        body.Tag = this;
    }

    public RigidBody Body { get; }
    public Transform Transform { get; }

    /// <summary>Null for the static body of a collider without a rigidbody.</summary>
    public Rigidbody? Component { get; }

    public List<ColliderState> Colliders { get; } = new();
    public List<WheelState> Wheels { get; } = new();
    public bool Dirty { get; set; } = true;

    public Vector3 PreviousPosition, CurrentPosition;
    public Quaternion PreviousRotation = Quaternion.Identity, CurrentRotation = Quaternion.Identity;
    public Vector3 WrittenPosition;
    public Quaternion WrittenRotation;
    public bool HasWritten;

    /// <summary>Velocities as the step began (after the game's forces): contacts report against these.</summary>
    public Vector3 StepVelocity, StepAngularVelocity, StepCenter;

    /// <summary>Asleep as the step began: it made no pairs in it, even if it woke during it.</summary>
    public bool AsleepAtStep;

    Vector3 force, torque, acceleration, angularAcceleration;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;

    public override Vector3 Velocity => Body.Velocity.ToV();
    public override Vector3 AngularVelocity => Body.AngularVelocity.ToV();
    public override Vector3 WorldCenterOfMass => Body.Position.ToV();
    public override Quaternion Orientation => Body.Orientation.ToQ();

    /// <summary>The component's mass has been given to the body: a body built kinematic has none of its own yet.</summary>
    public bool MassApplied { get; set; }

    public override void SetKinematic(bool kinematic)
    {
        if (Body.MotionType == MotionType.Static)
            return;
        Body.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (kinematic)
            return;
        // A body held still may have gone to sleep; simulated again, it moves from the next step.
        Body.SetActivationState(true);
        if (!MassApplied && Component is { } rb)
        {
            Body.SetMassInertia(rb.Mass);
            MassApplied = true;
        }
    }

    public override void SetVelocity(Vector3 v)
    {
        if (Body.MotionType == MotionType.Static)
            return;
        Body.Velocity = v.ToJ();
        WakeFor(v);
    }

    public override void SetAngularVelocity(Vector3 w)
    {
        if (Body.MotionType == MotionType.Static)
            return;
        Body.AngularVelocity = w.ToJ();
        WakeFor(w);
    }

    /// <summary>True when the coming step has forces to apply.</summary>
    public bool HasGatheredForces => force != Vector3.Zero || acceleration != Vector3.Zero || torque != Vector3.Zero || angularAcceleration != Vector3.Zero;

    /// <summary>Code that sets motion on a sleeping body means it to move.</summary>
    void WakeFor(Vector3 motion)
    {
        if (motion != Vector3.Zero && !Body.IsActive && Body.MotionType == MotionType.Dynamic)
            Body.SetActivationState(true);
    }

    public override void AddForce(Vector3 f, ForceMode mode)
    {
        if (!IsDynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force: force += f; break;
            case ForceMode.Acceleration: acceleration += f; break;
            case ForceMode.Impulse: Body.Velocity += (f / Mass).ToJ(); WakeFor(f); break;
            case ForceMode.VelocityChange: Body.Velocity += f.ToJ(); WakeFor(f); break;
        }
    }

    public override void AddForceAtPosition(Vector3 f, Vector3 position, ForceMode mode)
    {
        if (!IsDynamic)
            return;
        AddForce(f, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, f), mode);
    }

    public override void AddTorque(Vector3 t, ForceMode mode)
    {
        if (!IsDynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force: torque += t; break;
            case ForceMode.Impulse: Body.AngularVelocity += Multiply(InverseInertiaWorld, t).ToJ(); WakeFor(t); break;
            case ForceMode.Acceleration: angularAcceleration += t; break;
            case ForceMode.VelocityChange: Body.AngularVelocity += t.ToJ(); WakeFor(t); break;
        }
    }

    float Mass => Body.Mass;

    public JSymmetricMatrix InverseInertiaWorld => Body.Data.InverseInertiaWorld;

    public static Vector3 Multiply(in JSymmetricMatrix m, Vector3 v) => JitterConvert.Multiply(m, v);

    /// <summary>
    /// Gravity, the gathered forces and drag for one step, in that order. Jitter keeps awake a body whose velocity
    /// is set through its property, so a body that may sleep takes gravity and drag on its raw data; a body on
    /// wheels never sleeps and keeps the property's path (which also refreshes its swept bounds).
    /// </summary>
    public void ApplyGravityAndDrag(Rigidbody rb, float dt)
    {
        float linear = rb.Drag > 0f ? 1f / (1f + dt * rb.Drag) : 1f;
        float angular = rb.AngularDrag > 0f ? 1f / (1f + dt * rb.AngularDrag) : 1f;
        var gravity = rb.UseGravity ? (JitterPhysics.Gravity * dt).ToJ() : JVector.Zero;
        if (Wheels.Count > 0)
        {
            if (rb.UseGravity)
                Body.Velocity += gravity;
            ApplyGatheredForces(dt);
            if (linear != 1f)
                Body.Velocity *= linear;
            if (angular != 1f)
                Body.AngularVelocity *= angular;
            return;
        }
        ref var data = ref Body.Data;
        data.Velocity += gravity;
        ApplyGatheredForces(dt);
        data = ref Body.Data;
        data.Velocity *= linear;
        data.AngularVelocity *= angular;
    }

    /// <summary>Turns the gathered forces into velocity for a step of dt, so they act in this step, and clears them.</summary>
    public void ApplyGatheredForces(float dt)
    {
        if (force != Vector3.Zero || acceleration != Vector3.Zero)
            Body.Velocity += (force * (dt / Mass) + acceleration * dt).ToJ();
        if (torque != Vector3.Zero || angularAcceleration != Vector3.Zero)
            Body.AngularVelocity += (Multiply(InverseInertiaWorld, torque * dt) + angularAcceleration * dt).ToJ();
        ClearForces();
    }

    public void ClearForces()
    {
        force = torque = acceleration = angularAcceleration = Vector3.Zero;
    }

    /// <summary>Places the body so that its object's origin has the given pose.</summary>
    public void Place(Vector3 objectPosition, Quaternion rotation)
    {
        Body.Orientation = rotation.ToJ();
        Body.Position = (objectPosition + Vector3.Transform(CenterOfMass, rotation)).ToJ();
        CurrentPosition = PreviousPosition = objectPosition;
        CurrentRotation = PreviousRotation = rotation;
    }

    /// <summary>Writes a pose to the transform and remembers what the transform reads back.</summary>
    public void Write(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        WrittenPosition = Transform.Position;
        WrittenRotation = Transform.Rotation;
        HasWritten = true;
    }

    /// <summary>Where a static body goes when its object may have moved; null while it is not in the world's statics.</summary>
    public List<BodyState>? MovedStatics { get; set; }
    bool moveQueued;

    public void PoseChanged()
    {
        if (moveQueued || MovedStatics == null)
            return;
        moveQueued = true;
        MovedStatics.Add(this);
    }

    /// <summary>A static follows its object if it moved.</summary>
    public void FollowTransform()
    {
        moveQueued = false;
        if (MovedStatics == null)
            return;
        var t = Transform;
        if (t.Position != CurrentPosition || t.Rotation != CurrentRotation)
            Place(t.Position, t.Rotation);
    }

    /// <summary>True when code moved the transform since the pose was last written.</summary>
    public override bool MovedByCode => !HasWritten || Transform.Position != WrittenPosition || Transform.Rotation != WrittenRotation;
}
