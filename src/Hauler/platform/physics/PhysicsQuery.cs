using System.Numerics;

namespace Hauler.Platform;

/// <summary>Questions game code asks the physics world of the running scene.</summary>
public static class PhysicsQuery
{
    /// <summary>The nearest non-trigger collider along a ray, within maxDistance metres.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Engine.Current.Physics.Raycast(origin, direction, maxDistance, out hit);

    /// <summary>The nearest static collider along a ray (a building, a post, the ground), passing through every body.</summary>
    public static bool RaycastStatic(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Engine.Current.Physics.RaycastStatic(origin, direction, maxDistance, out hit);
}
