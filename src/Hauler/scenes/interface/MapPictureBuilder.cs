using System.Numerics;
using System.Runtime.CompilerServices;
using Hauler.Cameras;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Shared;

namespace Hauler.Scenes.Interface;

/// <summary>
/// The map picture that the map views show: the flat map (the ground, the roads, the yards and the buildings'
/// footprints, all unlit, no trees) laid out far above the world on its own render layer, drawn once by an
/// overhead camera into a texture as the scene starts, then put away.
/// </summary>
public static class MapPictureBuilder
{
    /// <summary>Height of the flat map, out of reach of every other camera.</summary>
    public const float PlaneHeight = 2000f;

    /// <summary>The picture covers the whole terrain, so no view near the map's edge runs off it.</summary>
    public const float Side = 2f * MapLayout.HalfSize;
    public static readonly Vector2 Corner = new(-MapLayout.HalfSize, -MapLayout.HalfSize);

    /// <summary>About 1.6 m a pixel, as fine as the minimap shows it at 1280 × 720; drawing it costs tens of milliseconds.</summary>
    const int PictureSize = 1536;

    public static readonly Color FootprintColor = Color.FromBytes(150, 128, 118);

    /// <summary>One picture per engine, shared by its loads: the map is the same every time, so once drawn it is kept.</summary>
    static readonly ConditionalWeakTable<Engine, RenderTexture> Pictures = new();

    public static RenderTexture Build(MapObjects map)
    {
        var picture = MapPicture.Shared;
        var root = new GameObject("MapPicture");
        root.Transform.Position = new Vector3(0f, PlaneHeight, 0f);
        // Unlit, so the picture shows its own colours whatever the sun and fog do.
        var material = new Material(Color.White, "MapPicture") { Unlit = true };
        foreach (var (middle, mesh) in picture.Tiles)
            Part(root, "MapTile", middle, mesh, material);
        Part(root, "MapRoads", Vector3.Zero, picture.Roads, material);
        Part(root, "MapPlaces", Vector3.Zero, picture.Places, material);
        Part(root, "MapBuildings", Vector3.Zero, Footprints(map), material);

        var o = new GameObject("MapPictureCamera");
        o.Transform.Position = new Vector3(0f, PlaneHeight + 50f, 0f);
        o.Transform.Rotation = Transform.FromEuler(90f, 0f, 0f);
        var camera = o.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = Side / 2f;
        camera.NearClipPlane = 1f;
        camera.FarClipPlane = 100f;
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = MapPicture.BeyondColor;
        camera.CullingMask = 1 << RenderLayers.Map;
        camera.TargetTexture = Pictures.GetValue(Engine.Current, static _ => new RenderTexture(PictureSize, PictureSize));
        var once = o.AddComponent<PictureCamera>();
        once.pictureCamera = camera;
        once.subject = root;
        return camera.TargetTexture;
    }

    /// <summary>Not static: they are drawn once and then switched off, which must not rebuild the map's batches.</summary>
    static void Part(GameObject root, string name, Vector3 offset, Mesh mesh, Material material)
    {
        var part = new GameObject(name, root.Transform);
        part.Transform.LocalPosition = offset;
        var renderer = MeshRenderer.Attach(part, mesh, material);
        renderer.CastShadows = false;
        renderer.Layer = RenderLayers.Map;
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
