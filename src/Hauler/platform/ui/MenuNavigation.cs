namespace Hauler.Platform;

/// <summary>
/// Keyboard use of a screen's buttons: the arrows move a visible focus between its live, interactable
/// buttons, Enter presses the focused one and Escape presses <see cref="BackButton"/>. Of several live
/// screens the one that came on last has the keys.
/// </summary>
public sealed class MenuNavigation : Behaviour
{
    public Button? BackButton { get; set; }

    /// <summary>Where the focus lands first; the first button in tree order when unset.</summary>
    public Button? FirstSelected { get; set; }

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
