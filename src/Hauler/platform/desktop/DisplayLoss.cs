using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// When the X server goes away mid-run (a closed remote session, a crashed desktop), Xlib ends the process from
/// inside the call that noticed. Before it does, the store is written and one line says what happened.
/// </summary>
internal static unsafe class DisplayLoss
{
    static PreferenceStore? store;
    static string display = "";

    /// <summary>Writes <paramref name="prefs"/> and says so if the display is lost from now on.</summary>
    public static void Watch(PreferenceStore prefs)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return;
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryGetExport(x11, "XSetIOErrorHandler", out var export))
            return;
        store = prefs;
        display = Printable.Of(Environment.GetEnvironmentVariable("DISPLAY"));
        ((delegate* unmanaged<delegate* unmanaged<nint, int>, nint>)export)(&OnLost);
    }

    /// <summary>Xlib exits the process when this returns; nothing may be thrown back into it.</summary>
    [UnmanagedCallersOnly]
    static int OnLost(nint connection)
    {
        try
        {
            string saved = "nothing was stored";
            if (store is { } prefs)
            {
                prefs.Flush();
                saved = prefs.WriteFailing ? "the stored progress could not be written" : "the stored progress is written";
            }
            Console.Error.WriteLine($"hauler: the X display {display} was lost; {saved}, and the game ends");
            Console.Error.Flush();
        }
        catch (Exception)
        {
            // Already on the way out: the line is all there was left to do.
        }
        return 0;
    }
}
