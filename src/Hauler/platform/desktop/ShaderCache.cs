using System.Runtime.InteropServices;

namespace Hauler.Platform.Desktop;

/// <summary>
/// The graphics driver keeps compiled shaders in the user's cache folder, in a file it maps into memory: on a
/// file system with no room for it the process dies of a bus error at start, before saying anything. Before the
/// first OpenGL call, the folder is tried with room for that file; where it has none, the driver's cache is
/// turned off for the run.
/// </summary>
internal static unsafe class ShaderCache
{
    /// <summary>About what the driver sets aside for its cache index at start.</summary>
    const long ProbeBytes = 2 << 20;

    /// <summary>Turns the driver's cache off when its folder cannot take it; returns the line that says so, or null.</summary>
    public static string? Prepare()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DISABLE") is { Length: > 0 })
            return null;
        string folder = Folder();
        if (Probe(folder) is not { } problem)
            return null;
        if (!SetVariable("MESA_SHADER_CACHE_DISABLE", "true"))
            return null;
        return $"the graphics driver's shader cache in '{Printable.Of(folder, Printable.PathLength)}' cannot be written ({problem}); it is off for this run, so start-up may be slower";
    }

    /// <summary>Where the driver puts its cache: its own variable, else the user's cache folder.</summary>
    static string Folder()
    {
        if (Environment.GetEnvironmentVariable("MESA_SHADER_CACHE_DIR") is { Length: > 0 } own)
            return own;
        string? cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        if (string.IsNullOrEmpty(cache) || !Path.IsPathRooted(cache))
            cache = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return cache;
    }

    /// <summary>Why a file of the driver's size cannot be made in the folder, or null. The room is reserved, not
    /// written, so the probe costs nothing on a healthy disk.</summary>
    static string? Probe(string folder)
    {
        string probe = Path.Combine(folder, $".hauler-cache-probe-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(probe, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, PreallocationSize = ProbeBytes, Options = FileOptions.DeleteOnClose }))
            {
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return Printable.Of(e.Message, Printable.PathLength);
        }
    }

    /// <summary>The driver reads the process's own environment, which the runtime's copy does not change.</summary>
    static bool SetVariable(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!NativeLibrary.TryLoad("libc.so.6", out var libc) || !NativeLibrary.TryGetExport(libc, "setenv", out var export))
            return false;
        var setenv = (delegate* unmanaged<byte*, byte*, int, int>)export;
        fixed (byte* n = System.Text.Encoding.UTF8.GetBytes(name + "\0"), v = System.Text.Encoding.UTF8.GetBytes(value + "\0"))
            return setenv(n, v, 1) == 0;
    }
}
