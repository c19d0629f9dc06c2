using System.Globalization;

namespace Hauler.Platform;

/// <summary>
/// Reads timed input events, one a line: <c>FRAME key-down KEY</c>, <c>key-up KEY</c>, <c>pointer-down X Y</c>,
/// <c>pointer-move X Y</c>, <c>pointer-up X Y</c>, <c>right-down</c>, <c>right-up</c>, <c>tilt X</c>, <c>pad-down BUTTON</c>,
/// <c>pad-up BUTTON</c>, <c>pad-axes X Y</c>, <c>quit</c>. FRAME counts from 0; X and Y are window pixels from the top-left
/// (for <c>pad-axes</c>, the stick's sideways push and the triggers, −1 to 1); <c>#</c> starts a comment.
/// </summary>
public static class InputScript
{
    /// <summary>Far more than an hour of recorded play; a file beyond it is not a script.</summary>
    public const int MaxFileBytes = 32 << 20;

    /// <summary>Reads the script in a regular file of at most <see cref="MaxFileBytes"/>: a FIFO would wait for a
    /// writer and a device can be read without end.</summary>
    public static IReadOnlyList<ScriptedInput.Event> Parse(string path)
    {
        string name = Printable.Of(path, Printable.PathLength);
        if (!FileKind.IsRegular(path))
            throw new InputScriptException($"{name}: cannot read: not a regular file");
        string tooLarge = $"{name}: cannot read: larger than {MaxFileBytes >> 20} MB";
        var lines = new List<string>();
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaxFileBytes)
                throw new InputScriptException(tooLarge);
            // Read up to the cap whatever the length said: a file can grow while it is read.
            var read = new MemoryStream((int)stream.Length);
            var chunk = new byte[64 * 1024];
            for (int n; (n = stream.Read(chunk)) > 0;)
            {
                read.Write(chunk, 0, n);
                if (read.Length > MaxFileBytes)
                    throw new InputScriptException(tooLarge);
            }
            read.Position = 0;
            using var reader = new StreamReader(read);
            for (string? line; (line = reader.ReadLine()) != null;)
                lines.Add(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"{name}: cannot read: {Printable.Of(e.Message, Printable.PathLength)}");
        }
        return Parse(lines, name);
    }

    public static IReadOnlyList<ScriptedInput.Event> Parse(IReadOnlyList<string> lines, string name)
    {
        var events = new List<ScriptedInput.Event>();
        for (int i = 0; i < lines.Count; i++)
        {
            string text = lines[i];
            int hash = text.IndexOf('#', StringComparison.Ordinal);
            if (hash >= 0)
                text = text[..hash];
            string[] words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0)
                continue;
            string? error = TryRead(words, out var e);
            if (error != null)
                throw new InputScriptException($"{name}:{i + 1}: {error}");
            events.Add(e);
        }
        return events;
    }

    static string? TryRead(string[] w, out ScriptedInput.Event e)
    {
        e = default;
        if (!int.TryParse(w[0], NumberStyles.None, CultureInfo.InvariantCulture, out int frame))
            return $"'{Printable.Of(w[0])}' is not a frame number";
        if (w.Length < 2)
            return "an event is missing after the frame number";
        string what = w[1];
        switch (what)
        {
            case "key-down":
            case "key-up":
                if (w.Length != 3)
                    return $"{what} takes one key";
                if (!TryName<Key>(w[2], out var key) || key is Key.None or Key.Count)
                    return $"'{Printable.Of(w[2])}' is not a key";
                e = new ScriptedInput.Event(frame, what == "key-down" ? ScriptedInput.Kind.KeyDown : ScriptedInput.Kind.KeyUp, key);
                return null;
            case "pointer-down":
            case "pointer-move":
            case "pointer-up":
                if (w.Length != 4 || !TryNumber(w[2], out float x) || !TryNumber(w[3], out float y))
                    return $"{what} takes two numbers, X and Y";
                var kind = what switch
                {
                    "pointer-down" => ScriptedInput.Kind.PointerDown,
                    "pointer-move" => ScriptedInput.Kind.PointerMove,
                    _ => ScriptedInput.Kind.PointerUp,
                };
                e = new ScriptedInput.Event(frame, kind, X: x, Y: y);
                return null;
            case "pad-down":
            case "pad-up":
                if (w.Length != 3)
                    return $"{what} takes one button";
                if (!TryName<PadButton>(w[2], out var button) || button is PadButton.None or PadButton.Count)
                    return $"'{Printable.Of(w[2])}' is not a gamepad button";
                e = new ScriptedInput.Event(frame, what == "pad-down" ? ScriptedInput.Kind.PadDown : ScriptedInput.Kind.PadUp, Button: button);
                return null;
            case "pad-axes":
                if (w.Length != 4 || !TryNumber(w[2], out float h) || !TryNumber(w[3], out float v))
                    return "pad-axes takes two numbers, the stick and the triggers";
                e = new ScriptedInput.Event(frame, ScriptedInput.Kind.PadAxes, X: h, Y: v);
                return null;
            case "tilt":
                if (w.Length != 3 || !TryNumber(w[2], out float tilt))
                    return "tilt takes one number";
                e = new ScriptedInput.Event(frame, ScriptedInput.Kind.Tilt, X: tilt);
                return null;
            case "right-down":
            case "right-up":
            case "quit":
                if (w.Length != 2)
                    return $"{what} takes nothing";
                var plain = what switch
                {
                    "right-down" => ScriptedInput.Kind.RightDown,
                    "right-up" => ScriptedInput.Kind.RightUp,
                    _ => ScriptedInput.Kind.Quit,
                };
                e = new ScriptedInput.Event(frame, plain);
                return null;
            default:
                return $"unknown event '{Printable.Of(what)}'";
        }
    }

    /// <summary>A key or button by its whole name, any case. The enum's own parser also reads numbers and comma
    /// lists ("Up,Down" ORed into Right), which no script means.</summary>
    public static bool TryName<T>(string name, out T value)
        where T : struct, Enum
    {
        value = default;
        foreach (string known in Enum.GetNames<T>())
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
            {
                value = Enum.Parse<T>(known);
                return true;
            }
        }
        return false;
    }

    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
