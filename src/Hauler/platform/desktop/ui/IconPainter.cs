/*
 * Paints an interface icon from plain shapes, so no image files are involved. Draw centres a
 * square in the given rectangle, wraps it in a Box and picks the icon; simple icons are drawn
 * right in the switch, the others by a helper of their own. Helpers give positions as fractions of
 * the square, which Box turns into pixels, and multiply radii and thicknesses by its size. Nothing
 * is kept between calls. Later shapes cover earlier ones, so the order of the drawing calls is
 * part of each picture.
 */
using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>The interface's icons, drawn with shapes in the largest square that fits the rectangle (units 0..1, y down).</summary>
internal static class IconPainter
{
    public static void Draw(UiIcon icon, RRectangle r, RColor color)
    {
        // The shorter side sets the size, and the spare length is split evenly: a 100 by 40
        // rectangle at the origin gives a square of 40 starting at (30, 0). An empty rectangle or
        // a fully transparent colour draws nothing.
        float s = MathF.Min(r.Width, r.Height);
        if (s <= 0f || color.A == 0)
            return;
        var box = new Box(new Vector2(r.X + (r.Width - s) / 2f, r.Y + (r.Height - s) / 2f), s);
        // The second tone is the same hue at 55% brightness, so 255 becomes 140. Alpha is kept, so
        // both tones fade together.
        var shade = new RColor((byte)(color.R * 0.55f), (byte)(color.G * 0.55f), (byte)(color.B * 0.55f), color.A);
        // There is no default case: an icon without a case here leaves the rectangle empty.
        switch (icon)
        {
            case UiIcon.GasPedal: Pedal(box, 0.3f, 0.04f, 0.7f, 0.96f, 5, color, shade); break;
            case UiIcon.BrakePedal: Pedal(box, 0.1f, 0.26f, 0.9f, 0.9f, 3, color, shade); break;
            case UiIcon.ArrowLeft: Arrow(box, new Vector2(-1, 0), color); break;
            case UiIcon.ArrowRight: Arrow(box, new Vector2(1, 0), color); break;
            case UiIcon.ArrowUp: Arrow(box, new Vector2(0, -1), color); break;
            case UiIcon.ArrowDown: Arrow(box, new Vector2(0, 1), color); break;
            case UiIcon.Heading: Shapes.Arrowhead(box.P(0.5f, 0.5f), new Vector2(0, -1), 0.45f * s, color); break;
            case UiIcon.Horn: Horn(box, color); break;
            case UiIcon.Camera: Camera(box, color, shade); break;
            case UiIcon.Map: Map(box, color, shade); break;
            // Two bars 0.2 wide with a gap of 0.16, placed evenly about the middle.
            case UiIcon.Pause:
                Shapes.Rounded(box.Rect(0.22f, 0.15f, 0.42f, 0.85f), 0.04f * s, color);
                Shapes.Rounded(box.Rect(0.58f, 0.15f, 0.78f, 0.85f), 0.04f * s, color);
                break;
            case UiIcon.Play: Shapes.Triangle(box.P(0.25f, 0.12f), box.P(0.25f, 0.88f), box.P(0.88f, 0.5f), color); break;
            case UiIcon.Wheel: Wheel(box, color); break;
            case UiIcon.Close:
                Shapes.Stroke(box.P(0.2f, 0.2f), box.P(0.8f, 0.8f), 0.14f * s, color);
                Shapes.Stroke(box.P(0.8f, 0.2f), box.P(0.2f, 0.8f), 0.14f * s, color);
                break;
            // Both strokes share the point (0.4, 0.78), the corner of the tick; move it in both or
            // the mark comes apart.
            case UiIcon.Check:
                Shapes.Stroke(box.P(0.14f, 0.52f), box.P(0.4f, 0.78f), 0.14f * s, color);
                Shapes.Stroke(box.P(0.4f, 0.78f), box.P(0.86f, 0.24f), 0.14f * s, color);
                break;
            case UiIcon.Home: Home(box, color, shade); break;
            case UiIcon.Restart: Restart(box, color); break;
            case UiIcon.Clipboard: Clipboard(box, color, shade); break;
            case UiIcon.Truck: Truck(box, color, shade); break;
            case UiIcon.Tow: Tow(box, color); break;
            case UiIcon.Eye: Eye(box, color); break;
            // The slash goes on after the eye so that it crosses over the iris and outline.
            case UiIcon.EyeOff:
                Eye(box, color);
                Shapes.Stroke(box.P(0.14f, 0.86f), box.P(0.86f, 0.14f), 0.08f * s, color);
                break;
            case UiIcon.Film: Film(box, color, shade); break;
            case UiIcon.Fuel: Fuel(box, color, shade); break;
            case UiIcon.Wrench: Wrench(box, color); break;
            case UiIcon.Share: Share(box, color); break;
            case UiIcon.Star: Star(box, color); break;
            case UiIcon.Games:
                for (int i = 0; i < 4; i++)
                {
                    // The remainder gives the column and the quotient the row, so i = 1 is the top
                    // right tile, the one in the darker tone. Tiles start at 0.1 or 0.54 and are
                    // 0.36 wide, which leaves a gap of 0.08 and a margin of 0.1.
                    float u = 0.1f + 0.44f * (i % 2), v = 0.1f + 0.44f * (i / 2);
                    Shapes.Rounded(box.Rect(u, v, u + 0.36f, v + 0.36f), 0.08f * s, i == 1 ? shade : color);
                }
                break;
            case UiIcon.Warning: Warning(box, color); break;
        }
    }

