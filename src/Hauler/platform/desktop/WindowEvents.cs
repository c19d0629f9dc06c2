using System.Diagnostics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// Presses as the window library hears them, where raylib loses some. It keeps only each mouse button's state at
/// the end of a poll, so a click whose press and release come in one poll (a quick tap of a touchpad, a click
/// sent by a tool) leaves no trace; and a key released and pressed again within 20 ms is taken by the window
/// layer for the key's own repeat, so the second of two quick taps never reaches its queue of presses. Both
/// kinds of event pass through callbacks that raylib sets and does not let a program chain to: on Linux its
/// library keeps the names of its own functions, and the callbacks are chained there, raylib's own still called
/// for every event. Where that cannot be done safely (another system, a stripped or different library) nothing
/// is changed and raylib's own reading stands.
/// </summary>
internal static unsafe class WindowEvents
{
    const int Press = 1, Repeat = 2;
    const int MouseButtons = 8;
    const int Keys = 400;

    /// <summary>
    /// A repeat this soon after the key's last press or tap is a new tap: the system's own repeat starts only
    /// after a key has been held for a good part of a second.
    /// </summary>
    const long TapWindowMs = 200;

    static readonly int[] mousePresses = new int[MouseButtons];
    static readonly long[] lastPress = new long[Keys];
    static readonly bool[] repeating = new bool[Keys];
    static readonly int[] taps = new int[32];
    static int tapCount;
    static readonly Stopwatch clock = Stopwatch.StartNew();
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> chainedMouse;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> chainedKey;
    static delegate* unmanaged[Cdecl]<nint> getCurrent;
    static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint> setMouse;
    static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, nint> setKey;
    static bool resolved;

    /// <summary>Whether the events are heard; false leaves raylib's own reading to tell.</summary>
    public static bool Hearing { get; private set; }

    /// <summary>Presses of the mouse button since the last call, and starts again from none.</summary>
    public static int TakeMousePresses(int button)
    {
        if ((uint)button >= MouseButtons)
            return 0;
        int n = mousePresses[button];
        mousePresses[button] = 0;
        return n;
    }

    /// <summary>Copies the keys (raylib's codes) tapped again while raylib took them for held, then forgets them.</summary>
    public static int TakeRepeatTaps(Span<int> into)
    {
        int n = Math.Min(tapCount, into.Length);
        taps.AsSpan(0, n).CopyTo(into);
        tapCount = 0;
        return n;
    }

    /// <summary>Chains into the open window's callbacks; once per window, after it is up.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || (resolved && getCurrent == null))
            return;
        try
        {
            if (!resolved)
            {
                resolved = true;
                Resolve();
            }
            if (getCurrent == null)
                return;
            nint window = getCurrent();
            if (window == 0)
                return;
            nint mouse = setMouse(window, &OnMouseButton);
            nint key = setKey(window, &OnKey);
            // Already chained into this window: never chain to itself.
            if (mouse == (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnMouseButton)
                return;
            if (mouse == 0 || key == 0)
            {
                // Not raylib's window as expected: put back what was there.
                setMouse(window, (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)mouse);
                setKey(window, (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)key);
                Hearing = false;
                return;
            }
            chainedMouse = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)mouse;
            chainedKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)key;
            Hearing = true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException)
        {
            Console.Error.WriteLine($"hauler: quick clicks and taps may be missed ({e.Message})");
        }
    }

    /// <summary>Finds the window layer's functions in the library the process loaded; leaves them unset where it cannot be sure.</summary>
    static void Resolve()
    {
        if (LoadedPath("libraylib.so") is not { } path || !NativeLibrary.TryLoad(path, out var library))
            return;
        var symbols = ElfSymbols.Read(path, "InitWindow", "CloseWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");
        if (symbols == null || !NativeLibrary.TryGetExport(library, "InitWindow", out var init) || !NativeLibrary.TryGetExport(library, "CloseWindow", out var close))
            return;
        nint start = init - (nint)symbols[0];
        // Two exported functions where the file says they are: the names read belong to the library loaded.
        if (close - start != (nint)symbols[1])
            return;
        setMouse = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, nint>)(start + (nint)symbols[3]);
        setKey = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, nint>)(start + (nint)symbols[4]);
        getCurrent = (delegate* unmanaged[Cdecl]<nint>)(start + (nint)symbols[2]);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (action == Press && (uint)button < MouseButtons)
            mousePresses[button]++;
        chainedMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if ((uint)key < Keys)
        {
            long now = clock.ElapsedMilliseconds;
            if (action == Press)
            {
                lastPress[key] = now;
                repeating[key] = false;
            }
            else if (action == Repeat && !repeating[key])
            {
                if (now - lastPress[key] < TapWindowMs && tapCount < taps.Length)
                {
                    taps[tapCount++] = key;
                    lastPress[key] = now;
                }
                else
                {
                    repeating[key] = true;
                }
            }
        }
        chainedKey(window, key, scancode, action, mods);
    }

    /// <summary>The file the process loaded a library from, by the end of its name.</summary>
    static string? LoadedPath(string name)
    {
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && line.EndsWith(name, StringComparison.Ordinal))
                return line[slash..];
        }
        return null;
    }
}
