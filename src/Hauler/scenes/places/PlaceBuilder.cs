using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Scenes.Scenery;

namespace Hauler.Scenes.Places;

/// <summary>Builds each place: its building, the sign over it, a lamp or two and the trigger zone in front.</summary>
public sealed partial class PlaceBuilder
{
    public static readonly Vector3 ZoneSize = new(9f, 4f, 9f);

    readonly MapObjects map;
    readonly SceneMaterials materials;
    readonly LampBuilder lamps;
    readonly SceneryColliders colliders;

    /// <summary>The place being built's unlit model, where its sign letters go.</summary>
    ModelBuilder signLetters = null!;

    public PlaceBuilder(MapObjects map, SceneMaterials materials, LampBuilder lamps, SceneryColliders colliders)
    {
        this.colliders = colliders;
        this.map = map;
        this.materials = materials;
        this.lamps = lamps;
    }

    public void Build(MapPlace place)
    {
        var root = new GameObject(place.Name, map.Root.Transform);
        var ground = map.Terrain.SurfaceHeight(place.Center);
        var building = new Frame(At(place.BuildingCenter, place.Kind == PlaceKind.Shop ? FootGround(place) : ground), place.Yaw);
        var model = new ModelBuilder(place.Name, building.Origin) { Ground = GroundAt };
        var glow = new ModelBuilder(place.Name + " Lights", building.Origin);
        signLetters = glow;
        var zoneParent = root.Transform;
        switch (place.Name)
        {
            case "GasStation": GasStation(model, glow, new Frame(At(place.Center, ground), place.Yaw), building); break;
            case "PaintShop": zoneParent = PaintShop(model, building, root, place, ground); break;
            case "BackShop": BackShop(model, glow, building, root, place); break;
            case "WoodHut": WoodHut(model, building); break;
            case "SandHut": SandHut(model, building); break;
            case "ChilliHut": ChilliHut(model, building); break;
            case "FurnitureFactory": FurnitureFactory(model, building); break;
            case "CementFactory": CementFactory(model, building); break;
            case "SauceFactory": SauceFactory(model, building); break;
            default: Mark(model, new Frame(At(place.Center, ground), place.Yaw), place); break;
        }
        if (place.Kind is PlaceKind.Hut or PlaceKind.Factory)
            Yard(model, building, place.Kind);
        if (place.Kind == PlaceKind.Shop)
        {
            Forecourt(model, new Frame(At(place.Center, ground), place.Yaw));
            RoadsideSign(root.Transform, new Frame(At(place.Center, ground), place.Yaw), place.Sign, place.Name == "GasStation" ? new Vector2(0f, -9f) : new Vector2(17f, 7f));
        }
        Emit(root, model, materials.Scenery);
        Emit(root, glow, materials.Glow);
        Solids(place, building, root.Transform);
        Obstacles(place, building, new Frame(At(place.Center, ground), place.Yaw), root.Transform);
        AddZone(place, zoneParent, ground);
        AddLamps(place, ground);
    }

    float GroundAt(float x, float z) => map.Terrain.SurfaceHeight(new Vector2(x, z));

