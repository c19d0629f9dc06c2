using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Blending for drawing over the 3D view: colour blends as usual while alpha accumulates as "over", so a frame
/// drawn into a texture (scaled full screen) stays opaque under translucent widgets, veils and cards.
/// </summary>
internal static class OpaqueBlend
{
    // OpenGL blend factors.
    const int GlOne = 1;
    const int GlSrcAlpha = 0x0302;
    const int GlOneMinusSrcAlpha = 0x0303;
    const int GlFuncAdd = 0x8006;

    public static void Begin()
    {
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public static void End() => Raylib.EndBlendMode();
}
