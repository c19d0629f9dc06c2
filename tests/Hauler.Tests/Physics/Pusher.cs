using Hauler.Platform;

namespace Hauler.Tests.Physics;

/// <summary>Pushes its body with a constant force from FixedUpdate.</summary>
internal sealed class Pusher : Behaviour
{
    public System.Numerics.Vector3 force;

    protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(force);
}
