using Hauler.Platform;
using Hauler.Screens;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.World;

namespace Hauler.Tests.World;

/// <summary>
/// Whole deliveries on the real scene, driven with the arrow keys from the start in town (on a fresh store by
/// way of the back shop, where the keys buy the fixed back), the reward taken with Enter.
/// </summary>
public class DeliveryTests
{
    public static TheoryData<string> Runs => new(DeliveryRun.All.Select(r => r.Name));

    [Theory]
    [MemberData(nameof(Runs))]
    public void ADelivery_DrivenByKeys_IsPaidAndMovesOnToTheNextMission(string name)
    {
        var run = Array.Find(DeliveryRun.All, r => r.Name == name)!;
        using var scene = new DrivingSceneFixture(prepare: run.Prepare);
        var missions = MissionManager.Instance!;
        int reward = missions.missionRewards[run.Mission];
        float limit = missions.missionTimes[run.Mission];
        var drive = new DeliveryDrive(scene.Host, run);
        drive.Run();

        if (run.ToShop != null)
        {
            Assert.False(double.IsNaN(drive.ShoppedAt), $"no shopping; the truck stopped at {drive.Driver.Ground}");
            Assert.Equal(1, Prefs.GetInt(PrefKeys.HasBuyFixed));
        }
        Assert.False(double.IsNaN(drive.LoadedAt), $"no load; the truck stopped at {drive.Driver.Ground}");
        Assert.False(double.IsNaN(drive.DeliveredAt), $"no delivery; the truck stopped at {drive.Driver.Ground}, {drive.Driver.DistanceToEnd:F0} m short");
        Assert.InRange(drive.DeliveredAt - drive.LoadedAt, 0, limit);
        Assert.Equal(DeliveryRun.StartBalance - run.Spent + reward, Prefs.GetInt(PrefKeys.Balance));
        bool last = run.Mission == missions.missionCount - 1;
        Assert.Equal(last ? run.Mission : run.Mission + 1, Prefs.GetInt(PrefKeys.MissionNumbNow));
        Assert.Equal(last, PlayUi.Instance!.allMissionsDonePanel.ActiveSelf);
        // After the last mission the endless jobs are open, and the end screen offers them.
        Assert.Equal(last ? 1 : 0, Prefs.GetInt(PrefKeys.JobsOpen));
        if (last)
        {
            scene.Click("MoreDeliveriesButton");
            Assert.False(PlayUi.Instance.allMissionsDonePanel.ActiveSelf);
            Assert.True(missions.jobBoardPanel.ActiveSelf);
        }
        // The next wood run's factory is armed round the truck that has just delivered there: it waits for the truck to leave.
        Assert.False(missions.noticePanel.ActiveSelf);
    }
}
