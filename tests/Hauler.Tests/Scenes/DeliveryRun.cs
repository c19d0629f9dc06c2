using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes.Map;
using Hauler.State;

namespace Hauler.Tests.Scenes;

/// <summary>
/// A whole delivery as a player drives it: the store it starts from (the mission, the right back bought and
/// fitted) and the way from the start in town to the hut, round on the hut's yard and on to where the cargo goes.
/// </summary>
internal sealed class DeliveryRun
{
    /// <summary>How tightly the truck turns round on a hut's yard, and on the main street between its lamps, metres.</summary>
    const float YardTurn = 7f;
    const float StreetTurn = 5f;

    /// <summary>Mission 1: wood logs from the wood hut to the furniture factory, across town from north-west to south-east.</summary>
    public static readonly DeliveryRun Wood = new("wood", 0, VehicleBack.FixedBackType, PrefKeys.HasBuyFixed,
        [.. TurnAtStart(), .. Along(MapLayout.MainStreet, -66f, -200f), .. Road(MapLayout.NorthWestRoad), .. TurnOnYard(MapLayout.NorthWestRoad, left: false),
            .. Back(MapLayout.NorthWestRoad), .. Along(MapLayout.MainStreet, -200f, 200f), .. Road(MapLayout.SouthEastRoad)]);

    /// <summary>Mission 5: sand from the sand hut to the cement factory, on the dump back.</summary>
    public static readonly DeliveryRun Sand = new("sand", 4, VehicleBack.DumpBackType, PrefKeys.HasBuyDump,
        [.. Along(MapLayout.MainStreet, -56f, 200f), .. Road(MapLayout.NorthEastRoad), .. TurnOnYard(MapLayout.NorthEastRoad, left: false),
            .. Back(MapLayout.NorthEastRoad), .. Along(MapLayout.MainStreet, 200f, -200f), .. Road(MapLayout.SouthWestRoad)]);

    /// <summary>Mission 11, the last: chilli boxes from the chilli hut to the X mark at the east road's end.</summary>
    public static readonly DeliveryRun ChilliToMark = new("chilli to the X mark", 10, VehicleBack.FixedBackType, PrefKeys.HasBuyFixed,
        [.. Along(MapLayout.MainStreet, -56f, 0f), .. Road(MapLayout.NorthRoad), .. TurnOnYard(MapLayout.NorthRoad, left: true),
            .. Back(MapLayout.NorthRoad), .. Along(MapLayout.MainStreet, 0f, 200f), .. Road(MapLayout.EastRoad)]);

    public static readonly DeliveryRun[] All = [Wood, Sand, ChilliToMark];

    public DeliveryRun(string name, int mission, int back, string boughtKey, Vector2[] path)
    {
        Name = name;
        Mission = mission;
        BackType = back;
        BoughtKey = boughtKey;
        Path = path;
    }

    public string Name { get; }
    public int Mission { get; }
    public int BackType { get; }
    public string BoughtKey { get; }
    public Vector2[] Path { get; }

    public const int StartBalance = 700;

    /// <summary>A store past its first run, at this run's mission, with its back bought and fitted.</summary>
    public void Prepare(HeadlessHost host)
    {
        Prefs.SetInt(PrefKeys.FirstTimePlay, 1);
        Prefs.SetInt(PrefKeys.Balance, StartBalance);
        Prefs.SetFloat(PrefKeys.TruckFuel, 1f);
        Prefs.SetInt(BoughtKey, 1);
        Prefs.SetInt(PrefKeys.BackTypeNow, BackType);
        Prefs.SetInt(PrefKeys.MissionNumbNow, Mission);
    }

    public override string ToString() => Name;

    /// <summary>The main street's centreline between two x, every 4 m.</summary>
    static IEnumerable<Vector2> Along(RoadPath street, float fromX, float toX)
    {
        float step = MathF.Sign(toX - fromX) * RoadPath.Spacing;
        for (float x = fromX; MathF.Abs(x - toX) > 0.01f && MathF.Sign(toX - x) == MathF.Sign(step); x += step)
            yield return new Vector2(x, street.Start.Y);
        yield return new Vector2(toX, street.Start.Y);
    }

    static IEnumerable<Vector2> Road(RoadPath road) => road.Points;

    static IEnumerable<Vector2> Back(RoadPath road)
    {
        // Back onto the road a little short of its end, where the turn comes down.
        for (int i = road.Points.Length - 1 - (int)(3f * YardTurn / RoadPath.Spacing); i >= 0; i--)
            yield return road.Points[i];
    }

    /// <summary>From the start, eastbound on the main street, round to the left into the westbound lane.</summary>
    static IEnumerable<Vector2> TurnAtStart()
    {
        var start = MapLayout.TruckStart;
        return HalfCircle(start + new Vector2(6f, 0f), new Vector2(1f, 0f), StreetTurn, left: true);
    }

    /// <summary>Round on the hut's yard at the road's end, to the side clear of the yard's posts and fences.</summary>
    static IEnumerable<Vector2> TurnOnYard(RoadPath road, bool left)
    {
        var arrival = Vector2.Normalize(road.End - road.Points[^3]);
        return HalfCircle(road.End + (arrival * 2f), arrival, YardTurn, left);
    }

    static IEnumerable<Vector2> HalfCircle(Vector2 from, Vector2 heading, float radius, bool left)
    {
        var right = new Vector2(heading.Y, -heading.X);
        var side = left ? -right : right;
        var centre = from + (side * radius);
        for (int k = 0; k <= 12; k++)
        {
            float a = MathF.PI * k / 12f;
            yield return centre - (side * (radius * MathF.Cos(a))) + (heading * (radius * MathF.Sin(a)));
        }
    }
}
