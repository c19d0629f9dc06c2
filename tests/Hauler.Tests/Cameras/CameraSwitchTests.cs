/*
 * Checks how the camera switch cycles its cameras, shows their number, asks for ads and aims the
 * flares. Most tests use Build, which loads a small headless scene and returns a Rig holding the
 * host, the switch and an ad service that records its calls. The last two load more of the game
 * instead: one runs the driving cameras' own builder and presses the button, the other loads the
 * whole driving scene and taps a key. The switch is reached through its static Instance, so a
 * scene must be loaded before it is read.
 */
using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Services;
using Hauler.Shared;
using Hauler.Tests.Services;

namespace Hauler.Tests.Cameras;

public class CameraSwitchTests
{
    sealed class Rig
    {
        public HeadlessHost host = null!;
        public CameraSwitch cameraSwitch = null!;
        public RecordingAdService ads = new();
        public GameObject[] flares = [];
    }

    // Cameras placed apart along x, the first one on; flares tagged as the scene tags them.
    static Rig Build(int cameraCount, int currentCamera = 0, int flareCount = 0)
    {
        var rig = new Rig();
        var registry = new SceneRegistry();
        registry.Register(0, "Cameras", () =>
        {
            var cameras = new GameObject[cameraCount];
            for (int i = 0; i < cameraCount; i++)
            {
                cameras[i] = new GameObject("Camera " + i) { Tag = i == 0 ? Camera.MainCameraTag : "Untagged" };
                cameras[i].AddComponent<Camera>();
                cameras[i].Transform.Position = new Vector3(10 * i, 5, -10);
                // Only the first camera starts on, whatever currentCamera says, so a stray index
                // such as 7 begins out of step with the scene.
                cameras[i].SetActive(i == 0);
            }
            rig.flares = new GameObject[flareCount];
            for (int i = 0; i < flareCount; i++)
            {
                rig.flares[i] = new GameObject("Flare " + i) { Tag = Tags.Flare };
                rig.flares[i].AddComponent<FlareLookAt>();
            }
            new GameObject("Ads").AddComponent<Implementation>();
            var canvas = Ui.Canvas("Canvas");
            var text = Ui.Text(canvas, "Camera Number", "1", Anchor.TopRight, new Vector2(20, 20), new Vector2(60, 40));
            var cinematic = new GameObject("Cinematic Camera");
            cinematic.SetActive(false);
            var s = new GameObject("Camera Switch").AddComponent<CameraSwitch>();
            s.cameras = cameras;
            s.currentCamera = currentCamera;
            s.cameraNumberText = text;
            s.cinematicCamera = cinematic;
        });
        rig.host = new HeadlessHost(registry, ads: rig.ads);
        rig.host.Load(0);
        rig.cameraSwitch = CameraSwitch.Instance!;
        // Drops whatever was recorded while loading, so that a test counts only the calls it
        // causes itself.
        rig.ads.calls.Clear();
        return rig;
    }

    /// <summary>
    /// Gives the first camera that is on, or -1 when none is. It can't tell if a second one is on
    /// too, so the cycle test checks that separately.
    /// </summary>
    static int ActiveIndex(CameraSwitch s) => Array.FindIndex(s.cameras, c => c.ActiveSelf);

    /// <summary>
    /// The start index is the one before the first press, so 3 cameras from 0 give 1, 2, 0, 1. From
    /// 7, a bare (7 + 1) % 3 would give 2, but the cycle must begin at 0. A single camera stays on
    /// at 0, and its three presses still ask for three ads.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 0, 0, 0 })]
    [InlineData(3, 0, new[] { 1, 2, 0, 1 })]
    [InlineData(3, 7, new[] { 0, 1 })]     // a stray scene value starts the cycle over
    [InlineData(3, -4, new[] { 0, 1 })]
    public void NextCamera_CyclesWithOneCameraOn_ShowsItsNumber_AndAsksForAnInterstitial(int count, int start, int[] expected)
    {
        var rig = Build(count, start);
        var s = rig.cameraSwitch;
        foreach (int index in expected)
        {
            s.NextCamera();
            Assert.Equal(index, s.currentCamera);
            Assert.Equal(index, ActiveIndex(s));
            Assert.Single(s.cameras, c => c.ActiveSelf);
            // The number shown counts from one, while currentCamera counts from zero.
            Assert.Equal((index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), s.cameraNumberText.Value);
        }
        Assert.Equal(expected.Length, rig.ads.calls.Count(c => c == "ShowInterstitial"));
        Assert.False(s.cinematicCamera.ActiveSelf);
    }

    [Fact]
    public void ResetToMainCamera_GoesBackToTheFirst_WithoutAnAd()
    {
        var rig = Build(3);
        var s = rig.cameraSwitch;
        s.NextCamera();
        s.NextCamera();
        // The two switches above have each asked for an ad; without this the empty check below
        // would fail on them.
        rig.ads.calls.Clear();
        s.ResetToMainCamera();
        Assert.Equal(0, ActiveIndex(s));
        Assert.Equal("1", s.cameraNumberText.Value);
        Assert.Empty(rig.ads.calls);
    }

