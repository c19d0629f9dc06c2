using Hauler.Platform;

namespace Hauler.Truck;

/// <summary>The damage gauge: 0 is intact, 1 is 100 %, with no upper bound. Not stored: every scene starts intact.</summary>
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

    protected override void Start() => damageLevel = 0f;

    protected override void Update()
    {
        float d = damageLevel;
        gauge.Show(d, damageText, damageBar, damageWarningText, d < WarningLevel ? "" : damageWarning, wreckedPanel, d >= WreckedLevel);
    }
}