    /// <summary>A square drawing area: unit coordinates to pixels.</summary>
    readonly struct Box(Vector2 origin, float size)
    {
        public float Size => size;
        public Vector2 P(float u, float v) => origin + new Vector2(u, v) * size;
        /// <summary>
        /// Takes two opposite corners, not a corner and a size: with a size of 100, (0.22, 0.15,
        /// 0.42, 0.85) comes out 20 wide and 70 high. Values are not clamped, so one outside 0..1
        /// lands outside the square.
        /// </summary>
        public RRectangle Rect(float u0, float v0, float u1, float v1) => new(origin.X + u0 * size, origin.Y + v0 * size, (u1 - u0) * size, (v1 - v0) * size);
    }

    static void Pedal(Box b, float u0, float v0, float u1, float v1, int ridges, RColor color, RColor shade)
    {
        Shapes.Rounded(b.Rect(u0, v0, u1, v1), 0.08f * b.Size, color);
        float inset = 0.08f;
        // The height left between the insets is shared equally by the ridges: the gas pedal has
        // (0.92 - 0.16) / 5 = 0.152 for each.
        float step = (v1 - v0 - 2 * inset) / ridges;
        for (int i = 0; i < ridges; i++)
        {
            // A ridge fills the middle 0.4 of its step, with 0.3 free above and below, so the row
            // stays centred on the pedal.
            float v = v0 + inset + step * (i + 0.3f);
            Shapes.Rounded(b.Rect(u0 + inset, v, u1 - inset, v + step * 0.4f), 0.02f * b.Size, shade);
        }
    }

    static void Arrow(Box b, Vector2 dir, RColor color)
    {
        var c = b.P(0.5f, 0.5f);
        // The direction turned by a quarter, used for the widths. It has length 1 only if dir
        // does, so callers must pass a unit vector or the arrow changes its proportions.
        var side = new Vector2(-dir.Y, dir.X);
        float s = b.Size;
        var tip = c + dir * 0.42f * s;
        var baseCentre = c + dir * 0.02f * s;
        Shapes.Triangle(tip, baseCentre + side * 0.38f * s, baseCentre - side * 0.38f * s, color);
        var tail = c - dir * 0.4f * s;
        // The bare dir added to the two front corners pushes the shaft one pixel into the head, so
        // that no seam shows between the two shapes.
        Shapes.Quad(baseCentre + side * 0.15f * s + dir, tail + side * 0.15f * s, tail - side * 0.15f * s, baseCentre - side * 0.15f * s + dir, color);
    }

    static void Horn(Box b, RColor color)
    {
        float s = b.Size;
        Shapes.Rounded(b.Rect(0.08f, 0.4f, 0.3f, 0.6f), 0.03f * s, color);
        Shapes.Quad(b.P(0.28f, 0.4f), b.P(0.62f, 0.16f), b.P(0.62f, 0.84f), b.P(0.28f, 0.6f), color);
        // Ring angles are in degrees from the right, growing clockwise as y points down, so -40 to
        // 40 opens towards the right, away from the mouth of the horn. The outer arc ends at 0.58
        // + 0.38 = 0.96, still inside the square.
        Raylib.DrawRing(b.P(0.58f, 0.5f), 0.2f * s, 0.26f * s, -40f, 40f, 16, color);
        Raylib.DrawRing(b.P(0.58f, 0.5f), 0.32f * s, 0.38f * s, -40f, 40f, 20, color);
    }

