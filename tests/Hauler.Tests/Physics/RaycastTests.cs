/*
 * Checks PhysicsQuery.Raycast against a ground whose top is at height 0 and a trigger box above
 * it. The rays need no step, since PhysicsHost.Run has loaded the scene and the static query reads
 * it.
 */
using System.Numerics;
using Hauler.Platform;

namespace Hauler.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void Raycast_FindsTheNearestSolidColliderAndSeesThroughTriggers()
    {
        Collider ground = null!;
        PhysicsHost.Run(() =>
        {
            ground = WheelRig.Ground(20f).GetComponent<BoxCollider>()!;
            var zone = new GameObject("Zone");
            zone.Transform.Position = new Vector3(0f, 2f, 0f);
            var box = zone.AddComponent<BoxCollider>();
            box.IsTrigger = true;
        });
        Assert.True(PhysicsQuery.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(ground, hit.Collider);
        Assert.Equal(10f, hit.Distance, 3);
        Assert.Equal(Vector3.UnitY, hit.Normal);
        // The last argument limits the length: 5 m down from a height of 10 ends at 5, short of
        // the ground.
        Assert.False(PhysicsQuery.Raycast(new Vector3(1f, 10f, 0f), -Vector3.UnitY, out _, 5f));
        Assert.False(PhysicsQuery.Raycast(new Vector3(1f, 10f, 0f), Vector3.UnitY, out _));
    }
}
