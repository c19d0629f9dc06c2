using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Physics;

public class MeshColliderTests
{
    static MeshCollider MeshGround(Mesh mesh)
    {
        var ground = new GameObject("Terrain");
        var collider = ground.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    [Fact]
    public void RigOnATriangleMeshGround_DrivesAcrossItsEdges()
    {
        WheelRig rig = null!;
        var host = PhysicsHost.Run(() =>
        {
            MeshGround(MeshFactory.Terrain(200f, 200f, 40, 40, static (x, z) => 0f));
            rig = WheelRig.Build(new Vector3(0f, WheelRig.RideHeight + 0.05f, 0f));
        });
        host.Seconds(1f);
        rig.Drive(1400f);
        float lowest = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, rig.Root.Transform.Position.Y);
            Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
        }
        Assert.True(rig.ForwardSpeed > 5f);
        Assert.True(lowest > WheelRig.RideHeight - 0.1f, $"sank to {lowest}");
    }

    [Fact]
    public void ReplacingTheMesh_RebuildsTheShape()
    {
        MeshCollider ground = null!;
        var host = PhysicsHost.Run(() => ground = MeshGround(MeshFactory.Plane(20f, 20f)));
        Assert.True(PhysicsQuery.Raycast(new Vector3(1f, 10f, 3.3f), -Vector3.UnitY, out var hit));
        Assert.Equal(10f, hit.Distance, 3);
        Assert.Same(ground, hit.Collider);

        ground.SharedMesh = MeshFactory.Terrain(20f, 20f, 4, 4, static (x, z) => 3f);
        host.Step();
        Assert.True(PhysicsQuery.Raycast(new Vector3(1f, 10f, 3.3f), -Vector3.UnitY, out hit));
        Assert.Equal(7f, hit.Distance, 3);
    }

    [Fact]
    public void ConvexMeshOnABody_RestsOnItsHull()
    {
        Rigidbody crate = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(50f);
            var o = new GameObject("Crate");
            o.Transform.Position = new Vector3(0f, 3f, 0f);
            o.AddComponent<MeshCollider>().SharedMesh = MeshFactory.Box(new Vector3(1f, 2f, 1f));
            crate = o.AddComponent<Rigidbody>();
        });
        host.Seconds(3f);
        Assert.InRange(crate.Transform.Position.Y, 0.97f, 1.03f);
    }
}
