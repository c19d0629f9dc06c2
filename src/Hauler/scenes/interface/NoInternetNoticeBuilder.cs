using System.Numerics;
using Hauler.Platform;
using Hauler.Services;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>The notice shown while the device has no network, watched by a <see cref="CheckInternet"/> on its always-on canvas.</summary>
public static class NoInternetNoticeBuilder
{
    public static GameObject Build(Canvas canvas, Anchor anchor, Vector2 position)
    {
        var notice = Ui.Panel(canvas, "NoInternetNotice", anchor, position, new Vector2(376f, 64f), Theme.Panel, 32f);
        notice.RaycastTarget = false;
        var mark = Ui.Image(notice, "Mark", Anchor.Left, new Vector2(14f, 0f), new Vector2(40f, 40f), Theme.Danger);
        mark.CornerRadius = 20f;
        mark.RaycastTarget = false;
        Ui.Text(mark, "Bang", "!", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 30f, Color.White, bold: true);
        Ui.Text(notice, "Text", "NO INTERNET CONNECTION", Anchor.Stretch, new Vector2(22f, 0f), new Vector2(-92f, -8f), 22f, Color.White, TextAlignment.MiddleLeft, bold: true);
        notice.GameObject.SetActive(false);
        canvas.GameObject.AddComponent<CheckInternet>().noInternetNotice = notice.GameObject;
        return notice.GameObject;
    }
}
