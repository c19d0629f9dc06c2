using System.Numerics;
using Jitter2.LinearMath;

namespace Hauler.Platform.Physics;

public sealed partial class JitterPhysics
{
    /// <summary>Below this speed (m/s) slips are measured against it instead, so they stay finite at a standstill.</summary>
    const float SlipSpeedFloor = 0.1f;

    /// <summary>
    /// One wheel for one step, with impulses that act at once. The suspension carries an even share of the body's
    /// weight at its target position, plus the spring and damper about it. The tyre is solved against the wheel's
    /// spin: a brake strong enough holds the wheel still and the tyre then cancels the ground speed up to its grip
    /// (a braked truck stands on a slope); otherwise motor and brake torque turn the wheel and the slip curves give
    /// the forces, never more than would cancel the slip in this step, which keeps stiff tyres stable.
    /// </summary>
    void SimulateWheel(BodyState b, WheelCollider wheel, float dt)
    {
        var t = wheel.Transform;
        var top = t.Position;
        var rotation = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float r = wheel.Radius, s = wheel.SuspensionDistance, reach = s + r;
        float inertia = 0.5f * wheel.Mass * r * r;
        float previousCompression = wheel.grounded ? wheel.compression : 0f;

        var down = -up * reach;
        if (!CastFromBody(b.Body, top, down, out var shape, out var normal, out float lambda)
            && !CastFromBody(b.Body, top + Vector3.Transform(Vector3.UnitZ, rotation) * 1e-3f, down, out shape, out normal, out lambda))
        {
            wheel.grounded = false;
            wheel.compression = 0f;
            wheel.hit = default;
            SpinFree(wheel, inertia, dt);
            return;
        }

        float distance = lambda * reach;
        float compression = Math.Clamp(reach - distance, 0f, s);
        var point = top + down * lambda;
        var body = b.Body;
        var center = body.Position.ToV();
        var groundState = shape?.RigidBody?.Tag as BodyState;

        // Suspension.
        float share = b.Wheels.Count > 0 ? body.Mass / b.Wheels.Count : body.Mass;
        float load = share * -Gravity.Y * MathF.Max(Vector3.Dot(up, Vector3.UnitY), 0f)
            + wheel.Spring * (compression - wheel.TargetPosition * s)
            + wheel.Damper * (compression - previousCompression) / dt;
        load = MathF.Max(load, 0f);
        body.ApplyImpulse((up * (load * dt)).ToJ(), point.ToJ());

        // Contact frame on the ground.
        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, wheel.SteerAngle * (MathF.PI / 180f));
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * steer);
        var forward = heading - normal * Vector3.Dot(heading, normal);
        if (forward.LengthSquared() < 1e-8f)
            forward = heading;
        forward = Vector3.Normalize(forward);
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));
        var apply = point + up * wheel.ForceAppPointDistance;

        var velocity = PointVelocity(body, center, point) - GroundVelocity(groundState, point);
        float vLong = Vector3.Dot(velocity, forward);
        float vLat = Vector3.Dot(velocity, side);
        float massLong = EffectiveMass(b, apply - center, forward);
        float massLat = EffectiveMass(b, apply - center, side);
        var forwardCurve = wheel.ForwardFriction;
        var sideCurve = wheel.SidewaysFriction;

        // Longitudinal: wheel spin and tyre force together.
        float omega = wheel.angularVelocity + wheel.MotorTorque * dt / inertia;
        float brake = MathF.Abs(wheel.BrakeTorque) * dt;
        float impulseLong;
        float forwardSlip;
        bool locked = false;
        if (brake > 0f)
        {
            forwardSlip = -vLong / MathF.Max(MathF.Abs(vLong), SlipSpeedFloor);
            float limit = forwardCurve.Evaluate(forwardSlip) * load * dt;
            float held = Math.Clamp(-vLong * massLong, -limit, limit);
            // The brake must absorb the wheel's own momentum and the tyre's reaction to hold it still.
            if (MathF.Abs(inertia * omega - held * r) <= brake)
            {
                locked = true;
                impulseLong = held;
                omega = 0f;
            }
            else
            {
                impulseLong = 0f;
            }
        }
        else
        {
            impulseLong = 0f;
            forwardSlip = 0f;
        }
        if (!locked)
        {
            float braked = MathF.Max(MathF.Abs(omega) - brake / inertia, 0f);
            omega = MathF.CopySign(braked, omega);
            float slipSpeed = omega * r - vLong;
            forwardSlip = slipSpeed / MathF.Max(MathF.Max(MathF.Abs(vLong), MathF.Abs(omega * r)), SlipSpeedFloor);
            float limit = forwardCurve.Evaluate(forwardSlip) * load * dt;
            float coupled = 1f / (r * r / inertia + 1f / massLong);
            impulseLong = Math.Clamp(slipSpeed * coupled, -limit, limit);
            omega -= impulseLong * r / inertia;
        }

        // Lateral.
        float sidewaysSlip = vLat / MathF.Max(MathF.Abs(vLong), SlipSpeedFloor);
        float lateralLimit = sideCurve.Evaluate(sidewaysSlip) * load * dt;
        float impulseLat = Math.Clamp(-vLat * massLat, -lateralLimit, lateralLimit);

        // One tyre cannot give its full grip both ways at once.
        float peakLong = forwardCurve.Peak * load * dt, peakLat = sideCurve.Peak * load * dt;
        if (peakLong > 0f && peakLat > 0f)
        {
            float x = impulseLong / peakLong, y = impulseLat / peakLat;
            float k = x * x + y * y;
            if (k > 1f)
            {
                float scale = 1f / MathF.Sqrt(k);
                if (!locked)
                    omega += impulseLong * (1f - scale) * r / inertia;
                impulseLong *= scale;
                impulseLat *= scale;
            }
        }

        body.ApplyImpulse((forward * impulseLong + side * impulseLat).ToJ(), apply.ToJ());
        if (groundState is { IsDynamic: true })
            groundState.Body.ApplyImpulse((-(forward * impulseLong + side * impulseLat) - up * (load * dt)).ToJ(), point.ToJ());

        wheel.angularVelocity = omega;
        wheel.spinAngle = WrapAngle(wheel.spinAngle + omega * dt);
        wheel.grounded = true;
        wheel.compression = compression;
        wheel.hit = new WheelHit
        {
            Point = point,
            Normal = normal,
            ForwardDir = forward,
            SidewaysDir = side,
            Force = load,
            ForwardSlip = forwardSlip,
            SidewaysSlip = sidewaysSlip,
            Collider = ColliderOf(shape),
        };
    }

    static void SpinFree(WheelCollider wheel, float inertia, float dt)
    {
        float omega = wheel.angularVelocity + wheel.MotorTorque * dt / inertia;
        float braked = MathF.Max(MathF.Abs(omega) - MathF.Abs(wheel.BrakeTorque) * dt / inertia, 0f);
        wheel.angularVelocity = MathF.CopySign(braked, omega);
        wheel.spinAngle = WrapAngle(wheel.spinAngle + wheel.angularVelocity * dt);
    }

    static float WrapAngle(float a)
    {
        const float Tau = 2f * MathF.PI;
        a %= Tau;
        return a < 0f ? a + Tau : a;
    }

    static Vector3 PointVelocity(Jitter2.Dynamics.RigidBody body, Vector3 center, Vector3 point) =>
        body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), point - center);

    static Vector3 GroundVelocity(BodyState? ground, Vector3 point) =>
        ground == null || ground.Body.MotionType == Jitter2.Dynamics.MotionType.Static
            ? Vector3.Zero
            : PointVelocity(ground.Body, ground.WorldCenterOfMass, point);

    /// <summary>Mass that an impulse along a direction at an arm from the centre of mass meets.</summary>
    static float EffectiveMass(BodyState b, Vector3 arm, Vector3 direction)
    {
        var rd = Vector3.Cross(arm, direction);
        var invInertia = b.InverseInertiaWorld;
        float inverse = 1f / b.Body.Mass + Vector3.Dot(rd, JitterConvert.Multiply(invInertia, rd));
        return inverse > 0f ? 1f / inverse : 0f;
    }
}
