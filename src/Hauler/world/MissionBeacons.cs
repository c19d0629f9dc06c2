using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// A mission's two beacons: over the pick-up place until its cargo is on the truck, then over the place it
/// goes to. The missions switch the pair on and off with the rest of the mission's objects.
/// </summary>
public sealed class MissionBeacons : Behaviour
{
    public GameObject pickupBeacon = null!;
    public GameObject deliveryBeacon = null!;

    /// <summary>The load this run carries, one of the truck's cargo objects.</summary>
    public GameObject cargo = null!;

    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        bool loaded = cargo.ActiveSelf;
        pickupBeacon.SetActive(!loaded);
        deliveryBeacon.SetActive(loaded);
    }
}
