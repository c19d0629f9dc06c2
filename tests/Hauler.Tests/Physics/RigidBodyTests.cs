/*
 * Checks how a Rigidbody moves and how it shares its pose with its Transform: resting, kinematic
 * switching, forces, drag, moves made by code, parenting, interpolation and centre of mass. Most
 * scenes hold one FreeBox, built inside the delegate given to PhysicsHost.Run and kept in an outer
 * local. The loading done by Run already takes one physics step, so expected values are either
 * read after it or count that step.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Physics;

public class RigidBodyTests
{
    /// <summary>
    /// A unit cube, so it rests with its centre at 0.5. Turning gravity off leaves its motion to
    /// the velocity or force a test gives it.
    /// </summary>
    static Rigidbody FreeBox(Vector3 position, float mass = 10f, bool gravity = true)
    {
        var o = new GameObject("Box");
        o.Transform.Position = position;
        o.AddComponent<BoxCollider>();
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.UseGravity = gravity;
        return rb;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    public void BoxDroppedOnTheGround_ComesToRestOnAFace(float yaw)
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(100f);
            box = FreeBox(new Vector3(0f, 3f, 0f));
            box.Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);
        });
        host.Seconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
        // The height alone could match while the box still slides or rocks, so its speed is
        // checked too.
        Assert.True(box.Velocity.Length() < 0.05f, $"still moving at {box.Velocity}");
    }

    /// <summary>
    /// Both cases end up held and then released; they differ in whether the body was first built as
    /// a kinematic or a simulated one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AKinematicBody_StandsWhereItIs_AndSimulatedAgainFallsWithItsMass(bool bornKinematic)
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            box = FreeBox(new Vector3(0f, 5f, 0f), mass: 4f);
            box.IsKinematic = bornKinematic;
        });
        host.Step();
        var at = box.Position;
        // A box that was not born kinematic has been falling and has picked up speed. It is
        // cleared so that the hold starts from rest.
        box.Velocity = Vector3.Zero;
        box.IsKinematic = true;
        host.Seconds(1f);
        // Compared exactly: a held body may not drift at all, though gravity is on and there is no
        // ground under it.
        Assert.Equal(at, box.Position);

        box.IsKinematic = false;
        // What contacts push against: a body built kinematic gets its mass as it is simulated again.
        Assert.Equal(4f, ((Hauler.Platform.Jitter.BodyState)box.state!).Body.Mass, 3);
        // One that fell asleep while held wakes at the next step, and falls from the one after.
        host.Step(2);
        Assert.True(box.Position.Y < at.Y);
    }

    [Fact]
    public void ForceAddedInFixedUpdate_ActsInThatStep()
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            box = FreeBox(Vector3.Zero, mass: 4f, gravity: false);
            box.GameObject.AddComponent<Pusher>().force = new Vector3(8f, 0f, 0f);
        });
        // Read here rather than taken as zero, because the pusher may already have acted while the
        // scene loaded.
        float before = box.Velocity.X;
        host.Step();
        // 8 N on 4 kg is 2 m/s² for a single step. A force that was applied a step late would
        // leave the speed unchanged.
        Assert.Equal(before + 8f / 4f * Engine.FixedStep, box.Velocity.X, 5);
    }

    [Fact]
    public void Drag_SlowsByOnePlusDtTimesDragEachStep()
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            box = FreeBox(Vector3.Zero, gravity: false);
            box.Drag = 2f;
            box.Velocity = new Vector3(0f, 0f, 10f);
        });
        host.Step(10);
        // Each step divides the speed by 1 + dt * 2. The power is 11 for 10 calls because the step
        // taken during loading slows the box as well.
        Assert.Equal(10f / MathF.Pow(1f + Engine.FixedStep * 2f, 11), box.Velocity.Z, 3);
    }

    [Fact]
    public void TransformMovedByCode_MovesTheBodyAndKeepsItsVelocity()
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            box = FreeBox(Vector3.Zero, gravity: false);
            box.Velocity = new Vector3(1f, 0f, 0f);
        });
        host.Step(5);
        box.Transform.Position = new Vector3(50f, 2f, 0f);
        host.Step();
        // The written position is taken over before the step, which then adds 1 m/s for one step.
        // The old velocity goes on from the new place.
        Assert.Equal(50f + Engine.FixedStep, box.Transform.Position.X, 4);
        Assert.Equal(2f, box.Transform.Position.Y, 4);
        Assert.Equal(1f, box.Velocity.X, 4);
    }

    [Fact]
    public void BodyUnderAMovingParent_FollowsTheParent()
    {
        Rigidbody box = null!;
        GameObject turntable = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(100f);
            turntable = new GameObject("Turntable");
            box = FreeBox(new Vector3(3f, 0.5f, 0f));
        });
        host.Seconds(1f);
        // Parented only after it has settled, and keeping its world pose, so the box does not jump
        // when it joins the turntable.
        box.Transform.SetParent(turntable.Transform, true);
        for (int i = 0; i < 50; i++)
        {
            // 50 turns of 1.8 degrees make 90, which carries the box from (3, 0) to (0, -3) in X
            // and Z.
            turntable.Transform.Rotate(new Vector3(0f, 90f / 50f, 0f));
            host.Step();
        }
        var p = box.Transform.Position;
        Assert.Equal(0f, p.X, 1);
        Assert.Equal(-3f, p.Z, 1);
        // The simulated body has to have come along too, not just the Transform that is drawn.
        Assert.Equal(box.Position.X, p.X, 4);
    }

    [Fact]
    public void InterpolatedBody_IsDrawnBetweenItsLastTwoSteps()
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            box = FreeBox(Vector3.Zero, gravity: false);
            box.Velocity = new Vector3(3f, 0f, 0f);
            box.Interpolation = RigidbodyInterpolation.Interpolate;
        }, frameTime: 1f / 60f);
        // Frames of 1/60 s do not line up with the physics steps, so the drawn pose falls between
        // two of them.
        host.Step(7);
        float drawn = box.Transform.Position.X, simulated = box.Position.X;
        // The drawn position trails the simulated one, but by less than the 3 m/s the box covers
        // in one step.
        Assert.True(drawn < simulated && drawn > simulated - 3f * Engine.FixedStep, $"drawn {drawn}, simulated {simulated}");
        host.Step(20);
        // Drawing the box away from its simulated place must not feed back into its speed.
        Assert.Equal(3f, box.Velocity.X, 4);
    }

    [Fact]
    public void CentreOfMass_SetInTheLocalFrame_TipsTheBody()
    {
        Rigidbody box = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(100f);
            box = FreeBox(new Vector3(0f, 0.5f, 0f));
            // The box reaches only 0.5 m from its middle, so at 0.9 m its weight lies beyond the
            // edge it stands on and it has to tip.
            box.CenterOfMass = new Vector3(0.9f, 0f, 0f);
        });
        host.Seconds(2f);
        // An up vector with Y below 0.9 means a tilt of more than about 26 degrees.
        Assert.True(box.Transform.Up.Y < 0.9f, $"up {box.Transform.Up}");
        Assert.Equal(new Vector3(0.9f, 0f, 0f), box.CenterOfMass);
    }

    /// <summary>
    /// Reads the body in Start, the earliest point tested here, and stores what it saw. It has to
    /// sit on an object with a WheelCollider.
    /// </summary>
    sealed class StartReader : Behaviour
    {
        public Rigidbody? attached;
        public Vector3 position;

        protected override void Start()
        {
            attached = GetComponent<WheelCollider>()!.AttachedRigidbody;
            position = attached!.Position;
        }
    }

    [Fact]
    public void AtSceneStart_AWheelKnowsItsBodyAndTheBodyItsPose()
    {
        StartReader reader = null!;
        // No step is asked for after the load: the values come from Start, which has run by the
        // time Run returns.
        PhysicsHost.Run(() =>
        {
            var rig = WheelRig.Build(new Vector3(4f, 2f, 1f));
            reader = rig.Wheels[2].GameObject.AddComponent<StartReader>();
        });
        Assert.NotNull(reader.attached);
        Assert.Equal("Rig", reader.attached!.GameObject.Name);
        // Compared exactly, so the body must have been given the pose of its Transform before
        // Start ran, and not have fallen yet.
        Assert.Equal(new Vector3(4f, 2f, 1f), reader.position);
    }
}
