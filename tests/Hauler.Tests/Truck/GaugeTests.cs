/*
 * Checks what the fuel and damage gauges show, for fuel read from the store and for levels changed
 * in play. Each test goes through Run, which builds the widgets in a headless scene, stores a fuel
 * level and loads the scene, then compares texts, bar and panels. A level changed after loading
 * needs a host step before the widgets are read, and each test disposes the host it is given.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

public class GaugeTests
{
    /// <summary>
    /// The preference is written once the host exists but before Load, so the loading scene can
    /// read it. The scene callback fills g, so the pair is returned only after Load.
    /// </summary>
    static (HeadlessHost Host, Gauges Gauges) Run(float storedFuel)
    {
        Gauges g = null!;
        var host = TestScenes.Host(1f / 60f, () =>
        {
            g = Gauges.Build();
            g.Damage.damageLevel = 0.8f;
        });
        Prefs.SetFloat(PrefKeys.TruckFuel, storedFuel);
        host.Load(0);
        return (host, g);
    }

    /// <summary>
    /// The text is the share of the tank above 0.1: 0.55 gives (0.55 − 0.1) / 0.9 = 50%. Advice is
    /// expected at a raw level of 0.3, which shows as 22%, but not at 0.31.
    /// </summary>
    [Theory]
    [InlineData(1f, "100%", false, false)]
    [InlineData(0.55f, "50%", false, false)]
    [InlineData(0.31f, "23%", false, false)]
    [InlineData(0.3f, "22%", true, false)]
    [InlineData(0.125f, "3%", true, false)]
    [InlineData(0.1f, "0%", true, true)]
    [InlineData(-0.02f, "0%", true, true)]
    public void Fuel_ShowsTheTankAboveTheEmptyMark_AdviceFromAThirdOfATank_AndTheEmptyTankNoticeAtZero(float level, string text, bool advice, bool notice)
    {
        // The level reached in play, which is shown as it is (a stored one is read within the tank).
        var (host, g) = Run(1f);
        using var _ = host;
        g.Fuel.fuelLevel = level;
        host.Step();
        Assert.Equal(text, g.FuelText.Value);
        Assert.Equal(Math.Clamp((level - 0.1f) / 0.9f, 0f, 1f), g.FuelBar.FillAmount, 6);
        Assert.Equal(advice ? "GO TO GAS STATION, \nAND FILL YOUR FUEL!" : "", g.FuelWarning.Value);
        Assert.Equal(notice, g.EmptyTank.ActiveSelf);
        Assert.Equal(notice, g.Fuel.TankEmptyShown);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void StoredFuel_ThatIsNotANumber_ReadsAsAnEmptyTank(float stored)
    {
        var (host, g) = Run(stored);
        using var _ = host;
        Assert.Equal(0f, g.Fuel.fuelLevel);
        Assert.Equal("0%", g.FuelText.Value);
        Assert.True(g.EmptyTank.ActiveSelf);
    }

    [Theory]
    [InlineData(1.0001f, 1f, "100%")]
    [InlineData(1e30f, 1f, "100%")]
    [InlineData(-5f, 0f, "0%")]
    [InlineData(-0.0001f, 0f, "0%")]
    public void StoredFuel_OutsideTheTank_ReadsAsTheNearestEnd(float stored, float level, string text)
    {
        var (host, g) = Run(stored);
        using var _ = host;
        Assert.Equal(level, g.Fuel.fuelLevel);
        Assert.Equal(text, g.FuelText.Value);
    }

    /// <summary>
    /// Hits are added one by one, so float rounding builds up: 21/30 must still bring the advice
    /// and 30/30 the notice, while 29/30 must not bring the notice. The text is not capped at 100%.
    /// </summary>
    [Theory]
    [InlineData(20, "67%", false, false)]
    [InlineData(21, "70%", true, false)]
    [InlineData(29, "97%", true, false)]
    [InlineData(30, "100%", true, true)]
    [InlineData(31, "103%", true, true)]
    public void Damage_FromDefaultHits_ShowsAdviceFromSeventyPercent_AndWreckedFromNinetyNine(int hits, string text, bool advice, bool notice)
    {
        var (host, g) = Run(1f);
        using var _ = host;
        // Run set damageLevel to 0.8 while building, so 0% here shows that loading starts the
        // truck undamaged.
        Assert.Equal("0%", g.DamageText.Value);
        for (int i = 0; i < hits; i++)
            g.Damage.damageLevel += 1f / 30f;
        host.Step();
        Assert.Equal(text, g.DamageText.Value);
        Assert.Equal(advice ? "GO TO BACK SHOP, \nAND REPAIR YOUR TRUCK!" : "", g.DamageWarning.Value);
        Assert.Equal(notice, g.Wrecked.ActiveSelf);

        g.Damage.damageLevel = 0f;
        host.Step();
        Assert.Equal("0%", g.DamageText.Value);
        Assert.Equal("", g.DamageWarning.Value);
        Assert.False(g.Wrecked.ActiveSelf);
    }
}
