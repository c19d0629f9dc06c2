using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The pieces every screen over the driving scene is made of, so that they all look alike and like the home
/// menu: a dimmed backdrop with a dark card, a title, amber and light buttons with icons, key hints.
/// </summary>
public static class ScreenParts
{
    public const float ButtonHeight = 64f;

    /// <summary>
    /// A hidden full-window screen that dims the road and takes every pointer, with its card in the middle: solid,
    /// since a screen may open over another (the truck status over the pause menu) whose rows would show through.
    /// </summary>
    public static (RectTransform Screen, Image Card, Text Title) Dialog(UiParent parent, string name, Vector2 cardSize, string title)
    {
        var screen = Ui.Image(parent, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, Theme.Backdrop).RectTransform;
        var card = Ui.Panel(screen, "Card", Anchor.Center, Vector2.Zero, cardSize, Theme.SolidPanel);
        var heading = Ui.Text(card, "Title", title, Anchor.StretchTop, new Vector2(0f, -20f), new Vector2(-80f, 56f), 40f, Color.White, bold: true);
        screen.GameObject.SetActive(false);
        return (screen, card, heading);
    }

    /// <summary>The card's close control at its top-right corner, with its key (or its action's key) written under it.</summary>
    public static Button CloseButton(UiParent card, Action onClick, string key, ControlAction? action = null)
    {
        var close = Ui.IconButton(card, "CloseButton", UiIcon.Close, onClick, Anchor.TopRight, new Vector2(-18f, -14f), new Vector2(52f, 52f), new Color(1f, 1f, 1f, 0.12f));
        KeyCaption(close, key, action);
        return close;
    }

    /// <summary>
    /// A button with an icon before its label (none for <see cref="UiIcon.None"/>), and the key that presses it in a
    /// chip at its right end when given (an action's key follows the player's controls); amber for the main action,
    /// light for the others. <paramref name="room"/> keeps the label clear of something else at the right end (a
    /// state chip), so a large text shrinks before it reaches it. Buttons given one <paramref name="sizes"/> group
    /// draw their labels at one size.
    /// </summary>
    public static Button IconLabelButton(UiParent parent, string name, UiIcon icon, string label, Action? onClick, Anchor anchor, Vector2 position,
        Vector2 size, bool main = false, string? key = null, ControlAction? action = null, float room = 0f, TextSizeGroup? sizes = null)
    {
        var button = Ui.Button(parent, name, label, onClick, anchor, position, size, color: main ? Theme.Amber : Theme.Light);
        float left = 18f;
        if (icon != UiIcon.None)
        {
            float iconSize = size.Y * 0.5f;
            Ui.Icon(button, "Icon", icon, Anchor.Left, new Vector2(18f, 0f), new Vector2(iconSize, iconSize), Theme.ButtonText);
            left += iconSize + 12f;
        }
        float right = 14f + room;
        if (key != null || action != null)
            right += KeyHint(button, key ?? "", action: action) + 8f;
        var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        text.Alignment = TextAlignment.MiddleLeft;
        text.SizeGroup = sizes;
        Ui.Place(text.RectTransform, Anchor.Stretch, new Vector2((left - right) / 2f, 0f), new Vector2(-left - right, -8f));
        return button;
    }

    /// <summary>The key that presses a control, in a small chip inside its right end (or its top right corner);
    /// an action's key follows the player's controls.</summary>
    /// <returns>The chip's width with its inset from the edge.</returns>
    public static float KeyHint(UiParent control, string key, bool corner = false, ControlAction? action = null)
    {
        if (action is { } a)
            key = Controls.KeyName(Controls.BindingOf(a).Key);
        float width = BoundKeyHint.ChipWidth(key);
        var chip = Ui.Image(control, "KeyHint", corner ? Anchor.TopRight : Anchor.Right, new Vector2(-12f, corner ? -12f : 0f), new Vector2(width, 26f),
            new Color(0.05f, 0.06f, 0.08f, 0.85f));
        chip.CornerRadius = 6f;
        chip.RaycastTarget = false;
        var text = Ui.Text(chip, "Key", key, Anchor.Stretch, Vector2.Zero, new Vector2(-4f, -2f), 16f, Theme.Amber, bold: true);
        Follow(text, action, chip.RectTransform);
        return width + 12f;
    }

    /// <summary>The key that presses a round control, written under it; an action's key follows the player's controls.</summary>
    public static void KeyCaption(UiParent control, string key, ControlAction? action = null)
    {
        // Taller than its letters need, so that large text has room to grow, and clear of the focus ring.
        var text = Ui.Text(control, "KeyHint", key, Anchor.Bottom, new Vector2(0f, -29f), new Vector2(60f, 24f), 15f, Theme.Caption, bold: true);
        Follow(text, action, null);
    }

    static void Follow(Text text, ControlAction? action, RectTransform? chip)
    {
        if (action is not { } a)
            return;
        var hint = text.GameObject.AddComponent<BoundKeyHint>();
        hint.action = a;
        hint.keyText = text;
        hint.chip = chip;
    }

    /// <summary>Arrows and Enter move and press the screen's buttons; Escape presses its back control.</summary>
    public static void Keys(RectTransform screen, Button? back, Button first)
    {
        var menu = Ui.Menu(screen, back, first);
        var focus = screen.GameObject.AddComponent<FocusOnOpen>();
        focus.menu = menu;
        focus.button = first;
    }

    /// <summary>A caption on the left of a row and its value on the right.</summary>
    public static Text Row(UiParent card, string name, string caption, string value, float y, float width)
    {
        Ui.Text(card, name + "Caption", caption, Anchor.TopLeft, new Vector2(40f, y), new Vector2(180f, 36f), 22f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        return Ui.Text(card, name + "Text", value, Anchor.TopLeft, new Vector2(220f, y), new Vector2(width - 260f, 36f), 26f, Color.White, TextAlignment.MiddleLeft, bold: true);
    }
}
