using System.Numerics;
using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// A mission's pick-up or delivery zone. It comes on only once the truck is clear of it: switched on round the
/// truck it would take it at once (the next mission's factory, under the truck that has just delivered there).
/// A hut's zone also comes back by itself once the truck has left it, while its mission still wants it, so a
/// truck turned away for the wrong back can return with the right one, and a second load restarts the clock.
/// A delivery zone switched on near the truck waits until the truck has left its forecourt: the truck that has
/// just delivered there turns round on it, and would otherwise be turned away for the cargo it has just handed over.
/// </summary>
public sealed class MissionZone : Behaviour
{
    /// <summary>How often a zone held off looks for the truck.</summary>
    public const float CheckInterval = 0.25f;

    /// <summary>How far past the zone's edge the truck's middle must be: the truck is about 7 m long.</summary>
    public const float Clearance = 4.5f;

    public Transform truck = null!;
    public Vector3 size;
    public bool comeBackWhenLeft;

    /// <summary>How far from the zone's middle the truck must be, on the ground, before a zone held back comes on; 0 for the zone's edge and clearance alone.</summary>
    public float forecourt;

    bool heldBack;

    protected override void OnEnable()
    {
        if (!TruckInside())
            return;
        heldBack = true;
        GameObject.SetActive(false);
    }

    // Delayed calls go on while the zone's object is off; sequences would not.
    protected override void OnDisable()
    {
        if (comeBackWhenLeft || heldBack)
            Invoke(nameof(ComeBackWhenLeft), CheckInterval);
    }

    void ComeBackWhenLeft()
    {
        if (GameObject.ActiveSelf || !MissionManager.Instance!.Arms(GameObject))
        {
            heldBack = false;
            return;
        }
        if (TruckInside())
        {
            Invoke(nameof(ComeBackWhenLeft), CheckInterval);
            return;
        }
        heldBack = false;
        GameObject.SetActive(true);
    }

    bool TruckInside()
    {
        var off = truck.Position - Transform.Position;
        if ((off.X * off.X) + (off.Z * off.Z) < forecourt * forecourt)
            return true;
        var local = Transform.InverseTransformPoint(truck.Position);
        var reach = (size * 0.5f) + new Vector3(Clearance);
        return MathF.Abs(local.X) < reach.X && MathF.Abs(local.Z) < reach.Z && MathF.Abs(local.Y) < reach.Y;
    }
}
