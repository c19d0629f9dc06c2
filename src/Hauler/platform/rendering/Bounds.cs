/*
 * Stores a box as centre and half sizes and derives its size and corners from them on demand, so
 * moving the centre moves the whole box.
 */
using System.Numerics;

namespace Hauler.Platform;

/// <summary>An axis-aligned box given by its centre and half sizes.</summary>
public struct Bounds
{
    public Vector3 center;
    public Vector3 extents;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        extents = size * 0.5f;
    }

    public readonly Vector3 Size => extents * 2f;
    public readonly Vector3 Min => center - extents;
    public readonly Vector3 Max => center + extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) => new((min + max) * 0.5f, max - min);

    public readonly bool Contains(Vector3 point)
    {
        var d = Vector3.Abs(point - center);
        // Points exactly on a face count as inside.
        return d.X <= extents.X && d.Y <= extents.Y && d.Z <= extents.Z;
    }

    /// <summary>The box that holds this one after the transform (its eight corners moved).</summary>
    public readonly Bounds Transformed(Matrix4x4 transform)
    {
        var c = Vector3.Transform(center, transform);
        // Absolute matrix entries add up each axis's largest reach, which avoids moving eight
        // corners: a quarter turn about z takes half sizes (2, 1, 0) to (1, 2, 0).
        var e = new Vector3(
            MathF.Abs(transform.M11) * extents.X + MathF.Abs(transform.M21) * extents.Y + MathF.Abs(transform.M31) * extents.Z,
            MathF.Abs(transform.M12) * extents.X + MathF.Abs(transform.M22) * extents.Y + MathF.Abs(transform.M32) * extents.Z,
            MathF.Abs(transform.M13) * extents.X + MathF.Abs(transform.M23) * extents.Y + MathF.Abs(transform.M33) * extents.Z);
        // Set by field because the constructor would halve these half sizes again.
        return new Bounds { center = c, extents = e };
    }

    public readonly Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));
}
