using System.Globalization;

namespace Hauler.Platform;

/// <summary>
/// Reads timed input events, one a line: <c>FRAME key-down KEY</c>, <c>key-up KEY</c>, <c>pointer-down X Y</c>,
/// <c>pointer-move X Y</c>, <c>pointer-up X Y</c>, <c>right-down</c>, <c>right-up</c>, <c>tilt X</c>, <c>quit</c>. FRAME counts from 0; X and Y are
/// window pixels from the top-left; <c>#</c> starts a comment.
/// </summary>
public static class InputScript
{
    public static IReadOnlyList<ScriptedInput.Event> Parse(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllLines(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InputScriptException($"{path}: cannot read: {e.Message}");
        }
        return Parse(lines, path);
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
                if (!TryKey(w[2], out var key))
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

    static readonly string[] KeyNames = Enum.GetNames<Key>();

    // Whole names only: the enum's own parser also reads numbers and comma lists ("Up,Down" ORed into Right).
    static bool TryKey(string name, out Key key)
    {
        key = Key.None;
        foreach (string known in KeyNames)
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
                key = Enum.Parse<Key>(known);
        }
        return key is not (Key.None or Key.Count);
    }

    static bool TryNumber(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);
}
