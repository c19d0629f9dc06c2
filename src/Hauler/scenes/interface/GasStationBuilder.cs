using System.Globalization;
using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.Shops;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The gas station's screen: the money and the tank, what a fill costs and when it is sold, the fill control,
/// the way out and the two notices that refuse a fill. Arrows and Enter work it; Escape leaves.
/// </summary>
public static class GasStationBuilder
{
    const float Height = 332f;

    public const string TankFullEnough = "YOUR TANK IS FULL ENOUGH!";

    /// <summary>The limit in the gauge's own figures, which count only the usable part of the tank.</summary>
    public static string Terms(string price) =>
        "A FULL TANK FOR " + price + ", WHATEVER\nIS LEFT IN IT. SOLD WHILE THE\nGAUGE READS BELOW "
        + MathF.Round(VehicleFuel.Usable((float)GasStation.FillBelow) * 100f).ToString(CultureInfo.InvariantCulture) + "%.";

    public static void Build(GameObject panel, GasStation station, Balance wallet, GameObject zone)
    {
        station.shopZone = zone;
        var view = panel.AddComponent<GasStationView>();
        wallet.balanceTexts.Add(ShopScreen.Header(panel, "GAS STATION"));
        var menu = ShopScreen.SidePanel(panel, "StationMenu", Height);
        (view.fuelBar, view.fuelText) = ShopScreen.GaugeRow(menu, "StationFuel", "FUEL", -18f, Theme.Fuel);
        string price = "$" + DisplayText.Money(station.fuelPrice);
        Ui.Text(menu, "StationTerms", Terms(price), Anchor.StretchTop,
            new Vector2(0f, -58f), new Vector2(-48f, 80f), 20f, Theme.Caption, bold: true);
        station.tankFullNotice = ShopScreen.Notice(menu, "StationTankFullNotice", TankFullEnough, -148f);
        station.noMoneyNotice = ShopScreen.Notice(menu, "StationNoMoneyNotice", ShopScreen.NotEnoughMoney, -148f);
        var (fill, _, _) = ShopScreen.Control(menu, "FillButton", UiIcon.Fuel, "FILL UP", station.FillTheFuel, -204f, price, main: true);
        var (exit, _, _) = ShopScreen.Control(menu, "StationExitButton", UiIcon.Play, "LEAVE", station.FinishGasStation, -204f - ShopScreen.ControlPitch - 8f,
            key: "ESC");
        ScreenParts.Keys(menu.RectTransform, back: exit, first: fill);
    }
}
