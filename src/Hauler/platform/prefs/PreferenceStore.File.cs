using System.Globalization;
using System.Text.Json;

namespace Hauler.Platform;

// The file: {"int": {...}, "float": {...}, "string": {...}}. Floats are written in their shortest
// round-trip form; NaN and the infinities, which JSON numbers cannot hold, as the strings "NaN",
// "Infinity" and "-Infinity". Other top-level members (a newer game's) are written back as they were read.
public sealed partial class PreferenceStore
{
    static byte[] Serialize(Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings,
        KeyValuePair<string, JsonElement>[] others)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, WriteOptions))
            WriteValues(json, ints, floats, strings, others);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Every stored value, in the file's form, into a larger document (a state dump).</summary>
    internal void WriteValues(Utf8JsonWriter json)
    {
        lock (gate)
            WriteValues(json, ints, floats, strings, others);
    }

    static void WriteValues(Utf8JsonWriter json, Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings,
        KeyValuePair<string, JsonElement>[] others)
    {
        json.WriteStartObject();
        json.WriteStartObject("int");
        foreach (var (key, value) in ints)
            json.WriteNumber(key, value);
        json.WriteEndObject();
        json.WriteStartObject("float");
        foreach (var (key, value) in floats)
        {
            if (float.IsFinite(value))
                json.WriteNumber(key, value);
            else
                json.WriteString(key, value.ToString(CultureInfo.InvariantCulture));
        }
        json.WriteEndObject();
        json.WriteStartObject("string");
        foreach (var (key, value) in strings)
            json.WriteString(key, value);
        json.WriteEndObject();
        foreach (var (name, value) in others)
        {
            json.WritePropertyName(name);
            value.WriteTo(json);
        }
        json.WriteEndObject();
    }

    /// <summary>Deeper than the game ever writes, so that a newer game's nested members are kept.</summary>
    const int MaxDepth = 256;

    static readonly JsonDocumentOptions ReadOptions = new() { MaxDepth = MaxDepth };
    static readonly JsonWriterOptions WriteOptions = new() { Indented = true, MaxDepth = MaxDepth + 8 };

    /// <summary>Reads every entry that reads cleanly, naming the others in <paramref name="dropped"/>; returns why
    /// the file as a whole cannot be read, or null. A key met a second time (in any section) is named, and the
    /// first value kept.</summary>
    string? Parse(byte[] bytes, List<string> dropped)
    {
        JsonDocument document;
        try
        {
            // A byte-order mark, which some editors put at the start of a UTF-8 file, is not part of the JSON.
            int start = bytes.AsSpan().StartsWith("\uFEFF"u8) ? 3 : 0;
            document = JsonDocument.Parse(bytes.AsMemory(start), ReadOptions);
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return "the file is not a JSON object";
            var kept = new List<KeyValuePair<string, JsonElement>>();
            var sections = new HashSet<string>(StringComparer.Ordinal);
            var keys = new HashSet<string>(StringComparer.Ordinal);
            foreach (var section in root.EnumerateObject())
            {
                if (NameOf(section) is not { } name)
                    dropped.Add("a member whose name is not valid text");
                else if (name is not ("int" or "float" or "string"))
                {
                    if (!sections.Add(name))
                        dropped.Add($"\"{Printable.Of(name)}\" twice");
                    else if (IsWritable(section.Value))
                        kept.Add(new(name, section.Value.Clone()));
                    else
                        dropped.Add($"\"{Printable.Of(name)}\"");
                }
                else if (section.Value.ValueKind != JsonValueKind.Object)
                    dropped.Add($"the {name} section");
                else
                    LoadSection(name, section.Value, keys, dropped);
            }
            others = kept.ToArray();
        }
        return null;
    }

    void LoadSection(string section, JsonElement entries, HashSet<string> keys, List<string> dropped)
    {
        foreach (var entry in entries.EnumerateObject())
        {
            if (NameOf(entry) is not { } key)
                dropped.Add($"a {section} entry whose name is not valid text");
            else if (!keys.Add(key))
                dropped.Add($"{section} \"{Printable.Of(key)}\" twice");
            else if (!TryLoad(section, key, entry.Value))
                dropped.Add($"{section} \"{Printable.Of(key)}\"");
        }
    }

    /// <summary>The member's name, or null when it is not valid text (a byte that is not UTF-8, half of a
    /// surrogate pair): the reader throws for those rather than failing the parse.</summary>
    static string? NameOf(JsonProperty member)
    {
        try
        {
            return member.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    static string? TextOf(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>Whether a member the game does not know can be written back as it was: one holding text that is
    /// not valid would stop every later write.</summary>
    static bool IsWritable(JsonElement value)
    {
        try
        {
            using var json = new Utf8JsonWriter(System.IO.Stream.Null, WriteOptions);
            value.WriteTo(json);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    bool TryLoad(string section, string key, JsonElement value)
    {
        switch (section)
        {
            case "int" when TryReadInt(value, out int i):
                SetInt(key, i);
                return true;
            case "float" when TryReadFloat(value, out float f):
                SetFloat(key, f);
                return true;
            case "string" when value.ValueKind == JsonValueKind.String && TextOf(value) is { } text:
                SetString(key, text);
                return true;
            default:
                return false;
        }
    }

    /// <summary>A whole number that fits, however it is written (12345, 12345.0, 1.2345e4).</summary>
    static bool TryReadInt(JsonElement value, out int result)
    {
        result = 0;
        if (value.ValueKind != JsonValueKind.Number)
            return false;
        if (value.TryGetInt32(out result))
            return true;
        if (!value.TryGetDouble(out double number) || number != Math.Floor(number) || number < int.MinValue || number > int.MaxValue)
            return false;
        result = (int)number;
        return true;
    }

    static bool TryReadFloat(JsonElement value, out float result)
    {
        result = 0f;
        if (value.ValueKind == JsonValueKind.Number)
            return value.TryGetSingle(out result) && float.IsFinite(result);
        if (value.ValueKind != JsonValueKind.String)
            return false;
        switch (TextOf(value))
        {
            case "NaN":
                result = float.NaN;
                return true;
            case "Infinity":
                result = float.PositiveInfinity;
                return true;
            case "-Infinity":
                result = float.NegativeInfinity;
                return true;
            default:
                return false;
        }
    }
}
