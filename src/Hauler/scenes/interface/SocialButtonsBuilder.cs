using System.Numerics;
using Hauler.Platform;
using Hauler.Services;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>The share, rate and more-games buttons, and what they share and open: the game's own title, message and store pages.</summary>
public static class SocialButtonsBuilder
{
    public const string ShareTitle = "Hauler";
    public const string ShareMessage = "Hauling logs, sand and chillies against the clock in Hauler. Beat my time!";
    public const string AppId = "com.haulergames.hauler";
    public const string MoreGamesUrl = "https://store.haulergames.example/store/apps/developer?id=Hauler+Games";

    /// <summary>Puts the tools on an object that stays on, so a share's end-of-frame capture is never cut short.</summary>
    public static SocialTools AddTools(GameObject owner)
    {
        var tools = owner.AddComponent<SocialTools>();
        tools.shareTitle = ShareTitle;
        tools.shareMessage = ShareMessage;
        tools.appId = AppId;
        tools.moreGamesUrl = MoreGamesUrl;
        return tools;
    }

    /// <summary>SHARE, RATE THIS GAME and MORE GAMES, the first at the given place and each next one a step on.</summary>
    public static void Build(UiParent parent, SocialTools tools, Anchor anchor, Vector2 first, Vector2 step, Vector2 size, TextSizeGroup? sizes = null)
    {
        ScreenParts.IconLabelButton(parent, "ShareButton", UiIcon.Share, "SHARE", tools.ShareIt, anchor, first, size, sizes: sizes);
        ScreenParts.IconLabelButton(parent, "RateButton", UiIcon.Star, "RATE THIS GAME", tools.RateThisGame, anchor, first + step, size, sizes: sizes);
        ScreenParts.IconLabelButton(parent, "MoreGamesButton", UiIcon.Games, "MORE GAMES", tools.MoreGames, anchor, first + 2 * step, size, sizes: sizes);
    }

    /// <summary>The notice for a page the system could not open, over the whole screen, hidden until needed.</summary>
    public static void AddressNotice(UiParent screens, SocialTools tools)
    {
        var (panel, card, _) = ScreenParts.Dialog(screens, "AddressNotice", new Vector2(900f, 340f), "THE PAGE DID NOT OPEN");
        Ui.Text(card, "Message", "NO WEB BROWSER COULD BE STARTED ON THIS COMPUTER.", Anchor.StretchTop, new Vector2(0f, -84f), new Vector2(-80f, 32f), 22f,
            Theme.Caption, bold: true);
        var box = Ui.Panel(card, "AddressBox", Anchor.StretchTop, new Vector2(0f, -128f), new Vector2(-80f, 48f), Theme.Shade, 10f);
        tools.addressText = Ui.Text(box, "AddressText", "", Anchor.Stretch, Vector2.Zero, new Vector2(-24f, -8f), 18f, Color.White);
        tools.addressStateText = Ui.Text(card, "AddressStateText", SocialTools.CopyOffer, Anchor.StretchTop, new Vector2(0f, -190f), new Vector2(-80f, 32f), 22f,
            Theme.Highlight, bold: true);
        var copy = ScreenParts.IconLabelButton(card, "CopyAddressButton", UiIcon.Check, "COPY ADDRESS", tools.CopyAddress, Anchor.BottomLeft, new Vector2(40f, 28f),
            new Vector2(380f, ScreenParts.ButtonHeight), main: true, key: "ENTER");
        var close = ScreenParts.IconLabelButton(card, "CloseAddressButton", UiIcon.Close, "CLOSE", tools.CloseAddressNotice, Anchor.BottomRight, new Vector2(-40f, 28f),
            new Vector2(240f, ScreenParts.ButtonHeight), key: "ESC");
        ScreenParts.Keys(panel, back: close, first: copy);
        tools.addressNotice = panel.GameObject;
    }
}
