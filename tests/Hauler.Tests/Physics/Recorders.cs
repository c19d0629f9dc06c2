/*
 * Behaviours that tests attach to objects to log physics callbacks or to push a body. The
 * recorders append to public lists in order of arrival, which a test reads after stepping the
 * host.
 */
using Hauler.Platform;

namespace Hauler.Tests.Physics;

internal sealed class TriggerRecorder : Behaviour
{
    public readonly List<Collider> entered = new();

    protected override void OnTriggerEnter(Collider other) => entered.Add(other);
}

internal sealed class CollisionRecorder : Behaviour
{
    public readonly List<Collision> collisions = new();

    protected override void OnCollisionEnter(Collision collision) => collisions.Add(collision);
}

/// <summary>Pushes its body with a constant force from FixedUpdate.</summary>
internal sealed class Pusher : Behaviour
{
    public System.Numerics.Vector3 force;

    /// <summary>
    /// Needs a Rigidbody on the same object.
    /// </summary>
    protected override void FixedUpdate() => GetComponent<Rigidbody>()!.AddForce(force);
}
