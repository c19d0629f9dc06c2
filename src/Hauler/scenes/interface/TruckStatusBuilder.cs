/*
 * Lays out the truck status dialog from top to bottom and hands the controls that change to the
 * components that use them. Gauges, rows, paint tiles and stat values go into a TruckStatusView on
 * the panel, the balance text goes to the wallet, and the two bars also go to a ColourSafeLook.
 * Values written here are only initial texts.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Scenes.Interface;

/// <summary>The truck status screen: money, fuel and damage, the fitted back, the mission, the paint of each part, and the player's stats.</summary>
public static class TruckStatusBuilder
{
    const float Width = 720f;
    /// <summary>
    /// Position in this array is the index into both paintSwatches and paintNames, so a new order
    /// here also changes which part each of the view's entries stands for.
    /// </summary>
    static readonly string[] Parts = ["BACK", "GLASS", "CAB", "RIMS"];
    /// <summary>
    /// Sets the order of statTexts in the same way. Four tiles of 150, placed every 162 from 40,
    /// end at 676 inside the 720 wide card.
    /// </summary>
    static readonly string[] StatNames = ["DELIVERIES", "EARNED", "DRIVEN", "FUEL BOUGHT"];

    public static (RectTransform Panel, Button Close) Build(UiParent parent, PlayUi ui, Balance wallet)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "TruckStatusPanel", new Vector2(Width, 640f), "TRUCK STATUS");
        var close = ScreenParts.CloseButton(card, ui.CheckTruckStatus, "ESC");
        var view = panel.GameObject.AddComponent<TruckStatusView>();

        var money = Ui.Text(card, "StatusBalanceText", "BALANCE : $0", Anchor.StretchTop, new Vector2(0f, -78f), new Vector2(-80f, 40f), 30f, Theme.Highlight, bold: true);
        // The balance is reached through the wallet's list and not through the view, so each call
        // to Build adds one more text to that list.
        wallet.balanceTexts.Add(money);

        (view.fuelBar, view.fuelText) = GaugeRow(card, "StatusFuel", "FUEL", -140f, Theme.Fuel);
        (view.damageBar, view.damageText) = GaugeRow(card, "StatusDamage", "DAMAGE", -188f, Theme.Danger);
        // Has to come after both gauge rows, since it takes the bars they stored in the view. The
        // damage bar is listed twice, as a danger part and as a striped bar.
        var look = panel.GameObject.AddComponent<ColourSafeLook>();
        look.fuelParts = [view.fuelBar];
        look.dangerParts = [view.damageBar];
        look.stripedBars = [view.damageBar];
        view.backText = ScreenParts.Row(card, "StatusBack", "BACK", "NO BACK", -236f, Width);
        view.missionText = ScreenParts.Row(card, "StatusMission", "MISSION", "MISSION #1", -284f, Width);

        Ui.Text(card, "PaintCaption", "PAINT", Anchor.TopLeft, new Vector2(40f, -336f), new Vector2(180f, 36f), 22f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        view.paintSwatches = new Image[Parts.Length];
        view.paintNames = new Text[Parts.Length];
        for (int i = 0; i < Parts.Length; i++)
        {
            var tile = Ui.Panel(card, "Paint " + Parts[i], Anchor.TopLeft, new Vector2(40f + (i * 162f), -378f), new Vector2(150f, 124f), Theme.Shade, 12f);
            var swatch = Ui.Image(tile, "Swatch", Anchor.Top, new Vector2(0f, -12f), new Vector2(46f, 46f), Color.White);
            // Half the swatch's side of 46, which makes it a circle; change both together.
            swatch.CornerRadius = 23f;
            swatch.BorderWidth = 2f;
            swatch.BorderColor = new Color(1f, 1f, 1f, 0.6f);
            view.paintSwatches[i] = swatch;
            Ui.Text(tile, "Part", Parts[i], Anchor.Top, new Vector2(0f, -62f), new Vector2(140f, 26f), 18f, Theme.Caption, bold: true);
            view.paintNames[i] = Ui.Text(tile, "ColorName", "WHITE", Anchor.Top, new Vector2(0f, -88f), new Vector2(140f, 28f), 22f, Color.White, bold: true);
        }

        Ui.Text(card, "StatsCaption", "STATS", Anchor.TopLeft, new Vector2(40f, -520f), new Vector2(180f, 30f), 22f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        view.statTexts = new Text[StatNames.Length];
        for (int i = 0; i < StatNames.Length; i++)
        {
            var tile = Ui.Panel(card, "Stat " + StatNames[i], Anchor.TopLeft, new Vector2(40f + (i * 162f), -554f), new Vector2(150f, 66f), Theme.Shade, 12f);
            Ui.Text(tile, "Name", StatNames[i], Anchor.Top, new Vector2(0f, -6f), new Vector2(140f, 22f), 16f, Theme.Caption, bold: true);
            view.statTexts[i] = Ui.Text(tile, "Value", "0", Anchor.Top, new Vector2(0f, -30f), new Vector2(140f, 30f), 22f, Color.White, bold: true);
        }

        // Close serves as both the back control and the first one, being the only button this
        // method makes.
        ScreenParts.Keys(panel, back: close, first: close);
        return (panel, close);
    }

    /// <summary>
    /// Places caption, bar and percentage across one line and returns the two that change. The
    /// caption spans 40 to 220, the bar 220 to 560 and the text 580 to 680, keeping a margin of 40
    /// on a card of 720.
    /// </summary>
    static (Image Bar, Text Percent) GaugeRow(UiParent card, string name, string caption, float y, Color color)
    {
        Ui.Text(card, name + "Caption", caption, Anchor.TopLeft, new Vector2(40f, y), new Vector2(180f, 36f), 22f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        // The bar is 20 high in a row of 36, so 8 lower centres it: for y = -140 it starts at
        // -148.
        var bar = Ui.Gauge(card, name + "Bar", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(220f, y - 8f), new Vector2(340f, 20f), color, cornerRadius: 6f);
        var percent = Ui.Text(card, name + "Text", "0%", Anchor.TopLeft, new Vector2(580f, y), new Vector2(100f, 36f), 26f, Color.White, TextAlignment.MiddleRight, bold: true);
        return (bar, percent);
    }
}
