using System.Numerics;

namespace Hauler.Scenes.Map;

/// <summary>One road: a smooth centreline through control points, sampled every few metres.</summary>
public sealed class RoadPath
{
    public const float Spacing = 4f;

    public RoadPath(params Vector2[] controlPoints)
    {
        if (controlPoints.Length < 2)
            throw new ArgumentException("A road needs at least two points.", nameof(controlPoints));
        ControlPoints = controlPoints;
        Points = Sample(controlPoints);
        Heights = new float[Points.Length];
    }

    public Vector2[] ControlPoints { get; }

    /// <summary>Centreline samples, first to last control point.</summary>
    public Vector2[] Points { get; }

    /// <summary>Road surface height at each sample, filled once the terrain is known.</summary>
    public float[] Heights { get; }

    public Vector2 Start => Points[0];
    public Vector2 End => Points[^1];

    /// <summary>Ground direction at sample i.</summary>
    public Vector2 Tangent(int i)
    {
        var a = Points[Math.Max(i - 1, 0)];
        var b = Points[Math.Min(i + 1, Points.Length - 1)];
        return Vector2.Normalize(b - a);
    }

    public float Length
    {
        get
        {
            float length = 0f;
            for (int i = 1; i < Points.Length; i++)
                length += Vector2.Distance(Points[i - 1], Points[i]);
            return length;
        }
    }

    /// <summary>Catmull-Rom through the control points, each span cut into pieces of about <see cref="Spacing"/>.</summary>
    static Vector2[] Sample(Vector2[] p)
    {
        var points = new List<Vector2> { p[0] };
        for (int i = 0; i < p.Length - 1; i++)
        {
            var p0 = p[Math.Max(i - 1, 0)];
            var p1 = p[i];
            var p2 = p[i + 1];
            var p3 = p[Math.Min(i + 2, p.Length - 1)];
            int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(p1, p2) / Spacing));
            for (int s = 1; s <= steps; s++)
                points.Add(CatmullRom(p0, p1, p2, p3, s / (float)steps));
        }
        return points.ToArray();
    }

    static Vector2 CatmullRom(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t;
        float t3 = t2 * t;
        return 0.5f * ((2f * p1) + ((p2 - p0) * t) + (((2f * p0) - (5f * p1) + (4f * p2) - p3) * t2) + (((3f * p1) - p0 - (3f * p2) + p3) * t3));
    }
}
