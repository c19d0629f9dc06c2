using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The flat map that the overhead views draw, laid out far above the world (out of every other camera's reach) on
/// its own render layer: the ground, the roads, the places and the buildings' footprints, all unlit, no trees.
/// </summary>
public static class MapPictureBuilder
{
    /// <summary>Height of the flat map's ground; what is drawn on it lies up to a few metres higher.</summary>
    public const float PlaneHeight = 2000f;

    public static readonly Color FootprintColor = Color.FromBytes(150, 128, 118);

    /// <summary>Unlit, so the picture shows its own colours whatever the sun and fog do.</summary>
    public static Material Flat(Color color, string name) => new(color, name) { Unlit = true };

    public static GameObject Build(MapObjects map)
    {
        var picture = MapPicture.Shared;
        var root = new GameObject("MapPicture");
        root.Transform.Position = new Vector3(0f, PlaneHeight, 0f);
        var material = Flat(Color.White, "MapPicture");
        foreach (var (middle, mesh) in picture.Tiles)
            Part(root, "MapTile", middle, mesh, material);
        Part(root, "MapRoads", Vector3.Zero, picture.Roads, material);
        Part(root, "MapPlaces", Vector3.Zero, picture.Places, material);
        Part(root, "MapBuildings", Vector3.Zero, Footprints(map), material);
        Part(root, "MinimapBadges", Vector3.Zero, picture.MinimapBadges, material, RenderLayers.Minimap);
        Part(root, "FullMapBadges", Vector3.Zero, picture.FullMapBadges, material, RenderLayers.FullMap);
        return root;
    }

    /// <summary>
    /// A camera looking straight down on the flat map, turned by yaw, drawing the picture and one view's own marks
    /// into a square texture; it sees only the few metres above the picture.
    /// </summary>
    public static Camera OverheadCamera(string name, Vector2 over, float yaw, float radius, int viewLayer, int textureSize)
    {
        var o = new GameObject(name);
        o.Transform.Position = new Vector3(over.X, PlaneHeight + 50f, over.Y);
        o.Transform.Rotation = Transform.FromEuler(90f, yaw, 0f);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = radius;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 100f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = MapPicture.BeyondColor;
        camera.CullingMask = RenderLayers.Mask(RenderLayers.Map, viewLayer);
        camera.TargetTexture = new RenderTexture(textureSize, textureSize);
        return camera;
    }

    static void Part(GameObject root, string name, Vector3 offset, Mesh mesh, Material material, int layer = RenderLayers.Map)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = offset;
        var renderer = MeshRenderer.Attach(part, mesh, material);
        renderer.IsStatic = true;
        renderer.CastShadows = false;
        renderer.Layer = layer;
    }

    /// <summary>
    /// The outline of every building the truck stops against: the map's solid boxes big and tall enough to be a
    /// house, a hut, a shop or a hall (yard clutter and the rock wall round the map are left out).
    /// </summary>
    static Mesh Footprints(MapObjects map)
    {
        var boxes = new List<BoxCollider>();
        map.Root.GetComponentsInChildren(boxes);
        var b = new MeshBuilder();
        foreach (var box in boxes)
        {
            var size = box.Size;
            var at = box.Transform.TransformPoint(box.Center);
            bool building = !box.IsTrigger && size.X >= 4f && size.Z >= 3f && size.Y >= 3f && size.Y < 20f
                && MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) < MapLayout.EdgeWall - 1f;
            if (!building)
                continue;
            var frame = new Frame(new Vector3(at.X, 0.6f, at.Z), box.Transform.EulerAngles.Y);
            MapPicture.Rectangle(b, frame, 0f, 0f, size.X, size.Z, FootprintColor);
        }
        return b.Build("MapBuildings");
    }
}
