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
    public const string MoreGamesUrl = "https://play.google.com/store/apps/developer?id=Hauler+Games";

    static readonly Color Light = Color.FromBytes(236, 238, 242);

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

    /// <summary>SHARE, RATE and MORE GAMES stacked downwards from the first button's place, each at the given size.</summary>
    public static void Build(UiParent parent, SocialTools tools, Anchor anchor, Vector2 first, Vector2 size, float gap)
    {
        var step = new Vector2(0f, -(size.Y + gap));
        Button(parent, "ShareButton", UiIcon.Share, "SHARE", tools.ShareIt, anchor, first, size);
        Button(parent, "RateButton", UiIcon.Star, "RATE THIS GAME", tools.RateThisGame, anchor, first + step, size);
        Button(parent, "MoreGamesButton", UiIcon.Games, "MORE GAMES", tools.MoreGames, anchor, first + 2 * step, size);
    }

    static void Button(UiParent parent, string name, UiIcon icon, string label, Action onClick, Anchor anchor, Vector2 position, Vector2 size)
    {
        var button = Ui.Button(parent, name, label, onClick, anchor, position, size, 24f, Light);
        float iconSize = size.Y * 0.5f, left = 20f + iconSize + 14f;
        Ui.Icon(button, "Icon", icon, Anchor.Left, new Vector2(20f, 0f), new Vector2(iconSize, iconSize), Theme.ButtonText);
        var text = button.GameObject.GetComponentInChildren<Text>(includeInactive: true)!;
        text.Alignment = TextAlignment.MiddleLeft;
        Ui.Place(text.RectTransform, Anchor.Stretch, new Vector2(left / 2f - 8f, 0f), new Vector2(-left - 16f, -8f));
    }
}
