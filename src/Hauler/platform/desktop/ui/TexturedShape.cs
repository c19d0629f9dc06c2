using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>A render texture drawn into a rounded rectangle (a disc when the radius is half the short side).</summary>
internal static class TexturedShape
{
    const int CornerSegments = 12;

    /// <summary>The whole texture stretched over the rectangle; texture rows run bottom-up in a render texture.</summary>
    public static Matrix3x2 Stretched(RRectangle r) => new(1f / r.Width, 0f, 0f, -1f / r.Height, -r.X / r.Width, 1f + (r.Y / r.Height));

    /// <param name="uv">From screen pixels to the texture's coordinates.</param>
    public static void Rounded(Texture2D texture, RRectangle r, float radius, RColor color, in Matrix3x2 uv)
    {
        radius = MathF.Min(radius, MathF.Min(r.Width, r.Height) / 2f);
        var centre = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        // Quads, as raylib draws its own textures: a batch that changes draw mode forgets the texture.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        var previous = Edge(r, radius, 0, 0);
        for (int corner = 0; corner < 4; corner++)
        {
            for (int k = corner == 0 ? 1 : 0; k <= CornerSegments; k++)
            {
                var next = Edge(r, radius, corner, k);
                Triangle(uv, centre, previous, next);
                previous = next;
            }
        }
        Triangle(uv, centre, previous, Edge(r, radius, 0, 0));
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>Point k of a corner's arc, the corners clockwise on the screen from the top-right.</summary>
    static Vector2 Edge(RRectangle r, float radius, int corner, int k)
    {
        float angle = (corner + ((float)k / CornerSegments)) * MathF.PI / 2f;
        var middle = corner switch
        {
            0 => new Vector2(r.X + r.Width - radius, r.Y + radius),
            1 => new Vector2(r.X + r.Width - radius, r.Y + r.Height - radius),
            2 => new Vector2(r.X + radius, r.Y + r.Height - radius),
            _ => new Vector2(r.X + radius, r.Y + radius),
        };
        return middle + (new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * radius);
    }

    /// <summary>One triangle as a quad with its last corner twice, wound as raylib keeps its 2D shapes.</summary>
    static void Triangle(in Matrix3x2 uv, Vector2 a, Vector2 b, Vector2 c)
    {
        float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross >= 0f)
            (b, c) = (c, b);
        Vertex(uv, a);
        Vertex(uv, b);
        Vertex(uv, c);
        Vertex(uv, c);
    }

    static void Vertex(in Matrix3x2 uv, Vector2 p)
    {
        var t = Vector2.Transform(p, uv);
        Rlgl.TexCoord2f(t.X, t.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
