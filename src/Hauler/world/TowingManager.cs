using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.Shops;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.World;

/// <summary>
/// The free tow: puts the truck at one of three places under the loading cover, asks for a rewarded video (the
/// tow does not wait for it) and gives the truck back to the road 2 s later. A tow to a shop opens that shop, and
/// a mission's clock runs on from the tow unless a shop takes over. A truck with an empty tank whose driver cannot
/// pay for a fill is given one, so that nobody is left unable to drive.
/// </summary>
public sealed class TowingManager : Behaviour
{
    public const float TowTime = 2f;

    /// <summary>How high above its anchor a towed truck is put down.</summary>
    public const float DropHeight = 0.2f;

    /// <summary>The truck's turn about its anchor's vertical axis, by destination.</summary>
    public static readonly float[] Turns = [180f, 90f, 60f];

    /// <summary>The truck's place on its anchor, by destination: destination 1 stands 2 m to the anchor's left.</summary>
    public static readonly Vector3[] Offsets = [new(0f, DropHeight, 0f), new(-2f, DropHeight, 0f), new(0f, DropHeight, 0f)];

    public const string FreeFillNotice = "NOT ENOUGH MONEY FOR FUEL:\nTHE TOW TRUCK FILLED YOUR TANK";

    public static TowingManager? Instance { get => InstanceOf<TowingManager>(); private set => SetInstance(value); }

    public Transform truck = null!;
    public Transform truckParent = null!;
    public Transform towPointZero = null!;
    public Transform towPointOne = null!;
    public Transform towPointTwo = null!;

    /// <summary>By destination, the zone of the shop its anchor stands in, or null.</summary>
    public GameObject?[] shopZones = [null, null, null];

    protected override void Awake() => Instance = this;

    public void TowToLocation(int destination)
    {
        var ui = PlayUi.Instance!;
        ui.towingPanel.SetActive(false);
        ui.loadingOverlay.SetActive(true);
        if (destination is >= 0 and <= 2)
        {
            truck.SetParent(Anchor(destination), worldPositionStays: true);
            truck.LocalPosition = Offsets[destination];
            truck.LocalRotation = Transform.FromEuler(0f, Turns[destination], 0f);
            if (destination == 0)
                ui.drivingUi.SetActive(true);
            FillWhenStranded();
            // The shop opens whatever its zone is doing: held back after a visit, it would never take a truck that cannot drive out.
            if (shopZones[destination] is { } zone && !ui.ShopOpen)
                truck.GameObject.GetComponent<VehicleCollider>()!.EnterZone(zone);
        }
        if (!ui.ShopOpen)
            MissionManager.Instance!.ResumeCountdown();
        Invoke(nameof(FinishTowing), TowTime);
        Implementation.Instance!.ShowRewardedVideo();
    }

    /// <summary>An empty tank and less than a fill's price: no fill could be bought and no delivery driven to pay for one.</summary>
    static void FillWhenStranded()
    {
        var fuel = VehicleFuel.Instance!;
        if (fuel.fuelLevel > VehicleFuel.EmptyLevel || Balance.Instance!.currentBalance >= GasStation.FillPrice)
            return;
        fuel.fuelLevel = 1f;
        Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        var missions = MissionManager.Instance!;
        if (missions.noticePanel.ActiveSelf)
            return;
        missions.noticeText.Value = FreeFillNotice;
        missions.noticePanel.SetActive(true);
    }


    /// <summary>
    /// Gives the truck back to the road and lifts the cover. A tow to a shop leaves the driving controls to that
    /// shop's screen; when none is open (it was left under the cover), they come back here, so that nobody is left
    /// without pedals.
    /// </summary>
    public void FinishTowing()
    {
        var ui = PlayUi.Instance!;
        truck.SetParent(truckParent, worldPositionStays: true);
        ui.loadingOverlay.SetActive(false);
        if (!ui.ShopOpen)
            ui.drivingUi.SetActive(true);
    }

    Transform Anchor(int destination) => destination switch
    {
        0 => towPointZero,
        1 => towPointOne,
        _ => towPointTwo,
    };
}
