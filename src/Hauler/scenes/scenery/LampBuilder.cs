using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Shared;

namespace Hauler.Scenes.Scenery;

/// <summary>Street lamps: a post and arm in the static scenery, a glowing head, and a flare billboard over it.</summary>
public sealed class LampBuilder
{
    const float Height = 7f;
    const float Reach = 1.6f;

    readonly SceneryTiles solid;
    readonly SceneryTiles glow;
    readonly SceneryColliders colliders;
    readonly SceneMaterials materials;
    readonly MapObjects map;
    readonly Mesh flareMesh = FlareMesh();

    public LampBuilder(SceneryTiles solid, SceneryTiles glow, SceneryColliders colliders, SceneMaterials materials, MapObjects map)
    {
        this.colliders = colliders;
        this.solid = solid;
        this.glow = glow;
        this.materials = materials;
        this.map = map;
    }

    /// <summary>A lamp standing at the foot point whose arm reaches along the heading.</summary>
    public void Add(Vector3 foot, float yaw)
    {
        // Where a road leaves the street or a yard, a lamp on the kerb line would stand in the road.
        if (map.Terrain.Roads.Nearest(new Vector2(foot.X, foot.Z), out float d, out _) && d < MapLayout.RoadHalfWidth + 1f)
            return;
        var frame = new Frame(foot, yaw);
        var model = solid.At(foot);
        frame.Box(model, 0, -0.3f, 0, 0.6f, 0.6f, 0.6f, Palette.Kerb);
        frame.Cylinder(model, 0, Height * 0.5f, 0, 0.12f, Height, Palette.Post, 6);
        frame.Box(model, 0, Height, Reach * 0.5f, 0.14f, 0.14f, Reach, Palette.Post);
        frame.Box(model, 0, Height - 0.05f, Reach, 0.5f, 0.2f, 0.7f, Palette.Post);
        frame.Box(glow.At(foot), 0, Height - 0.2f, Reach, 0.4f, 0.1f, 0.55f, Palette.LampGlow);
        colliders.Upright(foot, 0.18f, Height);

        var flare = new GameObject("Flare", map.Root.Transform) { Tag = Tags.Flare };
        flare.Transform.Position = frame.P(0, Height - 0.45f, Reach);
        flare.Transform.Rotation = frame.Rotation;
        flare.AddComponent<Hauler.Cameras.FlareLookAt>();
        var renderer = MeshRenderer.Attach(flare, flareMesh, materials.Flare);
        renderer.CastShadows = false;
        map.Flares.Add(flare);
    }

    /// <summary>A soft disc facing +z: bright in the middle, clear at the rim.</summary>
    static Mesh FlareMesh()
    {
        var disc = new MeshBuilder();
        const int segments = 12;
        var centre = Vector3.Zero;
        var inner = new Color(1f, 1f, 1f, 1f);
        var outer = new Color(1f, 1f, 1f, 0f);
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments;
            float a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0), MathF.Sin(a0), 0f) * 1.1f;
            var p1 = new Vector3(MathF.Cos(a1), MathF.Sin(a1), 0f) * 1.1f;
            disc.Fan(centre, p0, p1, inner, outer, Vector3.UnitZ);
        }
        return disc.Build("Flare");
    }
}
