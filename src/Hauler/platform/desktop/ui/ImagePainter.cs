/*
 * Paints one UI image as a single body with an optional border over it. Draw scales the corner
 * radius, tints the colour and picks the body: texture, icon, whole shape or partial fill. Partial
 * fills go through DrawFill, which either cuts a straight bar out of the shape or builds a sweep
 * of triangles around the centre. Bars and stripes rely on the scissor rectangle, which cannot
 * turn, so both check whether the frame is turned first.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>Draws an <see cref="Image"/>: a render texture, an icon, or a rounded rectangle with its fill and border.</summary>
internal static class ImagePainter
{
    /// <summary>
    /// Triangles in a full turn; a partial sweep uses its share.
    /// </summary>
    const int RadialSegments = 96;

    public static void Draw(Image image, in DrawFrame frame, Tint tint, Func<RenderTexture, Texture2D?>? textures)
    {
        var r = frame.rect;
        var color = tint.Apply(image.Color);
        float radius = image.CornerRadius * frame.scale;
        // The order sets priority: a texture hides an icon, and either one ignores the fill
        // settings.
        if (image.Texture is { } texture)
        {
            DrawTexture(texture, r, radius, color, textures);
        }
        else if (image.Icon != UiIcon.None)
        {
            IconPainter.Draw(image.Icon, r, color);
        }
        else if (image.FillMethod == FillMethod.None || image.FillAmount >= 1f)
        {
            Shapes.Rounded(r, radius, color);
            if (image.Striped)
                Stripes(frame, r, radius, color);
        }
        else if (image.FillAmount > 0f)
        {
            // Reached only with an amount between 0 and 1; at 0 or below no body is drawn, yet the
            // border still is.
            DrawFill(image, frame, r, radius, color);
        }
        if (image.BorderWidth > 0f)
            Shapes.RoundedBorder(r, radius, image.BorderWidth * frame.scale, tint.Apply(image.BorderColor));
    }

    static void DrawTexture(RenderTexture texture, RRectangle r, float radius, RColor color, Func<RenderTexture, Texture2D?>? textures)
    {
        // A missing lookup, a null result or a zero id all lead to the dark placeholder, which
        // keeps the tinted alpha so it fades with the image.
        if (textures?.Invoke(texture) is { } t && t.Id != 0)
        {
            if (radius > 0.5f)
            {
                TexturedShape.Rounded(t, r, radius, color, TexturedShape.Stretched(r));
                return;
            }
            // Render textures are stored upside down.
            var source = new RRectangle(0, 0, t.Width, -t.Height);
            Raylib.DrawTexturePro(t, source, r, Vector2.Zero, 0f, color);
        }
        else
        {
            Shapes.Rounded(r, radius, new RColor(20, 26, 34, (int)color.A));
        }
    }

    static void DrawFill(Image image, in DrawFrame frame, RRectangle r, float radius, RColor color)
    {
        float f = image.FillAmount;
        bool end = image.FillFromEnd;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = r.Width * f;
                    // With width 200 and amount 0.25 the bar is 50 wide, starting at X, or at X +
                    // 150 when filling from the end.
                    var part = new RRectangle(end ? r.X + r.Width - w : r.X, r.Y, w, r.Height);
                    Clipped(frame, r, part, radius, color);
                    if (image.Striped)
                        Stripes(frame, part, radius, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = r.Height * f;
                    // Y grows downwards, so the normal fill rises from the bottom: height 100 at
                    // 0.3 starts at Y + 70.
                    var part = new RRectangle(r.X, end ? r.Y : r.Y + r.Height - h, r.Width, h);
                    Clipped(frame, r, part, radius, color);
                    if (image.Striped)
                        Stripes(frame, part, radius, color);
                    break;
                }
            case FillMethod.Radial:
                Radial(r, radius, f, end, color);
                break;
        }
    }

    /// <summary>An upright bar keeps its rounded ends by clipping the whole shape; a turned one shrinks instead.</summary>
    static void Clipped(in DrawFrame frame, RRectangle whole, RRectangle part, float radius, RColor color)
    {
        // The radius is capped at half the bar's shorter side, so a bar 6 wide with radius 10 gets
        // 3.
        if (frame.Turned || radius <= 0.5f)
        {
            Shapes.Rounded(part, MathF.Min(radius, MathF.Min(part.Width, part.Height) / 2f), color);
            return;
        }
        // Queued shapes take the scissor in force when the batch is flushed, so earlier ones must
        // go out first.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)MathF.Floor(part.X), (int)MathF.Floor(part.Y), (int)MathF.Ceiling(part.Width), (int)MathF.Ceiling(part.Height));
        Shapes.Rounded(whole, radius, color);
        Raylib.EndScissorMode();
    }

    /// <summary>Stripes leaning right, as wide as the gaps between them, inside the rounded ends; upright only.</summary>
    static void Stripes(in DrawFrame frame, RRectangle area, float radius, RColor color)
    {
        // Leaves out one radius at each end: a bar 50 wide with radius 8 has stripes over the
        // middle 34.
        var inner = new RRectangle(area.X + radius, area.Y, area.Width - (2f * radius), area.Height);
        if (frame.Turned || inner.Width <= 1f || inner.Height <= 1f)
            return;
        var shade = new RColor((byte)(color.R * 0.5f), (byte)(color.G * 0.5f), (byte)(color.B * 0.5f), color.A);
        // A height of 20 gives a period of 12, so stripes and gaps of 6; the minimum of 6 keeps
        // low bars from getting ever finer stripes.
        float h = inner.Height, period = MathF.Max(6f, h * 0.6f);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginScissorMode((int)MathF.Floor(inner.X), (int)MathF.Floor(inner.Y), (int)MathF.Ceiling(inner.Width), (int)MathF.Ceiling(inner.Height));
        float top = inner.Y, bottom = inner.Y + h;
        // Each stripe leans right by the full height, so starting one height early covers the top
        // left corner; the scissor trims the overhang.
        for (float x = inner.X - h; x < inner.X + inner.Width; x += period)
            Shapes.Quad(new Vector2(x, bottom), new Vector2(x + h, top), new Vector2(x + h + (period / 2f), top), new Vector2(x + (period / 2f), bottom), shade);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
    }

    /// <summary>A sweep from the top, clockwise unless from the end; round images sweep a disc, others the rectangle.</summary>
    static void Radial(RRectangle r, float radius, float fill, bool anticlockwise, RColor color)
    {
        var centre = new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f);
        float hw = r.Width / 2f, hh = r.Height / 2f;
        // The radius only chooses the outline here; half a pixel of slack lets a 40 by 40 image
        // with radius 19.5 count as round.
        bool round = radius >= MathF.Min(hw, hh) - 0.5f;
        // A quarter fill takes 24 triangles; at least one is used for tiny amounts.
        int segments = Math.Max(1, (int)MathF.Ceiling(RadialSegments * fill));
        float sweep = fill * MathF.Tau * (anticlockwise ? -1f : 1f);
        var previous = Edge(0f, centre, hw, hh, round);
        for (int i = 1; i <= segments; i++)
        {
            // Taking the angle from the index, not a running sum, makes the last edge land on the
            // full sweep.
            var next = Edge(sweep * i / segments, centre, hw, hh, round);
            Shapes.Triangle(centre, previous, next, color);
            previous = next;
        }
    }

    static Vector2 Edge(float angle, Vector2 centre, float hw, float hh, bool round)
    {
        // Angle 0 points up and a quarter turn points right, since y grows downwards.
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        if (round)
            return centre + d * MathF.Min(hw, hh);
        // Distance along the direction to the left or right side; the smaller of the two distances
        // is the side met first. Half sizes 50 and 20 at 45 degrees give about 70.7 and 28.3, so
        // the point is 20 right and 20 up. A direction parallel to a side gets a huge distance
        // instead of a division by zero.
        float tx = MathF.Abs(d.X) > 1e-6f ? hw / MathF.Abs(d.X) : float.MaxValue;
        float ty = MathF.Abs(d.Y) > 1e-6f ? hh / MathF.Abs(d.Y) : float.MaxValue;
        return centre + d * MathF.Min(tx, ty);
    }
}
