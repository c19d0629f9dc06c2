using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Draws a <see cref="MapView"/>: the part of its picture its camera sees, then its lines cut to the view's shape,
/// then its marks. Works in screen pixels (y down) through one map from the ground and its inverse.
/// </summary>
internal static class MapViewPainter
{
    static readonly RColor Empty = new(20, 26, 34, 255);

    /// <summary>A line's points on the screen, then one cut piece of it; grown to the longest line, then kept (one
    /// window, drawn on one thread, per process).</summary>
    static Vector2[] screen = new Vector2[64];
    static Vector2[] piece = new Vector2[64];

    public static void Draw(MapView view, in DrawFrame frame, Tint tint, Func<RenderTexture, Texture2D?>? textures)
    {
        var r = frame.rect;
        float radius = MathF.Min(view.CornerRadius * frame.scale, MathF.Min(r.Width, r.Height) / 2f);
        var picture = view.Picture is { } p ? textures?.Invoke(p) : null;
        if (picture is not { Id: not 0 } texture || !view.Axes(r.Height / frame.scale, out var eye, out var right, out var up, out float metres))
        {
            Shapes.Rounded(r, radius, Empty);
            return;
        }
        float perPixel = metres / frame.scale;
        var middle = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        // Screen pixels to the ground: the view's right to the right, its top up the screen.
        var ground = Matrix3x2.CreateTranslation(-middle)
            * new Matrix3x2(right.X * perPixel, right.Y * perPixel, -up.X * perPixel, -up.Y * perPixel, 0f, 0f)
            * Matrix3x2.CreateTranslation(eye);
        var uv = ground * Matrix3x2.CreateTranslation(-view.PictureCorner) * Matrix3x2.CreateScale(1f / view.PictureSide);
        TexturedShape.Rounded(texture, r, radius, tint.Apply(view.Color), uv);
        Matrix3x2.Invert(ground, out var toScreen);

        var shape = new Clip(r, radius);
        foreach (var line in view.Lines)
            DrawLine(line, toScreen, shape, line.Width * frame.scale, tint.Apply(line.Color));
        foreach (var mark in view.Marks)
            DrawMark(mark, toScreen, right, up, shape, frame.scale, tint);
    }

    static void DrawLine(MapLine line, in Matrix3x2 toScreen, in Clip shape, float width, RColor color)
    {
        var points = line.Points;
        if (points.Length < 2)
            return;
        if (screen.Length < points.Length)
        {
            screen = new Vector2[points.Length];
            piece = new Vector2[points.Length];
        }
        for (int i = 0; i < points.Length; i++)
            screen[i] = Vector2.Transform(points[i], toScreen);
        int count = 0;
        for (int i = 0; i + 1 < points.Length; i++)
        {
            if (!shape.Cut(screen[i], screen[i + 1], out float t0, out float t1))
            {
                Band(count, width, color);
                count = 0;
                continue;
            }
            var a = Vector2.Lerp(screen[i], screen[i + 1], t0);
            if (count == 0 || t0 > 0f)
            {
                Band(count, width, color);
                count = 0;
                piece[count++] = a;
            }
            piece[count++] = Vector2.Lerp(screen[i], screen[i + 1], t1);
            if (t1 < 1f)
            {
                Band(count, width, color);
                count = 0;
            }
        }
        Band(count, width, color);
    }

    /// <summary>The cut piece held in <see cref="piece"/> as a band of quads, mitred at its bends.</summary>
    static void Band(int count, float width, RColor color)
    {
        if (count < 2)
            return;
        var points = piece.AsSpan(0, count);
        var half = width / 2f;
        var before = Polyline.Side(points, 0) * half;
        for (int i = 1; i < count; i++)
        {
            var side = Polyline.Side(points, i) * half;
            Shapes.Quad(points[i - 1] - before, points[i] - side, points[i] + side, points[i - 1] + before, color);
            before = side;
        }
    }

