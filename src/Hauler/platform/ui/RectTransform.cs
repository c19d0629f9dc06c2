using System.Numerics;

namespace Hauler.Platform;

/// <summary>
/// Places an interface widget inside its parent's rectangle, in canvas units (the 1280 × 720 reference):
/// anchors as fractions of the parent, a pivot as a fraction of itself, the anchored position of the pivot
/// from the anchors' reference point, and a size delta added to the anchors' span. Turn (z of the local Euler
/// angles) and scale come from the object's transform and act about the pivot.
/// </summary>
public sealed class RectTransform : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);
    public Vector2 AnchoredPosition { get; set; }

    public Vector3 LocalEulerAngles
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>The parent's rect transform, or null at the root of a canvas.</summary>
    public RectTransform? Parent => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    /// <summary>The size in canvas units.</summary>
    public Vector2 Size
    {
        get
        {
            Compute(out _, out var size);
            return size;
        }
    }

    /// <summary>The rectangle about the pivot in its own units: (xMin, yMin) and size.</summary>
    public (Vector2 Min, Vector2 Size) LocalRect
    {
        get
        {
            var size = Size;
            return (-Pivot * size, size);
        }
    }

    /// <summary>From its own units (origin at the pivot) to screen pixels (origin bottom-left, y up).</summary>
    public Matrix3x2 LocalToScreen
    {
        get
        {
            Compute(out var m, out _);
            return m;
        }
    }

    /// <summary>Sets anchors and pivot to one of the usual placements.</summary>
    public void SetAnchor(Anchor anchor)
    {
        var (min, max, pivot) = AnchorPresets.Of(anchor);
        AnchorMin = min;
        AnchorMax = max;
        Pivot = pivot;
    }

    /// <summary>Fills four corners in screen pixels: bottom-left, top-left, top-right, bottom-right (z = 0).</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        if (corners is not { Length: >= 4 })
            throw new ArgumentException("Needs an array of four corners.", nameof(corners));
        Compute(out var m, out var size);
        var min = -Pivot * size;
        var max = min + size;
        corners[0] = Flat(Vector2.Transform(min, m));
        corners[1] = Flat(Vector2.Transform(new Vector2(min.X, max.Y), m));
        corners[2] = Flat(Vector2.Transform(max, m));
        corners[3] = Flat(Vector2.Transform(new Vector2(max.X, min.Y), m));
    }

    /// <summary>The middle of the widget on the screen, in pixels.</summary>
    public Vector2 ScreenCenter
    {
        get
        {
            Compute(out var m, out var size);
            return Vector2.Transform((new Vector2(0.5f) - Pivot) * size, m);
        }
    }

    /// <summary>True when a screen point (pixels, bottom-left origin) falls inside the turned and scaled rect.</summary>
    public bool Contains(Vector2 screenPoint)
    {
        Compute(out var m, out var size);
        return Contains(m, size, Pivot, screenPoint);
    }

    /// <summary>An overlay canvas's world space is the screen: a world point is already in pixels.</summary>
    public static Vector2 WorldToScreenPoint(Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    static Vector3 Flat(Vector2 p) => new(p.X, p.Y, 0f);

    /// <summary>Inside the rect, its corners rounded by the radius (half the short side makes a circle).</summary>
    internal static bool Contains(in Matrix3x2 localToScreen, Vector2 size, Vector2 pivot, Vector2 screenPoint, float cornerRadius = 0f)
    {
        if (!Matrix3x2.Invert(localToScreen, out var inverse))
            return false;
        var p = Vector2.Transform(screenPoint, inverse) + pivot * size;
        if (p.X < 0f || p.Y < 0f || p.X > size.X || p.Y > size.Y)
            return false;
        float r = MathF.Min(cornerRadius, MathF.Min(size.X, size.Y) / 2f);
        if (r <= 0f)
            return true;
        var nearest = Vector2.Clamp(p, new Vector2(r), size - new Vector2(r));
        return Vector2.DistanceSquared(p, nearest) <= r * r;
    }

    void Compute(out Matrix3x2 localToScreen, out Vector2 size)
    {
        var parent = Parent;
        if (parent == null)
        {
            Root(out localToScreen, out size);
            return;
        }
        parent.Compute(out var parentMatrix, out var parentSize);
        Layout(parentMatrix, parentSize, parent.Pivot, out localToScreen, out size);
    }

    /// <summary>A canvas (or a stray rect without one) covers the whole screen.</summary>
    internal void Root(out Matrix3x2 localToScreen, out Vector2 size)
    {
        float scale = GameObject.GetComponent<Canvas>() is { } canvas ? canvas.ScaleFactor : 1f;
        size = new Vector2(Screen.Width, Screen.Height) / scale;
        localToScreen = Matrix3x2.CreateTranslation(Pivot * size) * Matrix3x2.CreateScale(scale);
    }

    /// <summary>This rect's matrix and size from its parent's, without walking up again.</summary>
    internal void Layout(in Matrix3x2 parentToScreen, Vector2 parentSize, Vector2 parentPivot, out Matrix3x2 localToScreen, out Vector2 size)
    {
        var anchorMin = AnchorMin;
        var anchorMax = AnchorMax;
        size = (anchorMax - anchorMin) * parentSize + SizeDelta;
        var reference = Vector2.Lerp(anchorMin, anchorMax, Pivot) * parentSize;
        var position = -parentPivot * parentSize + reference + AnchoredPosition;
        var t = Transform;
        var scale = t.LocalScale;
        var local = Matrix3x2.CreateScale(scale.X, scale.Y);
        var rotation = t.LocalRotation;
        if (rotation != Quaternion.Identity)
        {
            var x = Vector3.Transform(Vector3.UnitX, rotation);
            local *= Matrix3x2.CreateRotation(MathF.Atan2(x.Y, x.X));
        }
        local *= Matrix3x2.CreateTranslation(position);
        localToScreen = local * parentToScreen;
    }
}
