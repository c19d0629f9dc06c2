using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// A connection of our own to the X server, kept while windows close and open. An X server left with no
/// clients resets itself, and a window opened during the reset cannot reach the display (a virtual screen
/// under load takes a while over it). It also tells first whether the display answers at all: the window
/// library crashes on one that does not. Where there is no X display it holds nothing.
/// </summary>
internal sealed unsafe class DisplayHold : IDisposable
{
    readonly nint display;
    readonly delegate* unmanaged<nint, int> close;
    bool disposed;

    DisplayHold(nint display, delegate* unmanaged<nint, int> close, bool unreachable = false)
    {
        this.display = display;
        this.close = close;
        Unreachable = unreachable;
    }

    /// <summary>True while a connection is held.</summary>
    public bool Held => display != 0 && !disposed;

    /// <summary>DISPLAY names an X display that did not answer.</summary>
    public bool Unreachable { get; }

    /// <summary>Connects to the display of DISPLAY; a hold of nothing where there is no X display.</summary>
    public static DisplayHold Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()
            || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            || !NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return new DisplayHold(0, null);
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        return new DisplayHold(display, (delegate* unmanaged<nint, int>)close, display == 0);
    }

    public void Dispose()
    {
        if (!Held)
            return;
        disposed = true;
        close(display);
    }
}
