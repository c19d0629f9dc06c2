/*
 * Loads Xlib and GLX at run time and asks them in turn whether the server speaks GLX, whether the
 * screen offers a double-buffered RGBA window format, and whether the driver makes a 3.3 core
 * context for the first such format. The first failure ends the walk with a sentence for the
 * player; null means every step passed. The last step really creates a context, while OnError
 * records X errors in the static flag that CanMakeCore33 reads afterwards. The caller passes an
 * open connection and still owns it on return.
 */
using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// What the window library needs of an X display, asked of Xlib and GLX before the library is called: where GLX
/// is missing, the screen is 8-bit or the driver cannot make an OpenGL 3.3 context, it crashes inside window
/// creation instead of failing.
/// </summary>
internal static unsafe class DisplayCheck
{
    const int XRenderable = 0x8012;
    const int DrawableType = 0x8010;
    const int WindowBit = 1;
    const int RenderType = 0x8011;
    const int RgbaBit = 1;
    const int DoubleBuffer = 5;
    const int ContextMajorVersion = 0x2091;
    const int ContextMinorVersion = 0x2092;
    const int ContextProfileMask = 0x9126;
    const int CoreProfileBit = 1;

    /// <summary>
    /// Static because an unmanaged callback cannot capture state. Xlib's error handler is
    /// process-wide too, so two checks must not run at the same time.
    /// </summary>
    static bool failed;

    /// <summary>Why no window can be made on <paramref name="display"/> (an Xlib Display*), or null when one can.</summary>
    public static string? Problem(nint display, string name)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libGL.so.1", out var gl))
            return "no OpenGL library (libGL.so.1); install the system's OpenGL driver (on Debian: libgl1 libglx-mesa0 libgl1-mesa-dri)";
        var defaultScreen = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var defaultDepth = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XDefaultDepth");
        var queryExtension = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(gl, "glXQueryExtension");
        var chooseConfig = (delegate* unmanaged<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        int screen = defaultScreen(display);
        int depth = defaultDepth(display, screen);
        string where = $"the X screen of DISPLAY={Printable.Of(name)}";
        string server = $"the X server of DISPLAY={Printable.Of(name)}";
        string colour = "run it at 24-bit colour (for Xvfb: -screen 0 1280x720x24)";
        string eightBit = $"{where} is {depth}-bit, which has no OpenGL for windows; {colour}";
        int errorBase, eventBase;
        // A shallow screen is blamed before missing GLX: at depth 8 the player is told to change
        // the colour depth, at depth 24 to enable GLX.
        if (queryExtension(display, &errorBase, &eventBase) == 0)
            return depth < 15 ? eightBit : $"{server} has no GLX, the OpenGL support the game draws with; start its X server with GLX (for Xvfb: without -extension GLX), or run the game under xvfb-run";
        // Name and value pairs, ended by a 0 in the place of a name; without it GLX would read
        // past the array.
        int* wanted = stackalloc int[] { XRenderable, 1, DrawableType, WindowBit, RenderType, RgbaBit, DoubleBuffer, 1, 0 };
        int count;
        nint* configs = chooseConfig(display, screen, wanted, &count);
        if (configs == null || count == 0)
            return depth < 15 ? eightBit : $"{where} offers no double-buffered OpenGL format for a window; {colour}";
        try
        {
            // The return value is computed before the finally block runs, so configs[0] is read
            // while Xlib's array is still allocated.
            return CanMakeCore33(x11, gl, display, screen, configs[0]) ? null
                : "the OpenGL driver cannot make an OpenGL 3.3 context, which the game needs; update the graphics driver, or use mesa's software one (LIBGL_ALWAYS_SOFTWARE=1)";
        }
        finally
        {
            ((delegate* unmanaged<void*, int>)NativeLibrary.GetExport(x11, "XFree"))(configs);
        }
    }

    /// <summary>Makes (and drops) the context the window library will ask for, with X errors caught rather than
    /// ending the process as Xlib's own handler does.</summary>
    static bool CanMakeCore33(nint x11, nint gl, nint display, int screen, nint config)
    {
        var extensions = (delegate* unmanaged<nint, int, byte*>)NativeLibrary.GetExport(gl, "glXQueryExtensionsString");
        var procAddress = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        var destroy = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");
        var setHandler = (delegate* unmanaged<delegate* unmanaged<nint, nint, int>, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        string names = Marshal.PtrToStringUTF8((nint)extensions(display, screen)) ?? "";
        // Splitting compares whole names, so GLX_ARB_create_context alone does not pass. This
        // comes before the address lookup because GLX may return a non-null address for a function
        // the driver does not support.
        if (!names.Split(' ').Contains("GLX_ARB_create_context_profile"))
            return false;
        nint create;
        fixed (byte* function = "glXCreateContextAttribsARB\0"u8)
            create = procAddress(function);
        if (create == 0)
            return false;
        int* attributes = stackalloc int[] { ContextMajorVersion, 3, ContextMinorVersion, 3, ContextProfileMask, CoreProfileBit, 0 };
        // Cleared before the handler goes in, so an error from an earlier check does not count
        // against this one.
        failed = false;
        var previous = setHandler(&OnError);
        nint context = ((delegate* unmanaged<nint, nint, nint, int, int*, nint>)create)(display, config, 0, 1, attributes);
        // Xlib queues requests and errors come back later. Waiting for the server here makes an
        // error from the creation reach OnError before the result is judged.
        sync(display, 0);
        if (context != 0)
            destroy(display, context);
        // Waits again so that an error from the destroy also arrives before the previous handler,
        // which may end the process, is put back.
        sync(display, 0);
        setHandler((delegate* unmanaged<nint, nint, int>)previous);
        // Both are needed, as a non-zero handle can be returned although the server rejected the
        // request.
        return context != 0 && !failed;
    }

    [UnmanagedCallersOnly]
    static int OnError(nint display, nint error)
    {
        failed = true;
        return 0;
    }
}
