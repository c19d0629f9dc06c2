using System.Runtime.InteropServices;
using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Copies one framebuffer's depth into another of the same size and format (a plain memory copy under a software
/// renderer), through the system's GL library: raylib's own blit takes no rectangle.
/// </summary>
internal sealed unsafe class DepthCopy
{
    const uint ReadFramebuffer = 0x8CA8;
    const uint DrawFramebuffer = 0x8CA9;
    const uint DepthBufferBit = 0x100;
    const int Nearest = 0x2600;

    readonly delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void> blit;

    DepthCopy(nint blit) => this.blit = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)blit;

    /// <summary>Null when the library cannot be asked (call with a current context).</summary>
    public static DepthCopy? Load()
    {
        if (!NativeLibrary.TryLoad(GlInfo.Library, out var handle) || !NativeLibrary.TryGetExport(handle, "glBlitFramebuffer", out var export))
            return null;
        return new DepthCopy(export);
    }

    public void Copy(uint from, uint to, int size)
    {
        Rlgl.BindFramebuffer(ReadFramebuffer, from);
        Rlgl.BindFramebuffer(DrawFramebuffer, to);
        blit(0, 0, size, size, 0, 0, size, size, DepthBufferBit, Nearest);
        Rlgl.BindFramebuffer(ReadFramebuffer, 0);
        Rlgl.BindFramebuffer(DrawFramebuffer, 0);
    }
}
