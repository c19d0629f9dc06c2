using System.Numerics;
using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>
/// Keeps a shadow patch on the ground under its target, turned with it and laid along the slope; the patch fades
/// as the target leaves the ground and is gone beyond <see cref="reach"/>.
/// </summary>
public sealed class GroundShadow : Behaviour
{
    /// <summary>Height above the ground the patch lies at.</summary>
    const float Lift = 0.06f;

    /// <summary>The ray starts this far above the target's origin: below the body's own shapes, above the ground.</summary>
    const float RayStart = 0.5f;

    public Transform target = null!;
    public float reach = 6f;

    MeshRenderer patch = null!;
    float fullOpacity;

    protected override void Awake()
    {
        patch = GetComponent<MeshRenderer>()!;
        fullOpacity = patch.Material.Color.a;
    }

    protected override void LateUpdate()
    {
        var origin = target.Position + Vector3.UnitY * RayStart;
        if (!PhysicsQuery.Raycast(origin, -Vector3.UnitY, out var hit, reach))
        {
            patch.Enabled = false;
            return;
        }
        patch.Enabled = true;
        var forward = target.Forward - hit.Normal * Vector3.Dot(target.Forward, hit.Normal);
        if (forward.LengthSquared() > 1e-6f)
            Transform.SetPositionAndRotation(hit.Point + hit.Normal * Lift, Transform.LookRotation(Vector3.Normalize(forward), hit.Normal));
        var color = patch.Material.Color;
        color.a = fullOpacity * (1f - Math.Clamp((hit.Distance - RayStart) / (reach - RayStart), 0f, 1f));
        patch.Material.Color = color;
    }
}
