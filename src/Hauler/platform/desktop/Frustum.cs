/*
 * Derives six inward-facing planes from the matrix's columns, then tests a box against each in
 * turn. A box wholly behind one plane is rejected; one outside near a corner may still pass, so
 * true means only "possibly visible".
 */
using System.Numerics;

namespace Hauler.Platform.Desktop;

/// <summary>The six planes of a view volume, for skipping boxes that are wholly outside.</summary>
internal struct Frustum
{
    Plane left, right, bottom, top, near, far;

    /// <summary>From a view-projection matrix in System.Numerics' row-vector form with depth 0..1.</summary>
    public static Frustum From(Matrix4x4 m) => new()
    {
        left = Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41),
        right = Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41),
        bottom = Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42),
        top = Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42),
        near = Make(m.M13, m.M23, m.M33, m.M43),
        far = Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43),
    };

    static Plane Make(float a, float b, float c, float d) => Plane.Normalize(new Plane(a, b, c, d));

    public readonly bool Intersects(Bounds box) =>
        Inside(left, box) && Inside(right, box) && Inside(bottom, box) && Inside(top, box) && Inside(near, box) && Inside(far, box);

    static bool Inside(Plane p, Bounds box)
    {
        // How far the box extends along the normal from its centre. With normal (0.6, 0.8, 0) and
        // extents (1, 2, 3) it is 2.2, so a centre 2 behind the plane passes and one 2.5 behind
        // fails.
        float reach = MathF.Abs(p.Normal.X) * box.extents.X + MathF.Abs(p.Normal.Y) * box.extents.Y + MathF.Abs(p.Normal.Z) * box.extents.Z;
        return Vector3.Dot(p.Normal, box.center) + p.D >= -reach;
    }
}
