using Hauler.Outfit;
using Hauler.Platform;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Shops;

/// <summary>
/// What the back shop's screen says the player has, so that no choice is blind: the back fitted and the backs
/// owned, the damage, and on each control what it costs or that it is already done. The wallet writes the
/// balance lines.
/// </summary>
public sealed class BackShopView : Behaviour
{
    static readonly string[] Fitted = ["NO BACK", "FIXED BACK", "DUMP BACK"];
    static readonly string[] Owned = ["NONE", "FIXED BACK", "DUMP BACK", "BOTH BACKS"];

    public const string FittedTag = "FITTED";
    public const string OwnedTag = "OWNED";
    public const string RepairingTag = "REPAIRING";
    public const string RepairNote = "BEATS OUT EVERY DENT AND SETS\nTHE DAMAGE BACK TO 0%.";
    public const string RepairingNote = "THE LAST REPAIR IS STILL\nBEATING THE DENTS OUT.";

    public BackShop shop = null!;
    public Text fittedText = null!;
    public Text ownedText = null!;
    public Text damageText = null!;
    public Image damageBar = null!;
    public Text repairDamageText = null!;
    public Text fixedBackTag = null!;
    public Text dumpBackTag = null!;
    public Text repairTag = null!;
    public Text repairNote = null!;
    public Button repairButton = null!;

    /// <summary>The prices as the tags show them.</summary>
    public string fixedBackPrice = "";
    public string dumpBackPrice = "";
    public string repairPrice = "";

    // Filled as it opens too, so that its first frame already shows the truck.
    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        bool fixedOwned = Prefs.GetInt(PrefKeys.HasBuyFixed) != 0;
        bool dumpOwned = Prefs.GetInt(PrefKeys.HasBuyDump) != 0;
        int back = Prefs.GetInt(PrefKeys.BackTypeNow);
        // Any other stored back shows none on the truck, so it reads as none here.
        fittedText.Value = Fitted[back is VehicleBack.FixedBackType or VehicleBack.DumpBackType ? back : VehicleBack.NoBack];
        ownedText.Value = Owned[(fixedOwned ? 1 : 0) + (dumpOwned ? 2 : 0)];
        fixedBackTag.Value = StateOf(fixedOwned, back == VehicleBack.FixedBackType, fixedBackPrice);
        dumpBackTag.Value = StateOf(dumpOwned, back == VehicleBack.DumpBackType, dumpBackPrice);

        float damage = VehicleDamage.Instance!.damageLevel;
        string percent = DisplayText.Percent(DisplayText.WholeNumber(damage * 100));
        damageText.Value = percent;
        repairDamageText.Value = percent;
        damageBar.FillAmount = damage;
        bool underWay = shop.RepairUnderWay;
        repairTag.Value = underWay ? RepairingTag : repairPrice;
        repairNote.Value = underWay ? RepairingNote : RepairNote;
        repairButton.Interactable = !underWay;
    }

    static string StateOf(bool owned, bool fitted, string price) => !owned ? price : fitted ? FittedTag : OwnedTag;
}
