/*
 * Gives the keyboard and gamepad to one menu at a time, the last in a list of menus. RouteKeys
 * runs at the end of Route, after the pointers, so it sees the menus as the frame's clicks left
 * them. It either captures a key for the menu or turns it into back, submit or a focus move, then
 * hides the menu's keys from the game. Each menu stores its own focus, so one that was covered by
 * another resumes where it was; focusShown only remembers which button carries the Focused flag.
 */
using System.Numerics;

namespace Hauler.Platform;

public sealed partial class UiSystem
{
    readonly List<MenuNavigation> menus = new();
    /// <summary>
    /// Scratch list shared by FirstOf and MoveFocus; its content holds only until the next Collect.
    /// </summary>
    readonly List<Button> candidates = new();
    Button? focusShown;

    /// <summary>The menu that has the keys (the live one that came on last), or null.</summary>
    public MenuNavigation? ActiveMenu => menus.Count > 0 ? menus[^1] : null;

    /// <summary>The button that Enter would press, shown with a focus ring.</summary>
    public Button? FocusedButton => focusShown;

    internal void AddMenu(MenuNavigation menu)
    {
        // A menu added again moves to the end and takes the keys, without being listed twice.
        menus.Remove(menu);
        menus.Add(menu);
    }

    internal void RemoveMenu(MenuNavigation menu) => menus.Remove(menu);

    void RouteKeys()
    {
        var menu = ActiveMenu;
        // Dropped before any key is read, so the next submit or arrow starts afresh from FirstOf
        // instead of from a hidden or disabled button.
        if (menu != null && menu.focused != null && !Usable(menu.focused))
            menu.focused = null;
        if (menu is { CapturesKeys: true, IsActiveAndEnabled: true })
            Capture(menu, engine.Input);
        else if (menu != null && OnScreen(menu))
        {
            // One action per frame: back wins over submit, and submit over the arrows. Without a
            // back button, a back press falls through to the tests below.
            var input = engine.Input;
            if (input.BackPressed && menu.BackButton is { } back)
                PressByKey(back);
            else if (input.SubmitPressed)
            {
                // With nothing focused, the first submit only shows the focus; a second one
                // presses the button.
                if (menu.focused != null)
                    PressByKey(menu.focused);
                else
                    menu.focused = FirstOf(menu);
            }
            else if (input.KeyPressed(Key.Up) || input.PadPressed(PadButton.DpadUp))
                MoveFocus(menu, new Vector2(0, 1));
            else if (input.KeyPressed(Key.Down) || input.PadPressed(PadButton.DpadDown))
                MoveFocus(menu, new Vector2(0, -1));
            else if (input.KeyPressed(Key.Left) || input.PadPressed(PadButton.DpadLeft))
                MoveFocus(menu, new Vector2(-1, 0));
            else if (input.KeyPressed(Key.Right) || input.PadPressed(PadButton.DpadRight))
                MoveFocus(menu, new Vector2(1, 0));
            // Comes after the reads above, and for the menu picked at the start, so a click that
            // closes the menu still has its keys hidden this frame.
            HideMenuKeys(menu, input);
        }
        // Looked up again because a click above may have added or removed menus.
        var now = ActiveMenu?.focused;
        if (now == focusShown)
            return;
        if (focusShown != null)
            focusShown.Focused = false;
        focusShown = now;
        if (now != null)
            now.Focused = true;
    }

    static void Capture(MenuNavigation menu, InputModel input)
    {
        // Cleared on each call, so only a press from this frame is reported. If two keys go down
        // together, the one earlier in the enum wins; a key and a pad button can both be reported.
        menu.CapturedKey = Key.None;
        menu.CapturedButton = PadButton.None;
        for (var k = Key.None + 1; k < Key.Count && menu.CapturedKey == Key.None; k++)
            if (input.KeyPressed(k))
                menu.CapturedKey = k;
        for (var b = PadButton.None + 1; b < PadButton.Count && menu.CapturedButton == PadButton.None; b++)
            if (input.PadPressed(b))
                menu.CapturedButton = b;
        input.HideAllKeys();
    }

    /// <summary>The keys and buttons a menu on screen acts on are its own: they do not also drive the game under it.</summary>
    static void HideMenuKeys(MenuNavigation menu, InputModel input)
    {
        input.HideKey(Key.Up);
        input.HideKey(Key.Down);
        input.HideKey(Key.Left);
        input.HideKey(Key.Right);
        input.HideKey(Key.Enter);
        input.HidePad(PadButton.DpadUp);
        input.HidePad(PadButton.DpadDown);
        input.HidePad(PadButton.DpadLeft);
        input.HidePad(PadButton.DpadRight);
        input.HidePad(PadButton.A);
        if (menu.BackButton == null)
            return;
        input.HideKey(Key.Escape);
        input.HidePad(PadButton.B);
    }

    /// <summary>Drawn (it and every canvas above it live) with a button the keys can reach.</summary>
    bool OnScreen(MenuNavigation menu)
    {
        if (!menu.IsActiveAndEnabled)
            return false;
        // Starts at the menu's own object, so a canvas beside the menu counts too.
        for (var t = menu.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<Canvas>() is { IsActiveAndEnabled: false })
                return false;
        // RouteKeys has already cleared an unusable focus, so a non-null one is enough here. A
        // menu with no usable button neither acts on keys nor hides them.
        return menu.focused != null || FirstOf(menu) != null;
    }

    void PressByKey(Button button)
    {
        if (button.Interactable && button.IsActiveAndEnabled)
            Click(button);
    }

    /// <summary>
    /// The RectTransform is required because MoveFocus reads its centre without a null check.
    /// </summary>
    static bool Usable(Button b) => b.IsActiveAndEnabled && b.Interactable && b.GetComponent<RectTransform>() != null;

    Button? FirstOf(MenuNavigation menu)
    {
        if (menu.FirstSelected is { } first && Usable(first))
            return first;
        Collect(menu);
        return candidates.Count > 0 ? candidates[0] : null;
    }

    void Collect(MenuNavigation menu)
    {
        candidates.Clear();
        menu.GameObject.GetComponentsInChildren(candidates);
        // Backwards, so that a removal does not shift entries still to be tested.
        for (int i = candidates.Count - 1; i >= 0; i--)
            if (!Usable(candidates[i]))
                candidates.RemoveAt(i);
    }

    /// <summary>To the nearest button lying that way, sideways distance counting double; stays put at an edge.</summary>
    void MoveFocus(MenuNavigation menu, Vector2 direction)
    {
        if (menu.focused == null)
        {
            menu.focused = FirstOf(menu);
            return;
        }
        Collect(menu);
        var from = menu.focused.GetComponent<RectTransform>()!.ScreenCenter;
        Button? best = null;
        float bestScore = float.MaxValue;
        foreach (var b in candidates)
        {
            if (b == menu.focused)
                continue;
            var d = b.GetComponent<RectTransform>()!.ScreenCenter - from;
            float along = Vector2.Dot(d, direction);
            // Leaves out buttons level with the focused one or behind it.
            if (along <= 0.5f)
                continue;
            float across = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            // Moving up, a button offset by (30, 100) scores 100 + 2 × 30 = 160 and loses to one
            // at (0, 150), which scores 150. On a tie the earlier candidate stays.
            float score = along + 2f * across;
            if (score < bestScore)
            {
                bestScore = score;
                best = b;
            }
        }
        if (best != null)
            menu.focused = best;
    }
}
