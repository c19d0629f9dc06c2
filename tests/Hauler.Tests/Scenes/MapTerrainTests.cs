/*
 * Checks the map's numbers without building a scene or stepping any physics. The first test
 * compares the drivable surface with the ground mesh height across each road, the second reads the
 * stored road heights, and the third works from road lengths alone.
 */
using System.Numerics;
using Hauler.Scenes;
using Hauler.Scenes.Map;

namespace Hauler.Tests.Scenes;

public class MapTerrainTests
{
    static readonly MapTerrain Terrain = new();

    [Fact]
    public void Roads_AreNeverBuriedByTheGroundAcrossTheirWidth()
    {
        float worst = float.MaxValue;
        var at = Vector2.Zero;
        foreach (var road in MapLayout.Roads)
        {
            for (int i = 0; i < road.Points.Length; i++)
            {
                // The tangent turned a quarter clockwise: a road heading (0, 1) gets the side (1,
                // 0).
                var side = new Vector2(road.Tangent(i).Y, -road.Tangent(i).X);
                // Samples every metre, starting half a metre in from one edge; a half width of 4
                // would give -3.5 to 3.5.
                for (float s = 0.5f - MapLayout.RoadHalfWidth; s < MapLayout.RoadHalfWidth; s += 1f)
                {
                    var p = road.Points[i] + (side * s);
                    float gap = Terrain.DriveHeight(p) - Terrain.SurfaceHeight(p);
                    if (gap < worst)
                        (worst, at) = (gap, p);
                }
            }
        }
        Assert.True(worst > 0.02f, $"ground comes within {worst:F3} m of the road surface at {at}");
    }

    [Fact]
    public void Roads_ClimbNoSteeperThanATruckCanPull()
    {
        foreach (var road in MapLayout.Roads)
        {
            for (int i = 1; i < road.Points.Length; i++)
            {
                // Heights and points share an index, so this is the climb over one segment. The
                // limit of 0.15 is 15 m up in 100 m, about 8.5°.
                float rise = MathF.Abs(road.Heights[i] - road.Heights[i - 1]);
                float run = Vector2.Distance(road.Points[i], road.Points[i - 1]);
                Assert.True(rise / run < 0.15f, $"slope {rise / run:F3} at {road.Points[i]}");
            }
        }
    }

    [Fact]
    public void EachDelivery_RunsOneToThreeMinutesOfRoadAtFortyMph()
    {
        // 40 mph in metres per second, about 17.9, so the range below allows routes of roughly
        // 1,070 to 3,220 m.
        const float speed = 40f / 2.2369363f;
        var runs = new[]
        {
            MapLayout.NorthWestRoad.Length + MapLayout.MainStreet.Length + MapLayout.SouthEastRoad.Length,
            MapLayout.NorthEastRoad.Length + MapLayout.MainStreet.Length + MapLayout.SouthWestRoad.Length,
            MapLayout.NorthRoad.Length + MapLayout.SouthRoad.Length,
        };
        foreach (float length in runs)
            Assert.InRange(length / speed, 60f, 180f);
    }
}
