using Hauler.Platform;
using Hauler.State;

namespace Hauler.Truck;

/// <summary>
/// The damage gauge: 0 is intact, 1 is 100 %, with no upper bound. The level is kept with the player's progress
/// under "TruckDamage", so a restart or a new launch finds the truck as it was left (the dents themselves are
/// not kept); only the back shop's repair mends it.
/// </summary>
public sealed class VehicleDamage : Behaviour
{
    public const float WarningLevel = 0.7f;
    public const float WreckedLevel = 0.99f;

    public static VehicleDamage? Instance { get => InstanceOf<VehicleDamage>(); private set => SetInstance(value); }

    /// <summary>Blocking notice while damage is at 99 % or more; the input hub holds the truck still.</summary>
    public GameObject wreckedPanel = null!;
    public float damageLevel;
    public Text damageText = null!;
    public Image damageBar = null!;
    public Text damageWarningText = null!;
    public string damageWarning = "GO TO BACK SHOP, \nAND REPAIR YOUR TRUCK!";

    readonly GaugeView gauge = new();

    /// <summary>True while the wrecked notice is up.</summary>
    public bool WreckedShown => wreckedPanel.ActiveSelf;

    protected override void Awake() => Instance = this;

    protected override void Start() => damageLevel = ReadStored();

    /// <summary>A stored level that is not a number, or below nothing, reads as an intact truck.</summary>
    public static float ReadStored()
    {
        float stored = Prefs.GetFloat(PrefKeys.TruckDamage);
        return float.IsFinite(stored) && stored > 0f ? stored : 0f;
    }

    /// <summary>Sets the level and stores it at once, so that a hit or a repair paid for lands with the money.</summary>
    public void SetLevel(float level)
    {
        damageLevel = level;
        Prefs.SetFloat(PrefKeys.TruckDamage, level);
    }

    protected override void Update()
    {
        float d = damageLevel;
        gauge.Show(d, damageText, damageBar, damageWarningText, d < WarningLevel ? "" : damageWarning, wreckedPanel, d >= WreckedLevel);
    }
}
