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
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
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

    /// <summary>Reads every entry that reads cleanly, naming the others in <paramref name="dropped"/>; returns why
    /// the file as a whole cannot be read, or null.</summary>
    string? Parse(byte[] bytes, List<string> dropped)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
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
            foreach (var section in root.EnumerateObject())
            {
                if (section.Name is not ("int" or "float" or "string"))
                    kept.Add(new(section.Name, section.Value.Clone()));
                else if (section.Value.ValueKind != JsonValueKind.Object)
                    dropped.Add($"the {section.Name} section");
                else
                {
                    foreach (var entry in section.Value.EnumerateObject())
                    {
                        if (!TryLoad(section.Name, entry.Name, entry.Value))
                            dropped.Add($"{section.Name} \"{Printable.Of(entry.Name)}\"");
                    }
                }
            }
            others = kept.ToArray();
        }
        return null;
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
            case "string" when value.ValueKind == JsonValueKind.String:
                SetString(key, value.GetString()!);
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
        switch (value.GetString())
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
