using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>What the OpenGL driver says of itself, read straight from the system's GL library.</summary>
internal static unsafe class GlInfo
{
    const uint Renderer = 0x1F01;
    const uint Texture2D = 0x0DE1;
    const uint TextureMagFilter = 0x2800;
    const uint TextureMinFilter = 0x2801;
    const int Linear = 0x2601;
    const uint TextureCompareMode = 0x884C;
    const uint TextureCompareFunc = 0x884D;
    const int CompareRefToTexture = 0x884E;
    const int Lequal = 0x0203;
    const uint TextureWrapS = 0x2802;
    const uint TextureWrapT = 0x2803;
    const uint TextureBorderColor = 0x1004;
    const int ClampToBorder = 0x812D;

    internal static string Library => OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1";

    /// <summary>The renderer's name, or "" when the library cannot be asked (call with a current context).</summary>
    public static string RendererName()
    {
        if (!NativeLibrary.TryLoad(Library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            return "";
        var getString = (delegate* unmanaged<uint, byte*>)export;
        var text = getString(Renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>
    /// Makes a depth texture answer shadow lookups with the comparison done and the four nearest texels blended,
    /// so a soft shadow edge costs one tap. False when the library cannot be asked.
    /// </summary>
    public static bool UseAsShadowMap(uint texture)
    {
        if (!NativeLibrary.TryLoad(Library, out var handle)
            || !NativeLibrary.TryGetExport(handle, "glBindTexture", out var bindExport)
            || !NativeLibrary.TryGetExport(handle, "glTexParameteri", out var parameterExport)
            || !NativeLibrary.TryGetExport(handle, "glTexParameterfv", out var vectorExport))
            return false;
        var bind = (delegate* unmanaged<uint, uint, void>)bindExport;
        var parameter = (delegate* unmanaged<uint, uint, int, void>)parameterExport;
        var vector = (delegate* unmanaged<uint, uint, float*, void>)vectorExport;
        float* far = stackalloc float[] { 1f, 1f, 1f, 1f };
        bind(Texture2D, texture);
        parameter(Texture2D, TextureCompareMode, CompareRefToTexture);
        parameter(Texture2D, TextureCompareFunc, Lequal);
        parameter(Texture2D, TextureMinFilter, Linear);
        parameter(Texture2D, TextureMagFilter, Linear);
        parameter(Texture2D, TextureWrapS, ClampToBorder);
        parameter(Texture2D, TextureWrapT, ClampToBorder);
        vector(Texture2D, TextureBorderColor, far);
        bind(Texture2D, 0);
        return true;
    }

    /// <summary>Software rasterisers (mesa's llvmpipe and softpipe, swrast, the Windows fallback).</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);
}
