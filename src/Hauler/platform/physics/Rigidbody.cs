using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Makes its object a simulated body. Colliders on the object and its children (down to the next body) give
/// it shape; wheel colliders among them drive it. Mass in kilograms, gravity −9.81 m/s² along y.
/// Drag slows it each step: v ← v / (1 + dt × drag).
/// </summary>
public sealed class Rigidbody : PhysicsComponent
{
    float mass = 1f;
    Vector3 centerOfMass;
    bool isKinematic;
    bool useGravity = true;
    Vector3 velocity;
    Vector3 angularVelocity;

    /// <summary>The backend's body while the object is active; null otherwise.</summary>
    internal SimulatedBody? state;

    public float Mass
    {
        get => mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            mass = value;
            Changed();
        }
    }

    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Centre of mass in the object's own frame (metres).</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set { centerOfMass = value; Changed(); }
    }

    public Vector3 WorldCenterOfMass => Simulated is { } s ? s.WorldCenterOfMass : Transform.TransformPoint(centerOfMass);

    public RigidbodyInterpolation Interpolation { get; set; }

    /// <summary>Moved only by code (its transform); pushes dynamic bodies but nothing pushes it.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            // A body the backend has built only changes how it moves: rebuilding its shapes would cost a
            // dented truck's hulls for every pause.
            if (state != null)
                state.SetKinematic(value);
            else
                Changed();
        }
    }

    /// <summary>
    /// Sweeps the body's shapes through each step, so a fast body meets the ground and walls it would otherwise
    /// have passed halfway into by the step's end; for the few bodies that move fast.
    /// </summary>
    public bool ContinuousCollision
    {
        get => continuousCollision;
        set { continuousCollision = value; Changed(); }
    }

    bool continuousCollision;

    public bool UseGravity
    {
        get => useGravity;
        set { useGravity = value; Changed(); }
    }

    /// <summary>World velocity of the centre of mass, m/s.</summary>
    public Vector3 Velocity
    {
        get => state?.Velocity ?? velocity;
        set
        {
            velocity = value;
            state?.SetVelocity(value);
        }
    }

    /// <summary>World angular velocity, rad/s.</summary>
    public Vector3 AngularVelocity
    {
        get => state?.AngularVelocity ?? angularVelocity;
        set
        {
            angularVelocity = value;
            state?.SetAngularVelocity(value);
        }
    }

    /// <summary>The simulated pose of the object (not the interpolated one that its transform may show).</summary>
    public Vector3 Position => Simulated is { } s ? s.ObjectPosition : Transform.Position;

    public Quaternion Rotation => Simulated is { } s ? s.Orientation : Transform.Rotation;

    /// <summary>The body when its pose is current; null while code has moved the transform since the last step.</summary>
    SimulatedBody? Simulated => state is { MovedByCode: false } s && s.CenterOfMass == centerOfMass ? s : null;

    /// <summary>Velocity of a world point moving with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => state?.AddForce(force, mode);

    /// <summary>A force at a world point: it also turns the body about its centre of mass.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force) =>
        state?.AddForceAtPosition(force, position, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => state?.AddTorque(torque, mode);

    internal Vector3 InitialVelocity => velocity;
    internal Vector3 InitialAngularVelocity => angularVelocity;
}
