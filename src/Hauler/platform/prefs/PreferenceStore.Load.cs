using System.Globalization;

namespace Hauler.Platform;

// Reading the file at start-up. Whatever is wrong with it, the player's data is never written over: a file that
// cannot be read, or holds entries that cannot, is renamed aside with its bytes, and when even that fails the
// run keeps its values in memory and saves nothing. A file that cannot be read at all is replaced by the last
// one that read cleanly, kept beside it.
public sealed partial class PreferenceStore
{
    /// <summary>Far more than the game and its ad service ever store; a file beyond it is not theirs.</summary>
    internal const int MaxFileBytes = 4 << 20;

    /// <summary>The copy of the last file that read cleanly, used when the file cannot be read at all.</summary>
    public string? LastGoodPath => FilePath == null ? null : FilePath + ".last-good";

    /// <summary>Loads the file; false when it had to be set aside and could not be, so nothing may be written.</summary>
    bool Load()
    {
        if (!File.Exists(FilePath) && !Directory.Exists(FilePath))
            return true;
        var dropped = new List<string>();
        string? damage = Read(FilePath!, out byte[] bytes);
        if (damage == null && Parse(bytes, dropped) is { } broken)
            damage = $"is damaged ({Printable.Of(broken, Printable.PathLength)})";
        if (damage == null && dropped.Count == 0)
        {
            KeepLastGood(bytes);
            return true;
        }
        string kept = "keeping the other entries";
        if (damage != null)
            kept = RestoreLastGood() ? $"starting from the last good copy {Shown(LastGoodPath)}" : "starting empty";
        string what = damage != null ? $"{Shown(FilePath)} {damage}" : $"{Shown(FilePath)} has entries that cannot be read: {Names(dropped)}";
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
            log($"Preferences: {what}, and it cannot be set aside ({Shown(e.Message)}); {kept}, running without saving");
            return false;
        }
        log($"Preferences: {what}; set aside as {Shown(aside)}, {kept}");
        // What was kept goes into a new file at once: the old one is no longer where the next run looks.
        dirty = HasValues();
        return true;
    }

    /// <summary>Replaces the memory with the last good copy's values; false (and an empty store) when there is
    /// none that reads.</summary>
    bool RestoreLastGood()
    {
        Clear();
        if (!File.Exists(LastGoodPath) || Read(LastGoodPath!, out byte[] bytes) != null || Parse(bytes, []) != null)
        {
            Clear();
            return false;
        }
        return true;
    }

    void Clear()
    {
        ints.Clear();
        floats.Clear();
        strings.Clear();
        others = [];
    }

    /// <summary>Keeps a file that read cleanly beside it, for the day it cannot be read. Written as the file is,
    /// through a new temporary file; a copy that cannot be written only leaves the older one.</summary>
    void KeepLastGood(byte[] bytes)
    {
        string temp = LastGoodPath + ".tmp";
        try
        {
            File.Delete(temp);
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, LastGoodPath!, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(temp);
        }
    }

    /// <summary>The file's bytes, or why they cannot be had.</summary>
    static string? Read(string path, out byte[] bytes)
    {
        bytes = [];
        if (!FileKind.IsRegular(path))
            return "is not a regular file";
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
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
            return $"cannot be read ({Shown(e.Message)})";
        }
    }

    static string Names(List<string> dropped)
    {
        const int Shown = 8;
        string names = string.Join(", ", dropped.Take(Shown));
        return dropped.Count > Shown ? $"{names} and {dropped.Count - Shown} more" : names;
    }

    /// <summary>A path or a system's message for a log line: the folder comes from the command line.</summary>
    static string Shown(string? text) => Printable.Of(text, Printable.PathLength);

    bool HasValues() => ints.Count > 0 || floats.Count > 0 || strings.Count > 0 || others.Length > 0;
}
