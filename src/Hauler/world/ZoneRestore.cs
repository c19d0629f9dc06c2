using System.Numerics;
using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// Brings a hut's zone back once the truck has driven out of it, while its mission still wants it: a truck
/// turned away for the wrong back can come back with the right one, and a second load restarts the countdown.
/// </summary>
public sealed class ZoneRestore : Behaviour
{
    /// <summary>How often a switched-off zone looks for the truck.</summary>
    public const float CheckInterval = 0.25f;

    /// <summary>How far past the zone's edge the truck's middle must be: the truck is about 7 m long.</summary>
    public const float Clearance = 4.5f;

    public Transform truck = null!;
    public Vector3 size;

    // Delayed calls go on while the zone's object is off; sequences would not.
    protected override void OnDisable() => Invoke(nameof(ComeBackWhenLeft), CheckInterval);

    void ComeBackWhenLeft()
    {
        if (GameObject.ActiveSelf || !MissionManager.Instance!.Arms(GameObject))
            return;
        if (TruckInside())
            Invoke(nameof(ComeBackWhenLeft), CheckInterval);
        else
            GameObject.SetActive(true);
    }

    bool TruckInside()
    {
        var local = Transform.InverseTransformPoint(truck.Position);
        var reach = (size * 0.5f) + new Vector3(Clearance);
        return MathF.Abs(local.X) < reach.X && MathF.Abs(local.Z) < reach.Z && MathF.Abs(local.Y) < reach.Y;
    }
}
