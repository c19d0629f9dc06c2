using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;

namespace Hauler.Truck;

/// <summary>
/// Holds the truck's body still while a screen holds the game (the pause menu and every other screen that takes
/// the truck from the driver): its motion is kept aside, nothing slows it, and the screen's going gives it back.
/// A truck put somewhere else meanwhile (a tow, the paint shop's turntable) starts again from rest. Checked at
/// every physics step, so that a screen opened by a click holds the truck before the next step moves it.
/// </summary>
public sealed class TruckHold : Behaviour
{
    /// <summary>Further than this (metres), or turned by more than a tenth of a degree, and the truck counts as put somewhere else.</summary>
    const float PlacedDistance = 0.001f;
    const float PlacedTurnCos = 0.9999996f;

    public bool held;
    public Vector3 keptVelocity;
    public Vector3 keptAngularVelocity;

    Rigidbody body = null!;
    WheelCollider[] wheels = [];
    float[] keptSpins = [];
    Vector3 heldAt;
    Quaternion heldFacing;

    protected override void Start()
    {
        body = GetComponent<Rigidbody>() ?? throw new InvalidOperationException($"{nameof(TruckHold)} on '{GameObject.Name}' needs a {nameof(Rigidbody)}.");
        wheels = GetComponent<VehicleController>()?.wheelColliders ?? [];
        keptSpins = new float[wheels.Length];
    }

    protected override void FixedUpdate() => Hold(PlayUi.Instance is { HoldsTheGame: true });

    /// <summary>The truck's velocity: the body's, or the one kept for it while held.</summary>
    public Vector3 Velocity => held ? keptVelocity : body.Velocity;

    public void Hold(bool hold)
    {
        if (hold == held)
            return;
        if (hold)
            Keep();
        else
            GiveBack();
    }

    void Keep()
    {
        held = true;
        keptVelocity = body.Velocity;
        keptAngularVelocity = body.AngularVelocity;
        heldAt = body.Position;
        heldFacing = body.Rotation;
        for (int i = 0; i < wheels.Length; i++)
            keptSpins[i] = wheels[i].angularVelocity;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.IsKinematic = true;
    }

    void GiveBack()
    {
        held = false;
        bool placed = Vector3.Distance(body.Position, heldAt) > PlacedDistance || MathF.Abs(Quaternion.Dot(body.Rotation, heldFacing)) < PlacedTurnCos;
        body.IsKinematic = false;
        body.Velocity = placed ? Vector3.Zero : keptVelocity;
        body.AngularVelocity = placed ? Vector3.Zero : keptAngularVelocity;
        // Wheels left spinning under a truck set down at rest would drive it off.
        for (int i = 0; i < wheels.Length; i++)
            wheels[i].angularVelocity = placed ? 0f : keptSpins[i];
    }
}
