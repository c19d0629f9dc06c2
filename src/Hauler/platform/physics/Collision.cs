using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// What a behaviour is told when its object starts touching another. The backend reuses it for the next report,
/// so a behaviour reads it during its callback and keeps copies of what it needs, never the object.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; }
    public GameObject GameObject => Collider.GameObject;
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Velocity of this side minus the other's at the contact, m/s.</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>Touching points in world space.</summary>
    public List<Vector3> ContactPoints { get; } = new();
}
