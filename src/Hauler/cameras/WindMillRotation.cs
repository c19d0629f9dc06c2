using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>Turns a piece of scenery (a windmill's rotor, the paint shop's turntable) steadily about one of its own axes.</summary>
public sealed class WindMillRotation : Behaviour
{
    /// <summary>About the object's own y axis if true, its own z axis if false.</summary>
    public bool rotateAroundY;

    /// <summary>Whole degrees a second; the sign gives the direction.</summary>
    public int speed;

    protected override void Update()
    {
        float angle = Time.DeltaTime * speed;
        Transform.Rotate(rotateAroundY ? new Vector3(0f, angle, 0f) : new Vector3(0f, 0f, angle));
    }
}
