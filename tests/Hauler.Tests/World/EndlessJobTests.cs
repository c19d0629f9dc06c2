/*
 * Plays three jobs from the job board in a row on the real scene and checks the offers, time
 * limit, reward, back asked for and stored results of each. The expected limit is worked out again
 * from road lengths searched on the map's graph, so it does not lean on the manager's own figures.
 * A pass of the loop starts with the board open, goes through pickup, delivery and reward, and
 * waits until the board is back; balance and last job carry over to the next pass.
 */
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Scenes;
using Hauler.World;
using Hauler.World.Routing;

namespace Hauler.Tests.World;

/// <summary>The endless jobs after the campaign, taken from the job board one after another on the real scene.</summary>
public class EndlessJobTests
{
    [Fact]
    public void ThreeJobsInARow_ArePaidAndTimedByTheirRoadDistance_AndNeverTheSameTwice()
    {
        // Row 10 is the campaign's last, and with the jobs open the scene starts on the board, so
        // offers can be read at once.
        using var scene = ZoneRulesTests.Stored((PrefKeys.JobsOpen, 1), (PrefKeys.MissionNumbNow, 10), (PrefKeys.Balance, 700));
        var missions = MissionManager.Instance!;
        var back = VehicleBack.Instance!;
        var guide = ZoneRulesTests.Zone(scene, "MissionGuide").GetComponent<MissionGuide>()!;
        var jobs = JobTable.Build(CargoKinds.All, MissionTable.Rows);
        Assert.Equal(5, jobs.Length);
        // Kept in the order of the job table, so one job number indexes both arrays.
        var metres = jobs.Select(j => MapRoutes.Graph.Find(j.Pickup.Center, j.Destination.Center, new RoutePath(MapRoutes.Graph.MaxRoutePoints))).ToArray();

        // A best time on one route shows on the board beside its places.
        Prefs.SetInt(BestTimes.KeyOf(jobs[missions.offers[1]].Mission.Record), 99);
        // The best time was stored while the board was already up, so its texts are read after it
        // has been opened again.
        missions.CloseJobBoard();
        missions.OpenJobBoard();
        Assert.EndsWith("BEST 99 S", missions.offerPlacesTexts[1].Value);
        Assert.DoesNotContain("BEST", missions.offerPlacesTexts[0].Value);

        int balance = 700;
        // No job has number -1, so the first pass has nothing to exclude.
        int last = -1;
        for (int n = 0; n < 3; n++)
        {
            Assert.True(missions.jobBoardPanel.ActiveSelf, $"no board before job {n + 1}");
            Assert.Equal(MissionManager.OfferCount, missions.offers.Distinct().Count());
            Assert.DoesNotContain(last, missions.offers);
            // Slots are taken in turn, wrapping at the offer count; button names count from 1, so
            // pass 0 clicks Job1.
            int job = missions.offers[n % MissionManager.OfferCount];
            scene.Click("Job" + ((n % MissionManager.OfferCount) + 1));
            Assert.False(missions.jobBoardPanel.ActiveSelf);
            // Job rows follow the campaign's in the mission arrays: with eleven missions, job 0 is
            // row 11.
            int row = missions.missionCount + job;
            Assert.Equal(row, missions.currentMission);

            // 12 m/s plus 40 s to spare, rounded up to ten: 1200 m gives 100 + 40 = 140 s.
            float limit = MathF.Ceiling(((metres[job] / 12f) + 40f) / 10f) * 10f;
            Assert.Equal(limit, missions.missionTimes[row]);
            int reward = missions.missionRewards[row];
            Assert.InRange(reward, 750, 1150);
            Assert.Equal(0, reward % 50);
            // The shortest route pays 750 and the longest 1150; for one in between, the range and
            // the step of 50 above are the check.
            Assert.Equal(metres[job] == metres.Min() ? 750 : metres[job] == metres.Max() ? 1150 : reward, reward);

            // The back it needs is named as in the campaign, then fitted.
            var cargo = jobs[job].Mission.Cargo;
            // With both backs off, the guide has to name the one this cargo needs.
            back.fixedBack.SetActive(false);
            back.dumpBack.SetActive(false);
            scene.Host.Step();
            string backName = cargo.Back == VehicleBack.DumpBackType ? "DUMP BACK" : "FIXED BACK";
            Assert.Contains(backName, guide.nextStepText.Value);
            back.fixedBack.SetActive(cargo.Back == VehicleBack.FixedBackType);
            back.dumpBack.SetActive(cargo.Back == VehicleBack.DumpBackType);

            ZoneRulesTests.Enter(scene, missions.missionObjectsA[row].Name);
            Assert.True(missions.missionRunning);
            Assert.Equal(MissionGuide.Step.Deliver, guide.step);
            ZoneRulesTests.DriveAway(scene);
            ZoneRulesTests.Enter(scene, missions.missionObjectsB[row].Name);
            Assert.True(missions.missionCompletePanel.ActiveSelf);
            Assert.Equal("$" + reward, missions.rewardText.Value);
            scene.Tap(Key.Enter);
            balance += reward;
            Assert.Equal(balance, Prefs.GetInt(PrefKeys.Balance));
            // The last job is stored counting from 1.
            Assert.Equal(job + 1, Prefs.GetInt(PrefKeys.LastJob));
            // Outlasts the result screen's delay, so the board is open again for the next pass.
            scene.Seconds(MissionManager.RewardCloseDelay + 0.2f);
            last = job;
        }
        Assert.Equal(3, Stats.Deliveries);

        // Left for later, the board comes back with the mission key.
        scene.Tap(Key.Escape);
        Assert.False(missions.jobBoardPanel.ActiveSelf);
        Assert.Equal(MissionGuide.Step.ChooseJob, guide.step);
        Assert.Equal(MissionGuide.ChooseJobText, guide.nextStepText.Value);
        scene.Tap(Key.J);
        Assert.True(missions.jobBoardPanel.ActiveSelf);
    }
}
