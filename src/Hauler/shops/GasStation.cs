using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Shops;

/// <summary>
/// The gas station: one fill takes the tank to full for a flat $100, sold only below 70 %. A successful fill
/// closes the station as leaving does; its zone comes back 10 s later. It keeps the driving camera.
/// </summary>
public sealed class GasStation : Behaviour
{
    public const float NoticeTime = 1.5f;
    public const float ZoneBackDelay = 10f;

    /// <summary>Fills are sold below this share of a full tank, compared at double precision.</summary>
    public const double FillBelow = 0.7;

    public GameObject shopZone = null!;
    public GameObject tankFullNotice = null!;
    public GameObject noMoneyNotice = null!;
    public const int FillPrice = 100;

    public readonly int fuelPrice = FillPrice;

    /// <summary>The truck has come into the station's zone; the banner shows while it is open.</summary>
    public void OpenGasStation(GameObject zone)
    {
        // A tow may bring the truck back before the zone of the last visit is: this visit brings it back.
        CancelInvoke(nameof(EnableTrigger));
        ShopVisit.Open(zone, PlayUi.Instance!.gasStationPanel);
        Implementation.Instance!.ShowBannerBottom();
    }

    /// <remarks>
    /// A level that is not a number holds no fuel the truck can use (the gauge reads a stored one as empty), so
    /// it is filled like an empty tank rather than turned away as full.
    /// </remarks>
    public void FillTheFuel()
    {
        var fuel = VehicleFuel.Instance!;
        double level = fuel.fuelLevel;
        if (level < FillBelow || double.IsNaN(level))
        {
            var wallet = Balance.Instance!;
            if (wallet.currentBalance >= fuelPrice)
            {
                Stats.BoughtFuel(double.IsNaN(level) ? 1f : 1f - Math.Clamp((float)level, 0f, 1f));
                fuel.fuelLevel = 1f;
                Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
                wallet.SpendTheBalance(fuelPrice);
                FinishGasStation();
            }
            else
            {
                ShowNotice(noMoneyNotice, nameof(CloseNotEnoughBalance));
            }
            return;
        }
        ShowNotice(tankFullNotice, nameof(CloseFuelStillEnough));
    }

    /// <summary>The exit control, and the end of a successful fill.</summary>
    public void FinishGasStation()
    {
        ShopVisit.GiveRoadBack(PlayUi.Instance!.gasStationPanel);
        Invoke(nameof(EnableTrigger), ZoneBackDelay);
    }

    public void CloseNotEnoughBalance() => noMoneyNotice.SetActive(false);

    public void CloseFuelStillEnough() => tankFullNotice.SetActive(false);

    /// <summary>Shows the zone again, once the truck has left it: shown round a truck still there, it would take it straight back in.</summary>
    public void EnableTrigger()
    {
        if (!ZoneReach.ShowOnceClear(shopZone))
            Invoke(nameof(EnableTrigger), ZoneReach.CheckInterval);
    }

    /// <summary>A refusal while its notice shows neither shows it again nor schedules another hiding.</summary>
    void ShowNotice(GameObject notice, string close)
    {
        if (notice.ActiveSelf)
            return;
        notice.SetActive(true);
        Invoke(close, NoticeTime);
    }
}
