using System.Numerics;
using Hauler.Platform;

namespace Hauler.Scenes.Models;

/// <summary>A level local frame on the ground (origin and heading) for laying out a building's parts.</summary>
public readonly struct Frame
{
    public Frame(Vector3 origin, float yaw)
    {
        Origin = origin;
        Yaw = yaw;
        Rotation = Transform.FromEuler(0f, yaw, 0f);
    }

    public Vector3 Origin { get; }
    public float Yaw { get; }
    public Quaternion Rotation { get; }

    /// <summary>A point given in the frame: x right, y up, z forward.</summary>
    public Vector3 P(float x, float y, float z) => Origin + Vector3.Transform(new Vector3(x, y, z), Rotation);

    public Quaternion Turn(float pitch, float yaw, float roll) => Rotation * Transform.FromEuler(pitch, yaw, roll);

    /// <summary>A static box the truck cannot drive through, given in the frame like <see cref="Box"/>.</summary>
    public void Solid(Transform parent, float x, float y, float z, float sx, float sy, float sz)
    {
        var solid = new GameObject("Solid", parent);
        solid.Transform.Position = P(x, y, z);
        solid.Transform.Rotation = Rotation;
        solid.AddComponent<BoxCollider>().Size = new Vector3(sx, sy, sz);
    }

    public void Box(ModelBuilder model, float x, float y, float z, float sx, float sy, float sz, Color color) =>
        model.Box(P(x, y, z), new Vector3(sx, sy, sz), color, Rotation);

    public void Cylinder(ModelBuilder model, float x, float y, float z, float radius, float height, Color color, int segments = 12) =>
        model.Cylinder(P(x, y, z), radius, height, color, Rotation, segments);

    /// <summary>A pitched roof along the frame's z axis, its eaves at height y, ridge <paramref name="rise"/> higher.</summary>
    public void Roof(ModelBuilder model, float x, float y, float z, float width, float depth, float rise, Color color, Color gable) =>
        model.Prism(P(x, y, z), new Vector3(width, rise, depth), color, gable, Rotation);
}
