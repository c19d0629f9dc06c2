using System.Numerics;
using Hauler.Shared;

namespace Hauler.Scenes.Map;

/// <summary>
/// Where everything stands. The town sits in the middle; each hut is out on one side and its factory on the
/// other, so every delivery crosses town (about 1.4 to 1.8 km of road, one and a half to two minutes at 40 mph).
/// </summary>
public static class MapLayout
{
    /// <summary>Half the side of the square of terrain; mountains close the map beyond <see cref="PlayRadius"/>.</summary>
    public const float HalfSize = 1200f;
    public const float PlayRadius = 940f;

    /// <summary>Where the rock wall that closes the map stands, measured out from the middle along x or z.</summary>
    public const float EdgeWall = 950f;
    public const float RoadHalfWidth = 5f;
    public const float TownRadius = 250f;

    public static readonly Vector2 TownCenter = Vector2.Zero;

    /// <summary>Main street through town, west to east.</summary>
    public static readonly RoadPath MainStreet = new(new(-230, 0), new(230, 0));

    public static readonly RoadPath NorthRoad = new(new(0, 0), new(0, 160), new(45, 340), new(10, 520), new(80, 700));
    public static readonly RoadPath SouthRoad = new(new(0, 0), new(0, -160), new(-45, -340), new(-15, -520), new(-40, -690));
    public static readonly RoadPath NorthWestRoad = new(new(-200, 0), new(-330, 120), new(-470, 330), new(-640, 520));
    public static readonly RoadPath SouthWestRoad = new(new(-200, 0), new(-340, -130), new(-480, -330), new(-610, -500));
    public static readonly RoadPath NorthEastRoad = new(new(200, 0), new(340, 130), new(500, 300), new(690, 460));
    public static readonly RoadPath SouthEastRoad = new(new(200, 0), new(340, -130), new(480, -320), new(630, -460));
    public static readonly RoadPath WestRoad = new(new(-200, 0), new(-480, 20), new(-800, 0));
    public static readonly RoadPath EastRoad = new(new(200, 0), new(480, -20), new(800, -20));

    public static readonly RoadPath[] Roads =
    {
        MainStreet, NorthRoad, SouthRoad, NorthWestRoad, SouthWestRoad, NorthEastRoad, SouthEastRoad, WestRoad, EastRoad,
    };

    public static readonly MapPlace WoodHut = AtRoadEnd("WoodHut", "WOOD HUT", Tags.WoodHutTrigger, PlaceKind.Hut, NorthWestRoad);
    public static readonly MapPlace SandHut = AtRoadEnd("SandHut", "SAND HUT", Tags.SandHutTrigger, PlaceKind.Hut, NorthEastRoad);
    public static readonly MapPlace ChilliHut = AtRoadEnd("ChilliHut", "CHILLI HUT", Tags.ChilliHutTrigger, PlaceKind.Hut, NorthRoad);
    public static readonly MapPlace FurnitureFactory = AtRoadEnd("FurnitureFactory", "FURNITURE FACTORY", Tags.FurnitureFactoryTrigger, PlaceKind.Factory, SouthEastRoad);
    public static readonly MapPlace CementFactory = AtRoadEnd("CementFactory", "CEMENT FACTORY", Tags.CementFactoryTrigger, PlaceKind.Factory, SouthWestRoad);
    public static readonly MapPlace SauceFactory = AtRoadEnd("SauceFactory", "SAUCE FACTORY", Tags.SauceFactoryTrigger, PlaceKind.Factory, SouthRoad);

    /// <summary>The two marked delivery places: a painted cross that takes wood logs and one that takes chilli boxes.</summary>
    public static readonly MapPlace WoodMark = AtRoadEnd("WoodMark", "X MARK 1", Tags.FurnitureFactoryTrigger, PlaceKind.Mark, WestRoad);
    public static readonly MapPlace ChilliMark = AtRoadEnd("ChilliMark", "X MARK 2", Tags.SauceFactoryTrigger, PlaceKind.Mark, EastRoad);

    /// <summary>
    /// Shops face the main street: the gas station on the north side, the two workshops on the south, where the
    /// sun from the south-west lights the side of the truck their doorways look out on.
    /// </summary>
    public static readonly MapPlace GasStation = new("GasStation", "GAS STATION", Tags.GasStationTrigger, PlaceKind.Shop, new(-110, 19), 180f);
    public static readonly MapPlace BackShop = new("BackShop", "BACK SHOP", Tags.BackShopTrigger, PlaceKind.Shop, new(105, -19), 0f);
    public static readonly MapPlace PaintShop = new("PaintShop", "PAINT SHOP", Tags.PaintShopTrigger, PlaceKind.Shop, new(-100, -19), 0f);

    public static readonly MapPlace[] Places =
    {
        GasStation, PaintShop, BackShop, WoodHut, SandHut, ChilliHut, FurnitureFactory, CementFactory, SauceFactory, WoodMark, ChilliMark,
    };

    /// <summary>The truck's start: the main street's right lane, heading east.</summary>
    public static readonly Vector2 TruckStart = new(-60, -2.5f);
    public const float TruckStartYaw = 90f;

    /// <summary>
    /// Tow anchors (x, z, yaw). Destination 0 turns the truck by 180°, 1 by 90° (2 m to the anchor's left), 2 by
    /// 60°: the truck lands in the main street's eastbound lane, in the middle of the gas station's zone heading
    /// east along its lane, and in the middle of the back shop's zone facing the street, so that a tow there
    /// opens that shop and the truck drives on out of it.
    /// </summary>
    public static readonly Vector3[] TowPoints =
    {
        new(-40, -2.5f, -90f),
        FacingOut(GasStation, 180f, 2f),
        FacingOut(BackShop, 60f, 0f),
    };

    /// <summary>Radius of the level ground around a place (the town has its own).</summary>
    public static float PadRadius(PlaceKind kind) => kind switch
    {
        PlaceKind.Factory => 62f,
        PlaceKind.Hut => 42f,
        PlaceKind.Mark => 30f,
        _ => 0f,
    };

    /// <summary>The anchor that puts a towed truck, turned by <paramref name="turn"/> and that far to the anchor's left, in the middle of a shop's zone.</summary>
    static Vector3 FacingOut(MapPlace shop, float turn, float aside)
    {
        float yaw = shop.Yaw - turn;
        float r = float.DegreesToRadians(yaw);
        var right = new Vector2(MathF.Cos(r), -MathF.Sin(r));
        var anchor = shop.Center + (right * aside);
        return new Vector3(anchor.X, anchor.Y, yaw);
    }

    /// <summary>A place at the far end of a road, its building facing back down the road.</summary>
    static MapPlace AtRoadEnd(string name, string sign, string tag, PlaceKind kind, RoadPath road)
    {
        var end = road.End;
        var arrival = end - road.ControlPoints[^2];
        float yaw = float.RadiansToDegrees(MathF.Atan2(-arrival.X, -arrival.Y));
        return new MapPlace(name, sign, tag, kind, end, yaw);
    }
}
