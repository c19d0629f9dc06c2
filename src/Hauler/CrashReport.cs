using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Hauler.Platform;
using Hauler.Shared;

namespace Hauler;

/// <summary>
/// What an unhandled exception leaves behind: a report in the game's state folder (the version, the system, the
/// exception with its stack, the scene and frame, the keys held in the store without their values, and the last
/// lines logged), one line saying where it is, the store written, and a non-zero exit.
/// </summary>
public static class CrashReport
{
    /// <summary>The exit code of a crash (an internal software error, as sysexits has it).</summary>
    public const int ExitCode = 70;

    static LogTail? tail;
    static int reported;

    /// <summary>Runs the game's main with the error stream watched and any exception it lets out reported.</summary>
    public static int Guard(Func<int> main)
    {
        tail = new LogTail(Console.Error);
        Console.SetError(tail);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Report(e.ExceptionObject as Exception ?? new InvalidOperationException(e.ExceptionObject?.ToString()));
        try
        {
            return main();
        }
        catch (Exception e)
        {
            Report(e);
            return ExitCode;
        }
    }

    /// <summary>$XDG_STATE_HOME/hauler, else ~/.local/state/hauler; the usual place for such files on Windows and macOS.</summary>
    public static string DefaultFolder()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Hauler");
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(home, "Library", "Application Support", "Hauler");
        string? state = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (string.IsNullOrEmpty(state) || !Path.IsPathRooted(state))
            state = Path.Combine(home, ".local", "state");
        return Path.Combine(state, "hauler");
    }

    /// <summary>Writes the report and the store and says where the report is; once, whichever thread crashes first.</summary>
    static void Report(Exception e)
    {
        if (Interlocked.Exchange(ref reported, 1) != 0)
            return;
        var engine = Engine.HasCurrent ? Engine.Current : null;
        var store = engine?.Services.Prefs;
        string text = Describe(e, engine, store, tail?.Last() ?? []);
        string where;
        try
        {
            where = "the report is in " + Write(DefaultFolder(), text);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            where = $"no report could be written ({failure.Message}): {e.GetType().Name}: {e.Message}";
        }
        SaveStore(store);
        Console.Error.WriteLine($"hauler: the game crashed; {Printable.Of(where, 1000)}");
    }

    static void SaveStore(PreferenceStore? store)
    {
        try
        {
            store?.Flush();
        }
        catch (Exception failure)
        {
            Console.Error.WriteLine($"hauler: the preferences could not be written: {failure.Message}");
        }
    }

    internal static string Describe(Exception e, Engine? engine, PreferenceStore? store, IReadOnlyList<string> log)
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"Hauler {GameVersion.Build} crashed at {DateTime.UtcNow:yyyy-MM-dd HH:mm:ss} UTC");
        text.AppendLine(CultureInfo.InvariantCulture, $"system: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), {RuntimeInformation.FrameworkDescription}");
        if (engine != null)
            text.AppendLine(CultureInfo.InvariantCulture, $"scene: {engine.Scene.Name}, frame {engine.FrameCount}");
        if (store != null)
            text.AppendLine("stored keys: " + string.Join(", ", store.Keys()));
        text.AppendLine().AppendLine(e.ToString());
        text.AppendLine().AppendLine(CultureInfo.InvariantCulture, $"last {log.Count} lines logged:");
        foreach (string line in log)
            text.AppendLine(line);
        return text.ToString();
    }

    /// <summary>A new file named after the time; never one that is already there, nor through a link.</summary>
    static string Write(string folder, string text)
    {
        Directory.CreateDirectory(folder);
        string stem = Path.Combine(folder, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}");
        for (int n = 1; ; n++)
        {
            string path = n == 1 ? stem + ".txt" : $"{stem}-{n}.txt";
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                file.Write(Encoding.UTF8.GetBytes(text));
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
            }
        }
    }
}
