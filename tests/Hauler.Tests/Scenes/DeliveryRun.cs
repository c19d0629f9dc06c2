using System.Numerics;
using Hauler.Outfit;
using Hauler.Platform;
using Hauler.Platform.Headless;
using Hauler.Scenes.Map;
using Hauler.State;

namespace Hauler.Tests.Scenes;

/// <summary>
/// A whole delivery as a player drives it: the store it starts from (a fresh one, or the mission with the right
/// back bought and fitted), on a fresh store the way to the back shop to buy the back, and the way on to the
/// hut, round on the hut's yard and on to where the cargo goes.
/// </summary>
internal sealed class DeliveryRun
{
    /// <summary>How tightly the truck turns round on a hut's yard, and on the main street between its lamps, metres.</summary>
    const float YardTurn = 7f;

    /// <summary>How tightly the truck turns between the main street and the back shop's forecourt, metres.</summary>
    const float ShopTurn = 9f;

    /// <summary>
    /// Mission 1 from a fresh store: east along the main street and right into the back shop for the fixed back,
    /// round on its forecourt and back west; then wood logs from the wood hut to the furniture factory, across
    /// town from north-west to south-east.
    /// </summary>
    public static readonly DeliveryRun Wood = new("wood", 0, VehicleBack.FixedBackType, PrefKeys.HasBuyFixed,
        [.. FromBackShop(), .. Along(MapLayout.MainStreet, 84f, -200f), .. Road(MapLayout.NorthWestRoad), .. TurnOnYard(MapLayout.NorthWestRoad, left: false),
            .. Back(MapLayout.NorthWestRoad), .. Along(MapLayout.MainStreet, -200f, 200f), .. Road(MapLayout.SouthEastRoad)],
        [.. Along(MapLayout.MainStreet, -56f, 94f), .. IntoBackShop()]);

    /// <summary>Mission 5: sand from the sand hut to the cement factory, on the dump back.</summary>
    public static readonly DeliveryRun Sand = new("sand", 4, VehicleBack.DumpBackType, PrefKeys.HasBuyDump,
        [.. Along(MapLayout.MainStreet, -56f, 200f), .. Road(MapLayout.NorthEastRoad), .. TurnOnYard(MapLayout.NorthEastRoad, left: false),
            .. Back(MapLayout.NorthEastRoad), .. Along(MapLayout.MainStreet, 200f, -200f), .. Road(MapLayout.SouthWestRoad)]);

    /// <summary>Mission 11, the last: chilli boxes from the chilli hut to the X mark at the east road's end.</summary>
    public static readonly DeliveryRun ChilliToMark = new("chilli to the X mark", 10, VehicleBack.FixedBackType, PrefKeys.HasBuyFixed,
        [.. Along(MapLayout.MainStreet, -56f, 0f), .. Road(MapLayout.NorthRoad), .. TurnOnYard(MapLayout.NorthRoad, left: true),
            .. Back(MapLayout.NorthRoad), .. Along(MapLayout.MainStreet, 0f, 200f), .. Road(MapLayout.EastRoad)]);

    public static readonly DeliveryRun[] All = [Wood, Sand, ChilliToMark];

    /// <param name="toShop">From the start to the back shop's zone, on a fresh store; none for a store past it.</param>
    public DeliveryRun(string name, int mission, int back, string boughtKey, Vector2[] path, Vector2[]? toShop = null)
    {
        Name = name;
        Mission = mission;
        BackType = back;
        BoughtKey = boughtKey;
        Path = path;
        ToShop = toShop;
    }

    public string Name { get; }
    public int Mission { get; }
    public int BackType { get; }
    public string BoughtKey { get; }
    public Vector2[] Path { get; }
    public Vector2[]? ToShop { get; }

    public const int StartBalance = 700;

    /// <summary>What the back cost on the way: the fixed back's price on a fresh store.</summary>
    public int Spent => ToShop != null ? 500 : 0;

    /// <summary>A fresh store; or one past its first run, at this run's mission, with its back bought and fitted.</summary>
    public void Prepare(HeadlessHost host)
    {
        if (ToShop != null)
        {
            Prefs.DeleteAll();
            return;
        }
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

    /// <summary>Right off the main street, nose first into the middle of the back shop's zone.</summary>
    static IEnumerable<Vector2> IntoBackShop()
    {
        var zone = MapLayout.BackShop.Center;
        var turned = Arc(new Vector2(zone.X - ShopTurn, 0f), new Vector2(1f, 0f), ShopTurn, 90f, left: false);
        return [.. turned, zone + new Vector2(0f, 5f), zone - new Vector2(0f, 1f)];
    }

    /// <summary>Round to the right on the shop's forecourt, back up to the street and left into its westbound lane.</summary>
    static IEnumerable<Vector2> FromBackShop()
    {
        var zone = MapLayout.BackShop.Center;
        var round = Arc(zone + new Vector2(0f, 1f), new Vector2(0f, -1f), YardTurn - 1f, 180f, left: false);
        var side = zone + new Vector2(-2f * (YardTurn - 1f), 0f);
        return [.. round, .. Arc(new Vector2(side.X, -ShopTurn), new Vector2(0f, 1f), ShopTurn, 90f, left: true)];
    }

    /// <summary>Round on the hut's yard at the road's end, to the side clear of the yard's posts and fences.</summary>
    static IEnumerable<Vector2> TurnOnYard(RoadPath road, bool left)
    {
        var arrival = Vector2.Normalize(road.End - road.Points[^3]);
        return Arc(road.End + (arrival * 2f), arrival, YardTurn, 180f, left);
    }

    /// <summary>Points every fifteenth of a half turn along a turn from a point and heading, to the left or right.</summary>
    internal static IEnumerable<Vector2> Arc(Vector2 from, Vector2 heading, float radius, float degrees, bool left)
    {
        var right = new Vector2(heading.Y, -heading.X);
        var side = left ? -right : right;
        var centre = from + (side * radius);
        int steps = (int)MathF.Round(degrees / 15f);
        for (int k = 0; k <= steps; k++)
        {
            float a = float.DegreesToRadians(degrees) * k / steps;
            yield return centre - (side * (radius * MathF.Cos(a))) + (heading * (radius * MathF.Sin(a)));
        }
    }
}
