using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Shops;

/// <summary>
/// The back shop: buys the fixed back ($500) or the dump back ($800), fits a back already bought for nothing,
/// takes the back off, and repairs the truck ($100). While it is open the truck is seen from inside the shop
/// and a banner shows at the bottom; its zone comes back 10 s after it is left.
/// </summary>
public sealed class BackShop : Behaviour
{
    public const float NoticeTime = 1.5f;
    public const float ZoneBackDelay = 10f;

    public const string BuyFixedBackLabel = "BUY FIXED BACK";
    public const string UseFixedBackLabel = "USE FIXED BACK";
    public const string BuyDumpBackLabel = "BUY DUMP BACK";
    public const string UseDumpBackLabel = "USE DUMP BACK";

    public static BackShop? Instance { get => InstanceOf<BackShop>(); private set => SetInstance(value); }

    public GameObject shopView = null!;

    /// <summary>How far the view turns left of the truck (degrees), and the height above its origin it looks at.</summary>
    public float shopViewTurn;
    public float shopViewAim;
    public GameObject shopZone = null!;
    public GameObject shopMenu = null!;
    public GameObject repairDialogue = null!;
    public GameObject fixedBackDialogue = null!;
    public GameObject dumpBackDialogue = null!;

    /// <summary>Entry 0 refuses a repair, 1 the fixed back, 2 the dump back.</summary>
    public List<GameObject?> noMoneyNotices = [null, null, null];

    public readonly int repairPrice = 100;
    public readonly int fixedBackPrice = 500;
    public readonly int dumpBackPrice = 800;
    public Button fixedBackButton = null!;
    public Button dumpBackButton = null!;
    public Button removeBackButton = null!;
    public Text fixedBackButtonText = null!;
    public Text dumpBackButtonText = null!;
    public int hasBuyFixed;
    public int hasBuyDump;
    public int backTypeNow;

    protected override void Awake() => Instance = this;

    protected override void Update()
    {
        hasBuyFixed = Prefs.GetInt(PrefKeys.HasBuyFixed);
        hasBuyDump = Prefs.GetInt(PrefKeys.HasBuyDump);
        backTypeNow = Prefs.GetInt(PrefKeys.BackTypeNow);
        removeBackButton.Interactable = backTypeNow != VehicleBack.NoBack;
        if (hasBuyFixed != 0)
        {
            fixedBackButton.Interactable = backTypeNow != VehicleBack.FixedBackType;
            fixedBackButtonText.Value = UseFixedBackLabel;
        }
        else
        {
            fixedBackButtonText.Value = BuyFixedBackLabel;
        }
        if (hasBuyDump != 0)
        {
            dumpBackButton.Interactable = backTypeNow != VehicleBack.DumpBackType;
            dumpBackButtonText.Value = UseDumpBackLabel;
        }
        else
        {
            dumpBackButtonText.Value = BuyDumpBackLabel;
        }
    }

    /// <summary>The truck has come into the shop's zone.</summary>
    public void OpenBackShop(GameObject zone)
    {
        // A tow may bring the truck back before the zone of the last visit is: this visit brings it back.
        CancelInvoke(nameof(EnableTrigger));
        ShopVisit.Open(zone, PlayUi.Instance!.backShopPanel);
        BeginBackShop();
    }

    /// <summary>As the shop's screen opens: the shop's own view, turned to the truck, replaces the driving camera.</summary>
    public void BeginBackShop()
    {
        var eye = shopView.Transform;
        eye.LookAt(TowingManager.Instance!.truck.Position + new Vector3(0f, shopViewAim, 0f));
        eye.Rotation = Transform.FromEuler(0f, -shopViewTurn, 0f) * eye.Rotation;
        ShopVisit.ShowShopView(shopView);
    }

    public void OpenFixedBackDialogue()
    {
        if (hasBuyFixed != 0)
        {
            Mount(VehicleBack.FixedBackType);
            return;
        }
        shopMenu.SetActive(false);
        fixedBackDialogue.SetActive(true);
    }

