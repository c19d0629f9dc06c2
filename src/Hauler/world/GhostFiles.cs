using Hauler.Platform;

namespace Hauler.World;

/// <summary>
/// The best runs' ghosts, a file each beside the preference store ("ghost-mission5.bin"). A file is written off
/// the game thread through a temporary file renamed over the old one, so a crash leaves the old ghost or the
/// new; a file that cannot be read is ignored with one line. Without a store folder nothing is kept.
/// </summary>
public static class GhostFiles
{
    /// <summary>Larger than any ghost this game writes.</summary>
    const long MaxBytes = 1 << 20;

    public static string? PathOf(string? folder, string record) =>
        folder == null ? null : Path.Combine(folder, "ghost-" + record.ToLowerInvariant() + ".bin");

    /// <summary>Reads the record's ghost into the run; false (the run empty) when there is none or it is damaged.</summary>
    public static bool Load(string? folder, string record, GhostRun into)
    {
        into.Clear();
        string? path = PathOf(folder, record);
        if (path == null || !File.Exists(path))
            return false;
        string? damage;
        try
        {
            var info = new FileInfo(path);
            damage = info.Length > MaxBytes ? "too large" : into.Decode(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            damage = e.Message;
        }
        if (damage == null)
            return true;
        into.Clear();
        Debug.Log($"Ghost: {Printable.Of(path, 240)} cannot be read ({damage}); ignored");
        return false;
    }

    /// <summary>Writes the run as the record's ghost, on a worker thread; a failure is one line on standard error.</summary>
    public static Task Save(string? folder, string record, GhostRun run)
    {
        string? path = PathOf(folder, record);
        if (path == null)
            return Task.CompletedTask;
        byte[] bytes = run.Encode();
        return Task.Run(() => Write(path, bytes));
    }

    static void Write(string path, byte[] bytes)
    {
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Ghost: {Printable.Of(path, 240)} could not be written ({Printable.Of(e.Message, 240)})");
            try
            {
                File.Delete(temporary);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
        }
    }
}
