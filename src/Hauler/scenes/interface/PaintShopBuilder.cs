/*
 * Builds the paint shop's controls once and hands them to PaintShop, which supplies the prices and
 * the click handlers. Build adds the balance text to the wallet's list, then makes the colour
 * dialogue, the part menu and the no-money notice under one panel. Menu buttons pass a part index
 * to the shop and swatches a colour index, so array order is what links screen and shop. The
 * dialogue and the notice start hidden, while the menu is left active. The shop's prices and its
 * swatch and mark arrays must be ready before Build runs.
 */
using System.Globalization;
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The paint shop's screen over its view of the turntable: the menu of the four parts with what each wears and
/// costs, the colour dialogue with its nine swatches, price, paint and cancel, and the no-money notice.
/// </summary>
public static class PaintShopBuilder
{
    /// <summary>The parts in the shop's order: back, glass, head (the cab, as the player knows it), rims.</summary>
    static readonly string[] Parts = ["BACK", "GLASS", "CAB", "RIMS"];

    /// <summary>
    /// Object names such as PaintCabButton are made from these, while Parts gives the visible
    /// label. Both are read with the same index, so they need the same length and order.
    /// </summary>
    static readonly string[] Names = ["Back", "Glass", "Cab", "Rims"];

    const float Inner = ShopScreen.SideWidth - 48f;
    const float SwatchWidth = 96f;
    const float SwatchHeight = 54f;
    const float SwatchGap = 28f;
    /// <summary>
    /// From one row's top to the next: 54 of swatch, 8 of space and a 17 high name make 79, so 7
    /// stay free before the next row.
    /// </summary>
    const float SwatchPitch = 86f;

    public static void Build(GameObject panel, PaintShop shop, Balance wallet)
    {
        wallet.balanceTexts.Add(ShopScreen.Header(panel, "PAINT SHOP"));
        Dialogue(panel, shop);
        shop.shopMenu = Menu(panel, shop);
        shop.noMoneyNotice = NoMoneyNotice(panel);
    }

    static GameObject Menu(GameObject panel, PaintShop shop)
    {
        var menu = ShopScreen.SidePanel(panel, "ShopMenu", 424f);
        ShopScreen.Caption(menu, "CHOOSE A PART TO PAINT");
        // Same order as Parts, since row i shows prices[i] and opens the dialogue for part i. They
        // are read once here, so a price changed on the shop afterwards does not alter these
        // labels.
        int[] prices = [shop.backPaintPrice, shop.glassPaintPrice, shop.headPaintPrice, shop.rimsPaintPrice];
        var view = menu.GameObject.AddComponent<PaintMenuView>();
        view.partSwatches = new Image[Parts.Length];
        view.partColorNames = new Text[Parts.Length];
        var buttons = new Button[Parts.Length];
        for (int i = 0; i < Parts.Length; i++)
        {
            // Each handler needs its own copy: a for loop has a single i, so without this every
            // button would open part 4, one past the last.
            int part = i;
            var button = Ui.Button(menu, "Paint" + Names[i] + "Button", "", () => shop.OpenPaintDialogue(part), Anchor.TopLeft, new Vector2(24f, -66f - (i * 70f)), new Vector2(Inner, 64f), color: Theme.Light);
            var swatch = Ui.Image(button, "Swatch", Anchor.Left, new Vector2(16f, 0f), new Vector2(42f, 42f), Color.White);
            swatch.CornerRadius = 21f;
            swatch.BorderWidth = 2f;
            swatch.BorderColor = new Color(0f, 0f, 0f, 0.35f);
            swatch.RaycastTarget = false;
            view.partSwatches[i] = swatch;
            Ui.Text(button, "Part", Parts[i], Anchor.Left, new Vector2(76f, 10f), new Vector2(180f, 30f), 26f, Theme.ButtonText, TextAlignment.MiddleLeft, bold: true);
            view.partColorNames[i] = Ui.Text(button, "ColorName", "WHITE", Anchor.Left, new Vector2(76f, -16f), new Vector2(180f, 22f), 17f, Theme.Muted,
                TextAlignment.MiddleLeft, bold: true);
            Ui.Text(button, "Price", "$" + prices[i].ToString(CultureInfo.InvariantCulture), Anchor.Right, new Vector2(-20f, 0f), new Vector2(110f, 40f), 28f,
                Theme.ButtonText, TextAlignment.MiddleRight, bold: true);
            buttons[i] = button;
        }
        view.backButton = buttons[0];
        var exit = ScreenParts.IconLabelButton(menu, "ExitButton", UiIcon.Close, "EXIT", shop.FinishPaintShop, Anchor.Bottom, new Vector2(0f, 18f),
            new Vector2(Inner, 56f), key: "ESC");
        // Must come before the focus is redirected below, because that step fetches FocusOnOpen
        // from the menu and would throw if it were missing.
        ScreenParts.Keys(menu.RectTransform, back: exit, first: buttons[0]);
        // The view, added before it, has shut the back's control by the time the focus is placed.
        menu.GameObject.GetComponent<FocusOnOpen>()!.instead = buttons[1];
        return menu.GameObject;
    }

