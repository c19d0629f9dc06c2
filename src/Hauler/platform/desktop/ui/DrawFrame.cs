using System.Numerics;
using Raylib_cs;
using RRectangle = Raylib_cs.Rectangle;

namespace Hauler.Platform.Desktop;

/// <summary>
/// A widget's rectangle in raylib's screen space (pixels, origin top-left, y down). An upright widget is drawn
/// where it is; a turned one is drawn at the origin under a pushed turn about its top-left corner.
/// </summary>
internal readonly struct DrawFrame
{
    readonly Vector2 corner;
    readonly float degrees;

    /// <summary>Where to draw: at the corner when upright, at the origin when turned.</summary>
    public readonly RRectangle rect;

    /// <summary>Pixels per canvas unit along the widget's height (text and border sizes follow it).</summary>
    public readonly float scale;

    public DrawFrame(in Matrix3x2 localToScreen, Vector2 size, Vector2 pivot, int screenHeight)
    {
        var ax = new Vector2(localToScreen.M11, localToScreen.M12);
        var ay = new Vector2(localToScreen.M21, localToScreen.M22);
        float sx = ax.Length(), sy = ay.Length();
        var min = -pivot * size;
        var topLeft = Vector2.Transform(new Vector2(min.X, min.Y + size.Y), localToScreen);
        corner = new Vector2(topLeft.X, screenHeight - topLeft.Y);
        degrees = -float.RadiansToDegrees(MathF.Atan2(ax.Y, ax.X));
        if (MathF.Abs(degrees) < 0.01f)
            degrees = 0f;
        scale = sy;
        float w = size.X * sx, h = size.Y * sy;
        rect = degrees == 0f ? new RRectangle(corner.X, corner.Y, w, h) : new RRectangle(0, 0, w, h);
    }

    public bool Turned => degrees != 0f;

    public void Begin()
    {
        if (!Turned)
            return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(corner.X, corner.Y, 0f);
        Rlgl.Rotatef(degrees, 0f, 0f, 1f);
    }

    public void End()
    {
        if (Turned)
            Rlgl.PopMatrix();
    }
}
