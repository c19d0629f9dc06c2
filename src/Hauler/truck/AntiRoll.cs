using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>
/// An anti-roll bar for one axle: every physics step it compares how far its left and right wheels are
/// extended and pushes the two sides of the body in opposite directions to even them out.
/// </summary>
public sealed class AntiRoll : Behaviour
{
    public WheelCollider wheelLeft = null!;
    public WheelCollider wheelRight = null!;

    /// <summary>Force per unit of difference in suspension travel.</summary>
    public float antiRollStiffness = 3000f;

    protected override void FixedUpdate()
    {
        float travelL = Travel(wheelLeft, out bool groundedL);
        float travelR = Travel(wheelRight, out bool groundedR);
        float force = (travelL - travelR) * antiRollStiffness;
        var body = GetComponent<Rigidbody>()!;
        if (groundedL)
            body.AddForceAtPosition(wheelLeft.Transform.Up * -force, wheelLeft.Transform.Position);
        if (groundedR)
            body.AddForceAtPosition(wheelRight.Transform.Up * force, wheelRight.Transform.Position);
    }

    /// <summary>1 fully extended or in the air, falling as the suspension is compressed.</summary>
    static float Travel(WheelCollider wheel, out bool grounded)
    {
        grounded = wheel.GetGroundHit(out var hit);
        if (!grounded)
            return 1f;
        float y = wheel.Transform.InverseTransformPoint(hit.Point).Y;
        return (-y - wheel.Radius) / wheel.SuspensionDistance;
    }
}
