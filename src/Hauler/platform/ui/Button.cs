namespace Hauler.Platform;

/// <summary>
/// A control that fires <see cref="OnClick"/> when a pointer is pressed and released on it. While not
/// interactable it still takes pointers (nothing under it sees them) but never clicks, and it and its
/// children draw greyed.
/// </summary>
public sealed class Button : Behaviour
{
    internal int pressCount;
    internal bool pressedOver;
    internal bool hovered;

    public UiEvent OnClick { get; } = new();

    public bool Interactable { get; set; } = true;

    public ButtonState State
    {
        get
        {
            if (!Interactable)
                return ButtonState.Disabled;
            if (pressCount > 0 && pressedOver)
                return ButtonState.Pressed;
            return hovered ? ButtonState.Hovered : ButtonState.Normal;
        }
    }

    /// <summary>True while keyboard navigation has put its focus here.</summary>
    public bool Focused { get; internal set; }

    /// <summary>Clicks as a pointer or the Enter key would: nothing when not interactable or not live.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
            OnClick.Invoke();
    }

    protected override void OnDisable()
    {
        pressCount = 0;
        pressedOver = hovered = false;
        Focused = false;
    }
}
