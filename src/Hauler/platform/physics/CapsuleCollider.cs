using System.Numerics;

namespace Hauler.Platform;

/// <summary>A capsule of total <see cref="Height"/> (caps included) along local axis <see cref="Direction"/>
/// (0 x, 1 y, 2 z), centred at <see cref="Center"/>.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    int direction = 1;
    Vector3 center;

    public float Radius
    {
        get => radius;
        set { radius = value; Changed(); }
    }

    public float Height
    {
        get => height;
        set { height = value; Changed(); }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, "Axis 0 (x), 1 (y) or 2 (z).");
            direction = value;
            Changed();
        }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }
}
