using Hauler.Platform;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Shops;

/// <summary>What the gas station's screen says the tank holds; the wallet writes its balance line.</summary>
public sealed class GasStationView : Behaviour
{
    public Text fuelText = null!;
    public Image fuelBar = null!;

    // Filled as it opens too, so that its first frame already shows the tank.
    protected override void OnEnable() => Show();

    protected override void Update() => Show();

    void Show()
    {
        // The driving gauge's figure, so that the tank reads the same in the shop as on the road.
        float fuel = VehicleFuel.Usable(VehicleFuel.Instance!.fuelLevel);
        fuelText.Value = DisplayText.Percent(DisplayText.WholeNumber(fuel * 100));
        fuelBar.FillAmount = float.IsNaN(fuel) ? 0f : fuel;
    }
}
