using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// How a shop's screen sits over the shop's own view: a header with the shop's name and the balance, then its
/// panels down the left side, all clear of the strip along the bottom where the shop's banner shows; and the
/// pieces the panels are made of: controls with a price or state chip, rows of what the player has, refusals.
/// </summary>
public static class ShopScreen
{
    /// <summary>Height kept free along the bottom edge: the banner and a little air above it.</summary>
    public const float BannerStrip = AdCardLayout.BannerHeight + 16f;

    public const float Margin = 24f;
    public const float SideWidth = 440f;
    public const float HeaderHeight = 96f;

    /// <summary>Where the panels under the header start, from the top.</summary>
    public const float PanelTop = Margin + HeaderHeight + 16f;

    /// <summary>The tallest a panel under the header may be.</summary>
    public const float PanelSpace = Screen.ReferenceHeight - PanelTop - BannerStrip;

    /// <summary>Width of a control that spans a side panel.</summary>
    public const float ControlWidth = SideWidth - 48f;

    public const float ControlHeight = 48f;

    /// <summary>From one control's top to the next one's.</summary>
    public const float ControlPitch = 56f;

    public const string NotEnoughMoney = "NOT ENOUGH MONEY!";

    const float ChipWidth = 104f;

    /// <summary>The shop's name and a balance label, at the top left.</summary>
    public static Text Header(UiParent panel, string title)
    {
        var header = Ui.Panel(panel, "ShopHeader", Anchor.TopLeft, new Vector2(Margin, -Margin), new Vector2(SideWidth, HeaderHeight));
        Ui.Text(header, "Title", title, Anchor.StretchTop, new Vector2(0f, -10f), new Vector2(-40f, 44f), 36f, Theme.Amber, TextAlignment.MiddleLeft, bold: true);
        return Ui.Text(header, "ShopBalanceText", "BALANCE : $0", Anchor.StretchBottom, new Vector2(0f, 12f), new Vector2(-40f, 32f), 24f, Theme.Highlight,
            TextAlignment.MiddleLeft, bold: true);
    }

    /// <summary>A panel down the left side under the header, hidden or shown by its shop.</summary>
    public static Image SidePanel(UiParent panel, string name, float height)
    {
        if (height > PanelSpace)
            throw new ArgumentOutOfRangeException(nameof(height), $"'{name}' would reach into the banner's strip.");
        return Ui.Panel(panel, name, Anchor.TopLeft, new Vector2(Margin, -PanelTop), new Vector2(SideWidth, height));
    }

    /// <summary>A caption across the top of a side panel.</summary>
    public static Text Caption(UiParent panel, string text) =>
        Ui.Text(panel, "Caption", text, Anchor.StretchTop, new Vector2(0f, -16f), new Vector2(-48f, 36f), 26f, Color.White, TextAlignment.MiddleLeft, bold: true);

    /// <summary>
    /// A control across a side panel, its price or state in a chip at its right end when given, the key that
    /// presses it when given.
    /// </summary>
    public static (Button Button, Text Label, Text? Chip) Control(UiParent panel, string name, UiIcon icon, string label, Action onClick, float y,
        string? chip = null, bool main = false, string? key = null)
    {
        var button = ScreenParts.IconLabelButton(panel, name, icon, label, onClick, Anchor.Top, new Vector2(0f, y), new Vector2(ControlWidth, ControlHeight),
            main, key, room: chip == null ? 0f : ChipWidth + 10f);
        var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        if (chip == null)
            return (button, text, null);
        var face = Ui.Image(button, "Chip", Anchor.Right, new Vector2(-10f, 0f), new Vector2(ChipWidth, 28f), new Color(0.05f, 0.06f, 0.08f, 0.85f));
        face.CornerRadius = 8f;
        face.RaycastTarget = false;
        var chipText = Ui.Text(face, "ChipText", chip, Anchor.Stretch, Vector2.Zero, new Vector2(-8f, -4f), 18f, Theme.Amber, bold: true);
        return (button, text, chipText);
    }

    /// <summary>A refusal across a side panel, in the danger colour, hidden until a refusal shows it.</summary>
    public static GameObject Notice(UiParent panel, string name, string text, float y)
    {
        var notice = Ui.Panel(panel, name, Anchor.Top, new Vector2(0f, y), new Vector2(ControlWidth, 42f), Theme.Danger, 10f);
        notice.RaycastTarget = false;
        Ui.Text(notice, "Text", text, Anchor.Stretch, Vector2.Zero, new Vector2(-16f, -6f), 22f, Color.White, bold: true);
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    /// <summary>A caption on the left of a row and its value on the right.</summary>
    public static Text Row(UiParent panel, string name, string caption, string value, float y)
    {
        Ui.Text(panel, name + "Caption", caption, Anchor.TopLeft, new Vector2(24f, y), new Vector2(150f, 30f), 20f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        return Ui.Text(panel, name + "Text", value, Anchor.TopRight, new Vector2(-24f, y), new Vector2(SideWidth - 200f, 30f), 24f, Color.White,
            TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>A gauge row: caption, bar and percentage.</summary>
    public static (Image Bar, Text Percent) GaugeRow(UiParent panel, string name, string caption, float y, Color color)
    {
        Ui.Text(panel, name + "Caption", caption, Anchor.TopLeft, new Vector2(24f, y), new Vector2(110f, 30f), 20f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        var bar = Ui.Gauge(panel, name + "Bar", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(140f, y - 6f), new Vector2(180f, 18f), color, cornerRadius: 6f);
        var percent = Ui.Text(panel, name + "Text", "0%", Anchor.TopRight, new Vector2(-24f, y), new Vector2(90f, 30f), 24f, Color.White, TextAlignment.MiddleRight,
            bold: true);
        return (bar, percent);
    }
}