    [Fact]
    public void Flares_TurnOnlyOnceFirstSeen_ThenFollowTheActiveCameraEveryFrame()
    {
        var rig = Build(3, flareCount: 2);
        var s = rig.cameraSwitch;
        // Build never hands the flares to the switch, so a count of two shows that it gathered
        // them itself.
        Assert.Equal(2, s.flares.Length);
        var seen = rig.flares[0];
        var unseen = rig.flares[1];
        Assert.Same(s.cameras[0].Transform, seen.GetComponent<FlareLookAt>()!.lookTarget);

        s.NextCamera();
        rig.host.Step();
        // Both flares already have a look target, yet neither turns in this frame, because neither
        // has been reported visible.
        Assert.Equal(Quaternion.Identity, unseen.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, seen.Transform.Rotation);

        // The test reports the flare visible by hand, and to this one alone, so the other serves
        // as the control for the rest of the test.
        Engine.SendBecameVisible(seen);
        rig.host.Step();
        AssertFaces(seen, s.cameras[1]);
        s.NextCamera();
        rig.host.Step();
        AssertFaces(seen, s.cameras[2]);
        Assert.Equal(Quaternion.Identity, unseen.Transform.Rotation);
        // The unseen flare gets the new target as well: being seen gates the turning, not the
        // aiming, so it needs no catching up later.
        Assert.All(s.flares, f => Assert.Same(s.cameras[2].Transform, f.lookTarget));
    }

    [Fact]
    public void NoFlares_LeaveTheListEmpty_AndSwitchingWorks()
    {
        var rig = Build(2);
        Assert.Empty(rig.cameraSwitch.flares);
        rig.cameraSwitch.NextCamera();
        Assert.Equal(1, ActiveIndex(rig.cameraSwitch));
    }

    static void AssertFaces(GameObject flare, GameObject camera)
    {
        // Both vectors have unit length, so their dot product is the cosine of the angle between
        // them, and 0.999 allows about 2.5 degrees. Seen from the origin, cameras 1 and 2 lie
        // about 19 degrees apart (cosine 0.946), so a flare still facing the previous camera
        // fails.
        var toCamera = Vector3.Normalize(camera.Transform.Position - flare.Transform.Position);
        Assert.True(Vector3.Dot(flare.Transform.Forward, toCamera) > 0.999f);
    }

    [Fact]
    public void TheDrivingCameras_CycleChaseCabAndWide_FromTheButton_WithTheCinematicOneOff()
    {
        var registry = new SceneRegistry();
        registry.Register(0, "Driving Cameras", static () =>
        {
            var truck = new GameObject("Truck") { Tag = Tags.Player };
            var chase = new GameObject("Chase Camera") { Tag = Camera.MainCameraTag };
            chase.AddComponent<Camera>();
            Hauler.Scenes.DrivingCameras.Build(chase, truck.Transform, Ui.Canvas("HUD"));
        });
        var host = new HeadlessHost(registry, ads: new RecordingAdService());
        host.Load(0);
        var s = CameraSwitch.Instance!;
        var button = HeadlessHost.Find("Camera Button")!.GetComponent<Button>()!;
        // The order matters as well as the names: the chase camera passed in must come first,
        // since the switch counts from it.
        Assert.Equal(["Chase Camera", "Cab Camera", "High Wide Camera"], s.cameras.Select(c => c.Name));
        Assert.Equal("1", s.cameraNumberText.Value);
        button.Press();
        Assert.Equal("2", s.cameraNumberText.Value);
        Assert.True(s.cameras[1].ActiveInHierarchy);
        Assert.False(s.cinematicCamera.ActiveSelf);
        Assert.NotNull(s.cinematicCamera.GetComponent<CinematicOrbit>());
    }

    [Fact]
    public void InTheDrivingScene_TheCKey_StepsToTheNextCamera()
    {
        var ads = new RecordingAdService();
        var host = new HeadlessHost(Hauler.Scenes.GameScenes.CreateRegistry(), ads: ads);
        host.Load(SceneIds.Driving);
        Scenes.DrivingSceneFixture.Settle(host);
        var s = CameraSwitch.Instance!;
        Assert.True(s.flares.Length > 0);
        host.Input.Tap(Key.C);
        // The result is read only after a frame has run, as the tap is input for the scene to pick
        // up while stepping.
        host.Step();
        Assert.Equal(1, s.currentCamera);
        Assert.Equal("2", s.cameraNumberText.Value);
        // The recorded calls were not cleared after loading, so this looks for the ad request
        // among them and does not count.
        Assert.Contains("ShowInterstitial", ads.calls);
    }
}
