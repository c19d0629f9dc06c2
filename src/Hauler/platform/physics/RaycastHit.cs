/*
 * Carries a ray cast's result from the physics backend to game code, which can read it but not set
 * it.
 */
using System.Numerics;

namespace Hauler.Platform;

public struct RaycastHit
{
    public Vector3 Point { get; internal set; }
    public Vector3 Normal { get; internal set; }
    public float Distance { get; internal set; }
    public Collider? Collider { get; internal set; }
    /// <summary>
    /// Looked up at each read, so it follows later changes of the collider's body; null for a
    /// static collider or none.
    /// </summary>
    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;
}
