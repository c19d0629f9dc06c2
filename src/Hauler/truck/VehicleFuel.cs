using Hauler.Platform;
using Hauler.State;

namespace Hauler.Truck;

/// <summary>
/// The fuel gauge and the in-memory copy of "TruckFuel": 1 is a full tank. The truck stops at the empty mark,
/// a tenth of a tank, so the gauge shows the part of the tank above it: 0 % is where the truck stops.
/// </summary>
public sealed class VehicleFuel : Behaviour
{
    public const float WarningLevel = 0.3f;
    public const float EmptyLevel = 0.1f;

    public static VehicleFuel? Instance { get => InstanceOf<VehicleFuel>(); private set => SetInstance(value); }

    /// <summary>Blocking notice while the tank is at 10 % or less; the input hub holds the truck still.</summary>
    public GameObject emptyTankPanel = null!;
    public float fuelLevel;
    public Text fuelText = null!;
    public Image fuelBar = null!;
    public Text fuelWarningText = null!;
    public string fuelWarning = "GO TO GAS STATION, \nAND FILL YOUR FUEL!";

    readonly GaugeView gauge = new();

    /// <summary>True while the empty-tank notice is up.</summary>
    public bool TankEmptyShown => emptyTankPanel.ActiveSelf;

    protected override void Awake() => Instance = this;

    protected override void Start() => fuelLevel = ReadStored();

    /// <summary>A stored level that is not a number reads as the absent value, an empty tank, so that a fill can mend it;
    /// one outside the tank reads as the nearest end of it, full or empty.</summary>
    public static float ReadStored()
    {
        float stored = Prefs.GetFloat(PrefKeys.TruckFuel);
        return float.IsFinite(stored) ? Math.Clamp(stored, 0f, 1f) : 0f;
    }

    /// <summary>The share of the tank the truck can still burn before it stops, 0 to 1, as every gauge shows it.</summary>
    public static float Usable(float level) => Math.Clamp((level - EmptyLevel) / (1f - EmptyLevel), 0f, 1f);

    protected override void Update()
    {
        float f = fuelLevel;
        gauge.Show(Usable(f), fuelText, fuelBar, fuelWarningText, f > WarningLevel ? "" : fuelWarning, emptyTankPanel, f <= EmptyLevel);
    }
}
