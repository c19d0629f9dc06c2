using System.Numerics;
using Hauler.Scenes;
using Hauler.Scenes.Map;
using Xunit.Abstractions;

namespace Hauler.Tests.Scenes;

/// <summary>The truck on the real map, driven with exact inputs: how it pulls, how fast it goes, stops and corners.</summary>
[Collection("Engine")]
public class TruckDrivingTests(ITestOutputHelper output)
{
    const int Fps = 60;
    static readonly Vector2 StreetStart = new(-220f, -2.5f);

    [Fact]
    public void TheTruck_DrivesLikeALightLoadedTruck()
    {
        using var scene = new DrivingSceneFixture();
        scene.TakeControls();
        var route = MapLayout.MainStreet.Points.Concat(MapLayout.EastRoad.Points.Skip(8)).ToList();

        scene.Place(StreetStart, 90f);
        float toThirty = SecondsUntil(scene, () => scene.Mph >= 30f, route, 20f);
        int gearAtThirty = scene.Controller.currentGear;
        float top = 0f;
        for (int f = 0; f < 40 * Fps; f++)
        {
            Drive(scene, 1f, route);
            top = MathF.Max(top, scene.Mph);
        }

        scene.Place(StreetStart, 90f);
        SecondsUntil(scene, () => scene.Mph >= 30f, route, 20f);
        var from = scene.Truck.Transform.Position;
        SecondsUntil(scene, () => scene.Controller.localVelocity.Z <= 0f, route, 10f, drive: -1f);
        float stop = Vector3.Distance(from, scene.Truck.Transform.Position);

        float leastUp = float.MaxValue;
        var bend = MapLayout.NorthEastRoad.Points.ToList();
        scene.Place(bend[2], 45f);
        for (int f = 0; f < 55 * Fps && Vector2.Distance(bend[^1], Ground(scene)) > 20f; f++)
        {
            Drive(scene, scene.Mph < 30f ? 1f : 0f, bend);
            leastUp = MathF.Min(leastUp, scene.Truck.Transform.Up.Y);
        }
        float bendLeft = Vector2.Distance(bend[^1], Ground(scene));

        scene.Place(StreetStart, 90f);
        SecondsUntil(scene, () => scene.Mph >= 30f, route, 20f);
        float sharpUp = float.MaxValue;
        for (int f = 0; f < 2 * Fps; f++)
        {
            scene.Controller.Move(0f, 0.25f);
            scene.Host.Step();
            sharpUp = MathF.Min(sharpUp, scene.Truck.Transform.Up.Y);
        }

        output.WriteLine("| figure | measured | wanted |");
        output.WriteLine("|---|---|---|");
        output.WriteLine($"| 0 to 30 mph, flat | {toThirty:F2} s (gear {gearAtThirty} at 30) | 5 to 8 s |");
        output.WriteLine($"| flat out | {top:F1} mph | 70 to 90 mph |");
        output.WriteLine($"| stop from 30 mph, full reverse pedal | {stop:F1} m | within 25 m |");
        output.WriteLine($"| road bends at 30 mph, least upright | {float.RadiansToDegrees(MathF.Acos(leastUp)):F1}° of roll/pitch, ended {bendLeft:F0} m from the sand hut | upright, arrives |");
        output.WriteLine($"| sharp turn at 30 mph (11° lock, 2 s) | {float.RadiansToDegrees(MathF.Acos(sharpUp)):F1}° | upright |");

        Assert.InRange(toThirty, 5f, 8f);
        Assert.InRange(top, 70f, 90f);
        Assert.True(stop < 25f, $"stopped in {stop:F1} m");
        Assert.True(leastUp > 0.94f, "the truck leaned over in a road bend");
        Assert.True(bendLeft <= 20f, "the truck did not get round the bends to the hut");
        Assert.True(sharpUp > 0.8f, "the truck rolled in a sharp turn");
    }

    static Vector2 Ground(DrivingSceneFixture scene) => new(scene.Truck.Transform.Position.X, scene.Truck.Transform.Position.Z);

    static void Drive(DrivingSceneFixture scene, float drive, IReadOnlyList<Vector2> route)
    {
        scene.Controller.Move(drive, scene.SteerAlong(route, 14f));
        scene.Host.Step();
    }

    static float SecondsUntil(DrivingSceneFixture scene, Func<bool> done, IReadOnlyList<Vector2> route, float limit, float drive = 1f)
    {
        for (int f = 0; f < limit * Fps; f++)
        {
            if (done())
                return f / (float)Fps;
            Drive(scene, drive, route);
        }
        return limit;
    }
}
