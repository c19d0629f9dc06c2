using System.Runtime.InteropServices;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Types on the test screen's keyboard through the X server's test extension, as a key-sending tool does: a whole
/// tap (every press, then every release) reaches the server at once, so it falls between two frames' polls.
/// </summary>
internal sealed class XTestKeyboard : IDisposable
{
    public const ulong AltLeft = 0xFFE9, Return = 0xFF0D, F11 = 0xFFC8, C = 0x63, U = 0x75, V = 0x76, B = 0x62, Escape = 0xFF1B, Up = 0xFF52, Left = 0xFF51;

    const string X11 = "libX11.so.6";
    const string Xtst = "libXtst.so.6";

    readonly nint display;

    XTestKeyboard(nint display) => this.display = display;

    /// <summary>The keyboard of DISPLAY, or null (with the reason) where the server or its test extension is missing.</summary>
    public static XTestKeyboard? Open(out string? missing)
    {
        missing = null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
            {
                missing = "the display does not answer";
                return null;
            }
            XTestFakeMotionEvent(display, -1, 0, 0, 0);
            return new XTestKeyboard(display);
        }
        catch (DllNotFoundException e)
        {
            missing = e.Message;
            return null;
        }
    }

    /// <summary>Puts the pointer over a point of the screen, so the window there has the keyboard.</summary>
    public void PointAt(int x, int y)
    {
        XTestFakeMotionEvent(display, -1, x, y, 0);
        XFlush(display);
    }

    /// <summary>Presses the keys in order and releases them in reverse, all in one go.</summary>
    public void Tap(params ulong[] keysyms)
    {
        foreach (ulong k in keysyms)
            XTestFakeKeyEvent(display, XKeysymToKeycode(display, k), 1, 0);
        for (int i = keysyms.Length - 1; i >= 0; i--)
            XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysyms[i]), 0, 0);
        XFlush(display);
    }

    /// <summary>Presses and releases the mouse's left button at once, as a click sent by a tool does.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(display, 1, 1, 0);
        XTestFakeButtonEvent(display, 1, 0, 0);
        XFlush(display);
    }

    /// <summary>Holds a key down until <see cref="Release"/>.</summary>
    public void Press(ulong keysym)
    {
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), 1, 0);
        XFlush(display);
    }

    public void Release(ulong keysym)
    {
        XTestFakeKeyEvent(display, XKeysymToKeycode(display, keysym), 0, 0);
        XFlush(display);
    }

    public void Dispose() => XCloseDisplay(display);

    [DllImport(X11)]
    static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    static extern int XFlush(nint display);

    [DllImport(X11)]
    static extern byte XKeysymToKeycode(nint display, ulong keysym);

    [DllImport(Xtst)]
    static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [DllImport(Xtst)]
    static extern int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);

    [DllImport(Xtst)]
    static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
}
