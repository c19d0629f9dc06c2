using Hauler.Platform;

namespace Hauler.Scenes.Interface;

/// <summary>The driving scene's interface objects that behaviours are wired to.</summary>
public sealed class DrivingUi
{
    public Canvas Canvas { get; set; } = null!;

    /// <summary>The driving controls and gauges, which screens switch off while they are open.</summary>
    public GameObject DrivingControls { get; set; } = null!;

    /// <summary>Gauges, money, speed and the screens' buttons: off in cinematic mode, when the pedals stay.</summary>
    public GameObject Hud { get; set; } = null!;

    public Text FuelText { get; set; } = null!;
    public Image FuelBar { get; set; } = null!;
    public Text FuelWarningText { get; set; } = null!;
    public GameObject EmptyTankPanel { get; set; } = null!;
    public Text DamageText { get; set; } = null!;
    public Image DamageBar { get; set; } = null!;
    public Text DamageWarningText { get; set; } = null!;
    public GameObject WreckedPanel { get; set; } = null!;
    public Text BalanceText { get; set; } = null!;

    /// <summary>The top right panel: the money on its first line, the mission and its next step under it.</summary>
    public Image MissionPanel { get; set; } = null!;
    public Text SpeedText { get; set; } = null!;
    public Text GearText { get; set; } = null!;

    public GameObject SteerButtons { get; set; } = null!;

    /// <summary>The pedals and the horn button: drawn only in touch mode.</summary>
    public GameObject TouchOnlyControls { get; set; } = null!;

    /// <summary>What a full map shares with the minimap (see <see cref="FullMapBuilder"/>).</summary>
    public MapGuidance Maps { get; set; } = null!;
}
