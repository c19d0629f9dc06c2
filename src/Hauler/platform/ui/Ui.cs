using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Builds interface trees in one call per widget. Positions and sizes are canvas units (1280 × 720);
/// with a corner or edge anchor the position is the inset of that corner or edge, with a stretch anchor
/// the size is added to the parent's span (negative insets).
/// </summary>
public static class Ui
{
    /// <summary>The running engine's interface colours, which the builders below default to.</summary>
    public static UiTheme Theme => Engine.Current.Services.Theme;

    /// <summary>How much larger than its size every text is drawn: 1, or more for large text.</summary>
    public static float TextScale
    {
        get => Engine.Current.Services.TextScale;
        set => Engine.Current.Services.TextScale = value;
    }

    /// <summary>A root canvas covering the window.</summary>
    public static Canvas Canvas(string name, int sortingOrder = 0)
    {
        var o = new GameObject(name);
        var rect = o.AddComponent<RectTransform>();
        rect.SetAnchor(Anchor.Stretch);
        rect.SizeDelta = Vector2.Zero;
        var canvas = o.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty widget that groups others.</summary>
    public static RectTransform Group(UiParent parent, string name, Anchor anchor, Vector2 position, Vector2 size)
    {
        var o = new GameObject(name, parent.GameObject.Transform);
        var rect = o.AddComponent<RectTransform>();
        Place(rect, anchor, position, size);
        return rect;
    }

    /// <summary>A group filling its parent, inset by a margin on every side.</summary>
    public static RectTransform FillParent(UiParent parent, string name, float margin = 0f) =>
        Group(parent, name, Anchor.Stretch, Vector2.Zero, new Vector2(-2f * margin));

    /// <summary>A coloured, rounded panel; it takes pointers so that nothing under it sees them.</summary>
    public static Image Panel(UiParent parent, string name, Anchor anchor, Vector2 position, Vector2 size, Color? color = null, float cornerRadius = 16f)
    {
        var image = Image(parent, name, anchor, position, size, color ?? Theme.Panel);
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image Image(UiParent parent, string name, Anchor anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Group(parent, name, anchor, position, size).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>An icon drawn in code; it does not take pointers (its button does).</summary>
    public static Image Icon(UiParent parent, string name, UiIcon icon, Anchor anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Image(parent, name, anchor, position, size, color ?? Color.White);
        image.Icon = icon;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A bar or dial that shows a fill amount over a dimmer track.</summary>
    public static Image Gauge(UiParent parent, string name, FillMethod method, Anchor anchor, Vector2 position, Vector2 size, Color color, Color? track = null, float cornerRadius = 0f)
    {
        var back = Image(parent, name + " Track", anchor, position, size, track ?? new Color(0f, 0f, 0f, 0.45f));
        back.CornerRadius = cornerRadius;
        back.RaycastTarget = false;
        var fill = Image(back, name, Anchor.Stretch, Vector2.Zero, Vector2.Zero, color);
        fill.CornerRadius = cornerRadius;
        fill.FillMethod = method;
        fill.RaycastTarget = false;
        return fill;
    }

    public static Text Text(UiParent parent, string name, string text, Anchor anchor, Vector2 position, Vector2 size,
        float fontSize = 28f, Color? color = null, TextAlignment alignment = TextAlignment.MiddleCenter, bool bold = false)
    {
        var label = Group(parent, name, anchor, position, size).GameObject.AddComponent<Text>();
        label.Value = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        label.Bold = bold;
        return label;
    }

    /// <summary>A rounded button with a centred bold label.</summary>
    public static Button Button(UiParent parent, string name, string label, Action? onClick, Anchor anchor, Vector2 position, Vector2 size,
        float fontSize = 26f, Color? color = null, Color? textColor = null)
    {
        var button = ButtonBase(parent, name, onClick, anchor, position, size, color ?? Theme.Button);
        Text(button, "Label", label, Anchor.Stretch, Vector2.Zero, new Vector2(-12f, -6f), fontSize, textColor ?? Theme.ButtonText, bold: true);
        return button;
    }

    /// <summary>A round button showing an icon.</summary>
    public static Button IconButton(UiParent parent, string name, UiIcon icon, Action? onClick, Anchor anchor, Vector2 position, Vector2 size,
        Color? color = null, Color? iconColor = null)
    {
        var button = ButtonBase(parent, name, onClick, anchor, position, size, color ?? new Color(0f, 0f, 0f, 0.5f));
        button.GetComponent<Image>()!.CornerRadius = MathF.Min(size.X, size.Y) / 2f;
        Icon(button, "Icon", icon, Anchor.Stretch, Vector2.Zero, -0.3f * size, iconColor ?? Color.White);
        return button;
    }

    static Button ButtonBase(UiParent parent, string name, Action? onClick, Anchor anchor, Vector2 position, Vector2 size, Color color)
    {
        var image = Image(parent, name, anchor, position, size, color);
        image.CornerRadius = MathF.Min(14f, MathF.Min(size.X, size.Y) / 2f);
        var button = image.GameObject.AddComponent<Button>();
        if (onClick != null)
            button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A highlight border around a widget, off until enabled.</summary>
    public static Outline Outline(UiParent target, Color? color = null, float width = 5f, bool enabled = false)
    {
        var outline = target.GameObject.AddComponent<Outline>();
        outline.EffectColor = color ?? outline.EffectColor;
        outline.Width = width;
        outline.Enabled = enabled;
        return outline;
    }

    /// <summary>The widget's event trigger, added when it has none.</summary>
    public static EventTrigger Trigger(UiParent target) =>
        target.GameObject.GetComponent<EventTrigger>() ?? target.GameObject.AddComponent<EventTrigger>();

    /// <summary>Keyboard use of a screen's buttons; Escape presses the back button when given.</summary>
    public static MenuNavigation Menu(UiParent screen, Button? back = null, Button? first = null)
    {
        var menu = screen.GameObject.AddComponent<MenuNavigation>();
        menu.BackButton = back;
        menu.FirstSelected = first;
        return menu;
    }

    public static void Place(RectTransform rect, Anchor anchor, Vector2 position, Vector2 size)
    {
        rect.SetAnchor(anchor);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
    }
}
