using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.State;

/// <summary>
/// The player's controls: each action's key, second key and gamepad button, kept as text under the action's own
/// key ("Up W RightTrigger"), read into the input hub's engine and changed on the controls screen. A key or
/// button is never on two actions: taking one another action has swaps the two, and a swap that would leave an
/// action with no key (or no button) is refused. A stored value that cannot be read plays the defaults.
/// </summary>
public static class ControlBindings
{
    /// <summary>Reads every action's stored controls into the engine, the defaults where none are stored.</summary>
    public static void Apply()
    {
        var input = Engine.Current.Input;
        for (int i = 0; i < (int)ControlAction.Count; i++)
            input.Bind(i, Stored((ControlAction)i));
        input.BindAxes((int)ControlAction.SteerLeft, (int)ControlAction.SteerRight, (int)ControlAction.BrakeReverse, (int)ControlAction.Accelerate);
    }

    /// <summary>What the store holds for an action; the default for an absent or unreadable value.</summary>
    public static ActionBinding Stored(ControlAction action)
    {
        var fallback = Controls.Defaults[(int)action];
        string text = Prefs.GetString(PrefKeys.ControlOf(action));
        string[] words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length != 3
            || !InputScript.TryName(words[0], out Key key) || key is Key.None or Key.Count
            || !InputScript.TryName(words[1], out Key alt) || alt == Key.Count
            || !InputScript.TryName(words[2], out PadButton button) || button == PadButton.Count)
            return fallback;
        return new ActionBinding(key, alt, button);
    }

    public static Key KeyIn(ActionBinding binding, BindSlot slot) => slot == BindSlot.AltKey ? binding.AltKey : binding.Key;

    /// <summary>The action and slot that hold a key now, other than <paramref name="action"/>'s <paramref name="slot"/>.</summary>
    public static bool TryFindHolder(Key key, ControlAction action, BindSlot slot, out ControlAction holder, out BindSlot holderSlot)
    {
        for (int i = 0; i < (int)ControlAction.Count; i++)
        {
            var b = Controls.BindingOf((ControlAction)i);
            for (var s = BindSlot.Key; s <= BindSlot.AltKey; s++)
            {
                if (KeyIn(b, s) != key || ((ControlAction)i == action && s == slot))
                    continue;
                (holder, holderSlot) = ((ControlAction)i, s);
                return true;
            }
        }
        (holder, holderSlot) = (default, default);
        return false;
    }

    /// <summary>The action that has a pad button now, other than <paramref name="action"/>.</summary>
    public static bool TryFindHolder(PadButton button, ControlAction action, out ControlAction holder)
    {
        for (int i = 0; i < (int)ControlAction.Count; i++)
        {
            if ((ControlAction)i != action && Controls.BindingOf((ControlAction)i).Button == button)
            {
                holder = (ControlAction)i;
                return true;
            }
        }
        holder = default;
        return false;
    }

    /// <summary>
    /// Puts a key in an action's slot; the action that had it takes the slot's old key. False, changing nothing,
    /// when that would leave the other action with no key at all.
    /// </summary>
    public static bool Bind(ControlAction action, BindSlot slot, Key key)
    {
        if (!TryPlan(action, slot, key, out var mine, out var holder, out var theirs))
            return false;
        if (holder is { } other)
            Store(other, theirs);
        Store(action, mine);
        return true;
    }

    /// <summary>What <see cref="Bind(ControlAction, BindSlot, Key)"/> would leave: the action's controls and, when
    /// another action had the key, that one's. False when the other would be left with no key.</summary>
    public static bool TryPlan(ControlAction action, BindSlot slot, Key key, out ActionBinding mine, out ControlAction? holder, out ActionBinding theirs)
    {
        var now = Controls.BindingOf(action);
        Key old = KeyIn(now, slot);
        mine = Normalised(With(now, slot, key));
        holder = null;
        theirs = default;
        if (old == key || !TryFindHolder(key, action, slot, out var other, out var otherSlot))
            return true;
        if (other == action)
        {
            // Its own two keys change places.
            mine = Normalised(new ActionBinding(now.AltKey, now.Key, now.Button));
            return true;
        }
        holder = other;
        theirs = Normalised(With(Controls.BindingOf(other), otherSlot, old));
        return theirs.Key != Key.None;
    }

    /// <summary>Puts a pad button on an action; the action that had it takes the old one. False, changing nothing,
    /// when the action had none to give.</summary>
    public static bool Bind(ControlAction action, PadButton button)
    {
        if (!TryPlan(action, button, out var holder))
            return false;
        var old = Controls.BindingOf(action).Button;
        if (holder is { } other)
            Store(other, Controls.BindingOf(other) with { Button = old });
        Store(action, Controls.BindingOf(action) with { Button = button });
        return true;
    }

    /// <summary>The action that has the button now, if another; false when the swap would leave it with none.</summary>
    public static bool TryPlan(ControlAction action, PadButton button, out ControlAction? holder)
    {
        holder = null;
        var old = Controls.BindingOf(action).Button;
        if (old == button || !TryFindHolder(button, action, out var other))
            return true;
        holder = other;
        return old != PadButton.None;
    }

    /// <summary>Takes the second key off an action; its first key stays.</summary>
    public static void ClearAltKey(ControlAction action) => Store(action, Controls.BindingOf(action) with { AltKey = Key.None });

    /// <summary>Every action back to the keys and buttons of a fresh store.</summary>
    public static void ResetAll()
    {
        for (int i = 0; i < (int)ControlAction.Count; i++)
            Prefs.DeleteKey(PrefKeys.ControlOf((ControlAction)i));
        Apply();
    }

    static ActionBinding With(ActionBinding b, BindSlot slot, Key key) => slot == BindSlot.AltKey ? b with { AltKey = key } : b with { Key = key };

    /// <summary>An action's only key sits first.</summary>
    static ActionBinding Normalised(ActionBinding b) => b.Key == Key.None ? b with { Key = b.AltKey, AltKey = Key.None } : b;

    static void Store(ControlAction action, ActionBinding b)
    {
        Prefs.SetString(PrefKeys.ControlOf(action), $"{b.Key} {b.AltKey} {b.Button}");
        Engine.Current.Input.Bind((int)action, b);
    }
}
