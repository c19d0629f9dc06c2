/*
 * Builds the dialog that offers a free tow, with one button per row of a fixed table. A row's
 * position in that table is the number its button passes to TowingManager.TowToLocation, so table
 * order, card order and the returned array share one index. The caller gets the panel and its
 * controls back to wire further.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.World;

namespace Hauler.Scenes.Interface;

/// <summary>The towing screen: one card per destination, named as the player knows the place, and a way back without a tow.</summary>
public static class TowingScreenBuilder
{
    /// <summary>
    /// The order is a contract with MapLayout.TowPoints: 0 is the main street, 1 the gas station, 2
    /// the back shop. Reordering only one of them would send the truck somewhere other than the
    /// card says.
    /// </summary>
    static readonly (string Name, string Place, string Note, UiIcon Icon)[] Destinations =
    [
        ("TOWN CENTRE", "MAIN STREET", "BACK ON THE ROAD\nIN THE MIDDLE OF TOWN", UiIcon.Home),
        ("GAS STATION", "ON THE FORECOURT", "FILL UP THE TANK\nWHEN IT RUNS DRY", UiIcon.Fuel),
        ("BACK SHOP", "IN THE WORKSHOP", "REPAIRS, AND A BACK\nFOR EVERY LOAD", UiIcon.Wrench),
    ];

    /// <summary>
    /// Three cards of 270 with gaps of 25 take 860, which leaves 40 at each side of the 940 wide
    /// dialog; a fourth would not fit.
    /// </summary>
    static readonly Vector2 CardSize = new(270f, 250f);

    /// <summary>The screen, its close control and the destination controls in destination order.</summary>
    public static (RectTransform Panel, Button Close, Button[] Destinations) Build(UiParent parent, PlayUi ui, TowingManager towing)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "TowingPanel", new Vector2(940f, 420f), "TOW TRUCK");
        var close = ScreenParts.CloseButton(card, ui.CloseTowingScreen, "ESC");
        Ui.Text(card, "Subtitle", "WHERE TO? THE TOW IS FREE.", Anchor.StretchTop, new Vector2(0f, -76f), new Vector2(-80f, 32f), 22f, Theme.Caption, bold: true);
        var buttons = new Button[Destinations.Length];
        for (int i = 0; i < Destinations.Length; i++)
        {
            // A for loop has one variable for all its passes, so a lambda capturing i would see 3
            // on every click; this copy keeps each button's own index.
            int destination = i;
            var (name, place, note, icon) = Destinations[i];
            var button = Ui.Button(card, "Destination " + i, "", () => towing.TowToLocation(destination), Anchor.TopLeft,
                new Vector2(40f + (i * (CardSize.X + 25f)), -134f), CardSize, color: Theme.Light);
            Ui.Icon(button, "Icon", icon, Anchor.Top, new Vector2(0f, -18f), new Vector2(64f, 64f), Theme.ButtonText);
            Ui.Text(button, "Name", name, Anchor.Top, new Vector2(0f, -92f), new Vector2(250f, 40f), 30f, Theme.ButtonText, bold: true);
            Ui.Text(button, "Place", place, Anchor.Top, new Vector2(0f, -132f), new Vector2(250f, 26f), 19f, new Color(0.62f, 0.4f, 0f), bold: true);
            Ui.Text(button, "Note", note, Anchor.Top, new Vector2(0f, -168f), new Vector2(240f, 56f), 18f, new Color(0.13f, 0.11f, 0.08f, 0.75f), bold: true);
            // Hints count from 1 while destinations count from 0, so the first card shows 1 and
            // tows to 0.
            ScreenParts.KeyHint(button, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), corner: true);
            buttons[i] = button;
        }
        ScreenParts.Keys(panel, back: close, first: buttons[0]);
        return (panel, close, buttons);
    }
}
