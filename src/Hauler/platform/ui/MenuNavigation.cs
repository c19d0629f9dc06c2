namespace Hauler.Platform;

/// <summary>
/// Keyboard and gamepad use of a screen's buttons: the arrows (or the d-pad) move a visible focus between its
/// live, interactable buttons, Enter (or A) presses the focused one and Escape (or B) presses
/// <see cref="BackButton"/>. Of several live screens the one that came on last has the keys.
/// </summary>
public sealed class MenuNavigation : Behaviour
{
    public Button? BackButton { get; set; }

    /// <summary>Where the focus lands first; the first button in tree order when unset.</summary>
    public Button? FirstSelected { get; set; }

    /// <summary>
    /// While set, the menu presses nothing but takes every key: the first key and the first pad button pressed
    /// in a frame are kept for its screen (<see cref="CapturedKey"/>, <see cref="CapturedButton"/>), and neither
    /// the menus under it nor the game see any. For a screen waiting for a key to bind.
    /// </summary>
    public bool CapturesKeys { get; set; }

    /// <summary>The key pressed this frame while capturing, or none.</summary>
    public Key CapturedKey { get; internal set; }

    /// <summary>The pad button pressed this frame while capturing, or none.</summary>
    public PadButton CapturedButton { get; internal set; }

    internal Button? focused;

    /// <summary>Puts the focus on a button at once, as a screen that opens with one already chosen does.</summary>
    public void Select(Button button) => focused = button;

    protected override void OnEnable() => UiSystem.Of(GameObject.Scene.Engine).AddMenu(this);

    protected override void OnDisable()
    {
        UiSystem.Of(GameObject.Scene.Engine).RemoveMenu(this);
        if (focused != null)
            focused.Focused = false;
        focused = null;
    }
}
