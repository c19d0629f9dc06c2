/*
 * Tests SmoothFollow, the chase camera's component, on a bare truck and camera, including the
 * start-up work it does on the scene, the stored resolution and the aspect. Build writes the
 * preferences and window size first and loads the scene last, since start-up reads them. Tests
 * then set the truck's velocity or pose, choose a frame time through FixedDt and step the host.
 * Frame times are picked so that damping times time gives round fractions, which lets the expected
 * values be worked out by hand.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Shared;
using Hauler.State;
using Hauler.Tests.Platform;

namespace Hauler.Tests.Cameras;

public class SmoothFollowTests
{
    sealed class Rig : IDisposable
    {
        public HeadlessHost Host = null!;
        public SmoothFollow Follow = null!;
        public Camera Camera = null!;
        public Transform Truck = null!;
        public Rigidbody? Body;
        /// <summary>
        /// Raised each time the scene is built, so 2 means the first load and one reload.
        /// </summary>
        public int Builds;

        public void Dispose()
        {
            Host.Dispose();
            // The screen size is static and outlives the host, so the size set by Build is undone
            // here for the tests that follow.
            Screen.SetResolution(Screen.ReferenceWidth, Screen.ReferenceHeight, false);
        }
    }

    /// <summary>A truck at the origin turned to <paramref name="truckYaw"/> and the chase camera at <paramref name="cameraYaw"/>.</summary>
    static Rig Build(float dt, int? loaded = SmoothFollow.LoadedReloading, int? resolution = null, bool body = true,
        float truckYaw = 0f, float cameraYaw = 0f)
    {
        var rig = new Rig();
        rig.Host = TestScenes.Host(dt, () =>
        {
            rig.Builds++;
            // Nothing here hands the truck to the camera; the component has to find its target
            // itself, and the test without a body checks that it does.
            var truck = new GameObject("Truck") { Tag = Tags.Player };
            truck.Transform.EulerAngles = new Vector3(0f, truckYaw, 0f);
            rig.Truck = truck.Transform;
            if (body)
            {
                rig.Body = truck.AddComponent<Rigidbody>();
                // There is no ground in this scene, so with gravity on the truck would fall and
                // drag the camera's height with it.
                rig.Body.UseGravity = false;
            }
            var camera = new GameObject("Chase Camera") { Tag = Camera.MainCameraTag };
            camera.Transform.Position = new Vector3(0f, 2f, -10f);
            camera.Transform.EulerAngles = new Vector3(0f, cameraYaw, 0f);
            rig.Camera = camera.AddComponent<Camera>();
            rig.Follow = camera.AddComponent<SmoothFollow>();
            rig.Follow.followEnabled = true;
        });
        // Null leaves the key unwritten, which is how a first run with an empty store is played.
        if (loaded is { } l)
            Prefs.SetInt(PrefKeys.Loaded, l);
        if (resolution is { } r)
            Prefs.SetInt(PrefKeys.Resolution, r);
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        // A size none of the stored resolutions produce, so a window left alone can be told from
        // one that was set.
        Screen.SetResolution(1000, 600, false);
        rig.Host.Load(0);
        return rig;
    }

    /// <summary>
    /// Brings an angle into 0 to 360: -10 becomes 350 and 370 becomes 10.
    /// </summary>
    static float Heading(Transform t) => ((t.EulerAngles.Y % 360f) + 360f) % 360f;

    /// <summary>
    /// In these rows a stored 3 alone avoids the second build. The settled value left by an earlier
    /// run, like a missing or unknown one, leads to one reload and no more.
    /// </summary>
    [Theory]
    [InlineData(null, 2)]
    [InlineData(0, 2)]
    [InlineData(7, 2)]
    [InlineData(3, 1)]
    [InlineData(42, 2)]
    public void AFreshEntry_ReloadsTheSceneOnce_AndTheReloadSettlesAtSeven(int? loaded, int builds)
    {
        using var rig = Build(1f / 60f, loaded);
        rig.Host.Step(10);
        Assert.Equal(builds, rig.Builds);
        Assert.Equal(SmoothFollow.LoadedSettled, Prefs.GetInt(PrefKeys.Loaded));
    }

    /// <summary>
    /// A missing value is treated as 720. The unlisted 480 leaves the 1000 by 600 window as it was,
    /// yet the camera's aspect is still 16:9.
    /// </summary>
    [Theory]
    [InlineData(null, 1280, 720, true)]
    [InlineData(506, 900, 506, true)]
    [InlineData(720, 1280, 720, true)]
    [InlineData(1080, 1920, 1080, true)]
    [InlineData(480, 1000, 600, false)]
    public void TheStoredResolution_IsSetFullScreen_AndTheAspectIsAlwaysSixteenByNine(int? resolution, int width, int height, bool full)
    {
        using var rig = Build(1f / 60f, resolution: resolution);
        Assert.Equal((width, height, full), (Screen.Width, Screen.Height, Screen.FullScreen));
        Assert.Equal(1.7777778f, rig.Camera.Aspect);
    }

    [Fact]
    public void TheHeading_TurnsTheShortWayRound_AndNeverOvershoots()
    {
        // At 20 m/s the turn damping is 8: a frame of 1/16 s covers half the difference, a frame of 1 s all of it.
        using var rig = Build(1f / 16f, truckYaw: 350f, cameraYaw: 10f);
        // From 10° to 350° the short way is -20°, so half of it ends at 0°; going the long way,
        // +340°, would end at 180°.
        rig.Body!.Velocity = new Vector3(0f, 0f, 20f);
        rig.Host.Step();
        Assert.Equal(8f, rig.Follow.turnDamping);
        // Takes the distance from north on either side, since 359.995° is as good a result as
        // 0.005°.
        Assert.InRange(MathF.Min(Heading(rig.Follow.Transform), 360f - Heading(rig.Follow.Transform)), 0f, 0.01f);

        // Damping 8 over one second would be 8 times the difference; the fraction has to stop at 1
        // to land on 350° and stay there.
        rig.Host.FixedDt = 1f;
        rig.Host.Step();
        Assert.Equal(350f, Heading(rig.Follow.Transform), 2);
        rig.Host.Step();
        Assert.Equal(350f, Heading(rig.Follow.Transform), 2);
    }

    [Fact]
    public void AStandingTruck_KeepsTheCamerasHeading_WhileItsPositionIsTracked()
    {
        using var rig = Build(1f / 60f, truckYaw: 90f, cameraYaw: 0f);
        rig.Host.Step(30);
        // With no speed the turn damping is zero, so the camera stays at 0° although the truck was
        // loaded facing 90°. Only the heading is held; the position is still 10 behind along the
        // camera's own heading.
        Assert.Equal(0f, rig.Follow.turnDamping);
        Assert.InRange(Heading(rig.Follow.Transform), 0f, 0.01f);
        var p = rig.Follow.Transform.Position;
        Assert.Equal(0f, p.X, 3);
        Assert.Equal(-10f, p.Z, 3);
    }

    /// <summary>A tow, a shop or a restart puts the truck down elsewhere or turned: the view is behind it at once, even at a standstill.</summary>
    [Theory]
    [InlineData(180f, 0f)]
    [InlineData(0f, 60f)]
    [InlineData(90f, 0f)]
    public void ATruckPutDownElsewhere_HasTheCameraBehindItAtOnce(float turn, float move)
    {
        using var rig = Build(1f / 60f);
        rig.Host.Step(5);
        // The body is at rest, so ordinary damping would not turn the camera at all; the jump
        // itself has to bring it round. Moved 60 without a turn, it belongs at X 60; turned 90° on
        // the spot, it belongs on the truck's -X side.
        rig.Truck.SetPositionAndRotation(new Vector3(move, 0f, 0f), Transform.FromEuler(0f, turn, 0f));
        rig.Host.Step();
        Assert.Equal(turn, Heading(rig.Follow.Transform), 1);
        var behind = rig.Truck.Position - (rig.Truck.Forward * rig.Follow.followDistance);
        Assert.Equal(behind.X, rig.Follow.Transform.Position.X, 2);
        Assert.Equal(behind.Z, rig.Follow.Transform.Position.Z, 2);
    }

    [Fact]
    public void TheCameraComingBackOn_IsPutBehindTheTruck_AsAShopLeavesIt()
    {
        using var rig = Build(1f / 60f);
        rig.Host.Step(5);
        // The truck turns only 30° while the camera is inactive, so it is being switched on again
        // that must put the view right.
        rig.Follow.GameObject.SetActive(false);
        rig.Truck.Rotation = Transform.FromEuler(0f, 30f, 0f);
        rig.Host.Step(3);
        rig.Follow.GameObject.SetActive(true);
        rig.Host.Step();
        Assert.Equal(30f, Heading(rig.Follow.Transform), 1);
    }

    [Fact]
    public void TheHeight_ApproachesItsWantedValue_AndALongFrameLandsExactlyOnIt()
    {
        using var rig = Build(0.25f);
        rig.Host.Step();
        // Half of the way from 2 to 5 with damping 2 and a quarter-second frame.
        Assert.Equal(3.5f, rig.Follow.Transform.Position.Y, 3);
        // Damping 2 over 0.75 s is 1.5, held to 1. Unchecked, it would carry the height from 3.5
        // to 5.75, past the wanted 5.
        rig.Host.FixedDt = 0.75f;
        rig.Host.Step();
        Assert.Equal(5f, rig.Follow.Transform.Position.Y, 4);
        var forward = rig.Follow.Transform.Forward;
        Assert.True(forward.Y < 0f && forward.Z > 0f);
    }

    [Fact]
    public void ATargetWithoutABody_NeverMovesTheCamera_ButTheStartUpStillRuns()
    {
        // Without a Rigidbody the target is found but not followed, while resolution and reload
        // must not depend on the body.
        using var rig = Build(1f / 60f, resolution: 1080, body: false);
        rig.Host.Step(20);
        Assert.Equal(new Vector3(0f, 2f, -10f), rig.Follow.Transform.Position);
        Assert.Same(rig.Truck, rig.Follow.target);
        Assert.Null(rig.Follow.targetBody);
        Assert.Equal(1920, Screen.Width);
        Assert.Equal(SmoothFollow.LoadedSettled, Prefs.GetInt(PrefKeys.Loaded));
    }

    /// <summary>
    /// Results lie above -180 and up to 180, so both half turns give +180. Whole turns drop out:
    /// from -720 to 90 is 810, which comes to 90.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(180f, 0f, 180f)]
    [InlineData(-720f, 90f, 90f)]
    [InlineData(45f, 45f, 0f)]
    public void YawDifference_IsTheShortWay_WithExactlyHalfATurnGoingPositive(float from, float to, float expected)
    {
        Assert.Equal(expected, SmoothFollow.YawDifference(from, to), 4);
    }
}
