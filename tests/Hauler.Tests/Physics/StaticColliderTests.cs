/*
 * Checks that colliders without a rigidbody go to sleep in the Jitter backend yet keep working.
 * One test counts awake statics after the scene is built and after a late wall is activated, then
 * lets a box land on the sleeping ground. The other moves a wall after it has settled and uses
 * raycasts to see whether the physics followed.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Jitter;

namespace Hauler.Tests.Physics;

public class StaticColliderTests
{
    [Fact]
    public void StaticColliders_SleepOnceBuilt_AndStillCatchAFallingBox()
    {
        Rigidbody box = null!;
        GameObject late = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(100f);
            late = new GameObject("Late wall");
            late.Transform.Position = new Vector3(30f, 0f, 0f);
            late.AddComponent<BoxCollider>();
            // Kept inactive through the first count, so that a static joining a running scene is
            // tested as well.
            late.SetActive(false);
            var o = new GameObject("Box");
            o.Transform.Position = new Vector3(0f, 3f, 0f);
            o.AddComponent<BoxCollider>();
            box = o.AddComponent<Rigidbody>();
            box.Mass = 10f;
        });
        var physics = (JitterPhysics)host.Engine.Physics;
        host.Step(2);
        Assert.Equal(0, physics.AwakeStaticCount);

        late.SetActive(true);
        host.Step(2);
        // Ground and wall. Without this count, a wall that never joined would also pass the awake
        // check.
        Assert.Equal(2, physics.StaticCount);
        Assert.Equal(0, physics.AwakeStaticCount);

        host.Seconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
    }

    /// <summary>A wall moved by code, itself or through its parent, after its body has stood still for a while.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AStaticCollider_FollowsItsObject_WhenCodeMovesIt(bool throughParent)
    {
        GameObject holder = null!;
        var host = PhysicsHost.Run(() =>
        {
            holder = new GameObject("Holder");
            var wall = new GameObject("Wall", holder.Transform);
            wall.AddComponent<BoxCollider>();
            // Without a parent move, holder becomes the wall itself, so the same assignments below
            // cover both cases.
            if (!throughParent)
                holder = wall;
        });
        host.Step(3);
        Assert.True(PhysicsQuery.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _, 10f));

        holder.Transform.Position = new Vector3(0f, 0f, 20f);
        host.Step();
        // The old place must be empty too, or the wall would exist twice for queries.
        Assert.False(PhysicsQuery.Raycast(new Vector3(-5f, 0f, 0f), Vector3.UnitX, out _, 10f));
        Assert.True(PhysicsQuery.Raycast(new Vector3(-5f, 0f, 20f), Vector3.UnitX, out var hit, 10f));
        // The ray starts 5 m from the wall's centre and the near face is 0.5 m closer.
        Assert.Equal(4.5f, hit.Distance, 3);

        // Read back and moved again: each move after the last is seen.
        _ = holder.Transform.Position;
        holder.Transform.Position = new Vector3(0f, 0f, 40f);
        host.Step();
        Assert.True(PhysicsQuery.Raycast(new Vector3(-5f, 0f, 40f), Vector3.UnitX, out _, 10f));
    }
}
