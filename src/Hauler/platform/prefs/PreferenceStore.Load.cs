using System.Globalization;

namespace Hauler.Platform;

// Reading the file at start-up. Whatever is wrong with it, the player's data is never written over: a file that
// cannot be read, or holds entries that cannot, is renamed aside with its bytes, and when even that fails the
// run keeps its values in memory and saves nothing.
public sealed partial class PreferenceStore
{
    /// <summary>Far more than the game and its ad service ever store; a file beyond it is not theirs.</summary>
    internal const int MaxFileBytes = 4 << 20;

    /// <summary>Loads the file; false when it had to be set aside and could not be, so nothing may be written.</summary>
    bool Load()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            return true;
        var dropped = new List<string>();
        string? damage = Read(out byte[] bytes);
        if (damage == null && Parse(bytes, dropped) is { } broken)
            damage = $"is damaged ({broken})";
        if (damage == null && dropped.Count == 0)
            return true;
        if (damage != null)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            others = [];
        }
        string what = damage != null ? $"{FilePath} {damage}" : $"{FilePath} has entries that cannot be read: {Names(dropped)}";
        string kept = damage != null ? "starting empty" : "keeping the other entries";
        string aside = $"{FilePath}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        try
        {
            if (Directory.Exists(FilePath))
                Directory.Move(FilePath!, aside);
            else
                File.Move(FilePath!, aside);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Preferences: {what}, and it cannot be set aside ({e.Message}); {kept}, running without saving");
            return false;
        }
        log($"Preferences: {what}; set aside as {aside}, {kept}");
        // What was kept goes into a new file at once: the old one is no longer where the next run looks.
        dirty = HasValues();
        return true;
    }

    /// <summary>The file's bytes, or why they cannot be had.</summary>
    string? Read(out byte[] bytes)
    {
        bytes = [];
        if (!FileKind.IsRegular(FilePath!))
            return "is not a regular file";
        try
        {
            using var stream = new FileStream(FilePath!, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
            var read = new MemoryStream();
            var chunk = new byte[64 * 1024];
            for (int n; (n = stream.Read(chunk)) > 0;)
            {
                read.Write(chunk, 0, n);
                if (read.Length > MaxFileBytes)
                    return $"is larger than {MaxFileBytes >> 20} MB";
            }
            bytes = read.ToArray();
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"cannot be read ({e.Message})";
        }
    }

    static string Names(List<string> dropped)
    {
        const int Shown = 8;
        string names = string.Join(", ", dropped.Take(Shown));
        return dropped.Count > Shown ? $"{names} and {dropped.Count - Shown} more" : names;
    }

    bool HasValues() => ints.Count > 0 || floats.Count > 0 || strings.Count > 0 || others.Length > 0;
}
