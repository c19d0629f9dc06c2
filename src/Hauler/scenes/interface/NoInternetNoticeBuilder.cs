using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Services;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>The notice shown while the device has no network, the same in every scene.</summary>
public static class NoInternetNoticeBuilder
{
    /// <summary>The notice, hidden, watched by a <see cref="CheckInternet"/> on its canvas, which stays on.</summary>
    public static GameObject Build(Canvas canvas, Anchor anchor, Vector2 position)
    {
        var notice = Notice(canvas, anchor, position);
        canvas.GameObject.AddComponent<CheckInternet>().noInternetNotice = notice;
        return notice;
    }

    /// <summary>Only the notice, hidden, for a screen that follows the network itself.</summary>
    public static GameObject Notice(UiParent parent, Anchor anchor, Vector2 position)
    {
        var notice = Ui.Panel(parent, "NoInternetNotice", anchor, position, new Vector2(420f, 48f), Theme.Panel, 24f);
        notice.BorderWidth = 3f;
        notice.BorderColor = Theme.Danger;
        notice.RaycastTarget = false;
        Ui.Text(notice, "Text", "NO INTERNET CONNECTION", Anchor.Stretch, Vector2.Zero, new Vector2(-24f, -6f), 22f, Color.White, bold: true);
        notice.GameObject.AddComponent<ColourSafeLook>().dangerBorders = [notice];
        notice.GameObject.SetActive(false);
        return notice.GameObject;
    }
}
