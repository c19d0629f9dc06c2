/*
 * Checks what a Behaviour hears through OnCollisionEnter when rigid bodies touch each other,
 * static ground or a floor that moves with them. Each test builds its scene in the delegate given
 * to PhysicsHost.Run, which loads it at once, then steps the host and reads the
 * CollisionRecorder's list. Objects are assigned to outer locals inside that delegate, so they are
 * usable only after Run returns. The last two tests let a body land first and then disturb the
 * contact, to show that a lasting contact is not reported again.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;

namespace Hauler.Tests.Physics;

public class CollisionTests
{
    /// <summary>
    /// Without gravity the box keeps its height and its speed along X until it hits something, so
    /// the time and speed of a meeting follow from x and vx alone. The tag is what the other side's
    /// report is checked by.
    /// </summary>
    static (Rigidbody Body, CollisionRecorder Log) Box(string name, float x, float vx)
    {
        var o = new GameObject(name) { Tag = name };
        o.Transform.Position = new Vector3(x, 0f, 0f);
        o.AddComponent<BoxCollider>();
        var rb = o.AddComponent<Rigidbody>();
        rb.Mass = 100f;
        rb.UseGravity = false;
        rb.Velocity = new Vector3(vx, 0f, 0f);
        return (rb, o.AddComponent<CollisionRecorder>());
    }

    [Fact]
    public void BodiesMeeting_BothHearOnceWithTheirRelativeVelocityAndContactPoints()
    {
        (Rigidbody Body, CollisionRecorder Log) a = (null!, null!), b = (null!, null!);
        var host = PhysicsHost.Run(() =>
        {
            a = Box("Left", -3f, 3f);
            b = Box("Right", 3f, -2f);
        });
        // The centres start 6 m apart and the unit boxes touch at 1 m, so they close 5 m at 3 + 2
        // = 5 m/s and meet after about 1 s, halfway through the run.
        host.Seconds(2f);

        var hitA = Assert.Single(a.Log.collisions);
        var hitB = Assert.Single(b.Log.collisions);
        Assert.Equal("Right", hitA.GameObject.Tag);
        Assert.Equal("Left", hitB.GameObject.Tag);
        // Each side gets its own velocity minus the other's: 3 - (-2) = 5 for the left box, and
        // the exact negative for the right one.
        Assert.InRange(hitA.RelativeVelocity.X, 5f * 0.95f, 5f * 1.05f);
        Assert.Equal(-hitA.RelativeVelocity, hitB.RelativeVelocity);
        Assert.NotEmpty(hitA.ContactPoints);
        // At the meeting the centres are near 0 and 1, so the touching faces lie near X = 0.5,
        // well inside this range.
        Assert.All(hitA.ContactPoints, p => Assert.InRange(p.X, -1f, 1.5f));
        // With equal masses and a total of 3 - 2 = 1 m/s to share, the right box turns round even
        // if the hit has no bounce.
        Assert.True(b.Body.Velocity.X > 0f, "the hit pushed the right box away");
    }

    [Fact]
    public void BodyHittingTheStaticWorld_HearsTheGroundsCollider()
    {
        CollisionRecorder log = null!;
        Collider ground = null!;
        var host = PhysicsHost.Run(() =>
        {
            ground = WheelRig.Ground(50f).GetComponent<BoxCollider>()!;
            var o = new GameObject("Crate");
            o.Transform.Position = new Vector3(0f, 5f, 0f);
            o.AddComponent<BoxCollider>();
            o.AddComponent<Rigidbody>();
            log = o.AddComponent<CollisionRecorder>();
        });
        host.Seconds(3f);
        var hit = Assert.Single(log.collisions);
        Assert.Same(ground, hit.Collider);
        // Fell about 4.5 m: close to 9.4 m/s downwards when it touched.
        Assert.InRange(hit.RelativeVelocity.Y, -10f, -8.5f);
    }

    [Fact]
    public void ABodyResting_WhoseMeshColliderIsRebuiltEveryStep_HearsItsLandingOnce()
    {
        CollisionRecorder log = null!;
        MeshCollider collider = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(50f);
            var o = new GameObject("Crate");
            o.Transform.Position = new Vector3(0f, 2f, 0f);
            collider = o.AddComponent<MeshCollider>();
            collider.SharedMesh = MeshFactory.SubdividedBox(Vector3.One, 4);
            o.AddComponent<Rigidbody>();
            log = o.AddComponent<CollisionRecorder>();
        });
        // The crate falls 1.5 m in a little over half a second, so it has landed and settled
        // before the rebuilding starts.
        host.Seconds(2f);
        Assert.Single(log.collisions);
        for (int i = 0; i < 60; i++)
        {
            // Assigning the same mesh is enough to have the shape rebuilt; the new shape's contact
            // with the ground must count as the old one going on.
            collider.SharedMesh = collider.SharedMesh;
            host.Step();
        }
        Assert.Single(log.collisions);
    }

    [Fact]
    public void ABodyResting_OnAFloorTurnedWithItByTheirParentEveryFrame_HearsItsLandingOnce()
    {
        CollisionRecorder log = null!;
        WindMillRotation spin = null!;
        Rigidbody body = null!;
        var host = PhysicsHost.Run(() =>
        {
            WheelRig.Ground(50f);
            var table = new GameObject("Table");
            spin = table.AddComponent<WindMillRotation>();
            spin.rotateAroundY = true;
            spin.speed = 20;
            // The table stands still until the crate has landed, so that the first report is the
            // landing and nothing else.
            spin.Enabled = false;
            var floor = new GameObject("Floor", table.Transform);
            floor.Transform.Position = new Vector3(0f, 0.02f, 0f);
            // The floor's top is at 0.04 m, just above the ground, and the crate's underside
            // starts at 0.1 m, so it drops 6 cm onto the floor.
            floor.AddComponent<BoxCollider>().Size = new Vector3(8f, 0.04f, 8f);
            var crate = new GameObject("Crate", table.Transform);
            crate.Transform.Position = new Vector3(2f, 0.6f, 0f);
            crate.AddComponent<BoxCollider>();
            body = crate.AddComponent<Rigidbody>();
            body.Interpolation = RigidbodyInterpolation.Interpolate;
            log = crate.AddComponent<CollisionRecorder>();
        }, 1f / 60f);
        host.Seconds(2f);
        Assert.Single(log.collisions);

        spin.Enabled = true;
        host.Seconds(2f);

        Assert.Single(log.collisions);
        // Carried round by 40° about the table's middle, not left behind or thrown off.
        var p = body.Transform.Position;
        // 20 degrees a second for 2 s makes 40; a positive turn about Y takes +X towards -Z, hence
        // the minus sign.
        Assert.Equal(-40f, float.RadiansToDegrees(MathF.Atan2(p.Z, p.X)), 0);
        Assert.Equal(2f, new Vector2(p.X, p.Z).Length(), 1);
    }
}
