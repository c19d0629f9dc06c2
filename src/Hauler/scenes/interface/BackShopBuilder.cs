using System.Numerics;
using Hauler.Platform;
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
    const float MenuHeight = 528f;
    const float DialogueHeight = 450f;

    public const string FixedBackDescription = "CARRIES WOOD LOGS AND\nCHILLI BOXES. ONCE BOUGHT, IT\nGOES ON HERE FREE ANY TIME.";
    public const string DumpBackDescription = "CARRIES SAND. ONCE BOUGHT,\nIT GOES ON HERE FREE\nANY TIME.";

    public static void Build(GameObject panel, BackShop shop, Balance wallet, GameObject zone, GameObject shopView)
    {
        shop.shopView = shopView;
        shop.shopZone = zone;
        var view = panel.AddComponent<BackShopView>();
        view.shop = shop;
        view.fixedBackPrice = Price(shop.fixedBackPrice);
        view.dumpBackPrice = Price(shop.dumpBackPrice);
        view.repairPrice = Price(shop.repairPrice);

        Menu(panel, shop, wallet, view);
        shop.fixedBackDialogue = BackDialogue(panel, shop, wallet, "FixedBackDialogue", "FIXED BACK", shop.fixedBackPrice, FixedBackDescription,
            shop.BuyFixedBack, out var fixedNotice);
        shop.dumpBackDialogue = BackDialogue(panel, shop, wallet, "DumpBackDialogue", "DUMP BACK", shop.dumpBackPrice, DumpBackDescription,
            shop.BuyDumpBack, out var dumpNotice);
        shop.repairDialogue = RepairDialogue(panel, shop, wallet, view, out var repairNotice);
        shop.noMoneyNotices = [repairNotice, fixedNotice, dumpNotice];
    }

    static void Menu(GameObject panel, BackShop shop, Balance wallet, BackShopView view)
    {
        var (card, _) = ShopScreenParts.Card(panel, "BackShopMenu", MenuHeight, "BACK SHOP");
        shop.shopMenu = card.GameObject;
        wallet.balanceTexts.Add(ShopScreenParts.BalanceLine(card, "MenuBalanceText", -64f));
        view.fittedText = ShopScreenParts.Row(card, "ShopFitted", "FITTED", "NO BACK", -104f);
        view.ownedText = ShopScreenParts.Row(card, "ShopOwned", "OWNED", "NONE", -136f);
        (view.damageBar, view.damageText) = ShopScreenParts.GaugeRow(card, "ShopDamage", "DAMAGE", -168f, Theme.Danger);

        Text? tag;
        (shop.fixedBackButton, shop.fixedBackButtonText, tag) = ShopScreenParts.Control(card, "FixedBackButton", UiIcon.Truck, BackShop.BuyFixedBackLabel,
            shop.OpenFixedBackDialogue, -212f, view.fixedBackPrice);
        view.fixedBackTag = tag!;
        (shop.dumpBackButton, shop.dumpBackButtonText, tag) = ShopScreenParts.Control(card, "DumpBackButton", UiIcon.Truck, BackShop.BuyDumpBackLabel,
            shop.OpenDumpBackDialogue, -272f, view.dumpBackPrice);
        view.dumpBackTag = tag!;
        (shop.removeBackButton, _, _) = ShopScreenParts.Control(card, "RemoveBackButton", UiIcon.Close, "REMOVE BACK", shop.RemoveAllBacks, -332f);
        (_, _, tag) = ShopScreenParts.Control(card, "RepairButton", UiIcon.Wrench, "REPAIR", shop.OpenRepairDialogue, -392f, view.repairPrice);
        view.repairTag = tag!;
        var (exit, _, _) = ShopScreenParts.Control(card, "BackShopExitButton", UiIcon.Play, "LEAVE", shop.FinishBackShop, -460f, main: true, key: "ESC");
        ScreenParts.Keys(card.RectTransform, back: exit, first: shop.fixedBackButton);
    }

    static GameObject BackDialogue(GameObject panel, BackShop shop, Balance wallet, string name, string title, int price, string description, Action buy,
        out GameObject notice)
    {
        var card = ShopScreenParts.Dialogue(panel, name, DialogueHeight, title);
        PriceLine(card, price);
        Ui.Text(card, name + "Description", description, Anchor.StretchTop, new Vector2(0f, -124f), new Vector2(-64f, 90f), 22f, Color.White, bold: true);
        wallet.balanceTexts.Add(ShopScreenParts.BalanceLine(card, name + "BalanceText", -222f));
        notice = ShopScreenParts.Notice(card, name + "NoMoneyNotice", ShopScreenParts.NotEnoughMoney, -262f);
        BuyOrCancel(card, shop, name, "BUY", UiIcon.Check, buy);
        return card.GameObject;
    }

    static GameObject RepairDialogue(GameObject panel, BackShop shop, Balance wallet, BackShopView view, out GameObject notice)
    {
        var card = ShopScreenParts.Dialogue(panel, "RepairDialogue", DialogueHeight, "REPAIR");
        PriceLine(card, shop.repairPrice);
        view.repairDamageText = ShopScreenParts.Row(card, "RepairDamage", "DAMAGE NOW", "0%", -124f);
        view.repairNote = Ui.Text(card, "RepairNote", BackShopView.RepairNote, Anchor.StretchTop, new Vector2(0f, -160f), new Vector2(-64f, 56f), 20f,
            Theme.Caption, bold: true);
        wallet.balanceTexts.Add(ShopScreenParts.BalanceLine(card, "RepairDialogueBalanceText", -222f));
        notice = ShopScreenParts.Notice(card, "RepairDialogueNoMoneyNotice", ShopScreenParts.NotEnoughMoney, -262f);
        view.repairButton = BuyOrCancel(card, shop, "RepairDialogue", "REPAIR", UiIcon.Wrench, shop.RepairDamage);
        return card.GameObject;
    }

    static void PriceLine(UiParent card, int price) =>
        Ui.Text(card, "Price", Price(price), Anchor.StretchTop, new Vector2(0f, -62f), new Vector2(-64f, 56f), 48f, Theme.Amber, bold: true);

    /// <summary>The dialogue's buy control and, beside it, the cancel that goes back to the menu without buying.</summary>
    static Button BuyOrCancel(Image card, BackShop shop, string name, string label, UiIcon icon, Action buy)
    {
        var dialogue = card.GameObject;
        var (confirm, _, _) = ShopScreenParts.Control(card, name + "BuyButton", icon, label, buy, -318f, main: true);
        var (cancel, _, _) = ShopScreenParts.Control(card, name + "CancelButton", UiIcon.Close, "CANCEL", () =>
        {
            dialogue.SetActive(false);
            shop.shopMenu.SetActive(true);
        }, -378f, key: "ESC");
        ScreenParts.Keys(card.RectTransform, back: cancel, first: confirm);
        return confirm;
    }

    static string Price(int amount) => "$" + DisplayText.Money(amount);
}
