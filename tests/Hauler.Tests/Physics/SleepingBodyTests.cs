/*
 * Checks when the Jitter backend lets a body fall asleep and what wakes it again. Build drops a
 * crate inside a trigger zone, with recorders on the crate that log contacts and zone entries.
 * Each crate test runs three seconds first so that the crate is asleep, then watches it or
 * disturbs it and reads the awake count. The wheeled body has its own scene, because it must stay
 * awake even when standing still.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Platform.Jitter;

namespace Hauler.Tests.Physics;

/// <summary>Bodies at rest sleep, so a yard of props costs nothing; anything that means them to move wakes them.</summary>
public class SleepingBodyTests
{
    sealed class Yard
    {
        public Rigidbody crate = null!;
        public CollisionRecorder hits = null!;
        public TriggerRecorder entries = null!;
    }

    /// <summary>A crate dropped from 0.2 m onto flat ground, inside a trigger zone.</summary>
    static HeadlessHost Build(out Yard yard)
    {
        // A lambda cannot assign an out parameter, so the scene fills this local object and Build
        // hands it over after Run.
        var y = new Yard();
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(100f);
            var zone = new GameObject("Zone");
            var box = zone.AddComponent<BoxCollider>();
            // Spans ±3 m sideways and ±2 m in height, so the crate starts inside and the shoves
            // below never carry it out.
            box.Size = new Vector3(6f, 4f, 6f);
            box.IsTrigger = true;
            var o = new GameObject("Crate");
            o.Transform.Position = new Vector3(0f, 0.7f, 0f);
            o.AddComponent<BoxCollider>();
            y.crate = o.AddComponent<Rigidbody>();
            y.crate.Mass = 20f;
            y.hits = o.AddComponent<CollisionRecorder>();
            y.entries = o.AddComponent<TriggerRecorder>();
        });
        yard = y;
        return host;
    }

    /// <summary>
    /// The count belongs to the Jitter backend and not to the general physics interface, so the
    /// cast throws on any other backend.
    /// </summary>
    static int Awake(HeadlessHost host) => ((JitterPhysics)host.Engine.Physics).AwakeBodyCount;

    [Fact]
    public void ACrateAtRest_FallsAsleepStill_AndStaysInsideItsZone()
    {
        var host = Build(out var y);
        host.Seconds(3f);
        Assert.Equal(0, Awake(host));
        // Compared exactly: a sleeping body reports zero velocity, not a small remainder.
        Assert.Equal(Vector3.Zero, y.crate.Velocity);
        float height = y.crate.Transform.Position.Y;
        host.Seconds(2f);
        Assert.Equal(height, y.crate.Transform.Position.Y);
        Assert.Single(y.entries.entered);
        Assert.Single(y.hits.collisions);
    }

    public static TheoryData<string> Wakers => new() { "force", "impulse", "velocity" };

    [Theory]
    [MemberData(nameof(Wakers))]
    public void ASleepingCrate_PushedOrSetMoving_WakesAndMoves_WithoutEnteringItsZoneAgain(string how)
    {
        var host = Build(out var y);
        host.Seconds(3f);
        switch (how)
        {
            case "force": y.crate.AddForce(new Vector3(4000f, 0f, 0f)); break;
            // 60 N·s on 20 kg gives 3 m/s, the same speed as the velocity case.
            case "impulse": y.crate.AddForce(new Vector3(60f, 0f, 0f), ForceMode.Impulse); break;
            default: y.crate.Velocity = new Vector3(3f, 0f, 0f); break;
        }
        host.Step();
        Assert.Equal(1, Awake(host));
        host.Seconds(0.5f);
        Assert.True(y.crate.Transform.Position.X > 0.3f, $"moved {y.crate.Transform.Position.X} m");
        // The centre rests at 0.5 m, so this range shows that the crate slid and was not thrown
        // upwards.
        Assert.InRange(y.crate.Transform.Position.Y, 0.4f, 0.6f);
        Assert.Single(y.entries.entered);
    }

    [Fact]
    public void ASleepingCrate_HitByAnother_WakesAndHearsIt()
    {
        var host = Build(out var y);
        host.Seconds(3f);
        var ball = new GameObject("Ball");
        // The ball's front starts 3.1 m from the crate's face, so at 8 m/s it hits after about 0.4
        // s.
        ball.Transform.Position = new Vector3(-4f, 0.5f, 0f);
        ball.AddComponent<SphereCollider>().Radius = 0.4f;
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 40f;
        body.UseGravity = false;
        body.Velocity = new Vector3(8f, 0f, 0f);
        host.Seconds(1f);
        // Landing on the ground was the first contact, the ball is the second.
        Assert.Equal(2, y.hits.collisions.Count);
        Assert.True(y.crate.Transform.Position.X > 0.2f, "the hit moved the crate");
    }

    [Fact]
    public void ABodyOnWheels_NeverSleeps_AndPullsAwayAfterStandingStill()
    {
        WheelRig rig = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(400f);
            rig = WheelRig.Build(new Vector3(0f, WheelRig.RideHeight, 0f));
        });
        for (int i = 0; i < 250; i++)
        {
            rig.Drive(0f, brake: 1000f);
            host.Step();
        }
        Assert.Equal(1, Awake(host));
        // HoldSpeed asks for its full 2,500 N·m until the rig is within about 0.8 m/s of the
        // target.
        for (int i = 0; i < 100; i++)
        {
            rig.Drive(rig.HoldSpeed(5f));
            host.Step();
        }
        Assert.True(rig.ForwardSpeed > 3f, $"{rig.ForwardSpeed} m/s");
    }
}
