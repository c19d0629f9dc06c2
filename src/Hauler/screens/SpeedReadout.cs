/*
 * Turns the vehicle's speed and gear into indexes into two tables of ready-made strings, and
 * writes a label only when its index differs from the one last shown.
 */
using System.Globalization;
using Hauler.Platform;
using Hauler.Truck;

namespace Hauler.Screens;

/// <summary>
/// Shows the truck's speed in whole mph and its engaged gear, R while it rolls backwards; texts change only when
/// the numbers do.
/// </summary>
public sealed class SpeedReadout : Behaviour
{
    const int MaxShown = 300;
    const string Reverse = "GEAR R";
    const int ReverseShown = 0;

    /// <summary>
    /// One entry more than MaxShown because 0 counts too; the index is the number shown.
    /// </summary>
    static readonly string[] Speeds = Numbers(MaxShown + 1, "");
    static readonly string[] Gears = Numbers(32, "GEAR ");

    public VehicleController vehicle = null!;
    public Text speedText = null!;
    public Text gearText = null!;

    /// <summary>
    /// -1 lies outside both clamped ranges, so the first Update writes both texts.
    /// </summary>
    int shownSpeed = -1;
    int shownGear = -1;

    protected override void Update()
    {
        int speed = (int)Math.Clamp(MathF.Round(vehicle.currentSpeed), 0f, MaxShown);
        if (speed != shownSpeed)
        {
            shownSpeed = speed;
            speedText.Value = Speeds[speed];
        }
        // Gears count from 0 in the vehicle and from 1 here, so currentGear 0 reads GEAR 1; index
        // 0 is kept for reverse.
        int gear = vehicle.isReversing ? ReverseShown : Math.Clamp(vehicle.currentGear + 1, 1, Gears.Length - 1);
        if (gear != shownGear)
        {
            shownGear = gear;
            gearText.Value = gear == ReverseShown ? Reverse : Gears[gear];
        }
    }

    static string[] Numbers(int count, string prefix)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
            texts[i] = prefix + i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
