using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Tests.Scenes;

namespace Hauler.Tests.Shops;

/// <summary>A truck driven into a shop's pumps, pillars, stands or walls, at several angles, backs off when reverse is held.</summary>
public class ReversingFreeTests
{
    /// <summary>What is driven at (x, z on the map), from which heading (degrees), and what it is.</summary>
    public static TheoryData<string, float, float, float> Targets()
    {
        var gas = MapLayout.GasStation.Center;
        var paint = MapLayout.PaintShop.Center;
        var back = MapLayout.BackShop.Center;
        var data = new TheoryData<string, float, float, float>();
        foreach (float heading in new[] { 0f, 45f, 90f, -45f })
            data.Add("gas station's north pump", gas.X, gas.Y + 3.1f, heading);
        data.Add("gas station's south pillar", gas.X - 1.6f, gas.Y - 3.1f, 180f);
        data.Add("gas station's south pillar", gas.X - 1.6f, gas.Y - 3.1f, 135f);
        foreach (float heading in new[] { 180f, 135f, 225f })
            data.Add("paint shop's middle stand", paint.X, paint.Y - 8.5f, heading);
        foreach (float heading in new[] { 180f, 150f, 210f })
            data.Add("back shop's doorway", back.X - 5.5f, back.Y - 26f + 4.8f, heading);
        return data;
    }

    [Theory]
    [MemberData(nameof(Targets))]
    public void DrivenIntoAShopsThings_TheTruckReversesFree(string what, float x, float z, float heading)
    {
        using var scene = new DrivingSceneFixture();
        foreach (var zone in new[] { "GasStationZone", "PaintShopZone", "BackShopZone" })
            GameObject.Find(zone)!.SetActive(false);
        var target = new Vector2(x, z);
        var along = new Vector2(MathF.Sin(float.DegreesToRadians(heading)), MathF.Cos(float.DegreesToRadians(heading)));
        scene.Place(target - (along * 14f), heading);

        var start = scene.Truck.Transform.Position;
        scene.Hold(Key.Up, 5f);
        var pressed = scene.Truck.Transform.Position;
        // Whatever of the shop's it came up against first, it stands pressed against it.
        Assert.True(Vector3.Distance(start, pressed) > 2f && scene.Mph < 3f, $"the truck did not drive into the {what}: it is at {pressed}, {scene.Mph:F0} mph");
        scene.Hold(Key.Down, 5f);
        var backed = scene.Truck.Transform.Position;
        float away = Vector3.Distance(backed, pressed);
        Assert.True(away > 3f, $"held in reverse for 5 s against the {what} from {heading}°, the truck moved {away:F1} m");
    }
}
