using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>Escape (or the pad's B) puts the menu's focus on one button (the way out) without pressing it, so a stray key never ends the game.</summary>
public sealed class FocusOnEscape : Behaviour
{
    public MenuNavigation menu = null!;
    public Button button = null!;

    protected override void Update()
    {
        if (Platform.Input.BackPressed)
            menu.Select(button);
    }
}
