using System.Numerics;
using Hauler.Platform;
using Hauler.Shared;
using Hauler.World;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The job board after the campaign: three jobs to choose from, each a button with its cargo, its places (and the
/// best time on that route), its distance, time and reward; LATER (Escape) leaves it for the road, and the
/// mission key opens it again.
/// </summary>
public static class JobBoardBuilder
{
    const float Width = 860f;
    const float JobHeight = 112f;

    /// <returns>The board's way out, which the mission key also presses.</returns>
    public static Button Build(UiParent parent, MissionManager missions)
    {
        var (panel, card, title) = ScreenParts.Dialog(parent, "JobBoardPanel", new Vector2(Width, 600f), "JOB BOARD");
        title.Color = Theme.Amber;
        card.BorderWidth = 4f;
        card.BorderColor = Theme.Amber;
        missions.offerTitleTexts = new Text[MissionManager.OfferCount];
        missions.offerPlacesTexts = new Text[MissionManager.OfferCount];
        missions.offerTermsTexts = new Text[MissionManager.OfferCount];
        Button? first = null;
        for (int i = 0; i < MissionManager.OfferCount; i++)
        {
            int slot = i;
            var job = Ui.Button(card, "Job" + (i + 1), "", () => missions.TakeJob(slot), Anchor.Top, new Vector2(0f, -92f - (i * (JobHeight + 16f))),
                new Vector2(Width - 80f, JobHeight), color: Theme.Light);
            first ??= job;
            missions.offerTitleTexts[i] = Ui.Text(job, "Cargo", "", Anchor.TopLeft, new Vector2(24f, -10f), new Vector2(360f, 36f), 28f, Theme.ButtonText,
                TextAlignment.MiddleLeft, bold: true);
            missions.offerPlacesTexts[i] = Ui.Text(job, "Places", "", Anchor.BottomLeft, new Vector2(24f, 12f), new Vector2(Width - 130f, 30f), 20f, Theme.ButtonText,
                TextAlignment.MiddleLeft, bold: true);
            missions.offerTermsTexts[i] = Ui.Text(job, "Terms", "", Anchor.TopRight, new Vector2(-24f, -10f), new Vector2(380f, 36f), 24f, Theme.ButtonText,
                TextAlignment.MiddleRight, bold: true);
        }
        var later = ScreenParts.IconLabelButton(card, "LaterButton", UiIcon.Close, "LATER", missions.CloseJobBoard, Anchor.Bottom, new Vector2(0f, 28f),
            new Vector2(240f, ScreenParts.ButtonHeight), key: "ESC");
        ScreenParts.Keys(panel, back: later, first: first!);
        missions.jobBoardPanel = panel.GameObject;
        return later;
    }
}
