using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// How a shop's screen sits over the shop's own view: a header with the shop's name and the balance, then its
/// panels down the left side, all clear of the strip along the bottom where the shop's banner shows.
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
}
