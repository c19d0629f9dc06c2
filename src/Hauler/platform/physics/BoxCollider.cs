using System.Numerics;

namespace Hauler.Platform;

/// <summary>A box of <see cref="Size"/> centred at <see cref="Center"/> in the object's frame (scaled with it).</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;
    Vector3 center;

    public Vector3 Size
    {
        get => size;
        set { size = value; Changed(); }
    }

    public Vector3 Center
    {
        get => center;
        set { center = value; Changed(); }
    }
}
