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
    const float Height = 460f;

    public const string TankFullEnough = "YOUR TANK IS FULL ENOUGH!";

    public static void Build(GameObject panel, GasStation station, Balance wallet, GameObject zone)
    {
        station.shopZone = zone;
        var view = panel.AddComponent<GasStationView>();
        var (card, _) = ShopScreenParts.Card(panel, "StationMenu", Height, "GAS STATION");
        wallet.balanceTexts.Add(ShopScreenParts.BalanceLine(card, "StationBalanceText", -74f));
        (view.fuelBar, view.fuelText) = ShopScreenParts.GaugeRow(card, "StationFuel", "FUEL", -120f, Theme.Fuel);
        string price = "$" + DisplayText.Money(station.fuelPrice);
        Ui.Text(card, "Terms", "A FULL TANK FOR " + price + ", WHATEVER\nIS LEFT IN IT. SOLD WHILE THE\nTANK IS BELOW 70%.", Anchor.StretchTop,
            new Vector2(0f, -164f), new Vector2(-64f, 84f), 20f, Theme.Caption, bold: true);
        station.tankFullNotice = ShopScreenParts.Notice(card, "TankFullNotice", TankFullEnough, -256f);
        station.noMoneyNotice = ShopScreenParts.Notice(card, "NoMoneyNotice", ShopScreenParts.NotEnoughMoney, -256f);
        var (fill, _, _) = ShopScreenParts.Control(card, "FillButton", UiIcon.Fuel, "FILL UP", station.FillTheFuel, -306f, price, main: true);
        var (exit, _, _) = ShopScreenParts.Control(card, "ExitButton", UiIcon.Play, "LEAVE", station.FinishGasStation, -374f, key: "ESC");
        ScreenParts.Keys(card.RectTransform, back: exit, first: fill);
    }
}
