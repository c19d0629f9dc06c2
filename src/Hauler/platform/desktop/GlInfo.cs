using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>What the OpenGL driver says of itself, read straight from the system's GL library.</summary>
internal static unsafe class GlInfo
{
    const uint Renderer = 0x1F01;

    /// <summary>The renderer's name, or "" when the library cannot be asked (call with a current context).</summary>
    public static string RendererName()
    {
        string library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var export))
            return "";
        var getString = (delegate* unmanaged<uint, byte*>)export;
        var text = getString(Renderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((nint)text) ?? "";
    }

    /// <summary>Software rasterisers (mesa's llvmpipe and softpipe, swrast, the Windows fallback).</summary>
    public static bool IsSoftware(string renderer) =>
        renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
        || renderer.Contains("GDI Generic", StringComparison.OrdinalIgnoreCase);
}
