using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes.Models;

namespace Hauler.Scenes.Scenery;

/// <summary>Static scenery gathered by square tiles of the map, so a camera can skip the tiles it does not see.</summary>
public sealed class SceneryTiles
{
    const float TileSize = 200f;

    readonly Dictionary<(int, int), ModelBuilder> tiles = new();
    readonly Func<float, float, float>? ground;

    /// <param name="ground">The ground's height at a point, for the light baked by height (none for lights).</param>
    public SceneryTiles(Func<float, float, float>? ground = null) => this.ground = ground;

    public ModelBuilder At(Vector3 position)
    {
        var key = ((int)MathF.Floor(position.X / TileSize), (int)MathF.Floor(position.Z / TileSize));
        if (!tiles.TryGetValue(key, out var model))
            tiles[key] = model = new ModelBuilder($"Scenery {key.Item1} {key.Item2}", new Vector3((key.Item1 + 0.5f) * TileSize, 0f, (key.Item2 + 0.5f) * TileSize)) { Ground = ground };
        return model;
    }

    /// <summary>Makes one static object per merged mesh under the parent.</summary>
    public void Emit(Transform parent, Material material)
    {
        foreach (var ((x, z), model) in tiles)
        {
            foreach (var mesh in model.Build())
            {
                var tile = new GameObject($"Scenery {x} {z}", parent);
                tile.Transform.Position = model.Origin;
                MeshRenderer.Attach(tile, mesh, material).IsStatic = true;
            }
        }
        tiles.Clear();
    }
}
