/*
 * Checks MeshCollider both as static ground, made by MeshGround from a mesh alone, and as the
 * convex shape of a moving body. Scenes are built in the delegate given to PhysicsHost.Run, and
 * results are read from raycasts, resting heights and the counters of JitterPhysics. The reload
 * test runs that same delegate once per load, with the captured load index choosing which ground
 * it builds.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Jitter;

namespace Hauler.Tests.Physics;

public class MeshColliderTests
{
    /// <summary>
    /// With no Rigidbody beside it the collider is static. It is returned so that a test can swap
    /// its mesh or compare it with a ray's hit.
    /// </summary>
    static MeshCollider MeshGround(Mesh mesh)
    {
        var ground = new GameObject("Terrain");
        var collider = ground.AddComponent<MeshCollider>();
        collider.SharedMesh = mesh;
        return collider;
    }

    /// <summary>
    /// The ground is flat, so a wheel losing contact or a dip in the ride height can come only from
    /// how the wheels meet the triangles and their shared edges.
    /// </summary>
    [Fact]
    public void RigOnATriangleMeshGround_DrivesAcrossItsEdges()
    {
        WheelRig rig = null!;
        var host = PhysicsHost.Run(() =>
        {
            MeshGround(MeshFactory.Terrain(200f, 200f, 40, 40, static (x, z) => 0f));
            rig = WheelRig.Build(new Vector3(0f, WheelRig.RideHeight + 0.05f, 0f));
        });
        // The rig starts 5 cm above its ride height; this second lets it settle, so the drop does
        // not count in the loop below.
        host.Seconds(1f);
        rig.Drive(1400f);
        float lowest = float.MaxValue;
        for (int i = 0; i < 250; i++)
        {
            host.Step();
            lowest = MathF.Min(lowest, rig.Root.Transform.Position.Y);
            // Checked after each step, since a wheel that leaves the ground for one step would not
            // show in the final state.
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

        // The ray starts at a height of 10, so raising the surface from 0 to 3 shortens the hit
        // from 10 to 7. The step comes before the second ray, so the new shape is in place when it
        // is cast.
        ground.SharedMesh = MeshFactory.Terrain(20f, 20f, 4, 4, static (x, z) => 3f);
        host.Step();
        Assert.True(PhysicsQuery.Raycast(new Vector3(1f, 10f, 3.3f), -Vector3.UnitY, out hit));
        Assert.Equal(7f, hit.Distance, 3);
    }

    [Fact]
    public void AReloadedScene_KeepsItsUnchangedGround_AndNothingOfOneItNoLongerHas()
    {
        // One terrain mesh shared by every load, as the map's is: as built, the same again (kept, asleep as a built
        // static is, and a crate falls on it), raised by 2 m (built anew), and gone.
        var mesh = MeshFactory.Terrain(60f, 60f, 30, 30, static (x, z) => 0f);
        // Kept is the running total over all loads, not a count for one: it rises to 1 at the
        // second load and stays there when the ground is built anew or is gone.
        var loads = new (float? Height, int Kept)[] { (0f, 0), (0f, 1), (2f, 1), (null, 1) };
        int load = 0;
        MeshCollider? ground = null;
        Rigidbody crate = null!;
        var host = PhysicsHost.Run(() =>
        {
            // Cleared on every load, so that the hit is compared with the collider of this load
            // and not one from the scene before.
            ground = null;
            if (loads[load].Height is { } height)
            {
                ground = MeshGround(mesh);
                ground.Transform.Position = new Vector3(0f, height, 0f);
            }
            var o = new GameObject("Crate");
            o.Transform.Position = new Vector3(5f, 4f, 5f);
            o.AddComponent<BoxCollider>();
            crate = o.AddComponent<Rigidbody>();
        });
        var physics = (JitterPhysics)host.Engine.Physics;
        for (load = 0; load < loads.Length; load++)
        {
            // Run has already loaded the scene with index 0. For the others the loop has moved the
            // index on before Load, because the build delegate reads it.
            if (load > 0)
            {
                // Leaving with the crate awake on the ground, as the truck always is.
                crate.AngularVelocity = new Vector3(0f, 1f, 0f);
                host.Load(0);
            }
            // Cast straight after the load, before any step, so the ground has to be in place as
            // soon as Load returns.
            bool hit = PhysicsQuery.Raycast(new Vector3(1f, 10f, 3.3f), -Vector3.UnitY, out var found);
            Assert.Equal(loads[load].Kept, physics.KeptStatics);
            if (loads[load].Height is not { } height)
            {
                Assert.False(hit, $"load {load}: the last ground is still there");
                // Without a ground the crate has nothing to rest on, so the checks below do not
                // apply.
                continue;
            }
            Assert.True(hit, $"load {load}: no ground");
            Assert.Equal(10f - height, found.Distance, 3);
            Assert.Same(ground, found.Collider);
            host.Seconds(2f);
            Assert.InRange(crate.Transform.Position.Y, height + 0.45f, height + 0.55f);
            // The crate's landing and resting must not wake the ground, whether it was kept or
            // newly built.
            Assert.Equal(0, physics.AwakeStaticCount);
        }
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
        // The box is 2 m tall, so its centre rests 1 m above the ground.
        Assert.InRange(crate.Transform.Position.Y, 0.97f, 1.03f);
    }
}
