/*
 * Drives the scene with touch controls and reads the outcome from the horn's audio source and the
 * controller's steerInput. The steering argument picks the mode under test: 1 shows the on-screen
 * wheel, 2 steers by tilt, which the arrow keys stand for here. Input takes effect only when the
 * host steps, so presses and moves are followed by steps before anything is asserted.
 */
using System.Numerics;
using Hauler.DriverInput;
using Hauler.Platform;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Scenes;

/// <summary>The driving scene in touch mode: the on-screen controls and the leaned device steer and honk.</summary>
public class TouchDrivingTests
{
    [Fact]
    public void TheHornButton_SoundsForAsLongAsItIsHeld()
    {
        using var scene = new DrivingSceneFixture(touch: true);
        var horn = GameObject.FindObjectOfType<VehicleHorn>()!;
        var at = scene.PointerDown("HornButton");
        // Three times the horn clip's length.
        for (int frame = 0; frame < 90; frame++)
        {
            scene.Host.Step();
            Assert.True(horn.hornSource.IsPlaying && horn.hornSource.Clip == horn.hornClip, $"the horn stopped at frame {frame}");
        }

        scene.PointerUp(at);
        scene.Host.Step();
        // Letting go swaps the clip on the same source, so the release sound replaces the horn; 40
        // frames later, two thirds of a second, it must have run out.
        Assert.Same(horn.hornEndClip, horn.hornSource.Clip);
        scene.Host.Step(40);
        Assert.False(horn.hornSource.IsPlaying);
    }

    [Fact]
    public void WithTheWheelChosen_TurningTheOnScreenWheelSteersTheTruck()
    {
        using var scene = new DrivingSceneFixture(touch: true, steering: 1);
        Assert.True(GameObject.Find("SteeringWheel")!.ActiveInHierarchy);
        Assert.False(GameObject.Find("SteerButtons")!.ActiveInHierarchy);
        // From the top of the wheel a quarter turn clockwise, a finger's width from its rim.
        var at = scene.PointerDown("WheelImage", new Vector2(0f, 100f));
        // PointerDown returns the point it pressed, 100 above the wheel's middle, so taking the
        // offset off again gives the middle to circle round.
        var centre = at - new Vector2(0f, 100f);
        scene.Host.Step();
        for (int degrees = 15; degrees <= 90; degrees += 15)
        {
            float r = float.DegreesToRadians(degrees);
            // Sine for x and cosine for y count the angle clockwise from the top: 0 degrees is (0,
            // 100), 90 degrees is (100, 0).
            at = centre + (100f * new Vector2(MathF.Sin(r), MathF.Cos(r)));
            scene.PointerMove(at);
            scene.Host.Step();
        }
        Assert.Equal(0.45f, scene.Controller.steerInput, 3);

        scene.PointerUp(at);
        scene.Host.Step(31);
        // Exactly zero is expected, so the wheel must come fully back within about half a second
        // and not merely close to it.
        Assert.Equal(0f, scene.Controller.steerInput);
    }

    /// <summary>Tilt chosen in the home menu before the very first drive: the first-run seeding keeps it.</summary>
    [Fact]
    public void LeaningTheDeviceWithTheKeys_SteersGradually_ToFullLockInAboutHalfASecond_AndBack()
    {
        using var scene = new DrivingSceneFixture(touch: true, steering: 2);
        var hub = GameObject.FindObjectOfType<InputSystem>()!;
        Assert.True(hub.useTilt);
        Assert.Equal(2, Prefs.GetInt(PrefKeys.Steering));

        scene.Host.Input.KeyDown(Key.Right);
        scene.Host.Step(15);
        Assert.InRange(scene.Controller.steerInput, 0.2f, 0.8f);
        // The 0.25 s are the 15 frames already stepped with the key down; 12 more frames would
        // give 0.2 + 0.25 = 0.45 s.
        float toFull = SecondsUntil(scene, () => scene.Controller.steerInput >= 0.999f) + 0.25f;
        scene.Host.Step(60);

        scene.Host.Input.KeyUp(Key.Right);
        float toHalf = SecondsUntil(scene, () => scene.Controller.steerInput <= 0.5f);
        // Counting resumes from the half-way point, so toHalf is added to give the time since the
        // key was released.
        float toStraight = SecondsUntil(scene, () => scene.Controller.steerInput <= 0.1f) + toHalf;

        Assert.InRange(toFull, 0.4f, 0.7f);
        Assert.InRange(toHalf, 0.4f, 0.75f);
        Assert.InRange(toStraight, 1f, 1.6f);
    }

    /// <summary>
    /// Tests the condition before stepping, so one that already holds costs 0 s. It gives up after
    /// 300 frames and returns 5, which lies outside the ranges asserted on it.
    /// </summary>
    static float SecondsUntil(DrivingSceneFixture scene, Func<bool> done)
    {
        int frames = 0;
        while (!done() && frames < 300)
        {
            scene.Host.Step();
            frames++;
        }
        return frames / 60f;
    }
}
