using System.Globalization;
using Hauler.Platform;

namespace Hauler.State;

/// <summary>
/// The wallet: whole dollars kept under "Balance", shown on every balance label. Its creation also seeds a
/// fresh store, before any scene-start work reads it.
/// </summary>
public sealed class Balance : Behaviour
{
    public static Balance? Instance { get => InstanceOf<Balance>(); private set => SetInstance(value); }

    /// <summary>What "Balance" held at the last frame; shops test prices against it.</summary>
    public int currentBalance;
    public string balancePrefix = "BALANCE : $";
    public Text? balanceText;
    public List<Text?> balanceTexts = [null, null, null];
    public Text? balanceTextB;
    public Text? balanceTextC;
    public Text? balanceTextD;

    string shown = "";
    int shownAmount;
    string? shownPrefix;
    CultureInfo? shownCulture;

    protected override void Awake()
    {
        Instance = this;
        SeedFirstRun();
    }

    /// <summary>
    /// A fresh (or erased) store starts over with money and a full tank. A steering method picked in the home
    /// menu before this first drive is the player's choice and survives the clearing, as the settings do. A
    /// store that holds progress lost only its first-run mark (a damaged entry): it is never cleared, and only
    /// what is missing gets its first-run value.
    /// </summary>
    public static void SeedFirstRun()
    {
        if (Prefs.GetInt(PrefKeys.FirstTimePlay) != 0)
            return;
        if (HoldsProgress())
        {
            if (!Prefs.HasKey(PrefKeys.Balance))
                Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
            if (!Prefs.HasKey(PrefKeys.TruckFuel))
                Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
            Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
            return;
        }
        bool steeringChosen = Prefs.HasKey(PrefKeys.Steering);
        int steering = Prefs.GetInt(PrefKeys.Steering);
        PlayerSettings.KeepThrough(Prefs.DeleteAll);
        if (steeringChosen)
            Prefs.SetInt(PrefKeys.Steering, steering);
        Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
    }

    static bool HoldsProgress()
    {
        foreach (string key in PrefKeys.Progress)
        {
            if (Prefs.HasKey(key))
                return true;
        }
        return false;
    }

    /// <summary>Adds a reward; the labels show it at the next frame. A wallet at the largest amount an int holds stays
    /// there rather than wrapping round to a debt.</summary>
    public void EarnSomeBalance(int amount) => Prefs.SetInt(PrefKeys.Balance, Bounded((long)currentBalance + amount));

    /// <summary>Takes a price; callers have already checked that <see cref="currentBalance"/> covers it.</summary>
    public void SpendTheBalance(int amount) => Prefs.SetInt(PrefKeys.Balance, Bounded((long)currentBalance - amount));

    static int Bounded(long amount) => (int)Math.Clamp(amount, int.MinValue, int.MaxValue);

    protected override void Update()
    {
        currentBalance = Prefs.GetInt(PrefKeys.Balance);
        var culture = CultureInfo.CurrentCulture;
        if (shownCulture != culture || shownAmount != currentBalance || !ReferenceEquals(shownPrefix, balancePrefix))
        {
            shownCulture = culture;
            shownAmount = currentBalance;
            shownPrefix = balancePrefix;
            shown = balancePrefix + DisplayText.Money(currentBalance);
        }
        Show(balanceText);
        for (int i = 0; i < balanceTexts.Count; i++)
            Show(balanceTexts[i]);
        Show(balanceTextB);
        Show(balanceTextC);
        Show(balanceTextD);
    }

    void Show(Text? label)
    {
        if (label != null)
            label.Value = shown;
    }
}
