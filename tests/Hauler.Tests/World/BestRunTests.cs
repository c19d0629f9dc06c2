using Hauler.Platform;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Platform;
using Hauler.Tests.Scenes;
using Hauler.World;

namespace Hauler.Tests.World;

/// <summary>
/// One mission played twice by keys on a store kept in a folder: a slow first run, then a faster one. Each keeps
/// its best time on the result card and the details screen, the stats add up, and a start over keeps the best.
/// </summary>
public class BestRunTests
{
    [Fact]
    public void AMissionPlayedTwice_KeepsTheBestTime_AndTheStats()
    {
        using var folder = new TempFolder();
        var run = DeliveryRun.Sand;
        using var scene = new DrivingSceneFixture(prepare: run.Prepare, options: new HostOptions { Prefs = PreferenceStore.Open(folder.Path) });
        var missions = MissionManager.Instance!;
        string key = missions.BestKeyOf(run.Mission);
        Assert.Equal(0, BestTimes.Of(key));

        var first = new DeliveryDrive(scene.Host, run);
        first.Driver.SpeedLimit = 13f;
        RunUntilResult(first, missions);
        int slow = missions.LastTaken;
        Assert.True(missions.LastWasBest);
        Assert.True(missions.newBestMark.ActiveSelf);
        Assert.Equal("BEST : " + slow + " seconds", missions.bestTimeText.Value);
        first.Run();

        // The same mission again, from the start in town.
        Prefs.SetInt(PrefKeys.MissionNumbNow, run.Mission);
        scene.Host.Load(SceneIds.Driving);
        DrivingSceneFixture.Settle(scene.Host);
        missions = MissionManager.Instance!;
        var second = new DeliveryDrive(scene.Host, run);
        RunUntilResult(second, missions);
        int fast = missions.LastTaken;
        Assert.True(fast < slow, $"the second run took {fast} s, the first {slow} s");
        Assert.True(missions.newBestMark.ActiveSelf);
        Assert.Equal(fast, BestTimes.Of(key));
        second.Run();

        Assert.Equal(2, Stats.Deliveries);
        Assert.Equal(2 * missions.missionRewards[run.Mission], Stats.MoneyEarned);
        Assert.InRange(Stats.MetresDriven, 2 * 1000f, 2 * 4000f);

        // Starting over erases the progress and the stats but keeps the record.
        PlayUi.Instance!.TheEnd();
        Assert.Equal(fast, BestTimes.Of(key));
        Assert.Equal(0, Stats.Deliveries);
    }

    static void RunUntilResult(DeliveryDrive drive, MissionManager missions)
    {
        while (!drive.Done && !missions.missionCompletePanel.ActiveSelf)
            drive.Step();
        Assert.True(missions.missionCompletePanel.ActiveSelf, $"no delivery; the truck stopped at {drive.Driver.Ground}");
    }
}
