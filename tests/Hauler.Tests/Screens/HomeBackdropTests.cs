/*
 * Loads the home scene in a headless host and inspects the truck model shown behind the menu.
 * Preferences are written after the host is created and before the scene is loaded, so that the
 * model is built from them. The tests then find its parts by name and check which back is shown,
 * the paint, and that no collider, rigid body or vehicle controller is attached.
 */
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes;
using Hauler.Shared;
using Hauler.State;
using Hauler.Truck;

namespace Hauler.Tests.Screens;

/// <summary>The truck behind the home menu: the driving scene's model, standing still, with the stored back.</summary>
public class HomeBackdropTests
{
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, false, true)]
    [InlineData(7, false, false)]    // a damaged store shows no back rather than failing
    public void TheMenuTruck_IsTheRoadTrucksModel_WithTheStoredBack_AndNothingThatDrives(int? back, bool fixedShown, bool dumpShown)
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        // Null leaves the preference unset, which covers a player who has not bought or chosen a
        // back.
        if (back is { } value)
            Prefs.SetInt(PrefKeys.BackTypeNow, value);
        host.Load(SceneIds.Home);
        host.Step(30);

        var truck = GameObject.Find("Truck Model")!;
        // Find has to return inactive objects as well, because a hidden back is looked up here and
        // its ActiveSelf read.
        Assert.Equal(fixedShown, GameObject.Find("FixedBack")!.ActiveSelf);
        Assert.Equal(dumpShown, GameObject.Find("DumpBack")!.ActiveSelf);
        Assert.NotNull(GameObject.Find("SteeringWheel"));
        Assert.Equal(4, CountNamed(truck.Transform, "Rim"));
        // Inactive children are searched too, so a collider or body on the hidden back would also
        // be caught.
        Assert.Null(truck.GetComponentInChildren<Collider>(includeInactive: true));
        Assert.Null(truck.GetComponentInChildren<Rigidbody>(includeInactive: true));
        Assert.Null(truck.GetComponentInChildren<VehicleController>(includeInactive: true));
    }

    [Fact]
    public void TheMenuTruck_WearsTheStoredPaint()
    {
        using var host = new HeadlessHost(GameScenes.CreateRegistry());
        // Two different colours, so a mix-up between cab and rims shows.
        Prefs.SetInt(PrefKeys.HeadColor, 7);
        Prefs.SetInt(PrefKeys.RimsColor, 2);
        host.Load(SceneIds.Home);

        var truck = GameObject.Find("Truck Model")!.Transform;
        Assert.Equal(PaintColors.ColorOf(7), truck.Find("Cab")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
        Assert.Equal(PaintColors.ColorOf(2), truck.Find("WheelFrontLeft")!.Find("Rim")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
        // Nothing is stored for the glass in this test, so it is expected to have colour 0.
        Assert.Equal(PaintColors.ColorOf(0), truck.Find("Glass")!.GameObject.GetComponent<MeshRenderer>()!.Material.Color);
    }

    /// <summary>
    /// Counts through the whole tree, the starting transform included, whether objects are active
    /// or not.
    /// </summary>
    static int CountNamed(Transform t, string name)
    {
        int count = t.GameObject.Name == name ? 1 : 0;
        for (int i = 0; i < t.ChildCount; i++)
            count += CountNamed(t.GetChild(i), name);
        return count;
    }
}