    public void OpenDumpBackDialogue()
    {
        if (hasBuyDump != 0)
        {
            Mount(VehicleBack.DumpBackType);
            return;
        }
        shopMenu.SetActive(false);
        dumpBackDialogue.SetActive(true);
    }

    /// <summary>The menu's repair control.</summary>
    public void OpenRepairDialogue()
    {
        shopMenu.SetActive(false);
        repairDialogue.SetActive(true);
    }

    public void BuyFixedBack() => BuyBack(ref hasBuyFixed, fixedBackPrice, PrefKeys.HasBuyFixed, VehicleBack.FixedBackType, fixedBackDialogue, 1);

    public void BuyDumpBack() => BuyBack(ref hasBuyDump, dumpBackPrice, PrefKeys.HasBuyDump, VehicleBack.DumpBackType, dumpBackDialogue, 2);

    /// <remarks>
    /// The ownership flags are read once a frame: a second press in the frame of a purchase (a click and Enter
    /// together) would find the back not yet owned and sell it again, so the purchase sets its flag at once,
    /// and a back already owned is fitted without charge.
    /// </remarks>
    void BuyBack(ref int owned, int price, string ownedKey, int backType, GameObject dialogue, int notice)
    {
        if (owned == 0)
        {
            var wallet = Balance.Instance!;
            if (wallet.currentBalance < price)
            {
                ShowNotice(notice);
                return;
            }
            wallet.SpendTheBalance(price);
            Prefs.SetInt(ownedKey, 1);
            owned = 1;
        }
        Mount(backType);
        dialogue.SetActive(false);
        shopMenu.SetActive(true);
    }

    /// <remarks>
    /// A repair already paid for takes a few seconds to beat the dents out; while it is under way with no damage
    /// left, a second one would buy nothing, so it is not sold.
    /// </remarks>
    public void RepairDamage()
    {
        if (!RepairUnderWay)
        {
            var wallet = Balance.Instance!;
            if (wallet.currentBalance < repairPrice)
            {
                ShowNotice(0);
                return;
            }
            MeshesDeformation.Instance!.RepairDamage();
            wallet.SpendTheBalance(repairPrice);
        }
        repairDialogue.SetActive(false);
        shopMenu.SetActive(true);
    }

    /// <summary>A paid repair is still bringing the body back, and no damage has come since.</summary>
    public bool RepairUnderWay => MeshesDeformation.Instance!.Repairing && VehicleDamage.Instance!.damageLevel == 0f;

    public void RemoveAllBacks() => Mount(VehicleBack.NoBack);

    /// <summary>The exit control: back to the road and the driving camera.</summary>
    public void FinishBackShop()
    {
        ShopVisit.GiveRoadBack(PlayUi.Instance!.backShopPanel, shopView);
        Invoke(nameof(EnableTrigger), ZoneBackDelay);
    }

    public void CloseNotEnoughBalance()
    {
        for (int i = 0; i < noMoneyNotices.Count; i++)
            noMoneyNotices[i]?.SetActive(false);
    }

    /// <summary>Shows the zone again, once the truck has left it: shown round a truck still there, it would take it straight back in.</summary>
    public void EnableTrigger()
    {
        if (!ZoneReach.ShowOnceClear(shopZone))
            Invoke(nameof(EnableTrigger), ZoneReach.CheckInterval);
    }

    void Mount(int backType)
    {
        Prefs.SetInt(PrefKeys.BackTypeNow, backType);
        backTypeNow = backType;
        VehicleBack.Instance!.TruckBack();
    }

    /// <summary>Shows a no-money notice for a while; a refusal while it shows neither shows it again nor schedules another hiding.</summary>
    void ShowNotice(int index)
    {
        var notice = noMoneyNotices[index]!;
        if (notice.ActiveSelf)
            return;
        notice.SetActive(true);
        Invoke(nameof(CloseNotEnoughBalance), NoticeTime);
    }
}
