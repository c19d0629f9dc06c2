using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;

namespace Hauler.World;

/// <summary>
/// The free tow: puts the truck at one of three places under the loading cover, asks for a rewarded video (the
/// tow does not wait for it) and gives the truck back to the road 2 s later.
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

    public static TowingManager? Instance { get => InstanceOf<TowingManager>(); private set => SetInstance(value); }

    public Transform truck = null!;
    public Transform truckParent = null!;
    public Transform towPointZero = null!;
    public Transform towPointOne = null!;
    public Transform towPointTwo = null!;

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
        }
        Invoke(nameof(FinishTowing), TowTime);
        Implementation.Instance!.ShowRewardedVideo();
    }

    /// <summary>
    /// Gives the truck back to the road and lifts the cover. A tow to a shop leaves the driving controls to that
    /// shop's screen; when none has opened (its zone is still off after a visit), they come back here, so that
    /// nobody is left without pedals.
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
