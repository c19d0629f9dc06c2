using System.Numerics;
using Hauler.Platform;
using Hauler.Scenes;
using Hauler.Shared;

namespace Hauler.Bench;

/// <summary>Grass clear of the town, the roads and the fences, where a truck circling at full lock hits nothing.</summary>
internal static class OpenCountry
{
    static readonly Vector2 Point = new(300f, 300f);

    /// <summary>Sets the scene's truck down there, just over the ground; its motion is kept.</summary>
    public static Transform PutTruck()
    {
        var truck = GameObject.FindWithTag(Tags.Player)!.Transform;
        truck.Position = new Vector3(Point.X, MapBuilder.Terrain.DriveHeight(Point) + 0.6f, Point.Y);
        return truck;
    }
}
