using System.Numerics;
using Hauler.Platform;
using Hauler.Tests.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

/// <summary>
/// One bar on a weightless body at rest, its two wheels held at chosen travels: what one physics step of its
/// push does to the body's motion.
/// </summary>
public class AntiRollTests
{
    const float Mass = 1500f;
    const float Step = 0.02f;

    [Theory]
    // left grounded, travel; right grounded, travel → upward push on the body, which side it lifts (+1 right)
    [InlineData(true, 0.5f, true, 0.5f, 0f, 0)]
    [InlineData(false, 1f, true, 0.4f, 1800f, 1)]
    [InlineData(false, 1f, false, 1f, 0f, 0)]
    [InlineData(true, 0.2f, true, 0.6f, 0f, -1)]
    public void TheBar_PushesTheMoreCompressedSideUp_AtItsWheels(bool groundedL, float travelL, bool groundedR, float travelR, float lift, int side)
    {
        Rigidbody body = null!;
        WheelCollider left = null!, right = null!;
        using var host = TestScenes.Host(Step, () =>
        {
            var truck = new GameObject("Truck");
            body = truck.AddComponent<Rigidbody>();
            body.Mass = Mass;
            body.UseGravity = false;
            body.AngularDrag = 0f;
            // Wheels of their own, outside any body, so only the test sets where they touch the ground.
            left = Wheel("Left", -1f);
            right = Wheel("Right", 1f);
            var bar = truck.AddComponent<AntiRoll>();
            bar.wheelLeft = left;
            bar.wheelRight = right;
        });
        host.Load(0);
        Hold(left, groundedL, travelL);
        Hold(right, groundedR, travelR);

        host.Step();

        Assert.Equal(lift, body.Velocity.Y * Mass / Step, 1);
        Assert.Equal(0f, body.Velocity.X, 5);
        Assert.Equal(side, MathF.Sign(MathF.Round(body.AngularVelocity.Z, 4)));
    }

    static WheelCollider Wheel(string name, float x)
    {
        var wheel = new GameObject(name);
        wheel.Transform.Position = new Vector3(x, 0f, 0f);
        var collider = wheel.AddComponent<WheelCollider>();
        collider.Radius = 0.5f;
        collider.SuspensionDistance = 0.3f;
        return collider;
    }

    /// <summary>Touching the ground straight below with the suspension at the travel, or in the air.</summary>
    static void Hold(WheelCollider wheel, bool grounded, float travel)
    {
        wheel.grounded = grounded;
        if (grounded)
            wheel.hit = new WheelHit { Point = wheel.Transform.Position - new Vector3(0f, (travel * wheel.SuspensionDistance) + wheel.Radius, 0f) };
    }
}
