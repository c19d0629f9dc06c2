/*
 * Fills a given panel with the back shop's screen and ties it to the shop that runs it. Build
 * first hands BackShop its view, zone and BackShopView its prices, then makes the three dialogues
 * and last the menu. Buttons call the shop's own methods, except the dialogues' cancel, which
 * swaps panels here. The objects that BackShop and BackShopView work on later are stored in their
 * fields as they are made, so the order of the steps in Build matters.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Places;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The back shop's screen: its menu (what the truck carries and owns, its damage, and the controls for each
/// back, taking the back off, the repair and the way out), the three dialogues that stand in for it to sell a
/// back or a repair, and their no-money notices. Arrows and Enter work every card; Escape cancels or leaves.
/// </summary>
public static class BackShopBuilder
{
    /// <summary>
    /// The panels' contents are placed by fixed offsets from the top, so a height must grow with
    /// them. The menu's five controls start 116 down, leaving 412 - 116 = 296 units; a dialogue's
    /// two start 256 down, leaving 120.
    /// </summary>
    const float MenuHeight = 412f;
    const float DialogueHeight = 376f;

    /// <summary>
    /// The line breaks are set by hand for the description's box in BackDialogue, which is 84 units
    /// high and holds three lines at size 21.
    /// </summary>
    public const string FixedBackDescription = "CARRIES WOOD LOGS AND CHILLI\nBOXES. ONCE BOUGHT, IT GOES\nON HERE FREE ANY TIME.";
    public const string DumpBackDescription = "CARRIES SAND. ONCE BOUGHT,\nIT GOES ON HERE FREE\nANY TIME.";

    public static void Build(GameObject panel, BackShop shop, Balance wallet, GameObject zone, GameObject shopView)
    {
        shop.shopView = shopView;
        shop.shopViewTurn = PlaceBuilder.ShopViewTurn;
        shop.shopViewAim = PlaceBuilder.ShopViewAim;
        shop.shopZone = zone;
        var view = panel.AddComponent<BackShopView>();
        view.shop = shop;
        // Set before Menu runs, which reads these strings for its price chips. Prices are turned
        // to text once, here, so a later change to the shop's numbers would not reach the chips or
        // the dialogues.
        view.fixedBackPrice = Price(shop.fixedBackPrice);
        view.dumpBackPrice = Price(shop.dumpBackPrice);
        view.repairPrice = Price(shop.repairPrice);

        wallet.balanceTexts.Add(ShopScreen.Header(panel, "BACK SHOP"));
        shop.fixedBackDialogue = BackDialogue(panel, shop, "FixedBackDialogue", "FIXED BACK", shop.fixedBackPrice, FixedBackDescription,
            shop.BuyFixedBack, out var fixedNotice);
        shop.dumpBackDialogue = BackDialogue(panel, shop, "DumpBackDialogue", "DUMP BACK", shop.dumpBackPrice, DumpBackDescription,
            shop.BuyDumpBack, out var dumpNotice);
        shop.repairDialogue = RepairDialogue(panel, shop, view, out var repairNotice);
        // Collected after the dialogues are built, since each notice comes out of the call that
        // makes its dialogue.
        shop.noMoneyNotices = [repairNotice, fixedNotice, dumpNotice];
        Menu(panel, shop, view);
    }

    /// <summary>
    /// Needs the view's price strings, and sets the shop's menu and button fields. The first texts
    /// of the rows are only starting values; the view keeps the Text objects so that they can be
    /// changed.
    /// </summary>
    static void Menu(GameObject panel, BackShop shop, BackShopView view)
    {
        var menu = ShopScreen.SidePanel(panel, "BackShopMenu", MenuHeight);
        shop.shopMenu = menu.GameObject;
        view.fittedText = ShopScreen.Row(menu, "ShopFitted", "FITTED", "NO BACK", -14f);
        view.ownedText = ShopScreen.Row(menu, "ShopOwned", "OWNED", "NONE", -44f);
        (view.damageBar, view.damageText) = ShopScreen.GaugeRow(menu, "ShopDamage", "DAMAGE", -74f, Theme.Danger);

        const float Top = -116f;
        // Reused by the three controls that show a price, so each chip is stored in the view
        // before the next call overwrites it. Removing the back and leaving pass no price, and
        // their chips are dropped.
        Text? chip;
        (shop.fixedBackButton, shop.fixedBackButtonText, chip) = ShopScreen.Control(menu, "FixedBackButton", UiIcon.Truck, BackShop.BuyFixedBackLabel,
            shop.OpenFixedBackDialogue, Top, view.fixedBackPrice);
        view.fixedBackTag = chip!;
        (shop.dumpBackButton, shop.dumpBackButtonText, chip) = ShopScreen.Control(menu, "DumpBackButton", UiIcon.Truck, BackShop.BuyDumpBackLabel,
            shop.OpenDumpBackDialogue, Top - ShopScreen.ControlPitch, view.dumpBackPrice);
        view.dumpBackTag = chip!;
        (shop.removeBackButton, _, _) = ShopScreen.Control(menu, "RemoveBackButton", UiIcon.Close, "REMOVE BACK", shop.RemoveAllBacks,
            Top - (2 * ShopScreen.ControlPitch));
        (_, _, chip) = ShopScreen.Control(menu, "RepairButton", UiIcon.Wrench, "REPAIR", shop.OpenRepairDialogue, Top - (3 * ShopScreen.ControlPitch),
            view.repairPrice);
        view.repairTag = chip!;
        // The extra 8 units set the way out apart from the four shop actions above it.
        var (exit, _, _) = ShopScreen.Control(menu, "BackShopExitButton", UiIcon.Play, "LEAVE", shop.FinishBackShop, Top - (4 * ShopScreen.ControlPitch) - 8f,
            main: true, key: "ESC");
        // Must follow the creation of the fixed back's button, which is read from the shop's field
        // here as the first control.
        ScreenParts.Keys(menu.RectTransform, back: exit, first: shop.fixedBackButton);
    }

    /// <summary>
    /// The name also starts the names of the dialogue's child objects, which keeps those of the two
    /// back dialogues apart.
    /// </summary>
    static GameObject BackDialogue(GameObject panel, BackShop shop, string name, string title, int price, string description, Action buy,
        out GameObject notice)
    {
        var dialogue = Dialogue(panel, name, title, price);
        Ui.Text(dialogue, name + "Description", description, Anchor.StretchTop, new Vector2(0f, -112f), new Vector2(-48f, 84f), 21f, Color.White, bold: true);
        notice = ShopScreen.Notice(dialogue, name + "NoMoneyNotice", ShopScreen.NotEnoughMoney, -204f);
        BuyOrCancel(dialogue, shop, name, "BUY", UiIcon.Check, buy);
        return dialogue.GameObject;
    }

    /// <summary>
    /// Built apart from the back dialogues because the view keeps hold of its damage figure, note
    /// and confirm button, where a back dialogue has only fixed text.
    /// </summary>
    static GameObject RepairDialogue(GameObject panel, BackShop shop, BackShopView view, out GameObject notice)
    {
        var dialogue = Dialogue(panel, "RepairDialogue", "REPAIR", shop.repairPrice);
        view.repairDamageText = ShopScreen.Row(dialogue, "RepairDamage", "DAMAGE NOW", "0%", -112f);
        view.repairNote = Ui.Text(dialogue, "RepairNote", BackShopView.RepairNote, Anchor.StretchTop, new Vector2(0f, -146f), new Vector2(-48f, 52f), 20f,
            Theme.Caption, bold: true);
        notice = ShopScreen.Notice(dialogue, "RepairDialogueNoMoneyNotice", ShopScreen.NotEnoughMoney, -204f);
        view.repairButton = BuyOrCancel(dialogue, shop, "RepairDialogue", "REPAIR", UiIcon.Wrench, shop.RepairDamage);
        return dialogue.GameObject;
    }

    /// <summary>A side panel that stands in for the menu while it is open, with what it sells and its price; hidden.</summary>
    static Image Dialogue(GameObject panel, string name, string title, int price)
    {
        var dialogue = ShopScreen.SidePanel(panel, name, DialogueHeight);
        ShopScreen.Caption(dialogue, title);
        Ui.Text(dialogue, "Price", Price(price), Anchor.StretchTop, new Vector2(0f, -56f), new Vector2(-48f, 52f), 44f, Theme.Amber, bold: true);
        // Callers add the rest of the contents after this, under a parent that is already off, so
        // they stay out of sight until the dialogue is switched on.
        dialogue.GameObject.SetActive(false);
        return dialogue;
    }

    /// <summary>The dialogue's buy control and, under it, the cancel that goes back to the menu without buying.</summary>
    static Button BuyOrCancel(Image dialogue, BackShop shop, string name, string label, UiIcon icon, Action buy)
    {
        const float Top = -256f;
        var (confirm, _, _) = ShopScreen.Control(dialogue, name + "BuyButton", icon, label, buy, Top, main: true);
        // The menu is looked up when the button is pressed, not when it is made: dialogues are
        // built before Menu sets shopMenu, so reading the field here and now would give an unset
        // menu.
        var (cancel, _, _) = ShopScreen.Control(dialogue, name + "CancelButton", UiIcon.Close, "CANCEL", () =>
        {
            dialogue.GameObject.SetActive(false);
            shop.shopMenu.SetActive(true);
        }, Top - ShopScreen.ControlPitch, key: "ESC");
        ScreenParts.Keys(dialogue.RectTransform, back: cancel, first: confirm);
        return confirm;
    }

    static string Price(int amount) => "$" + DisplayText.Money(amount);
}
