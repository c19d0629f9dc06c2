using System.Numerics;
using Jitter2.Dynamics;

namespace Hauler.Platform.Jitter;

internal sealed partial class JitterPhysics
{
    /// <summary>Below this speed (m/s) slips are measured against it instead, so they stay finite at a standstill.</summary>
    const float SlipSpeedFloor = 0.1f;

    /// <summary>Passes over a body's tyres per step: the wheels share the work of holding the body still.</summary>
    const int TyreIterations = 4;

    /// <summary>Most that soft ground's scrub gives, in the wheel's load.</summary>
    const float MaxScrub = 1f;

    /// <summary>
    /// The wheels of one body for one step, as impulses that act at once. Each wheel casts along its down axis;
    /// the suspension carries an even share of the body's weight at its target position, plus spring and damper
    /// about it. The tyres are then solved together against the wheels' spin: a brake strong enough holds its
    /// wheel still and the tyre cancels the ground speed up to its grip (a braked truck stands on a slope);
    /// otherwise motor and brake torque turn the wheel and the slip curves bound the forces, which never exceed
    /// what would cancel the slip in this step, so stiff tyres stay stable.
    /// </summary>
    void SimulateWheels(BodyState b, float dt)
    {
        var wheels = b.Wheels;
        for (int i = 0; i < wheels.Count; i++)
            PrepareWheel(b, wheels[i], dt);
        for (int pass = 0; pass < TyreIterations; pass++)
            for (int i = 0; i < wheels.Count; i++)
                if (wheels[i].Wheel.grounded)
                    SolveTyre(b, wheels[i]);
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i].Wheel;
            ref var solve = ref wheels[i].Solve;
            w.spinAngle = WrapAngle(w.spinAngle + w.angularVelocity * dt);
            if (!w.grounded)
                continue;
            var hit = w.hit;
            hit.ForwardSlip = solve.ForwardSlip;
            hit.SidewaysSlip = solve.SidewaysSlip;
            w.hit = hit;
            if (solve.Ground is { IsDynamic: true } ground)
                ground.Body.ApplyImpulse((-(hit.ForwardDir * solve.Long + hit.SidewaysDir * solve.Lat)).ToJ(), solve.Apply.ToJ());
        }
    }

    void PrepareWheel(BodyState b, WheelState state, float dt)
    {
        var wheel = state.Wheel;
        var t = wheel.Transform;
        var top = t.Position;
        var rotation = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float r = wheel.Radius, s = wheel.SuspensionDistance, reach = s + r;
        float inertia = 0.5f * wheel.Mass * r * r;
        float previousCompression = wheel.grounded ? wheel.compression : 0f;
        float omega = wheel.angularVelocity + wheel.MotorTorque * dt / inertia;
        float brake = MathF.Abs(wheel.BrakeTorque) * dt;
        ref var solve = ref state.Solve;
        solve = default;
        solve.Inertia = inertia;

        var down = -up * reach;
        // A ray exactly along a shared mesh edge can miss both triangles: try once more just beside it.
        if (!CastFromBody(b.Body, top, down, out var shape, out var normal, out float lambda)
            && !CastFromBody(b.Body, top + Vector3.Transform(Vector3.UnitZ, rotation) * 1e-3f, down, out shape, out normal, out lambda))
        {
            wheel.grounded = false;
            wheel.compression = 0f;
            wheel.hit = default;
            float free = MathF.Max(MathF.Abs(omega) - brake / inertia, 0f);
            wheel.angularVelocity = MathF.CopySign(free, omega);
            return;
        }

        // A ray that starts inside a shape (the wheel pushed into a wall or a post) meets it with no normal.
        if (normal.LengthSquared() < 1e-12f)
            normal = up;
        var body = b.Body;
        float compression = Math.Clamp(reach - lambda * reach, 0f, s);
        var point = top + down * lambda;
        var center = body.Position.ToV();
        var ground = shape?.RigidBody?.Tag as BodyState;

        float share = body.Mass / b.Wheels.Count;
        float load = share * -Gravity.Y * MathF.Max(Vector3.Dot(up, Vector3.UnitY), 0f)
            + wheel.Spring * (compression - wheel.TargetPosition * s)
            + wheel.Damper * (compression - previousCompression) / dt;
        load = MathF.Max(load, 0f);
        body.ApplyImpulse((up * (load * dt)).ToJ(), point.ToJ());
        if (ground is { IsDynamic: true })
            ground.Body.ApplyImpulse((-up * (load * dt)).ToJ(), point.ToJ());

        var steer = Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(wheel.SteerAngle));
        var heading = Vector3.Transform(Vector3.UnitZ, rotation * steer);
        var forward = heading - normal * Vector3.Dot(heading, normal);
        forward = forward.LengthSquared() < 1e-8f ? heading : Vector3.Normalize(forward);
        var side = Vector3.Normalize(Vector3.Cross(normal, forward));
        var apply = point + up * wheel.ForceAppPointDistance;

        solve.Ground = ground;
        solve.Apply = apply;
        solve.MassLong = EffectiveMass(b, apply - center, forward);
        solve.MassLat = EffectiveMass(b, apply - center, side);
        solve.Coupled = 1f / (r * r / inertia + 1f / solve.MassLong);

        var velocity = ContactVelocity(b, ground, apply);
        float vLong = Vector3.Dot(velocity, forward);
        float vLat = Vector3.Dot(velocity, side);
        var forwardCurve = wheel.ForwardFriction;
        var sideCurve = wheel.SidewaysFriction;

        // Held by the brake: the brake takes the wheel's momentum and its share of stopping the body (every wheel
        // brakes). A held tyre that barely moves grips with its full static friction, so a standing truck stands
        // still instead of creeping.
        float brakeNeeded = 0f;
        if (brake > 0f)
        {
            float slip = -vLong / MathF.Max(MathF.Abs(vLong), SlipSpeedFloor);
            float grip = MathF.Abs(vLong) < SlipSpeedFloor ? forwardCurve.Peak : forwardCurve.Evaluate(slip);
            float limit = grip * load * dt;
            float held = Math.Clamp(-vLong * solve.MassLong / b.Wheels.Count, -limit, limit);
            brakeNeeded = inertia * omega - held * r;
            if (MathF.Abs(brakeNeeded) <= brake)
            {
                solve.Locked = true;
                solve.ForwardSlip = slip;
                // The tyre may push either way as long as the brake can still hold.
                solve.LongMin = MathF.Max(-limit, (inertia * omega - brake) / r);
                solve.LongMax = MathF.Min(limit, (inertia * omega + brake) / r);
                omega = 0f;
            }
        }
        if (!solve.Locked)
        {
            // The brake slips at its full torque, against the way the wheel is pushed to turn.
            omega -= MathF.CopySign(brake, brakeNeeded) / inertia;
            float slipSpeed = omega * r - vLong;
            solve.ForwardSlip = slipSpeed / MathF.Max(MathF.Max(MathF.Abs(vLong), MathF.Abs(omega * r)), SlipSpeedFloor);
            float limit = forwardCurve.Evaluate(solve.ForwardSlip) * load * dt;
            solve.LongMin = -limit;
            solve.LongMax = limit;
        }
        solve.SidewaysSlip = vLat / MathF.Max(MathF.Abs(vLong), SlipSpeedFloor);
        var collider = ColliderOf(shape);
        if (collider is { SlideScrub: > 0f })
            Scrub(b, collider.SlideScrub * Sliding(sideCurve, solve.SidewaysSlip), vLat, side, apply, load * dt, solve.MassLat);
        solve.LatLimit = sideCurve.Evaluate(solve.SidewaysSlip) * load * dt;
        solve.PeakLong = forwardCurve.Peak * load * dt;
        solve.PeakLat = sideCurve.Peak * load * dt;

        wheel.angularVelocity = omega;
        wheel.grounded = true;
        wheel.compression = compression;
        wheel.hit = new WheelHit
        {
            Point = point,
            Normal = normal,
            ForwardDir = forward,
            SidewaysDir = side,
            Force = load,
            Collider = collider,
        };
    }

    /// <summary>0 while the tyre grips, rising to 1 as its sideways slip passes from the curve's peak to where it levels off.</summary>
    static float Sliding(in WheelFrictionCurve curve, float slip)
    {
        float past = MathF.Abs(slip) - curve.ExtremumSlip;
        float span = curve.AsymptoteSlip - curve.ExtremumSlip;
        return span > 0f ? Math.Clamp(past / span, 0f, 1f) : past > 0f ? 1f : 0f;
    }

    /// <summary>
    /// Soft ground against a sliding tyre: an impulse against the sideways speed the body's turning gives this
    /// wheel (its own sideways speed less the centre's), so wheels ahead of and behind the centre are pushed
    /// opposite ways and the spin dies; capped so that it never reverses that speed.
    /// </summary>
    static void Scrub(BodyState b, float perSpeed, float vLat, Vector3 side, Vector3 apply, float loadImpulse, float massLat)
    {
        float turning = vLat - Vector3.Dot(b.Velocity, side);
        float scrub = MathF.Min(MathF.Min(perSpeed * MathF.Abs(turning), MaxScrub) * loadImpulse, MathF.Abs(turning) * massLat * 0.5f);
        b.Body.ApplyImpulse((side * -MathF.CopySign(scrub, turning)).ToJ(), apply.ToJ());
    }

    /// <summary>One pass of one tyre: impulses accumulate towards no slip, within grip (and the brake's hold).</summary>
    static void SolveTyre(BodyState b, WheelState state)
    {
        var wheel = state.Wheel;
        ref var solve = ref state.Solve;
        var forward = wheel.hit.ForwardDir;
        var side = wheel.hit.SidewaysDir;
        var velocity = ContactVelocity(b, solve.Ground, solve.Apply);
        float vLong = Vector3.Dot(velocity, forward);
        float vLat = Vector3.Dot(velocity, side);
        float r = wheel.Radius;

        float lat = Math.Clamp(solve.Lat - vLat * solve.MassLat, -solve.LatLimit, solve.LatLimit);
        float lng = solve.Locked
            ? solve.Long - vLong * solve.MassLong
            : solve.Long + (wheel.angularVelocity * r - vLong) * solve.Coupled;
        lng = Math.Clamp(lng, solve.LongMin, solve.LongMax);

        // One tyre cannot give its full grip both ways at once.
        if (solve.PeakLong > 0f && solve.PeakLat > 0f)
        {
            float x = lng / solve.PeakLong, y = lat / solve.PeakLat;
            float k = x * x + y * y;
            if (k > 1f)
            {
                float scale = 1f / MathF.Sqrt(k);
                lng *= scale;
                lat *= scale;
            }
        }

        float dLong = lng - solve.Long, dLat = lat - solve.Lat;
        solve.Long = lng;
        solve.Lat = lat;
        if (!solve.Locked)
            wheel.angularVelocity -= dLong * r / solve.Inertia;
        b.Body.ApplyImpulse((forward * dLong + side * dLat).ToJ(), solve.Apply.ToJ());
    }

    static float WrapAngle(float a)
    {
        const float Tau = 2f * MathF.PI;
        a %= Tau;
        return a < 0f ? a + Tau : a;
    }

    static Vector3 ContactVelocity(BodyState b, BodyState? ground, Vector3 point)
    {
        var v = PointVelocity(b.Body, point);
        return ground == null || ground.Body.MotionType == MotionType.Static ? v : v - PointVelocity(ground.Body, point);
    }

    static Vector3 PointVelocity(RigidBody body, Vector3 point) =>
        body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), point - body.Position.ToV());

    /// <summary>Mass that an impulse along a direction at an arm from the centre of mass meets.</summary>
    static float EffectiveMass(BodyState b, Vector3 arm, Vector3 direction)
    {
        var rd = Vector3.Cross(arm, direction);
        float inverse = 1f / b.Body.Mass + Vector3.Dot(rd, JitterConvert.Multiply(b.InverseInertiaWorld, rd));
        return inverse > 0f ? 1f / inverse : 0f;
    }
}
