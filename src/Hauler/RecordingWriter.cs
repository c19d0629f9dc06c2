using System.Text;
using Hauler.Platform;

namespace Hauler;

/// <summary>
/// The file <c>--record</c> writes. A write that fails (a full disk) ends the recording there and is kept for the
/// run's last line, rather than ending the run with a trace.
/// </summary>
internal sealed class RecordingWriter(StreamWriter file) : TextWriter
{
    /// <summary>Why the recording stopped, or null while it is whole.</summary>
    public string? Failure { get; private set; }

    public override Encoding Encoding => file.Encoding;

    public override void Write(char value)
    {
        if (Failure != null)
            return;
        try
        {
            file.Write(value);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    public override void Write(ReadOnlySpan<char> buffer)
    {
        if (Failure != null)
            return;
        try
        {
            file.Write(buffer);
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    public override void Write(char[] buffer, int index, int count) => Write(buffer.AsSpan(index, count));

    public override void Write(string? value) => Write(value.AsSpan());

    public override void WriteLine(ReadOnlySpan<char> buffer)
    {
        Write(buffer);
        Write(CoreNewLine);
    }

    public override void WriteLine(string? value) => WriteLine(value.AsSpan());

    public override void Flush()
    {
        if (Failure != null)
            return;
        try
        {
            file.Flush();
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Fail(e);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            Flush();
            try
            {
                file.Dispose();
            }
            catch (Exception e) when (IsWriteFailure(e))
            {
                // The flush failed already; the file is closed all the same.
                if (Failure == null)
                    Fail(e);
            }
        }
        base.Dispose(disposing);
    }

    /// <summary>A full disk, or a file past the system's size limit (which the runtime reports as an argument out of range).</summary>
    static bool IsWriteFailure(Exception e) => e is IOException or ArgumentOutOfRangeException;

    void Fail(Exception e) => Failure = Printable.Of(e.Message, Printable.PathLength);
}
