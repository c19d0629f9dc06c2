using System.Collections;
using Hauler.DriverInput;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.World;

/// <summary>
/// What the truck's body does as it drives into a zone (opens a shop, loads cargo at a hut, delivers it at a
/// factory or is turned away) and which crash sound a knock plays.
/// </summary>
public sealed class VehicleCollider : Behaviour
{
    public const float ZoneRestoreDelay = 10f;

    public const string NoFixedBackForWood = "USE FIXED BACK TO PICKUP WOOD LOGS!";
    public const string NoDumpBackForSand = "USE DUMP BACK TO PICKUP SAND!";
    public const string NoFixedBackForChilli = "USE FIXED BACK TO PICKUP CHILLI BOXES!";
    public const string NoWood = "WHERE IS THE WOOD LOGS?";
    public const string NoSand = "WHERE IS THE SAND?";
    public const string NoChilli = "WHERE IS THE CHILLI BOXES?";

    static readonly WaitForSeconds RestoreWait = new(ZoneRestoreDelay);

    public float hardHitSpeed = 10f;
    public VehicleAudio vehicleAudio = null!;

    protected override void Start() => vehicleAudio = GetComponent<VehicleAudio>()!;

    protected override void OnTriggerEnter(Collider other)
    {
        InputSystem.Instance!.TurnOffMachine();
        var zone = other.GameObject;
        string tag = zone.Tag;
        var ui = PlayUi.Instance!;
        var back = VehicleBack.Instance!;
        var missions = MissionManager.Instance!;
        if (tag == Tags.BackShopTrigger)
        {
            zone.SetActive(false);
            ui.drivingUi.SetActive(false);
            ui.backShopPanel.SetActive(true);
            BackShop.Instance?.BeginBackShop();
            PauseCountdown(missions);
        }
        if (tag == Tags.PaintShopTrigger)
        {
            zone.SetActive(false);
            Transform.SetParent(zone.Transform.Parent, worldPositionStays: true);
            ui.drivingUi.SetActive(false);
            ui.paintShopPanel.SetActive(true);
            PaintShop.Instance?.BeginPaintShop();
            Prefs.SetInt(PrefKeys.OriginalBackColor, Prefs.GetInt(PrefKeys.BackColor));
            Prefs.SetInt(PrefKeys.OriginalGlassColor, Prefs.GetInt(PrefKeys.GlassColor));
            Prefs.SetInt(PrefKeys.OriginalHeadColor, Prefs.GetInt(PrefKeys.HeadColor));
            Prefs.SetInt(PrefKeys.OriginalRimsColor, Prefs.GetInt(PrefKeys.RimsColor));
            PauseCountdown(missions);
        }
        if (tag == Tags.GasStationTrigger)
        {
            zone.SetActive(false);
            ui.drivingUi.SetActive(false);
            ui.gasStationPanel.SetActive(true);
            Implementation.Instance!.ShowBannerBottom();
            PauseCountdown(missions);
        }
        if (tag == Tags.WoodHutTrigger)
            PickUp(zone, back.FixedBackFitted, back.woodCargo, NoFixedBackForWood, missions);
        if (tag == Tags.SandHutTrigger)
            PickUp(zone, back.DumpBackFitted, back.sandCargo, NoDumpBackForSand, missions);
        if (tag == Tags.ChilliHutTrigger)
            PickUp(zone, back.FixedBackFitted, back.chilliCargo, NoFixedBackForChilli, missions);
        if (tag == Tags.FurnitureFactoryTrigger)
            Deliver(zone, back.FixedBackFitted, back.woodCargo, back.sandCargo, back.chilliCargo, NoWood, missions);
        if (tag == Tags.CementFactoryTrigger)
            Deliver(zone, back.DumpBackFitted, back.sandCargo, back.woodCargo, back.chilliCargo, NoSand, missions);
        if (tag == Tags.SauceFactoryTrigger)
            Deliver(zone, back.FixedBackFitted, back.chilliCargo, back.woodCargo, back.sandCargo, NoChilli, missions);
    }

    static void PickUp(GameObject zone, bool rightBack, GameObject cargo, string notice, MissionManager missions)
    {
        zone.SetActive(false);
        if (rightBack)
        {
            cargo.SetActive(true);
            missions.StartMission();
        }
        else
        {
            ShowNotice(notice, missions);
        }
    }

    /// <summary>Takes the cargo when the right back carries it and nothing else.</summary>
    void Deliver(GameObject zone, bool rightBack, GameObject cargo, GameObject otherCargo, GameObject thirdCargo, string notice, MissionManager missions)
    {
        zone.SetActive(false);
        if (rightBack && cargo.ActiveSelf && !otherCargo.ActiveSelf && !thirdCargo.ActiveSelf)
        {
            cargo.SetActive(false);
            missions.EndMission();
            missions.FinishMission();
            Implementation.Instance!.ShowRewardedVideo();
            return;
        }
        if (!missions.noticePanel.ActiveSelf)
        {
            ShowNotice(notice, missions);
            RestoreZoneLater(zone);
        }
        Implementation.Instance!.ShowInterstitial();
    }

    static void ShowNotice(string notice, MissionManager missions)
    {
        if (missions.noticePanel.ActiveSelf)
            return;
        missions.noticeText.Value = notice;
        missions.noticePanel.SetActive(true);
    }

    static void PauseCountdown(MissionManager missions)
    {
        if (missions.missionRunning)
            missions.timerPaused = true;
    }

    void RestoreZoneLater(GameObject zone) => StartCoroutine(RestoreZone(zone));

    static IEnumerator RestoreZone(GameObject zone)
    {
        yield return RestoreWait;
        zone.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        float speed = collision.RelativeVelocity.Length();
        // Light street furniture gives way: a knock, however fast.
        var source = speed > hardHitSpeed && collision.Collider is not { GivesWay: true } ? vehicleAudio.hardCrashSource : vehicleAudio.softCrashSource;
        if (!source.IsPlaying)
            source.Play();
    }
}
