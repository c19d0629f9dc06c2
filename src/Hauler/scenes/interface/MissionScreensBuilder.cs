using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.World;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The missions' side of the interface: the countdown and the next-step line on the driving screen, the message
/// box, the mission details and the result screen after a delivery, all wired to <see cref="MissionManager"/>.
/// </summary>
public static class MissionScreensBuilder
{
    const float CardWidth = 720f;

    /// <summary>
    /// The next-step line, and the controls that keys press: the details screen's close, the reward and the message
    /// box's OK. The last two leave the arrows to the truck, which is still rolling as they open.
    /// </summary>
    public static (MissionGuide Guide, Button DetailsClose, Button Reward, Button NoticeOk) Build(DrivingUi driving, UiParent screens, MissionManager missions)
    {
        var hud = driving.Hud;
        var guide = GuideStrip(driving.MissionPanel);
        Countdown(guide.strip, missions);
        guide.route = driving.Maps.Guide;
        Marker(hud, driving.Canvas, guide);
        // Over the driving screen and under the screens that take over, so the pause menu opens on top of them.
        var overlays = Ui.Canvas("MissionCanvas", sortingOrder: 0);
        var close = Details(screens, missions, guide);
        var reward = Result(overlays, missions);
        var ok = Notice(overlays, missions);
        return (guide, close, reward, ok);
    }

    /// <summary>A pill at the right of the mission panel's last line, only there while a delivery is under way.</summary>
    static void Countdown(UiParent strip, MissionManager missions)
    {
        var pill = Ui.Panel(strip, "TimerPanel", Anchor.BottomRight, new Vector2(-8f, 3f), new Vector2(196f, 22f), Theme.Panel, 11f);
        pill.BorderWidth = 2f;
        pill.BorderColor = Theme.Amber;
        pill.RaycastTarget = false;
        missions.timerText = Ui.Text(pill, "TimerText", "", Anchor.Stretch, Vector2.Zero, new Vector2(-16f, -2f), 16f, Theme.Highlight, bold: true);
        missions.timerPanel = pill.GameObject;
    }

    /// <summary>
    /// In the mission panel, under and beside the money: the mission, what to do next in plain words, and how far
    /// it is.
    /// </summary>
    static MissionGuide GuideStrip(Image panel)
    {
        var strip = Ui.Group(panel, "MissionGuide", Anchor.TopLeft, Vector2.Zero, panel.RectTransform.SizeDelta);
        var guide = strip.GameObject.AddComponent<MissionGuide>();
        guide.strip = strip;
        guide.stripHeight = guide.stripHeightWithDistance = DrivingUiBuilder.TopHeight;
        guide.missionText = Ui.Text(strip, "MissionText", "", Anchor.TopLeft, new Vector2(14f, -5f), new Vector2(280f, 26f), 16f, Theme.Caption,
            TextAlignment.MiddleLeft, bold: true);
        var disc = Ui.Image(strip, "DirectionDisc", Anchor.TopLeft, new Vector2(12f, -31f), new Vector2(24f, 24f), Theme.Amber);
        disc.CornerRadius = 12f;
        disc.RaycastTarget = false;
        guide.directionDisc = disc.GameObject;
        guide.directionArrow = Ui.Icon(disc, "DirectionArrow", UiIcon.ArrowUp, Anchor.Center, Vector2.Zero, new Vector2(18f), Theme.ButtonText).RectTransform;
        guide.nextStepText = Ui.Text(strip, "NextStepText", "", Anchor.StretchTop, new Vector2(22f, -29f), new Vector2(-60f, 28f), 20f, Theme.Highlight,
            TextAlignment.MiddleLeft, bold: true);
        guide.distanceText = Ui.Text(strip, "DistanceText", "", Anchor.TopLeft, new Vector2(44f, -55f), new Vector2(250f, 18f), 15f, Theme.Caption,
            TextAlignment.MiddleLeft, bold: true);
        return guide;
    }

    /// <summary>An amber pin pointing down at where to go, over the road and under the buttons.</summary>
    static void Marker(UiParent hud, Canvas canvas, MissionGuide guide)
    {
        var layer = Ui.FillParent(hud, "BeaconMarker");
        var pin = Ui.Image(layer, "Pin", Anchor.BottomLeft, Vector2.Zero, new Vector2(44f, 44f), Theme.Amber);
        pin.CornerRadius = 22f;
        pin.BorderWidth = 3f;
        pin.BorderColor = Theme.ButtonText;
        pin.RaycastTarget = false;
        Ui.Icon(pin, "Arrow", UiIcon.ArrowDown, Anchor.Stretch, Vector2.Zero, new Vector2(-12f), Theme.ButtonText);
        var marker = layer.GameObject.AddComponent<BeaconMarker>();
        marker.guide = guide;
        marker.pin = pin.RectTransform;
        marker.canvas = canvas;
        pin.GameObject.SetActive(false);
    }

