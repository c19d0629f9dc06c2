using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes.Scenery;

/// <summary>
/// What stops the truck among the scenery: an upright capsule per trunk, post and tower, gathered on one object
/// per map tile, and a row of boxes along each fence.
/// </summary>
public sealed class SceneryColliders
{
    const float TileSize = 200f;

    /// <summary>Shapes reach this far into the ground, so a slope never opens a gap under them.</summary>
    public const float Buried = 0.5f;

    /// <summary>
    /// Fences stop the truck well above their rails: a low wall hit by the cab's front edge would push the
    /// truck up and over instead of back.
    /// </summary>
    const float FenceHeight = 3.6f;

    const float FenceThickness = 0.3f;

    readonly Transform parent;
    readonly Dictionary<(int, int), GameObject> tiles = new();

    public SceneryColliders(Transform parent) => this.parent = parent;

    /// <summary>A vertical capsule standing on the ground at the foot point.</summary>
    public void Upright(Vector3 foot, float radius, float height)
    {
        var holder = TileAt(foot);
        var capsule = holder.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height + Buried;
        capsule.Center = foot + new Vector3(0f, (height - Buried) * 0.5f, 0f) - holder.Transform.Position;
    }

    /// <summary>One box per span between neighbouring posts (given on the ground), each as tall as the fence stops.</summary>
    public void Fence(IReadOnlyList<Vector3> posts, float yaw)
    {
        var side = new GameObject("FenceCollider", parent);
        side.Transform.Position = posts[0];
        side.Transform.Rotation = Transform.FromEuler(0f, yaw, 0f);
        for (int i = 1; i < posts.Count; i++)
        {
            var a = side.Transform.InverseTransformPoint(posts[i - 1]);
            var b = side.Transform.InverseTransformPoint(posts[i]);
            float bottom = MathF.Min(a.Y, b.Y) - Buried;
            float top = MathF.Max(a.Y, b.Y) + FenceHeight;
            var box = side.AddComponent<BoxCollider>();
            box.Center = new Vector3(0f, (bottom + top) * 0.5f, (a.Z + b.Z) * 0.5f);
            box.Size = new Vector3(FenceThickness, top - bottom, MathF.Abs(b.Z - a.Z) + FenceThickness);
        }
    }

    GameObject TileAt(Vector3 position)
    {
        var key = ((int)MathF.Floor(position.X / TileSize), (int)MathF.Floor(position.Z / TileSize));
        if (!tiles.TryGetValue(key, out var holder))
        {
            holder = new GameObject("SceneryColliders", parent);
            holder.Transform.Position = new Vector3((key.Item1 + 0.5f) * TileSize, 0f, (key.Item2 + 0.5f) * TileSize);
            tiles[key] = holder;
        }
        return holder;
    }
}
