using System.Numerics;

namespace Hauler.Scenes.Map;

/// <summary>A place on the map: where its building stands, which way it faces, and the zone in front of it.</summary>
/// <param name="Name">Object name of the place's root.</param>
/// <param name="Sign">What the sign over it reads.</param>
/// <param name="ZoneTag">Tag of its trigger zone.</param>
/// <param name="Center">Ground position (x, z) of the zone.</param>
/// <param name="Yaw">Heading, in degrees, from the building towards its zone.</param>
public sealed record MapPlace(string Name, string Sign, string ZoneTag, PlaceKind Kind, Vector2 Center, float Yaw)
{
    /// <summary>Forward on the ground for <see cref="Yaw"/>: (sin yaw, cos yaw) as (x, z).</summary>
    public Vector2 Facing => new(MathF.Sin(float.DegreesToRadians(Yaw)), MathF.Cos(float.DegreesToRadians(Yaw)));

    /// <summary>Where the building stands: behind the zone, away from the road; a shop's far enough back that a truck turns round on its forecourt.</summary>
    public Vector2 BuildingCenter => Center - Facing * BuildingSetback;

    public float BuildingSetback => Kind switch
    {
        PlaceKind.Factory => 30f,
        PlaceKind.Hut => 17f,
        PlaceKind.Shop => 26f,
        _ => 0f,
    };
}
