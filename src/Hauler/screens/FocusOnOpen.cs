using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>Opens a menu with the focus already on one button, so Enter works from the first frame, each time it opens.</summary>
public sealed class FocusOnOpen : Behaviour
{
    public MenuNavigation menu = null!;
    public Button button = null!;

    /// <summary>Takes the focus while <see cref="button"/> is shut (the paint shop's back with no back fitted).</summary>
    public Button? instead;

    protected override void OnEnable() => menu.Select(button.Interactable || instead == null ? button : instead);
}
