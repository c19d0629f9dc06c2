namespace Hauler.Platform;

/// <summary>
/// Writes a file whole: into a new temporary file beside it (created afresh, so a link planted under its name is
/// never followed), flushed to disk, then renamed over the target, which replaces a link there rather than
/// writing through it. A reader sees the old file or the new one; a failure leaves no temporary file behind.
/// </summary>
public static class AtomicFile
{
    /// <summary>Throws <see cref="IOException"/> or <see cref="UnauthorizedAccessException"/> when the file could
    /// not be written whole (a file past the system's size limit is reported as a full disk is).</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string temp = $"{path}.{Environment.ProcessId}-{Random.Shared.Next():x8}.tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
            }
            if (e is ArgumentOutOfRangeException)
                throw new IOException(e.Message, e);
            throw;
        }
    }
}
