using System.Numerics;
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
/// its best time on the result card and the details screen, the second is driven beside the first's ghost, the
/// stats add up, and a start over keeps the best.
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
        var path = new List<(float Time, Vector3 Position)>();
        RunUntilResult(first, missions, () => path.Add((missions.Elapsed, scene.Truck.Transform.Position)));
        int slow = missions.LastTaken;
        Assert.True(missions.LastWasBest);
        Assert.True(missions.newBestMark.ActiveSelf);
        Assert.Equal("BEST : " + slow + " seconds", missions.bestTimeText.Value);
        first.Run();
        Assert.True(SpinWait.SpinUntil(() => GhostDriver.Instance!.LastSave.IsCompleted, 10_000));
        Assert.True(File.Exists(folder.File("ghost-mission5.bin")));

        // The same mission again, from the start in town.
        Prefs.SetInt(PrefKeys.MissionNumbNow, run.Mission);
        scene.Host.Load(SceneIds.Driving);
        DrivingSceneFixture.Settle(scene.Host);
        missions = MissionManager.Instance!;
        var ghost = GhostDriver.Instance!.ghost;
        var colliders = new List<Collider>();
        ghost.GetComponentsInChildren(colliders, includeInactive: true);
        Assert.Empty(colliders);
        var renderers = new List<MeshRenderer>();
        ghost.GetComponentsInChildren(renderers, includeInactive: true);
        Assert.All(renderers, r => Assert.NotEqual(RenderLayers.Map, r.Layer));
        var second = new DeliveryDrive(scene.Host, run);
        float worst = 0f;
        int shown = 0;
        string ahead = "";
        RunUntilResult(second, missions, () =>
        {
            if (!ghost.ActiveSelf)
                return;
            shown++;
            // The ghost stands where the first run's truck was at the same time on the clock.
            int i = path.FindIndex(p => p.Time >= missions.Elapsed);
            if (i >= 0)
                worst = MathF.Max(worst, Vector3.Distance(path[i].Position, ghost.Transform.Position));
            ahead = GhostDriver.Instance!.aheadPanel.ActiveSelf ? GhostDriver.Instance.aheadText.Value : ahead;
        });
        Assert.True(shown > 60 * 30, $"the ghost showed for {shown} frames");
        Assert.InRange(worst, 0f, 1.5f);
        Assert.StartsWith("−", ahead);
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

    static void RunUntilResult(DeliveryDrive drive, MissionManager missions, Action everyFrame)
    {
        while (!drive.Done && !missions.missionCompletePanel.ActiveSelf)
        {
            drive.Step();
            if (missions.missionRunning)
                everyFrame();
        }
        Assert.True(missions.missionCompletePanel.ActiveSelf, $"no delivery; the truck stopped at {drive.Driver.Ground}");
    }
}
