using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Cameras;

/// <summary>The views on the real driving scene, played with the keys: behind the truck wherever it is put, never inside anything.</summary>
public class ChaseViewTests
{
    static CameraSwitch Cameras => CameraSwitch.Instance!;

    [Fact]
    public void AfterATow_TheChaseCamera_IsBehindTheTruck()
    {
        using var scene = new DrivingSceneFixture();
        Assert.True(scene.Host.StepUntil(() => GameObject.Find("TowButton")!.GetComponent<Button>()!.Interactable, 700));
        // Driving west, the view comes round behind the truck; the tow home sets it down heading east, at rest, where
        // a view left where it was would look at its grille.
        scene.Place(new Vector2(40f, 2.5f), -90f);
        scene.Hold(Key.Up, 3f);
        float before = SmoothFollow.YawDifference(-90f, Cameras.cameras[0].Transform.EulerAngles.Y);
        Assert.True(MathF.Abs(before) < 20f, $"driving west, the chase camera looks {before:F0}° off west");
        scene.Tap(Key.T);
        scene.Tap(Key.Digit1);
        Assert.True(scene.Host.StepUntil(() => !PlayUi.Instance!.loadingOverlay.ActiveSelf, 200));
        scene.Seconds(0.5f);
        var truck = scene.Truck.Transform;
        var chase = Cameras.cameras[0].Transform;
        float off = SmoothFollow.YawDifference(truck.EulerAngles.Y, chase.EulerAngles.Y);
        Assert.True(MathF.Abs(SmoothFollow.YawDifference(90f, truck.EulerAngles.Y)) < 5f, $"the tow set the truck down heading {truck.EulerAngles.Y:F0}°, not east");
        Assert.True(MathF.Abs(off) < 5f, $"the chase camera looks {off:F0}° off the truck's heading");
        Assert.True(Vector3.Dot(chase.Position - truck.Position, truck.Forward) < -5f, "the chase camera is not behind the truck");
    }

    /// <summary>Backing up to a house, the one across the street from the start: the view behind would be inside it.</summary>
    [Fact]
    public void BackingUpToAHouse_TheChaseCamera_StaysOutsideIt()
    {
        using var scene = new DrivingSceneFixture();
        scene.Place(new Vector2(40f, 17f), 180f);
        scene.Hold(Key.Down, 1.5f);
        scene.Seconds(1f);
        AssertClearView(scene, Cameras.cameras[0].Transform, "chase");
    }

    [Fact]
    public void UnderTheGasStationsCanopy_TheHighView_ComesDownUnderIt()
    {
        using var scene = new DrivingSceneFixture();
        var station = MapLayout.GasStation;
        GameObject.Find("GasStationZone")!.SetActive(false);
        scene.Place(station.Center, station.Yaw + 90f);
        scene.Tap(Key.C);
        scene.Tap(Key.C);
        scene.Seconds(0.2f);
        var high = Cameras.cameras[2].Transform;
        Assert.True(high.GameObject.ActiveInHierarchy);
        AssertClearView(scene, high, "high");
        Assert.True(high.Position.Y < scene.Truck.Transform.Position.Y + 7.3f, $"the high view is {high.Position.Y - scene.Truck.Transform.Position.Y:F1} m over the truck, in or over the canopy");

        scene.Tap(Key.B);
        Assert.Equal(0, Cameras.currentCamera);
        Assert.True(Cameras.cameras[0].ActiveInHierarchy && !high.GameObject.ActiveInHierarchy);
    }

    /// <summary>Nothing solid stands between the truck and the camera (which would then be in it, or behind it).</summary>
    static void AssertClearView(DrivingSceneFixture scene, Transform camera, string view)
    {
        var pivot = scene.Truck.Transform.Position + new Vector3(0f, 1.5f, 0f);
        var arm = camera.Position - pivot;
        bool blocked = PhysicsQuery.RaycastStatic(pivot, arm, out var hit, arm.Length());
        Assert.False(blocked, $"the {view} view is {arm.Length():F1} m from the truck, behind {hit.Collider?.GameObject.Name} at {hit.Distance:F1} m");
    }
}
