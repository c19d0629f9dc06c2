using Hauler.Platform;

namespace Hauler.Tests.Physics;

/// <summary>Keeps every collision its object began.</summary>
internal sealed class CollisionRecorder : Behaviour
{
    public readonly List<Collision> collisions = new();

    protected override void OnCollisionEnter(Collision collision) => collisions.Add(collision);
}
