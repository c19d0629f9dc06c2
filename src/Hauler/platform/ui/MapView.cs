using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Shows part of a picture of the ground drawn beforehand (a map): what an overhead camera looking straight down
/// sees of it, turned as that camera is turned, clipped to the widget's rounded shape (a disc when the radius is
/// half its side); lines and marks given on the ground are drawn over it. It costs one textured shape and its
/// marks however much the scene holds, so its camera need not draw at all.
/// </summary>
public sealed class MapView : Graphic
{
    public RenderTexture? Picture { get; set; }

    /// <summary>The ground (x, z) at the picture's lower-left corner: its west and south edges.</summary>
    public Vector2 PictureCorner { get; set; }

    /// <summary>Metres of ground across the square picture.</summary>
    public float PictureSide { get; set; } = 1f;

    /// <summary>
    /// The overhead camera whose view shows: its place (x, z) is the view's middle, its up the top of the view, its
    /// orthographic size half the view's height in metres.
    /// </summary>
    public Camera? View { get; set; }

    /// <summary>Corner radius in canvas units; half the short side makes a disc.</summary>
    public float CornerRadius { get; set; }

    internal override float HitCornerRadius => CornerRadius;

    public MapLine[] Lines { get; set; } = [];

    /// <summary>Drawn in order, after the lines.</summary>
    public MapMark[] Marks { get; set; } = [];

    /// <summary>
    /// The view's middle on the ground, the ground directions of its right and its top, and metres per canvas unit
    /// for a view this many units high; false without a camera.
    /// </summary>
    internal bool Axes(float height, out Vector2 eye, out Vector2 right, out Vector2 up, out float metresPerUnit)
    {
        eye = right = up = default;
        metresPerUnit = 1f;
        if (View is not { } camera || !camera.GameObject.Exists || height <= 0f)
            return false;
        var t = camera.Transform;
        eye = new Vector2(t.Position.X, t.Position.Z);
        right = Flat(t.Right, Vector2.UnitX);
        up = Flat(t.Up, Vector2.UnitY);
        metresPerUnit = 2f * camera.OrthographicSize / height;
        return true;
    }

    static Vector2 Flat(Vector3 v, Vector2 fallback)
    {
        var g = new Vector2(v.X, v.Z);
        return g.LengthSquared() > 1e-8f ? Vector2.Normalize(g) : fallback;
    }
}
