using Hauler.Platform;

namespace Hauler.Screens;

/// <summary>
/// The driving scene's keys (and gamepad buttons) for its toggles, as the player has bound them: each presses the first of its buttons that is on screen and usable,
/// so a key does just what a click could (a cooling tow button stays shut). While a screen with its own menu is
/// up, only buttons on that screen answer, as the ones it covers cannot be clicked; under the loading cover
/// none do.
/// </summary>
public sealed class PlayUiKeys : Behaviour
{
    public GameObject loadingOverlay = null!;
    public KeyBinding[] bindings = [];

    UiSystem ui = null!;

    protected override void Awake() => ui = UiSystem.Of(Engine.Current);

    protected override void Update()
    {
        if (loadingOverlay.ActiveSelf)
            return;
        for (int i = 0; i < bindings.Length; i++)
        {
            if (bindings[i].Pressed)
                Press(bindings[i].Buttons);
        }
    }

    void Press(IReadOnlyList<Button> buttons)
    {
        var menu = ui.ActiveMenu;
        for (int i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            if (!button.IsActiveAndEnabled || !button.Interactable)
                continue;
            if (menu != null && !Under(button.Transform, menu.Transform))
                continue;
            button.Press();
            return;
        }
    }

    static bool Under(Transform child, Transform root)
    {
        for (var t = child; t != null; t = t.Parent)
            if (t == root)
                return true;
        return false;
    }
}
