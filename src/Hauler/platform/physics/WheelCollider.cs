using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// A wheel on a suspension, on a child object of a <see cref="Rigidbody"/>. The object's position is the top of
/// the suspension; the wheel's centre travels along the object's down axis from there (fully compressed) to
/// <see cref="SuspensionDistance"/> below it (fully extended). Every physics step a ray cast finds the ground,
/// the spring and damper push the body and the tyre forces come from the slip of the contact patch.
/// Forward is the object's +z turned by <see cref="SteerAngle"/> about its up axis.
/// </summary>
public sealed class WheelCollider : Collider
{
    float radius = 0.5f;
    float suspensionDistance = 0.3f;
    float mass = 20f;

    public float Radius
    {
        get => radius;
        set => radius = Positive(value);
    }

    /// <summary>Length of the suspension's travel, metres.</summary>
    public float SuspensionDistance
    {
        get => suspensionDistance;
        set => suspensionDistance = value >= 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>Spring rate, N/m of compression beyond the target position.</summary>
    public float Spring { get; set; } = 35000f;

    /// <summary>Damper rate, N per m/s of compression speed.</summary>
    public float Damper { get; set; } = 4500f;

    /// <summary>Where along the travel the spring is relaxed: 0 fully extended, 1 fully compressed.</summary>
    public float TargetPosition { get; set; } = 0.5f;

    /// <summary>Mass of the wheel, kg: with the radius it gives the wheel's spin inertia (½ m r²).</summary>
    public float Mass
    {
        get => mass;
        set => mass = Positive(value);
    }

    /// <summary>Height above the contact point (metres, along the suspension) at which tyre forces act on the body.</summary>
    public float ForceAppPointDistance { get; set; }

    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque on the axle, N·m; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque, N·m (the sign is ignored).</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the object's up axis; positive turns forward towards +x.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Spin in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => angularVelocity * 60f / (2f * MathF.PI);

    public bool IsGrounded => grounded;

    /// <summary>1 fully extended (or in the air), 0 fully compressed.</summary>
    public float SuspensionTravel => grounded && suspensionDistance > 0f ? 1f - compression / suspensionDistance : 1f;

    public bool GetGroundHit(out WheelHit hit)
    {
        hit = this.hit;
        return grounded;
    }

    /// <summary>The wheel's simulated centre and rotation (steer and spin), for placing its model. It follows the
    /// object's current transform, so it matches an interpolated body.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var r = t.Rotation;
        position = t.Position - Vector3.Transform(Vector3.UnitY, r) * (grounded ? suspensionDistance - compression : suspensionDistance);
        rotation = r * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(SteerAngle)) * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    // Simulation state, written by the backend every step.
    internal bool grounded;
    internal WheelHit hit;
    internal float compression;
    internal float angularVelocity;
    internal float spinAngle;

    static float Positive(float value) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Must be positive.");
}
