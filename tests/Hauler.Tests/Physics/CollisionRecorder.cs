using Hauler.Platform;

namespace Hauler.Tests.Physics;

/// <summary>Keeps a copy of every collision its object began (the backend refills one report for all of them).</summary>
internal sealed class CollisionRecorder : Behaviour
{
    public readonly List<Collision> collisions = new();

    protected override void OnCollisionEnter(Collision collision)
    {
        var copy = new Collision(collision.Collider) { RelativeVelocity = collision.RelativeVelocity };
        copy.ContactPoints.AddRange(collision.ContactPoints);
        collisions.Add(copy);
    }
}
