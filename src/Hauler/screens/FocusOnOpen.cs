using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>Opens a menu with the focus already on one button, so Enter works from the first frame, each time it opens.</summary>
public sealed class FocusOnOpen : Behaviour
{
    public MenuNavigation menu = null!;
    public Button button = null!;

    protected override void OnEnable() => menu.Select(button);
}
