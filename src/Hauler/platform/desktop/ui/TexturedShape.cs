using System.Numerics;
using Raylib_cs;
using RColor = Raylib_cs.Color;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>A render texture drawn into a rounded rectangle (a disc when the radius is half the short side).</summary>
internal static class TexturedShape
{
    const int CornerSegments = 12;

    public static void Rounded(Texture2D texture, RRectangle r, float radius, RColor color)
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
                Triangle(r, centre, previous, next);
                previous = next;
            }
        }
        Triangle(r, centre, previous, Edge(r, radius, 0, 0));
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

    /// <summary>
    /// One triangle as a quad with its last corner twice, wound as raylib keeps its 2D shapes; texture rows run
    /// bottom-up in a render texture.
    /// </summary>
    static void Triangle(RRectangle r, Vector2 a, Vector2 b, Vector2 c)
    {
        float cross = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
        if (cross >= 0f)
            (b, c) = (c, b);
        Vertex(r, a);
        Vertex(r, b);
        Vertex(r, c);
        Vertex(r, c);
    }

    static void Vertex(RRectangle r, Vector2 p)
    {
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, 1f - ((p.Y - r.Y) / r.Height));
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
