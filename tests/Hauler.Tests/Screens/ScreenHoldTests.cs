using System.Numerics;
using Hauler.Platform;
using Hauler.Screens;
using Hauler.Tests.Scenes;
using Hauler.Truck;

namespace Hauler.Tests.Screens;

/// <summary>The truck under the screens that hold the game, on the real driving scene with the pedal held throughout.</summary>
public class ScreenHoldTests
{
    /// <summary>The key that opens a screen over the road, and the one that closes it again.</summary>
    public static TheoryData<Key, Key> Screens => new()
    {
        { Key.Escape, Key.Escape },
        { Key.M, Key.M },
        { Key.I, Key.I },
        { Key.U, Key.U },
        { Key.J, Key.J },
        { Key.T, Key.Escape },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void AScreen_HoldsTheTruckWhereItIs_AtTheSpeedItHad_AndClosingItGivesThatMotionBack(Key open, Key close)
    {
        using var scene = new DrivingSceneFixture();
        // The tow truck is first ready 11 s into the drive.
        scene.Seconds(11f);
        scene.Host.Input.KeyDown(Key.Up);
        scene.Seconds(6f);
        scene.Tap(open);
        Assert.True(PlayUi.Instance!.HoldsTheGame);
        float mph = scene.ForwardMph;
        var at = scene.Body.Position;
        Assert.True(mph > 20f, $"only {mph} mph");

        scene.Seconds(3f);
        Assert.True(Vector3.Distance(at, scene.Body.Position) < 0.001f, $"the truck moved {Vector3.Distance(at, scene.Body.Position)} m under the screen");
        Assert.Equal(mph, scene.Controller.currentSpeed, 0.01f);
        Assert.Equal("GEAR " + (scene.Controller.currentGear + 1), GameObject.Find("GearText")!.GetComponent<Text>()!.Value);

        scene.Tap(close);
        Assert.False(PlayUi.Instance!.HoldsTheGame);
        scene.Host.Step();
        Assert.InRange(scene.ForwardMph, mph - 0.3f, mph + 1f);
        scene.Seconds(1f);
        Assert.True(scene.ForwardMph > mph, $"the truck pulled on to only {scene.ForwardMph} mph from {mph}");
    }

    [Fact]
    public void ATowFromUnderTheTowingScreen_SetsTheTruckDownAtRest()
    {
        using var scene = new DrivingSceneFixture();
        scene.Seconds(11f);
        scene.Hold(Key.Up, 6f);
        scene.Tap(Key.T);
        scene.Tap(Key.Digit1);
        Assert.True(scene.Host.StepUntil(() => !PlayUi.Instance!.loadingOverlay.ActiveSelf, 200));
        Assert.False(scene.Controller.hold!.held);
        scene.Seconds(2f);
        Assert.True(scene.Mph < 0.5f, $"the towed truck rolls at {scene.Mph} mph");
    }
}
