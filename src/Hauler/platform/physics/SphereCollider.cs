using System.Numerics;

namespace Hauler.Platform;

/// <summary>A sphere centred at <see cref="Center"/> in the object's frame; the largest scale axis scales it.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;
    Vector3 center;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }
}
