namespace Hauler.Platform;

/// <summary>A shape on an object that joins its body (or the static world) for contacts and triggers.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
