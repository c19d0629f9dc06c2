using System.Numerics;
using Hauler.Platform;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Physics;

public class DeterminismTests
{
    /// <summary>The rig drives a steered, braked course among loose boxes; the hash covers every final pose bit.</summary>
    static ulong RunCourse()
    {
        WheelRig rig = null!;
        var boxes = new List<Rigidbody>();
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground();
            rig = WheelRig.Build(new Vector3(0f, WheelRig.RideHeight, 0f));
            for (int i = 0; i < 6; i++)
            {
                var o = new GameObject($"Box{i}");
                o.Transform.Position = new Vector3(-1.5f + i * 0.6f, 0.5f + i * 0.3f, 25f);
                o.AddComponent<BoxCollider>();
                var rb = o.AddComponent<Rigidbody>();
                rb.Mass = 50f;
                boxes.Add(rb);
            }
        });
        for (int i = 0; i < 400; i++)
        {
            rig.Drive(i < 250 ? 1400f : 0f, brake: i >= 300 ? 700f : 0f, steer: 15f * MathF.Sin(i * 0.03f));
            host.Step();
        }
        ulong hash = 14695981039346656037UL;
        void Mix(float f)
        {
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
        void MixPose(Transform t)
        {
            var p = t.Position;
            var q = t.Rotation;
            Mix(p.X); Mix(p.Y); Mix(p.Z); Mix(q.X); Mix(q.Y); Mix(q.Z); Mix(q.W);
        }
        MixPose(rig.Root.Transform);
        foreach (var w in rig.Wheels)
            Mix(w.Rpm);
        foreach (var b in boxes)
            MixPose(b.Transform);
        return hash;
    }

    [Fact]
    public void SameInputs_GiveBitIdenticalPoses()
    {
        Assert.Equal(RunCourse(), RunCourse());
    }

    /// <summary>
    /// The real driving scene after a scripted drive (away, a bend, a horn, braking into reverse), hashed over
    /// every bit of the truck's final state. The pinned value changes only on purpose: when a change to the
    /// physics, the truck, the map or the order in which input reaches them is meant to change how the game
    /// drives, update it and say why in the commit.
    /// </summary>
    [Fact]
    public void TheDrivingScene_AfterAScriptedDrive_EndsInThePinnedState()
    {
        const ulong Pinned = 8199318495716519589UL;
        using var drive = new DrivingSceneFixture();
        drive.Host.Input.KeyDown(Key.Up);
        drive.Seconds(3f);
        drive.Host.Input.KeyDown(Key.Left);
        drive.Seconds(1f);
        drive.Host.Input.KeyUp(Key.Left);
        drive.Host.Input.Tap(Key.H);
        drive.Seconds(1f);
        drive.Host.Input.KeyUp(Key.Up);
        drive.Host.Input.KeyDown(Key.Down);
        drive.Seconds(2f);
        drive.Host.Input.KeyUp(Key.Down);
        drive.Seconds(1f);
        Assert.Equal(Pinned, drive.PoseHash());
    }
}
