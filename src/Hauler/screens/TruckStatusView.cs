using System.Globalization;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;
using Hauler.World;

namespace Hauler.Screens;

/// <summary>
/// Fills the truck status screen while it is open: fuel and damage as whole percentages with their bars, the
/// fitted back, the current mission and the colour of each painted part. The wallet writes the balance line.
/// </summary>
public sealed class TruckStatusView : Behaviour
{
    /// <summary>The paint keys in the order of <see cref="paintSwatches"/>: back, glass, cab, rims.</summary>
    public static readonly string[] PaintKeys = [PrefKeys.BackColor, PrefKeys.GlassColor, PrefKeys.HeadColor, PrefKeys.RimsColor];

    static readonly string[] Backs = ["NO BACK", "FIXED BACK", "DUMP BACK"];

    public Text fuelText = null!;
    public Image fuelBar = null!;
    public Text damageText = null!;
    public Image damageBar = null!;
    public Text backText = null!;
    public Text missionText = null!;
    public Image[] paintSwatches = [];
    public Text[] paintNames = [];

    /// <summary>Deliveries, money earned, kilometres driven and fuel bought, in that order.</summary>
    public Text[] statTexts = [];

    int shownMission = -1;
    (int Deliveries, int Earned, int Tenths, int FuelTenths) shownStats = (-1, -1, -1, -1);

    // Filled as it opens too, so that its first frame already shows the truck.
    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        float fuel = VehicleFuel.Usable(VehicleFuel.Instance!.fuelLevel);
        fuelText.Value = DisplayText.Percent(DisplayText.WholeNumber(fuel * 100));
        fuelBar.FillAmount = fuel;
        float damage = VehicleDamage.Instance!.damageLevel;
        damageText.Value = DisplayText.Percent(DisplayText.WholeNumber(damage * 100));
        damageBar.FillAmount = damage;

        // Any other stored back shows none on the truck, so it reads as none here.
        int back = Prefs.GetInt(PrefKeys.BackTypeNow);
        backText.Value = Backs[back is 1 or 2 ? back : 0];

        // The missions' own number, which a damaged store cannot push past the table.
        var missions = MissionManager.Instance!;
        int mission = missions.choosingJob ? -2 : missions.currentMission;
        if (mission != shownMission)
        {
            shownMission = mission;
            missionText.Value = missions.NumberText;
        }

        for (int i = 0; i < paintSwatches.Length; i++)
        {
            int color = Prefs.GetInt(PaintKeys[i]);
            paintSwatches[i].Color = PaintColors.ColorOf(color);
            paintNames[i].Value = PaintColors.NameOf(color);
        }
        ShowStats();
    }

    /// <summary>Texts made only when a figure changes: kilometres and tanks to a tenth.</summary>
    void ShowStats()
    {
        (int Deliveries, int Earned, int Tenths, int FuelTenths) now = (Stats.Deliveries, Stats.MoneyEarned, Tenths(Stats.MetresDriven / 1000f), Tenths(Stats.FuelBought));
        if (now == shownStats)
            return;
        shownStats = now;
        var culture = CultureInfo.InvariantCulture;
        statTexts[0].Value = now.Deliveries.ToString(culture);
        statTexts[1].Value = "$" + DisplayText.Money(now.Earned);
        statTexts[2].Value = (now.Tenths / 10f).ToString("0.0", culture) + " KM";
        statTexts[3].Value = (now.FuelTenths / 10f).ToString("0.0", culture) + (now.FuelTenths == 10 ? " TANK" : " TANKS");
    }

    static int Tenths(float value) => (int)MathF.Min(value * 10f, int.MaxValue / 2);
}
