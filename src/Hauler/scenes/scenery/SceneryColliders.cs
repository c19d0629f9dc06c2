using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes.Scenery;

/// <summary>
/// What stops the truck among the scenery: an upright capsule per trunk, post and tower, gathered on one object
/// per map tile (fences and lamp posts give way: they are objects of their own).
/// </summary>
public sealed class SceneryColliders
{
    const float TileSize = 200f;

    /// <summary>Shapes reach this far into the ground, so a slope never opens a gap under them.</summary>
    public const float Buried = 0.5f;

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
