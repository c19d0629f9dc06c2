using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Map;
using Hauler.Scenes.Models;
using Hauler.Shared;

namespace Hauler.Scenes.Scenery;

/// <summary>
/// Street lamps: a post and arm, a glowing head and a flare billboard over it, each lamp an object of its own
/// that stands with the static scenery and gives way when a truck drives into it.
/// </summary>
public sealed class LampBuilder
{
    const float Height = 7f;

    /// <summary>Between a fallen post's collider and the ground it stood in.</summary>
    const float Clearance = 0.05f;
    const float Reach = 1.6f;

    readonly SceneMaterials materials;
    readonly MapObjects map;
    readonly Mesh flareMesh = FlareMesh();
    readonly Mesh postMesh;
    readonly Mesh headMesh;

    public LampBuilder(SceneMaterials materials, MapObjects map)
    {
        this.materials = materials;
        this.map = map;
        var frame = new Frame(Vector3.Zero, 0f);
        var post = new ModelBuilder("LampPost") { Ground = static (_, _) => 0f };
        frame.Box(post, 0, -0.3f, 0, 0.6f, 0.6f, 0.6f, Palette.Kerb);
        frame.Cylinder(post, 0, Height * 0.5f, 0, 0.12f, Height, Palette.Post, 6);
        frame.Box(post, 0, Height, Reach * 0.5f, 0.14f, 0.14f, Reach, Palette.Post);
        frame.Box(post, 0, Height - 0.05f, Reach, 0.5f, 0.2f, 0.7f, Palette.Post);
        postMesh = post.BuildOne();
        var head = new ModelBuilder("LampHead");
        frame.Box(head, 0, Height - 0.2f, Reach, 0.4f, 0.1f, 0.55f, Palette.LampGlow);
        headMesh = head.BuildOne();
    }

    /// <summary>A lamp standing at the foot point whose arm reaches along the heading.</summary>
    public void Add(Vector3 foot, float yaw)
    {
        // Where a road leaves the street or a yard, a lamp on the kerb line would stand in the road.
        if (map.Terrain.Roads.Nearest(new Vector2(foot.X, foot.Z), out float d, out _) && d < MapLayout.RoadHalfWidth + 1f)
            return;
        var frame = new Frame(foot, yaw);
        var lamp = new GameObject("LampPost", map.Root.Transform);
        lamp.Transform.SetPositionAndRotation(foot, frame.Rotation);
        var post = MeshRenderer.Attach(lamp, postMesh, materials.Scenery);
        post.IsStatic = true;
        var headObject = new GameObject("LampHead", lamp.Transform);
        var head = MeshRenderer.Attach(headObject, headMesh, materials.Glow);
        head.IsStatic = true;
        var capsule = lamp.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.18f;
        capsule.Height = Height + SceneryColliders.Buried;
        capsule.Center = new Vector3(0f, (Height - SceneryColliders.Buried) * 0.5f, 0f);
        capsule.GivesWay = true;

        var flare = new GameObject("Flare", map.Root.Transform) { Tag = Tags.Flare };
        flare.Transform.Position = frame.P(0, Height - 0.45f, Reach);
        flare.Transform.Rotation = frame.Rotation;
        flare.AddComponent<Hauler.Cameras.FlareLookAt>();
        var renderer = MeshRenderer.Attach(flare, flareMesh, materials.Flare);
        renderer.CastShadows = false;
        map.Flares.Add(flare);

        var knock = lamp.AddComponent<Hauler.Cameras.KnockOver>();
        knock.renderers = [post, head];
        knock.lamp = flare;
        knock.middleHeight = Height * 0.45f;
        knock.buried = SceneryColliders.Buried + Clearance;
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