    static void Camera(Box b, RColor color, RColor shade)
    {
        float s = b.Size;
        Shapes.Rounded(b.Rect(0.32f, 0.18f, 0.62f, 0.34f), 0.04f * s, color);
        Shapes.Rounded(b.Rect(0.08f, 0.28f, 0.92f, 0.82f), 0.1f * s, color);
        // The smaller disc on top leaves a dark ring 0.07 wide to stand for the rim of the lens.
        Raylib.DrawCircleV(b.P(0.5f, 0.55f), 0.2f * s, shade);
        Raylib.DrawCircleV(b.P(0.5f, 0.55f), 0.13f * s, color);
        Raylib.DrawCircleV(b.P(0.8f, 0.38f), 0.04f * s, shade);
    }

    static void Map(Box b, RColor color, RColor shade)
    {
        // Neighbouring panels share their edges at 0.36 and 0.64, and the edges step up and down
        // in turn, which reads as folded paper. A shared corner has to be moved in both panels.
        Shapes.Quad(b.P(0.06f, 0.2f), b.P(0.36f, 0.1f), b.P(0.36f, 0.8f), b.P(0.06f, 0.9f), color);
        Shapes.Quad(b.P(0.36f, 0.1f), b.P(0.64f, 0.2f), b.P(0.64f, 0.9f), b.P(0.36f, 0.8f), shade);
        Shapes.Quad(b.P(0.64f, 0.2f), b.P(0.94f, 0.1f), b.P(0.94f, 0.8f), b.P(0.64f, 0.9f), color);
        float s = b.Size;
        // The pin is red whatever the icon's colour and takes only its alpha. The triangle starts
        // at 0.44, inside the disc that reaches down to 0.5, so the two join into one drop.
        Raylib.DrawCircleV(b.P(0.5f, 0.38f), 0.12f * s, new RColor(230, 60, 50, (int)color.A));
        Shapes.Triangle(b.P(0.4f, 0.44f), b.P(0.6f, 0.44f), b.P(0.5f, 0.62f), new RColor(230, 60, 50, (int)color.A));
        Raylib.DrawCircleV(b.P(0.5f, 0.38f), 0.05f * s, color);
    }

    static void Wheel(Box b, RColor color)
    {
        float s = b.Size;
        var c = b.P(0.5f, 0.5f);
        Raylib.DrawRing(c, 0.38f * s, 0.49f * s, 0f, 360f, 64, color);
        Raylib.DrawCircleV(c, 0.13f * s, color);
        // The bar ends 0.4 from the centre, just past the rim's inner radius of 0.38, so it meets
        // the rim without a gap.
        Shapes.Line(b.P(0.1f, 0.46f), b.P(0.9f, 0.46f), 0.1f * s, color);
        Shapes.Line(c, b.P(0.5f, 0.92f), 0.1f * s, color);
        // Drawn last, as the red mark lies on the top of the rim, which covers 0.01 to 0.12 there.
        Shapes.Rounded(b.Rect(0.46f, 0.02f, 0.54f, 0.12f), 0.02f * s, new RColor(230, 60, 50, (int)color.A));
    }

    static void Home(Box b, RColor color, RColor shade)
    {
        Shapes.Triangle(b.P(0.5f, 0.1f), b.P(0.06f, 0.5f), b.P(0.94f, 0.5f), color);
        // The walls start at 0.46, above the roof's lower edge at 0.5, so the overlap hides the
        // joint.
        Shapes.Rounded(b.Rect(0.18f, 0.46f, 0.82f, 0.9f), 0f, color);
        Shapes.Rounded(b.Rect(0.42f, 0.62f, 0.58f, 0.9f), 0.02f * b.Size, shade);
    }

    static void Restart(Box b, RColor color)
    {
        float s = b.Size;
        var c = b.P(0.5f, 0.52f);
        // The ring runs clockwise from the upper right to just left of the top, leaving 80 degrees
        // open. The triangle below sits in that opening as the arrow's head.
        Raylib.DrawRing(c, 0.26f * s, 0.38f * s, -30f, 250f, 40, color);
        Shapes.Triangle(b.P(0.5f, 0.02f), b.P(0.5f, 0.32f), b.P(0.76f, 0.17f), color);
    }

