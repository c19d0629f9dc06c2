/*
 * Turns the prepared MapData and the MapLayout tables into scene objects under one "Map" root, and
 * returns the MapObjects that other builders read. Build lays the ground and roads first, then
 * places, tow anchors, scenery, the map's edge and foothills. Several of those builders share the
 * same lamp, collider and tile collectors, so the collectors are made before them and the tiles
 * are emitted after them. The shared data has to be ready before Build is called; the driving
 * scene waits for it first.
 */
using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Places;
using Hauler.Scenes.Scenery;

namespace Hauler.Scenes;

/// <summary>Builds the map: ground, roads, places, tow anchors and scenery.</summary>
public static class MapBuilder
{
    /// <summary>How grass holds a sliding tyre: a spin at 70 mph dies within a second or two.</summary>
    const float GrassScrub = 1.2f;

    /// <summary>
    /// Reads the same shared terrain that Build uses, so heights asked for here agree with the
    /// built map.
    /// </summary>
    public static MapTerrain Terrain => MapData.Shared.Terrain;

    public static MapObjects Build(SceneMaterials materials)
    {
        var data = MapData.Shared;
        var map = new MapObjects(data.Terrain, materials, new GameObject("Map"));
        Ground(map, data, materials);
        Roads(map, data, materials);
        // Map points are Vector2 values whose Y is the world's Z, hence the repacking for the
        // height lookup.
        var solid = new SceneryTiles((x, z) => data.Terrain.SurfaceHeight(new Vector2(x, z)));
        var glow = new SceneryTiles();
        var colliders = new SceneryColliders(new GameObject("SceneryColliders", map.Root.Transform).Transform);
        var lamps = new LampBuilder(materials, map);
        var places = new PlaceBuilder(map, materials, lamps, colliders);
        foreach (var place in MapLayout.Places)
            places.Build(place);
        TowPoints(map);
        new SceneryBuilder(map, solid, colliders, lamps).Build();
        MapEdgeBuilder.Build(map, solid);
        FoothillBuilder.Build(map.Terrain, solid, colliders);
        // Emitting follows the three builders that are handed this collector; a new one that adds
        // solid scenery belongs above this line.
        solid.Emit(map.Root.Transform, materials.Scenery);
        glow.Emit(map.Root.Transform, materials.Glow);
        ContactShadows.AddTo(map);
        return map;
    }

    static void Ground(MapObjects map, MapData data, SceneMaterials materials)
    {
        var ground = new GameObject("Ground", map.Root.Transform);
        // One collider on the parent serves the whole ground, while the chunks below only draw.
        // The grass scrub is set on this collider alone, so the road strips' own colliders do not
        // get it.
        var collider = ground.AddComponent<MeshCollider>();
        collider.SharedMesh = data.GroundCollider;
        collider.SlideScrub = GrassScrub;
        foreach (var (position, mesh) in data.GroundChunks)
        {
            var part = new GameObject("GroundChunk", ground.Transform);
            part.Transform.Position = position;
            var renderer = MeshRenderer.Attach(part, mesh, materials.Ground);
            renderer.IsStatic = true;
            renderer.CastShadows = false;
        }
    }

    static void Roads(MapObjects map, MapData data, SceneMaterials materials)
    {
        var roads = new GameObject("Roads", map.Root.Transform);
        for (int i = 0; i < data.Roads.Length; i++)
        {
            var (origin, surface, marks) = data.Roads[i];
            // The layout's roads are matched to the prepared meshes by index, so both lists must
            // keep the same order or the main street's name lands on another strip.
            var strip = new GameObject(MapLayout.Roads[i] == MapLayout.MainStreet ? "MainStreet" : "Road", roads.Transform);
            strip.Transform.Position = origin;
            var renderer = MeshRenderer.Attach(strip, surface, materials.Ground);
            renderer.IsStatic = true;
            renderer.CastShadows = false;
            strip.AddComponent<MeshCollider>().SharedMesh = surface;
            // Markings share the strip's origin but get no collider, so wheels meet only the road
            // surface.
            var markings = new GameObject("RoadMarks", roads.Transform);
            markings.Transform.Position = origin;
            var marked = MeshRenderer.Attach(markings, marks, materials.Ground);
            marked.IsStatic = true;
            marked.CastShadows = false;
        }
    }

    static void TowPoints(MapObjects map)
    {
        // The order matters: the driving scene hands anchors 0, 1 and 2 to the towing manager by
        // index. The layout needs at least three tow points.
        string[] names = ["TowPointZero", "TowPointOne", "TowPointTwo"];
        map.TowPoints = new GameObject[names.Length];
        for (int i = 0; i < names.Length; i++)
        {
            // Z here is a heading, not a coordinate: (10, 20, 90) puts the anchor at x 10, z 20
            // with a yaw of 90. Its height comes from DriveHeight, as the truck's start does.
            var p = MapLayout.TowPoints[i];
            var anchor = new GameObject(names[i], map.Root.Transform);
            var ground = new Vector2(p.X, p.Y);
            anchor.Transform.Position = new Vector3(p.X, map.Terrain.DriveHeight(ground), p.Y);
            anchor.Transform.Rotation = Transform.FromEuler(0f, p.Z, 0f);
            map.TowPoints[i] = anchor;
        }
    }
}
