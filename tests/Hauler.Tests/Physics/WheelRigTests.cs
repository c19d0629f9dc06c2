/*
 * Drives the four-wheel WheelRig through the physics and compares the result with simple hand
 * calculations. OnFlatGround builds ground and rig and lets the suspension settle for a second;
 * the slope test builds its own tilted scene instead. The tests set torque, brake and steer
 * through Drive, step the host, and check speed, travel, turning radius or tilt against ranges
 * that leave room for drag and tyre slip. Measured values go to the test output to help when a
 * range fails.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Xunit.Abstractions;

namespace Hauler.Tests.Physics;

public class WheelRigTests(ITestOutputHelper output)
{
    static HeadlessHost OnFlatGround(out WheelRig rig, float yaw = 0f)
    {
        WheelRig built = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground();
            // Starts 5 cm above ride height so the wheels settle onto the ground instead of
            // starting inside it.
            built = WheelRig.Build(new Vector3(0f, WheelRig.RideHeight + 0.05f, 0f), yaw);
        });
        rig = built;
        host.Seconds(1f);
        return host;
    }

    [Fact]
    public void StandingRig_RestsOnItsSuspension()
    {
        var host = OnFlatGround(out var rig);
        host.Seconds(1f);
        Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
        Assert.InRange(rig.Root.Transform.Position.Y, WheelRig.RideHeight - 0.1f, WheelRig.RideHeight + 0.05f);
        Assert.True(rig.Body.Velocity.Length() < 0.02f, $"velocity {rig.Body.Velocity}");
        Assert.True(rig.Wheels[0].GetGroundHit(out var hit));
        // An even share is a quarter of 29,430 N, about 7,360 N; the range allows for uneven
        // loading between wheels.
        Assert.InRange(hit.Force, 0.15f * WheelRig.Mass * 9.81f, 0.35f * WheelRig.Mass * 9.81f);
        rig.Wheels[0].GetWorldPose(out var centre, out _);
        Assert.Equal(WheelRig.WheelRadius, centre.Y, 1);
    }

    [Fact]
    public void SuspensionTravelReadFromTheHitInTheWheelsFrame_MatchesTheWheels()
    {
        var host = OnFlatGround(out var rig);
        rig.Drive(1400f, steer: 20f);
        for (int i = 0; i < 150; i++)
        {
            host.Step();
            foreach (var wheel in rig.Wheels)
            {
                Assert.True(wheel.GetGroundHit(out var hit));
                // In the wheel's own frame the contact lies straight below by the radius plus the
                // extension, whatever the body's pitch or roll. With y = −0.65, travel is (0.65 −
                // 0.5) / 0.3 = 0.5; 0 is fully compressed and 1 fully extended.
                float y = wheel.Transform.InverseTransformPoint(hit.Point).Y;
                float travel = (-y - wheel.Radius) / wheel.SuspensionDistance;
                Assert.Equal(wheel.SuspensionTravel, travel, 5e-4f);
            }
        }
        // A wheel stuck at either end of its travel would make the comparison above say little.
        Assert.InRange(rig.Wheels[0].SuspensionTravel, 0.1f, 0.9f);
    }

    [Fact]
    public void RearMotorTorque_AcceleratesTheRig()
    {
        var host = OnFlatGround(out var rig);
        rig.Drive(rearTorque: 1400f);
        host.Seconds(5f);
        // Two rear wheels: 2 × 1400 / 0.5 = 5,600 N on 3,000 kg, less drag and wheel inertia.
        output.WriteLine($"speed {rig.ForwardSpeed} pos {rig.Root.Transform.Position}");
        // Without losses, 5,600 N on 3,000 kg for 5 s gives 9.3 m/s, just under the upper bound.
        Assert.InRange(rig.ForwardSpeed, 7f, 9.5f);
        Assert.True(MathF.Abs(rig.Root.Transform.Position.X) < 0.2f, $"drifted to {rig.Root.Transform.Position}");
        Assert.True(rig.Wheels[2].Rpm > 0f);
        // Turns per minute become radians per second, which for a rolling wheel equal speed over
        // radius: 9 m/s on 0.5 m is 18 rad/s. Rounding to whole numbers leaves room for slip.
        Assert.Equal(rig.ForwardSpeed / WheelRig.WheelRadius, rig.Wheels[3].Rpm * 2f * MathF.PI / 60f, 0);
    }

    [Fact]
    public void BrakeTorque_StopsARollingRig()
    {
        var host = OnFlatGround(out var rig);
        rig.Body.Velocity = rig.Forward * 10f;
        for (int i = 0; i < 4; i++)
            rig.Wheels[i].GetType();
        rig.Drive(0f, brake: 1400f);
        float seconds = 0f;
        // The 10 s limit ends the loop for a rig that never stops, and the range check then fails.
        while (rig.ForwardSpeed > 0.05f && seconds < 10f)
        {
            host.Step();
            seconds += host.FixedDt;
        }
        // Four wheels at 1,400 N·m on 0.5 m: 11,200 N, about 2.7 s from 10 m/s.
        output.WriteLine($"stopped after {seconds} s");
        Assert.InRange(seconds, 2f, 3.6f);
        // The brakes stay on, so the rig must neither creep on nor rock back after stopping.
        host.Seconds(2f);
        Assert.True(rig.Body.Velocity.Length() < 0.02f);
    }

    [Fact]
    public void CoastingWithLightBrakes_SlowsDown()
    {
        var host = OnFlatGround(out var rig);
        rig.Body.Velocity = rig.Forward * 10f;
        rig.Drive(0f, brake: 280f);
        host.Seconds(4f);
        // 4 × 280 / 0.5 = 2,240 N: about 0.75 m/s² plus a little drag.
        output.WriteLine($"speed {rig.ForwardSpeed}");
        // Bounds for a deceleration of 1.1 and 0.6 m/s², or 5.6 to 7.6 m/s; the brakes alone would
        // leave about 7 m/s.
        Assert.InRange(rig.ForwardSpeed, 10f - 4f * 1.1f, 10f - 4f * 0.6f);
    }

    [Fact]
    public void BrakedRig_StandsStillOnATenPercentSlope()
    {
        WheelRig rig = null!;
        float grade = 0.1f;
        var host = PhysicsHost.Run(() =>
        {
            var ground = WheelRig.Ground(200f, grade);
            var up = ground.Transform.Up;
            // The slab's top passes through the origin, so the ride height is measured along its
            // normal and not straight up.
            rig = WheelRig.Build(up * (WheelRig.RideHeight + 0.05f));
            // Build can only turn the rig by yaw, so the slope's pitch is set here, before the
            // first step.
            rig.Root.Transform.Rotation = ground.Transform.Rotation;
            rig.Drive(0f, brake: 1400f);
        });
        // Settling onto the suspension moves the body, so the start position is taken after it.
        host.Seconds(2f);
        var start = rig.Root.Transform.Position;
        host.Seconds(5f);
        var moved = rig.Root.Transform.Position - start;
        output.WriteLine($"moved {moved} speed {rig.Body.Velocity}");
        // The slope pulls with about 2,930 N, well below the 11,200 N the four brakes can give.
        Assert.True(moved.Length() < 0.02f, $"slid {moved.Length()} m");
    }

    [Fact]
    public void SteeredRig_DrivesACircleOfTheRadiusItsGeometryGives()
    {
        var host = OnFlatGround(out var rig);
        const float steer = 12f;
        for (int i = 0; i < 400; i++)
        {
            // The first 101 steps run straight to gain speed; the remaining 299 leave time for a
            // steady turn before it is measured.
            rig.Drive(rig.HoldSpeed(5f), steer: i > 100 ? steer : 0f);
            host.Step();
        }
        float yawRate = rig.Body.AngularVelocity.Y;
        // In a steady turn, speed equals yaw rate times radius.
        float radius = rig.Body.Velocity.Length() / MathF.Abs(yawRate);
        // Wheelbase over the tangent of the steer angle: 3.4 / tan 12° is about 16 m, so 12 to 20
        // m passes.
        float expected = WheelRig.Wheelbase / MathF.Tan(float.DegreesToRadians(steer));
        output.WriteLine($"radius {radius} expected {expected} yaw rate {yawRate}");
        Assert.True(yawRate > 0f, "a positive steer angle turns towards +x");
        Assert.InRange(radius, expected * 0.75f, expected * 1.25f);
    }

    [Fact]
    public void RigInASlalomAt40KmH_StaysUpright()
    {
        var host = OnFlatGround(out var rig);
        const float speed = 40f / 3.6f;
        rig.Body.Velocity = rig.Forward * speed;
        for (int i = 0; i < 50; i++)
        {
            rig.Drive(rig.HoldSpeed(speed));
            host.Step();
        }
        float lowestUp = 1f, slowest = speed;
        for (int i = 0; i < 500; i++)
        {
            // Swings the steering by ±10° with a period of 2.5 s.
            float steer = 10f * MathF.Sin(i * Engine.FixedStep * 2f * MathF.PI / 2.5f);
            rig.Drive(rig.HoldSpeed(speed, 6000f), steer: steer);
            host.Step();
            // The y part of the up vector is the cosine of the tilt, so 0.95 is about 18°. Keeping
            // the minimum catches a lean that recovers before the end.
            lowestUp = MathF.Min(lowestUp, rig.Root.Transform.Up.Y);
            slowest = MathF.Min(slowest, rig.ForwardSpeed);
        }
        output.WriteLine($"lowest up {lowestUp} slowest {slowest} x {rig.Root.Transform.Position.X}");
        Assert.True(lowestUp > 0.95f, $"rolled to up.y {lowestUp}");
        Assert.True(slowest > speed * 0.8f, $"slowed to {slowest}");
        Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
    }
}
