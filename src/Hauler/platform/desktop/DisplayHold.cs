using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// A connection of our own to the X server, kept while windows close and open. An X server left with no
/// clients resets itself, and a window opened during the reset cannot reach the display (a virtual screen
/// under load takes a while over it). It also tells first whether the display answers at all: the window
/// library crashes on one that does not, and waits for ever on one that takes the connection and never
/// replies. Where there is no X display it holds nothing.
/// </summary>
internal sealed unsafe class DisplayHold : IDisposable
{
    /// <summary>How long an X server may take to answer a new connection.</summary>
    public static readonly TimeSpan AnswerTimeout = TimeSpan.FromSeconds(5);

    readonly delegate* unmanaged<nint, int> close;
    bool disposed;

    DisplayHold(nint display, delegate* unmanaged<nint, int> close, string? problem = null)
    {
        Display = display;
        this.close = close;
        Problem = problem;
    }

    /// <summary>The X connection (an Xlib Display*), or 0.</summary>
    public nint Display { get; }

    /// <summary>True while a connection is held.</summary>
    public bool Held => Display != 0 && !disposed;

    /// <summary>Why DISPLAY names an X display that cannot be used, or null.</summary>
    public string? Problem { get; }

    /// <summary>Connects to the display of DISPLAY; a hold of nothing where there is no X display.</summary>
    public static DisplayHold Open()
    {
        string? name = Environment.GetEnvironmentVariable("DISPLAY");
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD() || string.IsNullOrEmpty(name))
            return new DisplayHold(0, null);
        if (!NativeLibrary.TryLoad("libX11.so.6", out var library)
            || !NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open)
            || !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            return new DisplayHold(0, null, "no X client library (libX11.so.6); install it (on Debian: libx11-6)");
        // Opened on a thread of its own, so that a server that never answers is given up on; the thread is left
        // waiting then, and the process ends without it.
        nint display = 0;
        var opening = new Thread(() => display = ((delegate* unmanaged<byte*, nint>)open)(null)) { IsBackground = true, Name = "X display" };
        opening.Start();
        if (!opening.Join(AnswerTimeout))
            return new DisplayHold(0, null, $"no X display: DISPLAY={Printable.Of(name)} took the connection but did not answer within {AnswerTimeout.TotalSeconds:0} s; check that its X server runs, or run the game under xvfb-run or with --headless");
        if (display == 0)
            return new DisplayHold(0, null, $"no X display: DISPLAY={Printable.Of(name)} cannot be reached (no X server there, or it refused the connection); run the game under xvfb-run or with --headless");
        return new DisplayHold(display, (delegate* unmanaged<nint, int>)close);
    }

    public void Dispose()
    {
        if (!Held)
            return;
        disposed = true;
        close(Display);
    }
}
