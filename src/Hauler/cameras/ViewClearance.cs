using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>
/// Keeps a camera out of solid things: when a building, a roof or a canopy stands between the truck and where
/// the camera would be, the camera comes in along that line to just short of it, so the view shows the truck
/// and never the inside of a wall. A camera that rides on the truck goes back out as soon as the way is clear.
/// </summary>
public sealed class ViewClearance : Behaviour
{
    public Transform? target;

    /// <summary>The point on the truck the line is drawn from, this high over its origin.</summary>
    public float pivotHeight = 1.5f;

    /// <summary>How far short of the thing in the way the camera stops (its near plane must stay clear of it).</summary>
    public float margin = 0.5f;

    Vector3 wantedLocal;
    bool rides;

    protected override void Start()
    {
        rides = Transform.Parent != null;
        wantedLocal = Transform.LocalPosition;
    }

    protected override void LateUpdate()
    {
        if (target == null || !target.GameObject.Exists)
            return;
        if (rides)
            Transform.LocalPosition = wantedLocal;
        var pivot = target.Position + new Vector3(0f, pivotHeight, 0f);
        var arm = Transform.Position - pivot;
        float length = arm.Length();
        if (length < 1f)
            return;
        var direction = arm / length;
        if (PhysicsQuery.RaycastStatic(pivot, direction, out var hit, length + margin))
            Transform.Position = pivot + (direction * MathF.Max(hit.Distance - margin, 1f));
    }
}
