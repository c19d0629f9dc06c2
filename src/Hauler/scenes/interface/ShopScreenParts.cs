using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// How the shops' screens are laid out: a card down the left, so the truck stays in view on the right, kept
/// clear of the strip at the bottom where the banner shows while a shop is open; price tags on its controls and
/// the notices that refuse a purchase.
/// </summary>
public static class ShopScreenParts
{
    /// <summary>Canvas units kept free along the bottom: the banner's height with a margin.</summary>
    public const float BannerStrip = 72f;

    public const float CardWidth = 460f;
    public const float Margin = 24f;

    /// <summary>Width of a control that spans the card.</summary>
    public const float ControlWidth = CardWidth - 64f;

    public const float ControlHeight = 52f;

    public const string NotEnoughMoney = "NOT ENOUGH MONEY!";

    /// <summary>A card at the left edge, centred in the height above the banner strip, with its title; shown.</summary>
    public static (Image Card, Text Title) Card(UiParent panel, string name, float height, string title)
    {
        var card = Ui.Panel(panel, name, Anchor.Left, new Vector2(Margin, BannerStrip * 0.5f), new Vector2(CardWidth, height));
        var heading = Ui.Text(card, "Title", title, Anchor.StretchTop, new Vector2(0f, -16f), new Vector2(-64f, 48f), 36f, Color.White, bold: true);
        return (card, heading);
    }

    /// <summary>A card that stands in for another while it is open (a purchase replaces the menu), hidden.</summary>
    public static Image Dialogue(UiParent panel, string name, float height, string title)
    {
        var (card, _) = Card(panel, name, height, title);
        card.GameObject.SetActive(false);
        return card;
    }

    /// <summary>A control across the card, its price or state in a tag at its right end (a key chip instead when given).</summary>
    public static (Button Button, Text Label, Text? Tag) Control(UiParent card, string name, UiIcon icon, string label, Action onClick, float y,
        string? tag = null, bool main = false, string? key = null, float width = ControlWidth)
    {
        var button = ScreenParts.IconLabelButton(card, name, icon, label, onClick, Anchor.Top, new Vector2(0f, y), new Vector2(width, ControlHeight),
            main, key);
        var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        if (tag == null)
            return (button, text, null);
        const float TagWidth = 104f;
        var chip = Ui.Image(button, "Tag", Anchor.Right, new Vector2(-10f, 0f), new Vector2(TagWidth, 30f), new Color(0.05f, 0.06f, 0.08f, 0.85f));
        chip.CornerRadius = 8f;
        chip.RaycastTarget = false;
        var tagText = Ui.Text(chip, "TagText", tag, Anchor.Stretch, Vector2.Zero, new Vector2(-8f, -4f), 18f, Theme.Amber, bold: true);
        // The label ends short of the tag.
        var rect = text.RectTransform;
        rect.SizeDelta -= new Vector2(TagWidth + 10f, 0f);
        rect.AnchoredPosition -= new Vector2((TagWidth + 10f) * 0.5f, 0f);
        return (button, text, tagText);
    }

    /// <summary>A refusal's notice across the card, in the danger colour, hidden until a refusal shows it.</summary>
    public static GameObject Notice(UiParent card, string name, string text, float y)
    {
        var notice = Ui.Panel(card, name, Anchor.Top, new Vector2(0f, y), new Vector2(ControlWidth, 42f), Theme.Danger, 10f);
        notice.RaycastTarget = false;
        Ui.Text(notice, "Text", text, Anchor.Stretch, Vector2.Zero, new Vector2(-16f, -6f), 22f, Color.White, bold: true);
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }

    /// <summary>A caption on the left of a row and its value on the right of the card.</summary>
    public static Text Row(UiParent card, string name, string caption, string value, float y)
    {
        Ui.Text(card, name + "Caption", caption, Anchor.TopLeft, new Vector2(32f, y), new Vector2(150f, 30f), 20f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        return Ui.Text(card, name + "Text", value, Anchor.TopRight, new Vector2(-32f, y), new Vector2(CardWidth - 200f, 30f), 24f, Color.White,
            TextAlignment.MiddleRight, bold: true);
    }

    /// <summary>A gauge row: caption, bar and percentage.</summary>
    public static (Image Bar, Text Percent) GaugeRow(UiParent card, string name, string caption, float y, Color color)
    {
        Ui.Text(card, name + "Caption", caption, Anchor.TopLeft, new Vector2(32f, y), new Vector2(150f, 30f), 20f, Theme.Caption, TextAlignment.MiddleLeft, bold: true);
        var bar = Ui.Gauge(card, name + "Bar", FillMethod.Horizontal, Anchor.TopLeft, new Vector2(150f, y - 6f), new Vector2(180f, 18f), color, cornerRadius: 6f);
        var percent = Ui.Text(card, name + "Text", "0%", Anchor.TopRight, new Vector2(-32f, y), new Vector2(90f, 30f), 24f, Color.White, TextAlignment.MiddleRight,
            bold: true);
        return (bar, percent);
    }

    /// <summary>The wallet's line on a card, in the colour read at a glance.</summary>
    public static Text BalanceLine(UiParent card, string name, float y) =>
        Ui.Text(card, name, "BALANCE : $0", Anchor.StretchTop, new Vector2(0f, y), new Vector2(-64f, 32f), 26f, Theme.Highlight, bold: true);
}
