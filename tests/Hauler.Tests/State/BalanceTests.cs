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
        Prefs.SetInt(PrefKeys.MissionNumbNow, 4);
        host.Load(0);

        Assert.Equal(PrefKeys.SeedBalance, Prefs.GetInt(PrefKeys.Balance));
        Assert.Equal(1f, Prefs.GetFloat(PrefKeys.TruckFuel));
        Assert.Equal(1, Prefs.GetInt(PrefKeys.FirstTimePlay));
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Steering));
        Assert.False(Prefs.HasKey(PrefKeys.MissionNumbNow));
        Assert.Equal(1f, fuel!.fuelLevel);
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
        Assert.Equal(0f, Prefs.GetFloat(PrefKeys.TruckFuel));
    }

    [Fact]
    public void EveryLabel_ShowsThePrefixAndGroupedAmount_FromTheNextFrameAfterAChange()
    {
        var saved = CultureInfo.CurrentCulture;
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
            Assert.Equal(700, wallet.currentBalance);
            host.Step();
            Assert.Equal(1500, wallet.currentBalance);
            Assert.All(labels, l => Assert.Equal("BALANCE : $1,500", l.Value));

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
