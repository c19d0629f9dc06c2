using System.Numerics;
using Hauler.Platform;
using Hauler.Services;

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
    public static void Build(UiParent parent, SocialTools tools, Anchor anchor, Vector2 first, Vector2 step, Vector2 size)
    {
        ScreenParts.IconLabelButton(parent, "ShareButton", UiIcon.Share, "SHARE", tools.ShareIt, anchor, first, size);
        ScreenParts.IconLabelButton(parent, "RateButton", UiIcon.Star, "RATE THIS GAME", tools.RateThisGame, anchor, first + step, size);
        ScreenParts.IconLabelButton(parent, "MoreGamesButton", UiIcon.Games, "MORE GAMES", tools.MoreGames, anchor, first + 2 * step, size);
    }
}
