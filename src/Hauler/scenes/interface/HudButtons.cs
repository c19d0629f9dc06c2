using Hauler.Platform;

namespace Hauler.Scenes.Interface;

/// <summary>The driving screen's buttons that open the screens over it.</summary>
public sealed class HudButtons
{
    public Button Pause { get; set; } = null!;
    public Button Map { get; set; } = null!;

    /// <summary>Opens and closes the current mission's details.</summary>
    public Button Mission { get; set; } = null!;

    public Button Status { get; set; } = null!;
    public Button Tow { get; set; } = null!;
    public Button Hide { get; set; } = null!;
    public Button Cinematic { get; set; } = null!;
}
