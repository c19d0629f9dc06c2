using Jitter2.Collision.Shapes;

namespace Hauler.Platform.Jitter;

/// <summary>What the backend keeps per tracked collider: its body and the shapes it added there.</summary>
internal sealed class ColliderState
{
    public ColliderState(Collider collider) => Collider = collider;

    public Collider Collider { get; }

    /// <summary>The body the shapes live on: the attached rigidbody's or the collider's own static body.</summary>
    public BodyState? Owner { get; set; }

    /// <summary>A static body owned by this collider alone (no rigidbody above it).</summary>
    public BodyState? OwnStatic { get; set; }

    public List<RigidBodyShape> Shapes { get; } = new();

    public bool Dirty { get; set; } = true;
}
