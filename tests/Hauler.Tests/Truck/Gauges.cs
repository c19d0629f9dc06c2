/*
 * Builds the fuel and damage components with panels, texts and bars of their own, for tests that
 * read the widgets back. Build creates the two panels first, then each component, and hands every
 * widget both to the component and to a field here, so a test looks at the same object the gauge
 * was given.
 */
using Hauler.Platform;
using Hauler.Truck;

namespace Hauler.Tests.Truck;

/// <summary>Both gauges with every widget they show, as the driving scene wires them; built inside a scene.</summary>
internal sealed class Gauges
{
    /// <summary>
    /// Null until Build assigns them, so get an instance from Build rather than from new.
    /// </summary>
    public VehicleFuel Fuel = null!;
    public VehicleDamage Damage = null!;
    public Text FuelText = null!, FuelWarning = null!, DamageText = null!, DamageWarning = null!;
    public Image FuelBar = null!, DamageBar = null!;
    public GameObject EmptyTank = null!, Wrecked = null!;

    public static Gauges Build()
    {
        var g = new Gauges();
        g.EmptyTank = new GameObject("EmptyTank");
        g.Wrecked = new GameObject("Wrecked");
        g.Fuel = new GameObject("Fuel").AddComponent<VehicleFuel>();
        g.Fuel.emptyTankPanel = g.EmptyTank;
        g.Fuel.fuelText = g.FuelText = new GameObject("FuelText").AddComponent<Text>();
        g.Fuel.fuelWarningText = g.FuelWarning = new GameObject("FuelWarning").AddComponent<Text>();
        g.Fuel.fuelBar = g.FuelBar = new GameObject("FuelBar").AddComponent<Image>();
        g.Damage = new GameObject("Damage").AddComponent<VehicleDamage>();
        g.Damage.wreckedPanel = g.Wrecked;
        g.Damage.damageText = g.DamageText = new GameObject("DamageText").AddComponent<Text>();
        g.Damage.damageWarningText = g.DamageWarning = new GameObject("DamageWarning").AddComponent<Text>();
        g.Damage.damageBar = g.DamageBar = new GameObject("DamageBar").AddComponent<Image>();
        return g;
    }
}
