using System.Numerics;

namespace Hauler.Platform;

/// <summary>What a behaviour is told when its object starts touching another.</summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Vector3 RelativeVelocity { get; internal set; }
    public List<Vector3> ContactPoints { get; } = new();
}
