namespace Hauler.Platform;

/// <summary>
/// Held, pressed and released for a set of buttons (a keyboard's keys, a pad's buttons), with hiding: a hidden
/// button reads up, one held when hidden reads released once, and one still held when it shows again reads held
/// but not pressed.
/// </summary>
internal sealed class ButtonStates
{
    readonly bool[] held;
    readonly bool[] before;
    readonly bool[] pressed;
    readonly bool[] released;
    readonly bool[] hidden;
    readonly bool[] shownBefore;
    bool allHidden;

    public ButtonStates(int count)
    {
        held = new bool[count];
        before = new bool[count];
        pressed = new bool[count];
        released = new bool[count];
        hidden = new bool[count];
        shownBefore = new bool[count];
    }

    /// <summary>Takes a frame's held buttons; <paramref name="tapped"/> went down and up within it.</summary>
    public void Update(bool[] now, List<Key>? tapped)
    {
        for (int i = 0; i < held.Length; i++)
            shownBefore[i] = held[i] && !Hidden(i);
        Array.Clear(hidden);
        allHidden = false;
        Array.Copy(held, before, held.Length);
        Array.Copy(now, held, held.Length);
        for (int i = 0; i < held.Length; i++)
        {
            pressed[i] = held[i] && !before[i];
            released[i] = !held[i] && before[i];
        }
        if (tapped == null)
            return;
        foreach (var key in tapped)
        {
            pressed[(int)key] = true;
            released[(int)key] = true;
        }
    }

    public void HideAll() => allHidden = true;

    public void Hide(int button) => hidden[button] = true;

    bool Hidden(int button) => allHidden || hidden[button];

    public bool Held(int button) => held[button] && !Hidden(button);

    public bool Pressed(int button) => pressed[button] && !Hidden(button);

    /// <summary>Released this frame, or hidden this frame while game code saw it held.</summary>
    public bool Released(int button) => Hidden(button) ? shownBefore[button] : released[button];
}
