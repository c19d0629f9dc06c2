using Hauler.Platform;

namespace Hauler.State;

/// <summary>
/// What the player has done over all their drives: deliveries made, money earned, kilometres driven and fuel
/// bought. Kept with the progress, so starting over clears them; a stored value that cannot be one (negative, not
/// a number) reads as none.
/// </summary>
public static class Stats
{
    public static int Deliveries => Math.Max(0, Prefs.GetInt(PrefKeys.StatDeliveries));

    public static int MoneyEarned => Math.Max(0, Prefs.GetInt(PrefKeys.StatEarned));

    public static float MetresDriven => Amount(PrefKeys.StatMetres);

    /// <summary>In tanks: a fill from empty is one.</summary>
    public static float FuelBought => Amount(PrefKeys.StatFuelBought);

    /// <summary>A delivery paid, in the frame its reward is.</summary>
    public static void Delivered(int reward)
    {
        Prefs.SetInt(PrefKeys.StatDeliveries, SaturatingAdd(Deliveries, 1));
        Prefs.SetInt(PrefKeys.StatEarned, SaturatingAdd(MoneyEarned, Math.Max(0, reward)));
    }

    public static void Drove(float metres) => Prefs.SetFloat(PrefKeys.StatMetres, MetresDriven + metres);

    public static void BoughtFuel(float tanks) => Prefs.SetFloat(PrefKeys.StatFuelBought, FuelBought + tanks);

    static float Amount(string key)
    {
        float value = Prefs.GetFloat(key);
        return float.IsFinite(value) && value > 0f ? value : 0f;
    }

    static int SaturatingAdd(int a, int b) => a > int.MaxValue - b ? int.MaxValue : a + b;
}
