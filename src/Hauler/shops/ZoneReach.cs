using System.Numerics;
using Hauler.Platform;
using Hauler.World;

namespace Hauler.Shops;

/// <summary>Whether the truck still stands in a shop's zone: a zone shown round it would take it straight back in.</summary>
public static class ZoneReach
{
    /// <summary>How far past the zone's edge the truck's middle must be: the truck is about 7 m long.</summary>
    public const float TruckClearance = 4.5f;

    /// <summary>How often a zone held back looks whether the truck has left it.</summary>
    public const float CheckInterval = 0.25f;

    /// <summary>Shows the zone unless the truck still stands in it; false when the owner should look again later.</summary>
    public static bool ShowOnceClear(GameObject zone)
    {
        if (Holds(zone, TowingManager.Instance!.truck.Position))
            return false;
        zone.SetActive(true);
        return true;
    }

    public static bool Holds(GameObject zone, Vector3 truckPosition)
    {
        var box = zone.GetComponent<BoxCollider>()!;
        var local = zone.Transform.InverseTransformPoint(truckPosition) - box.Center;
        var reach = (box.Size * 0.5f) + new Vector3(TruckClearance);
        return MathF.Abs(local.X) < reach.X && MathF.Abs(local.Y) < reach.Y && MathF.Abs(local.Z) < reach.Z;
    }
}
