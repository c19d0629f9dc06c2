using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The gas station's screen: the money and the tank, what a fill costs and when it is sold, the fill control,
/// the way out and the two notices that refuse a fill. Arrows and Enter work it; Escape leaves.
/// </summary>
public static class GasStationBuilder
{
    const float Height = 414f;

    public const string TankFullEnough = "YOUR TANK IS FULL ENOUGH!";

    public static void Build(GameObject panel, GasStation station, Balance wallet, GameObject zone)
    {
        station.shopZone = zone;
        var view = panel.AddComponent<GasStationView>();
        var (card, _) = ShopScreenParts.Card(panel, "StationMenu", Height, "GAS STATION");
        wallet.balanceTexts.Add(ShopScreenParts.BalanceLine(card, "StationBalanceText", -64f));
        (view.fuelBar, view.fuelText) = ShopScreenParts.GaugeRow(card, "StationFuel", "FUEL", -104f, Theme.Fuel);
        string price = "$" + DisplayText.Money(station.fuelPrice);
        Ui.Text(card, "StationTerms", "A FULL TANK FOR " + price + ", WHATEVER\nIS LEFT IN IT. SOLD WHILE THE\nTANK IS BELOW 70%.", Anchor.StretchTop,
            new Vector2(0f, -140f), new Vector2(-64f, 80f), 20f, Theme.Caption, bold: true);
        station.tankFullNotice = ShopScreenParts.Notice(card, "StationTankFullNotice", TankFullEnough, -228f);
        station.noMoneyNotice = ShopScreenParts.Notice(card, "StationNoMoneyNotice", ShopScreenParts.NotEnoughMoney, -228f);
        var (fill, _, _) = ShopScreenParts.Control(card, "FillButton", UiIcon.Fuel, "FILL UP", station.FillTheFuel, -284f, price, main: true);
        var (exit, _, _) = ShopScreenParts.Control(card, "StationExitButton", UiIcon.Play, "LEAVE", station.FinishGasStation, -344f, key: "ESC");
        ScreenParts.Keys(card.RectTransform, back: exit, first: fill);
    }
}
