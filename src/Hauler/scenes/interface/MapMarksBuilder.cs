using System.Numerics;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// What moves on the flat map, once per overhead view and sized for it: the truck's arrow, the route and the
/// ring over the place to go to; and the route guide that keeps them up to date.
/// </summary>
public static class MapMarksBuilder
{
    public static readonly Color RouteColor = Color.FromBytes(30, 144, 255);
    public static readonly Color TruckColor = Theme.Amber;
    static readonly Color Outline = Color.FromBytes(24, 28, 36);

    /// <summary>Sizes in metres: the minimap shows about 350 m across, the full map the whole of it.</summary>
    readonly record struct Sizes(int Layer, float Arrow, float Route, float Ring);

    static readonly Sizes Minimap = new(RenderLayers.Minimap, 22f, 8f, 13f);
    static readonly Sizes FullMap = new(RenderLayers.FullMap, 60f, 18f, 36f);

    public static RouteGuide Build(Transform truck)
    {
        var guideObject = new GameObject("RouteGuide");
        var guide = guideObject.AddComponent<RouteGuide>();
        guide.player = truck;
        guide.graph = MapRoutes.Graph;
        var views = new[] { Minimap, FullMap };
        guide.routeLines = new RouteRibbon[views.Length];
        guide.leadLines = new RouteRibbon[views.Length];
        guide.targetMarks = new Transform[views.Length];
        var shown = new List<GameObject>();
        var route = MapPictureBuilder.Flat(RouteColor, "Route");
        for (int v = 0; v < views.Length; v++)
        {
            var size = views[v];
            Icon(truck, size);
            guide.routeLines[v] = Line(guideObject, "RouteLine", guide.graph.MaxRoutePoints, size.Route, 1f, size.Layer, route, shown);
            guide.leadLines[v] = Line(guideObject, "RouteLead", 3, size.Route * 0.6f, 0.9f, size.Layer, route, shown);
            var ring = new GameObject("TargetMark");
            ring.Transform.Position = new Vector3(0f, MapPictureBuilder.PlaneHeight + 1.5f, 0f);
            Attach(ring, Ring(size.Ring), MapPictureBuilder.Flat(Color.White, "TargetMark"), size.Layer);
            guide.targetMarks[v] = ring.Transform;
            shown.Add(ring);
        }
        guide.routeObjects = shown.ToArray();
        return guide;
    }

    static void Icon(Transform truck, Sizes size)
    {
        var icon = new GameObject("PlayerMinimapIcon");
        icon.Transform.Position = new Vector3(truck.Position.X, MapPictureBuilder.PlaneHeight + 3f, truck.Position.Z);
        Attach(icon, Arrow(size.Arrow), MapPictureBuilder.Flat(Color.White, "PlayerMinimapIcon"), size.Layer);
        icon.AddComponent<PlayerMinimapIcon>().player = truck;
    }

    static RouteRibbon Line(GameObject parent, string name, int capacity, float width, float lift, int layer, Material material, List<GameObject> shown)
    {
        var ribbon = new RouteRibbon(capacity, width, MapPictureBuilder.PlaneHeight + lift, name);
        var line = new GameObject(name, parent.Transform);
        Attach(line, ribbon.Mesh, material, layer);
        shown.Add(line);
        return ribbon;
    }

    static void Attach(GameObject o, Mesh mesh, Material material, int layer)
    {
        var renderer = MeshRenderer.Attach(o, mesh, material);
        renderer.CastShadows = false;
        renderer.Layer = layer;
    }

    /// <summary>An arrowhead along +z with a dark rim, its middle on the truck.</summary>
    static Mesh Arrow(float length)
    {
        var b = new MeshBuilder();
        ArrowShape(b, length * 1.3f, 0f, Outline);
        ArrowShape(b, length, 0.2f, TruckColor);
        return b.Build("Arrow");
    }

    static void ArrowShape(MeshBuilder b, float length, float y, Color color)
    {
        float h = length * 0.5f;
        var tip = new Vector3(0f, y, h);
        var right = new Vector3(h * 0.75f, y, -h);
        var left = new Vector3(-h * 0.75f, y, -h);
        var notch = new Vector3(0f, y, -h * 0.45f);
        b.Triangle(tip, right, notch, color, Vector3.UnitY);
        b.Triangle(tip, notch, left, color, Vector3.UnitY);
    }

    /// <summary>A ring in the route's colour round a white middle, with a dark rim so it shows on any ground.</summary>
    static Mesh Ring(float radius)
    {
        var b = new MeshBuilder();
        MapPicture.Disc(b, Vector3.Zero, radius * 1.15f, Outline, 28);
        MapPicture.Disc(b, new Vector3(0f, 0.1f, 0f), radius, RouteColor, 28);
        MapPicture.Disc(b, new Vector3(0f, 0.2f, 0f), radius * 0.5f, Color.White, 20);
        return b.Build("TargetMark");
    }
}
