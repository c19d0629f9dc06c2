using System.Collections;
using Hauler.DriverInput;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Services;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.Truck;

namespace Hauler.World;

/// <summary>
/// What the truck's body does as it drives into a zone (opens a shop, loads cargo at a hut, delivers it at a
/// factory or is turned away) and which crash sound a knock plays. Each zone's tag maps to its handler here, once,
/// as the scene starts: the shops open themselves, the huts and factories follow the truck's kinds of cargo.
/// </summary>
public sealed class VehicleCollider : Behaviour
{
    public const float ZoneRestoreDelay = 10f;

    static readonly WaitForSeconds RestoreWait = new(ZoneRestoreDelay);

    public float hardHitSpeed = 10f;
    public VehicleAudio vehicleAudio = null!;

    readonly Dictionary<string, Action<GameObject>> handlers = [];

    protected override void Start()
    {
        vehicleAudio = GetComponent<VehicleAudio>()!;
        handlers.Clear();
        Handle(Tags.BackShopTrigger, BackShop.Instance!.OpenBackShop);
        Handle(Tags.PaintShopTrigger, PaintShop.Instance!.OpenPaintShop);
        Handle(Tags.GasStationTrigger, GameObject.FindObjectOfType<GasStation>()!.OpenGasStation);
        foreach (var kind in VehicleBack.Instance!.cargoKinds)
        {
            Handle(kind.HutTag, zone => PickUp(zone, kind));
            Handle(kind.FactoryTag, zone => Deliver(zone, kind));
        }
    }

    void Handle(string tag, Action<GameObject> handler)
    {
        if (!handlers.TryAdd(tag, handler))
            throw new InvalidOperationException($"Two kinds of zone are tagged '{tag}'.");
    }

    protected override void OnTriggerEnter(Collider other) => EnterZone(other.GameObject);

    /// <summary>The truck is in the zone: the driver lets go, and the zone's handler runs; a zone of no known kind does nothing more.</summary>
    public void EnterZone(GameObject zone)
    {
        InputSystem.Instance!.TurnOffMachine();
        if (handlers.TryGetValue(zone.Tag, out var handler))
            handler(zone);
    }

    static void PickUp(GameObject zone, CargoKind kind)
    {
        zone.SetActive(false);
        var back = VehicleBack.Instance!;
        var missions = MissionManager.Instance!;
        if (back.Fitted(kind.Back))
        {
            back.Load(kind).SetActive(true);
            missions.StartMission();
        }
        else
        {
            ShowNotice(kind.NoBackNotice, missions);
        }
    }

    /// <summary>Takes the cargo when the right back carries it and nothing else.</summary>
    void Deliver(GameObject zone, CargoKind kind)
    {
        zone.SetActive(false);
        var back = VehicleBack.Instance!;
        var missions = MissionManager.Instance!;
        if (back.Fitted(kind.Back) && back.CarriesOnly(kind))
        {
            back.Load(kind).SetActive(false);
            missions.EndMission();
            missions.FinishMission();
            Implementation.Instance!.ShowRewardedVideo();
            return;
        }
        if (!missions.noticePanel.ActiveSelf)
        {
            ShowNotice(kind.MissingNotice, missions);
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
