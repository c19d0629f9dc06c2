/*
 * Runs DrivingWarmUp.EnterOnce on a second thread while this one builds a scene of its own, then
 * checks that the player's store, current engine and truck are intact.
 */
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;

namespace Hauler.Tests.Scenes;

public class DrivingWarmUpTests
{
    [Fact]
    public void WarmUp_SettlesItsOwnScene_WhilePlayEntersTheRoadBesideIt()
    {
        // EnterOnce reports success as null, so this text fails the test if the thread never
        // assigns a result.
        string? failure = "not run";
        var worker = new Thread(() => failure = DrivingWarmUp.EnterOnce());
        worker.Start();
        using var player = new DrivingSceneFixture();
        worker.Join();

        Assert.Null(failure);
        Assert.Equal(SmoothFollow.LoadedSettled, player.Host.Store.GetInt(PrefKeys.Loaded));
        Assert.Equal(SceneIds.Driving, Engine.Current.Scene.BuildIndex);
        Assert.True(player.Truck.Exists);
    }
}