    static Button Details(UiParent parent, MissionManager missions, MissionGuide guide)
    {
        var (panel, card, title) = ScreenParts.Dialog(parent, "MissionDetailsPanel", new Vector2(CardWidth, 516f), "MISSION #1");
        title.Color = Theme.Amber;
        missions.missionNumberText = title;
        var close = ScreenParts.CloseButton(card, missions.CheckMissionDetails, "", ControlAction.MissionDetails);
        missions.missionTitleText = Ui.Text(card, "MissionTitleText", "", Anchor.StretchTop, new Vector2(0f, -80f), new Vector2(-80f, 44f), 32f, Color.White, bold: true);
        missions.pickupPlaceText = ScreenParts.Row(card, "Pickup", "PICK UP AT", "", -150f, CardWidth);
        missions.destinationText = ScreenParts.Row(card, "Destination", "DELIVER TO", "", -196f, CardWidth);
        guide.detailsTermsText = ScreenParts.Row(card, "Terms", "REWARD", "", -242f, CardWidth);
        guide.detailsBestText = ScreenParts.Row(card, "Best", "BEST TIME", "", -288f, CardWidth);

        var next = Ui.Panel(card, "NextStep", Anchor.StretchBottom, new Vector2(0f, 104f), new Vector2(-80f, 64f), Theme.Shade, 12f);
        Ui.Text(next, "NextCaption", "NEXT", Anchor.Left, new Vector2(20f, 0f), new Vector2(80f, 40f), 20f, Theme.Amber, TextAlignment.MiddleLeft, bold: true);
        guide.detailsNextStepText = Ui.Text(next, "DetailsNextStepText", "", Anchor.Stretch, new Vector2(50f, 0f), new Vector2(-140f, -8f), 24f, Theme.Highlight,
            TextAlignment.MiddleLeft, bold: true);
        Ui.Text(card, "Hint", "THE CLOCK STARTS WHEN THE CARGO IS LOADED.\nTHE GLOWING BEACON SHOWS WHERE TO GO.", Anchor.StretchBottom, new Vector2(0f, 30f),
            new Vector2(-80f, 56f), 18f, Theme.Caption, bold: true);
        ScreenParts.Keys(panel, back: close, first: close);
        missions.missionDetailsPanel = panel.GameObject;
        return close;
    }

    static Button Result(UiParent parent, MissionManager missions)
    {
        var (panel, card, title) = ScreenParts.Dialog(parent, "MissionCompletePanel", new Vector2(CardWidth, 440f), "DELIVERED!");
        LetPointersThrough(panel);
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Amber;
        title.Color = Theme.Amber;
        missions.completedTitleText = Ui.Text(card, "CompletedTitleText", "", Anchor.StretchTop, new Vector2(0f, -80f), new Vector2(-80f, 40f), 28f, Color.White,
            bold: true);
        Ui.Text(card, "RewardCaption", "REWARD", Anchor.TopLeft, new Vector2(80f, -146f), new Vector2(260f, 30f), 22f, Theme.Caption, bold: true);
        missions.rewardText = Ui.Text(card, "RewardText", "", Anchor.TopLeft, new Vector2(80f, -176f), new Vector2(260f, 64f), 56f, Theme.Highlight, bold: true);
        Ui.Text(card, "TimeCaption", "TIME TAKEN", Anchor.TopRight, new Vector2(-80f, -146f), new Vector2(260f, 30f), 22f, Theme.Caption, bold: true);
        missions.timeTakenText = Ui.Text(card, "TimeTakenText", "", Anchor.TopRight, new Vector2(-80f, -176f), new Vector2(260f, 64f), 40f, Color.White, bold: true);
        missions.bestTimeText = Ui.Text(card, "BestTimeText", "", Anchor.TopRight, new Vector2(-80f, -242f), new Vector2(260f, 30f), 22f, Theme.Caption, bold: true);
        var mark = Ui.Text(card, "NewBestText", "NEW BEST!", Anchor.TopLeft, new Vector2(80f, -242f), new Vector2(260f, 30f), 26f, Theme.Amber, bold: true);
        missions.newBestMark = mark.GameObject;
        mark.GameObject.SetActive(false);

        // Shows where the reward control was, once it is taken and gone.
        Ui.Text(card, "PaidText", "PAID INTO YOUR BALANCE!", Anchor.Bottom, new Vector2(0f, 46f), new Vector2(380f, 64f), 26f, Theme.Highlight, bold: true);
        var take = ScreenParts.IconLabelButton(card, "RewardButton", UiIcon.Check, "TAKE REWARD", missions.TakeRewardAndCompleteMission, Anchor.Bottom,
            new Vector2(0f, 40f), new Vector2(390f, 76f), main: true, key: "ENTER");
        missions.rewardButton = take.GameObject;
        missions.missionCompletePanel = panel.GameObject;
        return take;
    }

    /// <summary>The message box: the zones' notices and the timeout; OK, Enter or Escape close it.</summary>
    static Button Notice(UiParent parent, MissionManager missions)
    {
        var (panel, card, _) = ScreenParts.Dialog(parent, "NoticePanel", new Vector2(680f, 300f), "");
        LetPointersThrough(panel);
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Amber;
        missions.noticeText = Ui.Text(card, "NoticeText", "", Anchor.StretchTop, new Vector2(0f, -40f), new Vector2(-80f, 130f), 34f, Color.White, bold: true);
        var screen = panel.GameObject;
        var ok = ScreenParts.IconLabelButton(card, "OkButton", UiIcon.Check, "OK", () => screen.SetActive(false), Anchor.Bottom, new Vector2(0f, 36f),
            new Vector2(240f, ScreenParts.ButtonHeight), main: true, key: "ENTER");
        missions.noticePanel = screen;
        return ok;
    }

    /// <summary>The dimmed road around the card still takes a finger, so touch pedals and wheel keep working under it.</summary>
    static void LetPointersThrough(RectTransform screen) => screen.GetComponent<Image>()!.RaycastTarget = false;
}
