using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Physics;

[Collection("Engine")]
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
}
