/*
 * Judges the drawn full map by its pixels: the test stores the truck's state, enters the driving
 * scene, opens the map, draws one frame and takes a single picture. Road samples and the truck's
 * position go through OnScreen to a pixel, At reads the colour there, and IsRoute, IsRoad or the
 * amber count decides. The preferences are set before the scene is entered, and the frame is drawn
 * before the picture is taken.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Platform.Desktop;
using Hauler.Scenes;
using Hauler.Scenes.Interface;
using Hauler.Scenes.Map;
using Hauler.Screens;
using Hauler.Shared;
using Hauler.State;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

/// <summary>The full map opened over the real driving scene in a window, the wood logs on: the route leads to the furniture factory.</summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Trait, WindowCollection.Name)]
public class FullMapWindowTests
{
    static bool IsRoute(Raylib_cs.Color c) => MathF.Abs(c.R - 30) < 30 && MathF.Abs(c.G - 144) < 30 && c.B > 220;

    static bool IsRoad(Raylib_cs.Color c) => c.R > 180 && c.G > 180 && c.B > 160;

    /// <summary>Where a point of the ground shows on the 1280 × 720 screen, y down.</summary>
    static Vector2 OnScreen(Vector2 ground)
    {
        var at = FullMapBuilder.OnMap(ground);
        // The map's origin sits at the screen's centre with y up, so a map point (100, 50) lands
        // on pixel (740, 310).
        return new Vector2(640f + at.X, 360f - at.Y);
    }

    static Raylib_cs.Color At(Raylib_cs.Image image, Vector2 p) => Raylib.GetImageColor(image, (int)MathF.Round(p.X), (int)MathF.Round(p.Y));

    [WindowFact]
    public void TheFullMap_DrawsTheRouteOverTheRoadsToTheFactory_AndTheTrucksArrowWhereItStands()
    {
        using var session = Sessions.OpenGame();
        Prefs.SetFloat(PrefKeys.TruckFuel, PrefKeys.SeedTruckFuel);
        Prefs.SetInt(PrefKeys.BackTypeNow, 1);
        Prefs.SetInt(PrefKeys.WoodsLoadStatus, 1);
        Sessions.EnterDriving(session);
        PlayUi.Instance!.FullMapLook();
        session.Frame(1f / 60f);
        var image = Shots.Take(session, "full-map");
        try
        {
            // Skips the first fifth and the last ten samples: a road of 100 points is read at 20,
            // 30 and so on to 80.
            var road = MapLayout.SouthEastRoad.Points;
            for (int i = road.Length / 5; i < road.Length - 10; i += 10)
                Assert.True(IsRoute(At(image, OnScreen(road[i]))), $"no route at the factory road's sample {i}, {OnScreen(road[i])}");
            // The other roads, out of town and away from the labels at their ends, show in the picture's road colour.
            foreach (var other in MapLayout.Roads)
            {
                if (other == MapLayout.MainStreet || other == MapLayout.SouthEastRoad)
                    continue;
                // Reads the middle third alone; 90 points give samples 30, 42 and 54.
                for (int i = other.Points.Length / 3; i < other.Points.Length * 2 / 3; i += 12)
                    Assert.True(IsRoad(At(image, OnScreen(other.Points[i]))), $"no road at {OnScreen(other.Points[i])} on the road to {other.End}");
            }

            var truck = OnScreen(new Vector2(GameObject.FindWithTag(Tags.Player)!.Transform.Position.X, GameObject.FindWithTag(Tags.Player)!.Transform.Position.Z));
            var amber = Theme.Amber;
            // The square round the truck holds 17 × 17 = 289 pixels, and more than 20 must be
            // amber, so the arrow may point any way.
            int arrow = 0;
            for (int dx = -8; dx <= 8; dx++)
            {
                for (int dy = -8; dy <= 8; dy++)
                {
                    var c = At(image, truck + new Vector2(dx, dy));
                    if (MathF.Abs(c.R - (amber.r * 255f)) < 30 && MathF.Abs(c.G - (amber.g * 255f)) < 30 && c.B < 90)
                        arrow++;
                }
            }
            Assert.True(arrow > 20, $"{arrow} amber pixels where the truck stands");
        }
        finally
        {
            // The picture is native memory that the garbage collector does not free, so it is
            // released even when an assertion throws.
            Raylib.UnloadImage(image);
        }
    }
}