    void AddZone(MapPlace place, Transform parent, float ground)
    {
        var zone = new GameObject(place.Name + "Zone", parent) { Tag = place.ZoneTag };
        zone.Transform.Position = At(place.Center, ground + (ZoneSize.Y * 0.5f));
        zone.Transform.Rotation = Transform.FromEuler(0f, place.Yaw, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.Size = ZoneSize;
        trigger.IsTrigger = true;

        var marker = new GameObject("Marker", zone.Transform);
        marker.Transform.LocalPosition = new Vector3(0f, 0.5f - (ZoneSize.Y * 0.5f), 0f);
        var color = place.Kind switch
        {
            PlaceKind.Shop => Palette.RoofBlue,
            PlaceKind.Hut => Palette.LeavesLight,
            _ => Palette.MarkPaint,
        };
        MeshRenderer.Attach(marker, MeshFactory.Cylinder(ZoneSize.X * 0.45f, 1f, 20), materials.Marker(color)).CastShadows = false;
        map.Zones[place.Name] = zone;
    }

    void AddLamps(MapPlace place, float ground)
    {
        if (place.Kind == PlaceKind.Shop)
            return;
        var frame = new Frame(At(place.Center, ground), place.Yaw);
        float side = place.Kind == PlaceKind.Factory ? 14f : 9f;
        lamps.Add(frame.P(-side, 0, 2), place.Yaw + 90f);
        lamps.Add(frame.P(side, 0, 2), place.Yaw - 90f);
    }

    /// <summary>The main block of each building, so the truck stops against its walls.</summary>
    static void Solids(MapPlace place, Frame building, Transform parent)
    {
        switch (place.Kind)
        {
            case PlaceKind.Hut: building.Solid(parent, 0, 2.5f, 0, 12f, 5f, 8f); break;
            case PlaceKind.Factory: building.Solid(parent, 0, 5.5f, 0, 34f, 11f, 20f); break;
            case PlaceKind.Shop when place.Name == "GasStation": building.Solid(parent, 0, 2.2f, -2f, 12f, 4.4f, 7f); break;
            case PlaceKind.Shop: WorkshopWalls(building, parent); break;
        }
    }

    /// <summary>
    /// A workshop's walls and roof as they are drawn, its doorway open: a truck turning round on the forecourt
    /// may put its nose in under the roof.
    /// </summary>
    static void WorkshopWalls(Frame shop, Transform parent)
    {
        shop.Solid(parent, 0, 3f, -4.8f, 16f, 6f, 0.4f);
        shop.Solid(parent, -7.8f, 3f, 0, 0.4f, 6f, 10f);
        shop.Solid(parent, 7.8f, 3f, 0, 0.4f, 6f, 10f);
        shop.Solid(parent, -6.5f, 3f, 4.8f, 3f, 6f, 0.4f);
        shop.Solid(parent, 6.5f, 3f, 4.8f, 3f, 6f, 0.4f);
        shop.Solid(parent, 0, 5.25f, 4.8f, 10f, 1.5f, 0.4f);
        shop.Solid(parent, 0, 7.2f, 0, 17f, 2.4f, 11f);
    }

    /// <summary>
    /// The shop's name on a board beside the street, facing up and down it: the sign over the door faces the
    /// street square on, so a driver passing along it sees that one edge on. It stands off to the side, clear of
    /// the ways in and out of the forecourt (the gas station's run along the street, so its sign stands behind its lane).
    /// </summary>
    void RoadsideSign(Transform parent, Frame zone, string text, Vector2 at)
    {
        const float cell = 0.14f;
        var middle = zone.P(at.X, 3.4f, at.Y);
        var foot = new Vector3(middle.X, zone.Origin.Y, middle.Z);
        var board = new ModelBuilder(text + " Sign", foot) { Ground = GroundAt };
        var letters = new ModelBuilder(text + " Sign Letters", foot);
        var across = Vector3.Transform(Vector3.UnitX, zone.Rotation) * (cell * 0.9f);
        SignBuilder.AddStanding(board, letters, text, middle + across, zone.Yaw + 90f, cell, zone.Origin.Y);
        SignBuilder.Add(board, letters, text, middle - across, zone.Yaw - 90f, cell);

        // The shops face the street square on, so the board lies along a map axis, as its object does.
        KnockableSign(parent, foot, 0f, board, letters, 250f);
    }

    /// <summary>
    /// A sign standing at the foot point, turned by the yaw, its parts given in its own frame: it stands with the
    /// static scenery and falls when a truck drives into it, as light street furniture does.
    /// </summary>
    void KnockableSign(Transform parent, Vector3 foot, float yaw, ModelBuilder board, ModelBuilder letters, float mass)
    {
        var sign = new GameObject("Sign", parent);
        sign.Transform.SetPositionAndRotation(foot, Transform.FromEuler(0f, yaw, 0f));
        var boardMesh = board.BuildOne();
        var boardRenderer = MeshRenderer.Attach(sign, boardMesh, materials.Scenery);
        boardRenderer.IsStatic = true;
        var lettersObject = new GameObject("Letters", sign.Transform);
        var lettersRenderer = MeshRenderer.Attach(lettersObject, letters.BuildOne(), materials.Glow);
        lettersRenderer.IsStatic = true;
        var box = sign.AddComponent<BoxCollider>();
        box.Center = boardMesh.Bounds.center;
        box.Size = boardMesh.Bounds.Size;
        box.GivesWay = true;
        var knock = sign.AddComponent<KnockOver>();
        knock.renderers = [boardRenderer, lettersRenderer];
        knock.mass = mass;
        knock.middleHeight = boardMesh.Bounds.center.Y;
    }

    /// <summary>
    /// A shop has no level pad: the ground climbs from the sunken strip along the street to the town's level, so
    /// its building stands at the lowest point of its footprint, and its floor and walls reach the ground
    /// everywhere.
    /// </summary>
    float FootGround(MapPlace place)
    {
        var across = new Vector2(place.Facing.Y, -place.Facing.X);
        float lowest = float.MaxValue;
        foreach (float along in new[] { -5f, 5f })
            foreach (float side in new[] { -8f, 0f, 8f })
                lowest = MathF.Min(lowest, map.Terrain.SurfaceHeight(place.BuildingCenter + (place.Facing * along) + (across * side)));
        return lowest;
    }

    /// <summary>Paving from the street to the shop's door, laid in strips that follow the ground's rise towards the shop.</summary>
    void Forecourt(ModelBuilder model, Frame zone)
    {
        Paving(model, zone, 16f, -6.5f, 10.5f);
        Paving(model, zone, 10f, -22.5f, -6.5f);
    }

    void Paving(ModelBuilder model, Frame zone, float width, float from, float to)
    {
        const float Strip = 1.7f;
        const float Thickness = 0.06f;
        int strips = (int)MathF.Ceiling((to - from) / Strip);
        float length = (to - from) / strips;
        for (int k = 0; k < strips; k++)
        {
            float z0 = from + (k * length), z1 = z0 + length;
            float h0 = map.Terrain.SurfaceHeight(Flat(zone.P(0, 0, z0))) - zone.Origin.Y;
            float h1 = map.Terrain.SurfaceHeight(Flat(zone.P(0, 0, z1))) - zone.Origin.Y;
            float pitch = -float.RadiansToDegrees(MathF.Atan2(h1 - h0, length));
            var center = zone.P(0, ((h0 + h1) * 0.5f) + 0.02f, (z0 + z1) * 0.5f);
            model.Box(center, new Vector3(width, Thickness, length + 0.02f), Palette.Paving, zone.Turn(pitch, 0f, 0f));
        }
    }

    static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    static void Emit(GameObject root, ModelBuilder model, Material material)
    {
        if (model.IsEmpty)
            return;
        foreach (var mesh in model.Build())
        {
            var building = new GameObject("Building", root.Transform);
            building.Transform.Position = model.Origin;
            MeshRenderer.Attach(building, mesh, material).IsStatic = true;
        }
    }

    static Vector3 At(Vector2 p, float height) => new(p.X, height, p.Y);

    /// <summary>The width of a letter's stroke so that the text fits the width.</summary>
    static float SignCell(string text, float width) => MathF.Min(0.28f, width / ((text.Length * (StrokeFont.Width + 1)) + 3));
}