    static void Dialogue(GameObject panel, PaintShop shop)
    {
        var dialogue = ShopScreen.SidePanel(panel, "PaintDialogue", 424f);
        dialogue.GameObject.AddComponent<PaintDialogueView>().title = ShopScreen.Caption(dialogue, PaintDialogueView.Titles[0]);
        var swatches = new Button[PaintColors.Count];
        // Centres three swatches and two gaps, 288 + 56 = 344 wide, in the side panel.
        float left = (ShopScreen.SideWidth - (3 * SwatchWidth) - (2 * SwatchGap)) / 2f;
        for (int i = 0; i < PaintColors.Count; i++)
        {
            int color = i;
            // Three to a row, filled left to right. Swatch 5 has column 5 % 3 = 2 and row 5 / 3 =
            // 1, so it lies at left + 248, -146.
            var at = new Vector2(left + (i % 3 * (SwatchWidth + SwatchGap)), -60f - (i / 3 * SwatchPitch));
            var swatch = Ui.Button(dialogue, "Swatch " + i, "", () => shop.ChooseThisColor(color), Anchor.TopLeft, at, new Vector2(SwatchWidth, SwatchHeight),
                color: Color.White);
            var face = swatch.GetComponent<Image>()!;
            face.BorderWidth = 2f;
            face.BorderColor = new Color(1f, 1f, 1f, 0.45f);
            // The shop's swatches and marks are filled here, not created: both need room for
            // PaintColors.Count entries, or the index throws.
            shop.colorSwatches[i] = face;
            shop.selectedMarks[i] = SelectedMark(swatch);
            Ui.Text(dialogue, "SwatchName " + i, PaintColors.NameOf(i), Anchor.TopLeft, at + new Vector2(-8f, -SwatchHeight - 8f), new Vector2(SwatchWidth + 16f, 17f),
                15f, Theme.Caption, bold: true);
            swatches[i] = swatch;
        }
        // The back's price is just the starting text, and the shop gets the reference. The
        // position counts on three rows of swatches, so a tenth colour would run into it.
        shop.paintPriceText = Ui.Text(dialogue, "PaintPriceText", PaintShop.PricePrefix + shop.backPaintPrice.ToString(CultureInfo.InvariantCulture),
            Anchor.StretchTop, new Vector2(0f, -56f - (3 * SwatchPitch)), new Vector2(-48f, 28f), 24f, Theme.Highlight, bold: true);
        const float PaintWidth = 170f;
        var paint = ScreenParts.IconLabelButton(dialogue, "PaintButton", UiIcon.Check, "PAINT", shop.PaintNow, Anchor.BottomLeft, new Vector2(24f, 18f),
            new Vector2(PaintWidth, 56f), main: true);
        shop.paintButton = paint;
        // Takes what PAINT and a gap of 16 leave of Inner, so both buttons keep 24 from the
        // panel's sides.
        var cancel = ScreenParts.IconLabelButton(dialogue, "CancelButton", UiIcon.None, "CANCEL", shop.ClosePaintDialogue, Anchor.BottomRight, new Vector2(-24f, 18f),
            new Vector2(Inner - PaintWidth - 16f, 56f), key: "ESC");
        var keys = Ui.Menu(dialogue, back: cancel, first: swatches[0]);
        var focus = dialogue.GameObject.AddComponent<MarkedSwatchFocus>();
        focus.menu = keys;
        focus.swatches = swatches;
        focus.marks = shop.selectedMarks;
        focus.fallback = paint;
        dialogue.GameObject.SetActive(false);
        shop.paintDialogue = dialogue.GameObject;
    }

    /// <summary>An amber ring round the swatch with a tick in its corner, readable on every colour.</summary>
    static GameObject SelectedMark(Button swatch)
    {
        // A positive size on a stretched image makes it larger than its parent, here by 7 on each
        // side, and the clear fill leaves the paint colour visible. Ring and badge let pointers
        // through to the swatch.
        var ring = Ui.Image(swatch, "SelectedMark", Anchor.Stretch, Vector2.Zero, new Vector2(14f, 14f), Color.Clear);
        ring.CornerRadius = 18f;
        ring.BorderWidth = 4f;
        ring.BorderColor = Theme.Amber;
        ring.RaycastTarget = false;
        var badge = Ui.Image(ring, "Tick", Anchor.TopRight, new Vector2(6f, 6f), new Vector2(30f, 30f), Theme.Amber);
        badge.CornerRadius = 15f;
        badge.RaycastTarget = false;
        Ui.Icon(badge, "Icon", UiIcon.Check, Anchor.Stretch, Vector2.Zero, new Vector2(-8f, -8f), Theme.ButtonText);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>Over the top of the shop's view, clear of the panels and of the truck.</summary>
    static GameObject NoMoneyNotice(GameObject panel)
    {
        // Half the width that the margin and the side panel take at the left. With 400 taken from
        // 1600, the free part's centre is 1000, which is 200 right of the middle at 800.
        float middle = (ShopScreen.Margin + ShopScreen.SideWidth) / 2f;
        var notice = Ui.Panel(panel, "NoMoneyNotice", Anchor.Top, new Vector2(middle, -ShopScreen.Margin), new Vector2(520f, 96f), Theme.Danger);
        notice.RaycastTarget = false;
        Ui.Text(notice, "Title", "NOT ENOUGH BALANCE!", Anchor.StretchTop, new Vector2(0f, -12f), new Vector2(-32f, 40f), 32f, Color.White, bold: true);
        Ui.Text(notice, "Hint", "DELIVER MORE LOADS TO EARN IT.", Anchor.StretchBottom, new Vector2(0f, 12f), new Vector2(-32f, 28f), 20f, Color.White, bold: true);
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }
}
