using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Map;
using Hauler.Shared;
using Raylib_cs;
using Transform = Hauler.Platform.Transform;

namespace Hauler.Tests.Desktop;

/// <summary>The full map hosted on a panel over the real map, the way a screen of the driving scene shows it.</summary>
[Collection("Engine")]
public class FullMapWindowTests
{
    const float Side = 660f;

    static void Build()
    {
        TestScenes.AddCamera(new Vector3(0f, 30f, -60f), Vector3.Zero);
        var map = MapBuilder.Build(new SceneMaterials());
        var ui = DrivingUiBuilder.Build();
        var truck = new GameObject("Truck") { Tag = Tags.Player };
        var start = MapLayout.TruckStart;
        truck.Transform.Position = new Vector3(start.X, map.Terrain.DriveHeight(start), start.Y);
        truck.Transform.Rotation = Transform.FromEuler(0f, MapLayout.TruckStartYaw, 0f);
        var maps = MinimapBuilder.Build(ui, truck.Transform, map);
        maps.Guide.target = map.Zones[MapLayout.FurnitureFactory.Name].Transform;
        FullMapBuilder.Build(Ui.Panel(ui.Canvas, "FullMapPanel", Anchor.Center, Vector2.Zero, new Vector2(Side + 20f)), Side, maps);
    }

    static bool IsRoute(Raylib_cs.Color c) => MathF.Abs(c.R - 30) < 30 && MathF.Abs(c.G - 144) < 30 && c.B > 220;

    [WindowFact]
    public void TheFullMap_ShowsTheRouteFromTheTruckToTheFactory_AndTheTrucksArrow()
    {
        using var session = Sessions.Open(Build);
        session.Frame(1f / 60f);
        session.Frame(1f / 60f);
        var image = Shots.Take(session, "full-map");
        try
        {
            // Where a ground point shows on this 1280 × 720 screen, y down.
            Vector2 Screen(Vector2 ground)
            {
                var at = FullMapBuilder.OnMap(ground, Side);
                return new Vector2(640f + at.X, 360f - at.Y);
            }

            // Along the road to the factory, every tenth sample lies under the route line.
            var road = MapLayout.SouthEastRoad.Points;
            for (int i = road.Length / 5; i < road.Length - 10; i += 10)
            {
                var p = Screen(road[i]);
                Assert.True(IsRoute(Raylib.GetImageColor(image, (int)p.X, (int)p.Y)), $"no route at road sample {i}, ({p.X:F0}, {p.Y:F0})");
            }
            var north = Screen(MapLayout.NorthRoad.Points[MapLayout.NorthRoad.Points.Length / 2]);
            Assert.False(IsRoute(Raylib.GetImageColor(image, (int)north.X, (int)north.Y)), "the route runs up the north road too");
            // The picture's roads lie where the roads are: the light road colour along each road out of town.
            foreach (var other in MapLayout.Roads)
            {
                if (other == MapLayout.MainStreet)
                    continue;
                for (int i = other.Points.Length / 3; i < other.Points.Length * 2 / 3; i += 12)
                {
                    var p = Screen(other.Points[i]);
                    var c = Raylib.GetImageColor(image, (int)MathF.Round(p.X), (int)MathF.Round(p.Y));
                    Assert.True(IsRoute(c) || (c.R > 180 && c.G > 180 && c.B > 160), $"no road at ({p.X:F0}, {p.Y:F0}) for {other.End}: {c.R},{c.G},{c.B}");
                }
            }

            var truck = Screen(MapLayout.TruckStart);
            var amber = Theme.Amber;
            int arrow = 0;
            for (int dx = -8; dx <= 8; dx++)
            {
                for (int dy = -8; dy <= 8; dy++)
                {
                    var c = Raylib.GetImageColor(image, (int)truck.X + dx, (int)truck.Y + dy);
                    if (MathF.Abs(c.R - (amber.r * 255f)) < 30 && MathF.Abs(c.G - (amber.g * 255f)) < 30 && c.B < 90)
                        arrow++;
                }
            }
            Assert.True(arrow > 20, $"{arrow} amber pixels where the truck stands");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
