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
        Assert.Equal(2, physics.StaticCount);
        Assert.Equal(0, physics.AwakeStaticCount);

        host.Seconds(3f);
        Assert.InRange(box.Transform.Position.Y, 0.48f, 0.52f);
    }
}
