/*
 * Checks how the wallet component treats the preference store when a scene loads, and how it
 * applies and shows changes of money. Each test builds a small scene through TestScenes.Host,
 * writes the preferences it wants found, and only then calls Load, because the store is read and
 * seeded during loading. The first-run mark decides the outcome: with no mark and no progress the
 * store is cleared and seeded, with progress only the gaps are filled, and with the mark nothing
 * is seeded. Earning and spending take effect on the next Step.
 */
using System.Globalization;
using Hauler.Platform;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Tests.Truck;
using Hauler.Truck;

namespace Hauler.Tests.State;

public class BalanceTests
{
    [Fact]
    public void FirstRun_ErasesEarlierKeysButTheSteeringChoice_AndSeedsMoneyAndAFullTank_BeforeTheFuelGaugeReadsIt()
    {
        VehicleFuel? fuel = null;
        // The gauge is created before the wallet, so only creation-before-start ordering saves it.
        using var host = TestScenes.Host(1f / 60f, () =>
        {
            fuel = Gauges.Build().Fuel;
            new GameObject("Wallet").AddComponent<Balance>();
        });
        Prefs.SetInt(PrefKeys.Steering, 2);
        // This counter is not progress: a store holding only it and the steering choice still
        // counts as a first run, so the counter is erased below while the steering choice stays 2.
        Prefs.SetInt(PrefKeys.OpenSceneCountBeforePromotion, 4);
        host.Load(0);

        Assert.Equal(PrefKeys.SeedBalance, Prefs.GetInt(PrefKeys.Balance));
        Assert.Equal(1f, Prefs.GetFloat(PrefKeys.TruckFuel));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FirstTimePlay));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Steering));
        Assert.False(Prefs.HasKey(PrefKeys.OpenSceneCountBeforePromotion));
        // The gauge keeps its own copy of the level, so this fails if the fuel is seeded only
        // after the gauge has read the store, even though the stored value would be right.
        Assert.Equal(1f, fuel!.fuelLevel);
    }

    /// <summary>How a damaged file can leave the first-run mark: dropped (a text, a fraction, a flipped byte in its
    /// name), or kept under another type.</summary>
    [Theory]
    [InlineData("dropped")]
    [InlineData("a text")]
    [InlineData("a fraction")]
    public void AStoreWithProgress_ButNoFirstRunMark_IsNotWiped_OnlyMissingKeysAreSeeded(string mark)
    {
        using var host = TestScenes.Host(1f / 60f, () => new GameObject("Wallet").AddComponent<Balance>());
        // The "dropped" case matches neither branch and leaves the mark absent. The other two
        // leave a key of the right name whose value is not an integer.
        if (mark == "a text")
            Prefs.SetString(PrefKeys.FirstTimePlay, "12");
        else if (mark == "a fraction")
            Prefs.SetFloat(PrefKeys.FirstTimePlay, 1.5f);
        // Bought equipment, a mission number and a colour are the progress that must keep the
        // store from being wiped. Balance and fuel are left out on purpose, so both have to be
        // seeded.
        Prefs.SetInt(PrefKeys.HasBuyDump, 1);
        Prefs.SetInt(PrefKeys.MissionNumbNow, 4);
        Prefs.SetInt(PrefKeys.BackColor, 3);
        Prefs.SetInt(PrefKeys.Steering, 1);
        host.Load(0);

        Assert.Equal(1, Prefs.GetInt(PrefKeys.HasBuyDump));
        Assert.Equal(4, Prefs.GetInt(PrefKeys.MissionNumbNow));
        Assert.Equal(3, Prefs.GetInt(PrefKeys.BackColor));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Steering));
        Assert.Equal(PrefKeys.SeedBalance, Prefs.GetInt(PrefKeys.Balance));
        Assert.Equal(1f, Prefs.GetFloat(PrefKeys.TruckFuel));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FirstTimePlay));

        // Money and fuel that are there are the player's, not the first run's.
        Prefs.DeleteKey(PrefKeys.FirstTimePlay);
        // The same host loads again with the mark gone but money and fuel present. Seeding over
        // them would show as the seed balance and a full tank instead of 1234 and 0.25.
        Prefs.SetInt(PrefKeys.Balance, 1234);
        Prefs.SetFloat(PrefKeys.TruckFuel, 0.25f);
        host.Load(0);
        Assert.Equal(1234, Prefs.GetInt(PrefKeys.Balance));
        Assert.Equal(0.25f, Prefs.GetFloat(PrefKeys.TruckFuel));
    }

    [Fact]
    public void AWalletAtTheLargestAmount_StaysThere_RatherThanWrappingToADebt()
    {
        using var host = TestScenes.Host(1f / 60f, () => new GameObject("Wallet").AddComponent<Balance>());
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        // Ten below the limit, so adding 5000 in plain int arithmetic would wrap to -2147478659.
        // The sum has to stop at 2147483647.
        Prefs.SetInt(PrefKeys.Balance, int.MaxValue - 10);
        host.Load(0);

        Balance.Instance!.EarnSomeBalance(5000);
        host.Step();

        Assert.Equal(int.MaxValue, Balance.Instance.currentBalance);
    }

    [Fact]
    public void LaterRuns_KeepTheStore()
    {
        using var host = TestScenes.Host(1f / 60f, () => new GameObject("Wallet").AddComponent<Balance>());
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, 42);
        Prefs.SetInt(PrefKeys.Steering, 1);
        host.Load(0);

        Assert.Equal(42, Balance.Instance!.currentBalance);
        Assert.Equal(1, Prefs.GetInt(PrefKeys.Steering));
        // No fuel was stored, and with the mark set none is seeded, so the missing key reads as 0
        // and not as a full tank.
        Assert.Equal(0f, Prefs.GetFloat(PrefKeys.TruckFuel));
    }

    [Fact]
    public void EveryLabel_ShowsThePrefixAndGroupedAmount_FromTheNextFrameAfterAChange()
    {
        var saved = CultureInfo.CurrentCulture;
        // The amount is grouped by the current culture, so the test fixes one that writes 1,500
        // with a comma. The finally block restores the old one, or later tests on this thread
        // would inherit it.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var labels = new List<Text>();
            using var host = TestScenes.Host(1f / 60f, () =>
            {
                var wallet = new GameObject("Wallet").AddComponent<Balance>();
                Text Label(string name)
                {
                    var label = new GameObject(name).AddComponent<Text>();
                    // Collects the labels in creation order, so the checks below cover the single
                    // fields and the array alike, and labels[0] is the one named A.
                    labels.Add(label);
                    return label;
                }
                wallet.balanceText = Label("A");
                wallet.balanceTexts = [Label("L0"), Label("L1"), Label("L2"), Label("L3")];
                wallet.balanceTextB = Label("B");
                wallet.balanceTextC = Label("C");
                wallet.balanceTextD = Label("D");
            });
            host.Load(0);
            Assert.All(labels, l => Assert.Equal("BALANCE : $700", l.Value));

            var wallet = Balance.Instance!;
            wallet.EarnSomeBalance(800);
            // Still 700 right after earning 800: the change waits for the next frame, and after
            // the Step it is 1500.
            Assert.Equal(700, wallet.currentBalance);
            host.Step();
            Assert.Equal(1500, wallet.currentBalance);
            Assert.All(labels, l => Assert.Equal("BALANCE : $1,500", l.Value));

            // One more than the wallet holds: 1500 - 1501 gives -1. Spending is not held at zero,
            // and the label puts the minus sign after the dollar sign.
            wallet.SpendTheBalance(1501);
            host.Step();
            Assert.Equal(-1, Prefs.GetInt(PrefKeys.Balance));
            Assert.Equal("BALANCE : $-1", labels[0].Value);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }
}
