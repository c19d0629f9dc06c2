using System.Numerics;
using Hauler.Platform;

namespace Hauler.Cameras;

/// <summary>The cinematic view: circles the truck slowly at a distance, always looking at it.</summary>
public sealed class CinematicOrbit : Behaviour
{
    public Transform target = null!;
    public float radius = 14f;
    public float height = 5f;

    /// <summary>Degrees a second.</summary>
    public float speed = 12f;

    float angle;

    protected override void LateUpdate()
    {
        if (!target.GameObject.Exists)
            return;
        angle = (angle + speed * Time.DeltaTime) % 360f;
        float rad = float.DegreesToRadians(angle);
        var centre = target.Position;
        Transform.Position = centre + new Vector3(MathF.Sin(rad) * radius, height, MathF.Cos(rad) * radius);
        Transform.LookAt(centre + new Vector3(0, 1.2f, 0));
    }
}