    static void DrawMark(MapMark mark, in Matrix3x2 toScreen, Vector2 right, Vector2 up, in Clip shape, float scale, Tint tint)
    {
        if (mark.Target is not { } target || !target.GameObject.ActiveInHierarchy)
            return;
        var position = target.Position;
        var at = Vector2.Transform(new Vector2(position.X, position.Z), toScreen);
        float size = mark.Size * scale;
        if (!shape.Holds(at, size / 2f))
        {
            if (!mark.KeepInView)
                return;
            at = shape.Pull(at, size / 2f);
        }
        var color = tint.Apply(mark.Color);
        var rim = tint.Apply(mark.Rim);
        switch (mark.Shape)
        {
            case MapMarkShape.Arrow:
                var forward = new Vector2(target.Forward.X, target.Forward.Z);
                var heading = new Vector2(Vector2.Dot(forward, right), -Vector2.Dot(forward, up));
                heading = heading.LengthSquared() > 1e-8f ? Vector2.Normalize(heading) : new Vector2(0f, -1f);
                Shapes.Arrowhead(at, heading, size * 0.62f, rim);
                Shapes.Arrowhead(at, heading, size * 0.5f, color);
                break;
            case MapMarkShape.Ring:
                Raylib.DrawCircleV(at, size * 0.5f, rim);
                Raylib.DrawCircleV(at, size * 0.42f, color);
                Raylib.DrawCircleV(at, size * 0.2f, tint.Apply(Color.White));
                break;
            default:
                Raylib.DrawCircleV(at, size * 0.5f, rim);
                Raylib.DrawCircleV(at, size * 0.36f, color);
                break;
        }
    }

    /// <summary>The view's shape on the screen, for cutting lines and placing marks: a disc or a rectangle.</summary>
    readonly struct Clip(RRectangle r, float radius)
    {
        readonly Vector2 middle = new(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        readonly bool round = radius >= (MathF.Min(r.Width, r.Height) / 2f) - 0.5f;

        float Radius => MathF.Min(r.Width, r.Height) / 2f;

        /// <summary>The part of the segment a→b inside the shape, as fractions along it; false when none is.</summary>
        public bool Cut(Vector2 a, Vector2 b, out float t0, out float t1)
        {
            t0 = 0f;
            t1 = 1f;
            var d = b - a;
            if (round)
            {
                var f = a - middle;
                float qa = Vector2.Dot(d, d), qb = 2f * Vector2.Dot(f, d), qc = Vector2.Dot(f, f) - (Radius * Radius);
                if (qa < 1e-9f)
                    return qc <= 0f;
                float disc = (qb * qb) - (4f * qa * qc);
                if (disc <= 0f)
                    return false;
                float root = MathF.Sqrt(disc);
                t0 = MathF.Max(0f, (-qb - root) / (2f * qa));
                t1 = MathF.Min(1f, (-qb + root) / (2f * qa));
                return t0 < t1;
            }
            return Slab(a.X, d.X, r.X, r.X + r.Width, ref t0, ref t1) && Slab(a.Y, d.Y, r.Y, r.Y + r.Height, ref t0, ref t1);
        }

        /// <summary>Whether a mark of this radius at the point lies wholly inside.</summary>
        public bool Holds(Vector2 p, float margin) => round
            ? Vector2.Distance(p, middle) <= Radius - margin
            : p.X >= r.X + margin && p.X <= r.X + r.Width - margin && p.Y >= r.Y + margin && p.Y <= r.Y + r.Height - margin;

        /// <summary>The nearest place inside, towards the point from the middle.</summary>
        public Vector2 Pull(Vector2 p, float margin)
        {
            if (round)
            {
                var d = p - middle;
                return d.LengthSquared() > 1e-6f ? middle + (Vector2.Normalize(d) * (Radius - margin)) : middle;
            }
            return Vector2.Clamp(p, new Vector2(r.X + margin, r.Y + margin), new Vector2(r.X + r.Width - margin, r.Y + r.Height - margin));
        }

        static bool Slab(float start, float delta, float min, float max, ref float t0, ref float t1)
        {
            if (MathF.Abs(delta) < 1e-9f)
                return start >= min && start <= max;
            float a = (min - start) / delta, b = (max - start) / delta;
            if (a > b)
                (a, b) = (b, a);
            t0 = MathF.Max(t0, a);
            t1 = MathF.Min(t1, b);
            return t0 < t1;
        }
    }
}
