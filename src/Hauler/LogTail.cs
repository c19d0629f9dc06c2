using System.Text;

namespace Hauler;

/// <summary>
/// The error stream, passed on as it is, with its last lines kept for a crash report. Every log line of the
/// game goes to the error stream, so this sees them all.
/// </summary>
public sealed class LogTail : TextWriter
{
    public const int Lines = 40;
    const int MaxLineLength = 1000;

    readonly TextWriter inner;
    readonly Queue<string> lines = new();
    readonly StringBuilder line = new();
    readonly object gate = new();

    public LogTail(TextWriter inner) => this.inner = inner;

    public override Encoding Encoding => inner.Encoding;

    /// <summary>The last lines written, oldest first; a line not yet ended comes last.</summary>
    public IReadOnlyList<string> Last()
    {
        lock (gate)
        {
            var all = new List<string>(lines);
            if (line.Length > 0)
                all.Add(line.ToString());
            return all;
        }
    }

    public override void Write(char value)
    {
        lock (gate)
        {
            inner.Write(value);
            Keep(value);
        }
    }

    public override void Write(string? value)
    {
        lock (gate)
        {
            inner.Write(value);
            foreach (char c in value ?? "")
                Keep(c);
        }
    }

    public override void Write(char[] buffer, int index, int count)
    {
        lock (gate)
        {
            inner.Write(buffer, index, count);
            for (int i = index; i < index + count; i++)
                Keep(buffer[i]);
        }
    }

    public override void WriteLine(string? value)
    {
        lock (gate)
        {
            Write(value);
            WriteLine();
        }
    }

    public override void Flush()
    {
        lock (gate)
            inner.Flush();
    }

    void Keep(char c)
    {
        if (c == '\n')
        {
            if (lines.Count == Lines)
                lines.Dequeue();
            lines.Enqueue(line.ToString().TrimEnd('\r'));
            line.Clear();
        }
        else if (line.Length < MaxLineLength)
        {
            line.Append(c);
        }
    }
}
