/*
 * Loads the splash scene headless and presses the pointer again one step after its release,
 * checking that touch 0 reports Ended for that step and then starts over as Began.
 */
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Tests.Regression;

public class PointerRepressTests
{
    [Fact]
    public void PointerPressedAgainRightAfterRelease_BeginsANewTouch()
    {
        var host = new HeadlessHost(GameScenes.CreateRegistry());
        host.Load(SceneIds.Splash);
        host.Input.PointerDown(10, 10);
        host.Step();
        host.Input.PointerUp(10, 10);
        host.Step();
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).phase);

        host.Input.PointerDown(50, 10);
        host.Step();

        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
        // The pointer went from x 10 to x 50, yet the delta is 0 and not 40: a new touch does not
        // measure from where the old one ended.
        Assert.Equal(0f, Input.GetTouch(0).deltaPosition.X);
    }
}