    static void Clipboard(Box b, RColor color, RColor shade)
    {
        float s = b.Size;
        Shapes.Rounded(b.Rect(0.16f, 0.1f, 0.84f, 0.96f), 0.08f * s, color);
        Shapes.Rounded(b.Rect(0.34f, 0.03f, 0.66f, 0.18f), 0.04f * s, shade);
        for (int i = 0; i < 3; i++)
        {
            // Rows start at 0.34, 0.52 and 0.70. The dot's 0.04 is half of the bar's height of
            // 0.08, which keeps the two level.
            float v = 0.34f + 0.18f * i;
            Raylib.DrawCircleV(b.P(0.32f, v + 0.04f), 0.045f * s, shade);
            Shapes.Rounded(b.Rect(0.42f, v, 0.74f, v + 0.08f), 0.03f * s, shade);
        }
    }

    static void Truck(Box b, RColor color, RColor shade)
    {
        float s = b.Size;
        Shapes.Rounded(b.Rect(0.04f, 0.22f, 0.62f, 0.7f), 0.04f * s, color);
        // The cab starts at 0.64 and the load ends at 0.62; that narrow gap is what parts them, as
        // both have the same colour.
        Shapes.Quad(b.P(0.64f, 0.34f), b.P(0.84f, 0.34f), b.P(0.96f, 0.52f), b.P(0.64f, 0.52f), color);
        Shapes.Rounded(b.Rect(0.64f, 0.5f, 0.96f, 0.7f), 0.03f * s, color);
        Shapes.Quad(b.P(0.7f, 0.39f), b.P(0.81f, 0.39f), b.P(0.88f, 0.49f), b.P(0.7f, 0.49f), shade);
        for (int i = 0; i < 2; i++)
        {
            // The wheels have the body's colour and overlap its lower edge, so they show as bulges
            // below it, marked by the dark hubs.
            var hub = b.P(i == 0 ? 0.22f : 0.78f, 0.76f);
            Raylib.DrawCircleV(hub, 0.12f * s, color);
            Raylib.DrawCircleV(hub, 0.05f * s, shade);
        }
    }

    static void Tow(Box b, RColor color)
    {
        float s = b.Size;
        Shapes.Rounded(b.Rect(0.2f, 0.06f, 0.8f, 0.18f), 0.04f * s, color);
        Shapes.Line(b.P(0.5f, 0.12f), b.P(0.5f, 0.5f), 0.1f * s, color);
        // From the top clockwise to the left, three quarters of a ring, open at the upper left.
        // The cable above ends at 0.5, within the band that covers 0.44 to 0.54 at the top.
        Raylib.DrawRing(b.P(0.5f, 0.68f), 0.14f * s, 0.24f * s, -90f, 180f, 32, color);
        Shapes.Triangle(b.P(0.26f, 0.7f), b.P(0.16f, 0.56f), b.P(0.4f, 0.58f), color);
    }

    /// <summary>An almond outline round a round iris: it reads on any face, light or dark.</summary>
    static void Eye(Box b, RColor color)
    {
        const int Steps = 24;
        float s = b.Size;
        var c = b.P(0.5f, 0.5f);
        // Starts at angle 0 on the ellipse, so the last of the 24 steps, at a full turn, comes
        // back to this point and closes the outline.
        var last = c + new Vector2(0.44f * s, 0f);
        for (int i = 1; i <= Steps; i++)
        {
            float t = i * MathF.Tau / Steps;
            var p = c + new Vector2(MathF.Cos(t) * 0.44f * s, MathF.Sin(t) * 0.26f * s);
            Shapes.Line(last, p, 0.08f * s, color);
            last = p;
        }
        Raylib.DrawCircleV(c, 0.15f * s, color);
    }

    static void Film(Box b, RColor color, RColor shade)
    {
        float s = b.Size;
        Shapes.Quad(b.P(0.08f, 0.3f), b.P(0.84f, 0.08f), b.P(0.88f, 0.22f), b.P(0.12f, 0.44f), color);
        Shapes.Rounded(b.Rect(0.1f, 0.46f, 0.9f, 0.92f), 0.06f * s, color);
        for (int i = 0; i < 3; i++)
        {
            // Stripes start at 0.22, 0.44 and 0.66, their upper edges shifted 0.04 to the left for
            // the slant.
            float u = 0.22f + 0.22f * i;
            Shapes.Quad(b.P(u, 0.4f), b.P(u + 0.1f, 0.37f), b.P(u + 0.06f, 0.18f), b.P(u - 0.04f, 0.21f), shade);
        }
        Shapes.Rounded(b.Rect(0.16f, 0.56f, 0.84f, 0.6f), 0f, shade);
    }

