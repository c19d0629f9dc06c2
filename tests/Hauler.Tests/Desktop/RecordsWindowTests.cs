using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.World;
using Hauler.World.Routing;

namespace Hauler.Tests.Desktop;

/// <summary>
/// The records in the real window: the ghost of a best run beside the truck with its time by the clock, the result
/// card with a new best, and the job board after the campaign.
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class RecordsWindowTests
{
    [WindowFact]
    public void TheGhost_TheResultCardsBest_AndTheJobBoard_AreDrawn()
    {
        using var folder = new TempFolder();
        using var session = Sessions.OpenGame(prefs: PreferenceStore.Open(folder.Path));
        Prefs.SetInt(PrefKeys.Balance, PrefKeys.SeedBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.MissionNumbNow, 4);
        Prefs.SetInt(PrefKeys.HasBuyDump, 1);
        Prefs.SetInt(PrefKeys.BackTypeNow, 2);
        Prefs.SetInt(BestTimes.KeyOf("Mission5"), 180);
        Sessions.EnterDriving(session);
        using var shots = new PictureSeries(session, "records-");
        var missions = MissionManager.Instance!;
        var truck = GameObject.FindWithTag(Tags.Player)!.Transform;

        // Sand on the truck: the way leads to the cement factory.
        VehicleBack.Instance!.Load(CargoKinds.Sand).SetActive(true);
        session.Frame(1f / 60f);
        session.Frame(1f / 60f);
        float left = RouteGuide.Instance!.Length;

        // A best run that drove off in the next lane at a walk, from where the truck stands now.
        var best = new GhostRun(GhostDriver.Capacity);
        for (int s = 0; s <= 100; s++)
        {
            float t = s * GhostDriver.SampleInterval;
            best.Add(t, truck.Position + (truck.Right * -3.6f) + (truck.Forward * (4f + (2.5f * t))), truck.Rotation, left - 4f - (2.5f * t));
        }
        File.WriteAllBytes(folder.File("ghost-mission5.bin"), best.Encode());
        shots.Shoot("driving");
        missions.StartMission();
        for (int i = 0; i < 150; i++)
            session.Frame(1f / 60f);
        var ghost = GhostDriver.Instance!.ghost;
        Assert.True(ghost.ActiveSelf);
        Assert.True(GhostDriver.Instance.aheadPanel.ActiveInHierarchy);
        Assert.StartsWith("+", GhostDriver.Instance.aheadText.Value);
        var driving = shots["driving"];
        var withGhost = shots.Shoot("ghost");
        Assert.True(withGhost.Difference(driving, new Raylib_cs.Rectangle(0, 0, withGhost.Image.Width, withGhost.Image.Height)) > 1f, "the ghost does not show");

        missions.timeLeft = missions.missionTimes[missions.currentMission] - 150.2f;
        missions.EndMission();
        missions.FinishMission();
        shots.Shows("result", missions.missionCompletePanel, against: "driving");
        Assert.True(missions.newBestMark.ActiveInHierarchy);
        Assert.Equal("BEST : 150 seconds", missions.bestTimeText.Value);
        missions.missionCompletePanel.SetActive(false);

        Prefs.SetInt(PrefKeys.JobsOpen, 1);
        missions.MoreDeliveries();
        shots.Shows("jobs", missions.jobBoardPanel, against: "driving");
        missions.CloseJobBoard();
        PlayUi.Instance!.CheckTruckStatus();
        shots.Shows("status", PlayUi.Instance.truckStatusPanel, against: "driving");
    }
}