    static void Fuel(Box b, RColor color, RColor shade)
    {
        float s = b.Size;
        Shapes.Rounded(b.Rect(0.14f, 0.08f, 0.62f, 0.92f), 0.08f * s, color);
        Shapes.Rounded(b.Rect(0.22f, 0.16f, 0.54f, 0.4f), 0.04f * s, shade);
        Shapes.Rounded(b.Rect(0.06f, 0.86f, 0.7f, 0.96f), 0.03f * s, color);
        // The hose is a chain of five strokes, each starting where the one before ends; a bend has
        // to be changed in both strokes that meet there.
        Shapes.Stroke(b.P(0.62f, 0.5f), b.P(0.78f, 0.5f), 0.07f * s, color);
        Shapes.Stroke(b.P(0.78f, 0.5f), b.P(0.78f, 0.78f), 0.07f * s, color);
        Shapes.Stroke(b.P(0.78f, 0.78f), b.P(0.9f, 0.78f), 0.07f * s, color);
        Shapes.Stroke(b.P(0.9f, 0.78f), b.P(0.9f, 0.3f), 0.07f * s, color);
        Shapes.Stroke(b.P(0.9f, 0.3f), b.P(0.76f, 0.18f), 0.07f * s, color);
    }

    /// <summary>A triangle with a dark exclamation mark: a warning that reads without its colour.</summary>
    static void Warning(Box b, RColor color)
    {
        float s = b.Size;
        // A fixed near-black instead of the darker tone, with the icon's alpha so that the mark
        // fades along with the triangle.
        var mark = new RColor((byte)24, (byte)24, (byte)28, color.A);
        Shapes.Triangle(b.P(0.5f, 0.06f), b.P(0.02f, 0.92f), b.P(0.98f, 0.92f), color);
        Shapes.Stroke(b.P(0.5f, 0.36f), b.P(0.5f, 0.64f), 0.11f * s, mark);
        Raylib.DrawCircleV(b.P(0.5f, 0.79f), 0.065f * s, mark);
    }

    static void Wrench(Box b, RColor color)
    {
        float s = b.Size;
        // The handle's centre line stops about 0.11 from the ring's centre, just outside the
        // hole's radius of 0.1, so it joins the jaw.
        Shapes.Stroke(b.P(0.2f, 0.8f), b.P(0.58f, 0.42f), 0.17f * s, color);
        // An open jaw, its gap facing away from the handle.
        Raylib.DrawRing(b.P(0.66f, 0.34f), 0.1f * s, 0.25f * s, 0f, 270f, 36, color);
    }

    /// <summary>Three dots joined by two lines, the sign for passing something on.</summary>
    static void Share(Box b, RColor color)
    {
        float s = b.Size;
        Vector2 from = b.P(0.26f, 0.5f), up = b.P(0.74f, 0.2f), down = b.P(0.74f, 0.8f);
        // Lines go first so that the dots cover their ends.
        Shapes.Line(from, up, 0.08f * s, color);
        Shapes.Line(from, down, 0.08f * s, color);
        Raylib.DrawCircleV(from, 0.15f * s, color);
        Raylib.DrawCircleV(up, 0.15f * s, color);
        Raylib.DrawCircleV(down, 0.15f * s, color);
    }

    /// <summary>A five-pointed star, a fan of triangles round its centre.</summary>
    static void Star(Box b, RColor color)
    {
        // The centre lies below the middle because the star reaches further up than down: the top
        // point comes to 0.06 and the lower two to about 0.93, which leaves nearly equal margins.
        var c = b.P(0.5f, 0.54f);
        float outer = 0.48f * b.Size, inner = 0.2f * b.Size;
        for (int i = 0; i < 10; i++)
        {
            // Angles start at the top and go clockwise by 36 degrees. Even steps run from an outer
            // point to an inner one and odd steps back, so each triangle begins at the corner
            // where the last one ended.
            float a0 = MathF.PI * i / 5f, a1 = MathF.PI * (i + 1) / 5f;
            var p0 = c + new Vector2(MathF.Sin(a0), -MathF.Cos(a0)) * (i % 2 == 0 ? outer : inner);
            var p1 = c + new Vector2(MathF.Sin(a1), -MathF.Cos(a1)) * (i % 2 == 0 ? inner : outer);
            Shapes.Triangle(c, p0, p1, color);
        }
    }
}
