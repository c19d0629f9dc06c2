using System.Globalization;
using System.Text.Json;

namespace Hauler.Platform;

// The file: {"int": {...}, "float": {...}, "string": {...}}. Floats are written in their shortest
// round-trip form; NaN and the infinities, which JSON numbers cannot hold, as the strings "NaN",
// "Infinity" and "-Infinity".
public sealed partial class PreferenceStore
{
    static byte[] Serialize(Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
            WriteValues(json, ints, floats, strings);
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>Every stored value, in the file's form, into a larger document (a state dump).</summary>
    internal void WriteValues(Utf8JsonWriter json)
    {
        lock (gate)
            WriteValues(json, ints, floats, strings);
    }

    static void WriteValues(Utf8JsonWriter json, Dictionary<string, int> ints, Dictionary<string, float> floats, Dictionary<string, string> strings)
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
        json.WriteEndObject();
    }

    void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
                return;
            bytes = File.ReadAllBytes(FilePath!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Preferences: cannot read {FilePath}: {e.Message}; starting empty");
            return;
        }
        try
        {
            Parse(bytes);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            ints.Clear();
            floats.Clear();
            strings.Clear();
            SetAside(e.Message);
        }
    }

    void Parse(byte[] bytes)
    {
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("the file is not a JSON object");
        foreach (var section in root.EnumerateObject())
        {
            if (section.Value.ValueKind != JsonValueKind.Object)
                throw new FormatException($"\"{section.Name}\" is not an object");
            foreach (var entry in section.Value.EnumerateObject())
            {
                switch (section.Name)
                {
                    case "int":
                        SetInt(entry.Name, entry.Value.GetInt32());
                        break;
                    case "float":
                        SetFloat(entry.Name, ReadFloat(entry.Value));
                        break;
                    case "string":
                        SetString(entry.Name, entry.Value.GetString() ?? throw new FormatException($"\"{entry.Name}\" is null"));
                        break;
                }
            }
        }
    }

    static float ReadFloat(JsonElement value)
    {
        if (value.ValueKind == JsonValueKind.Number)
            return value.GetSingle();
        return value.GetString() switch
        {
            "NaN" => float.NaN,
            "Infinity" => float.PositiveInfinity,
            "-Infinity" => float.NegativeInfinity,
            var other => throw new FormatException($"'{other}' is not a float"),
        };
    }

    void SetAside(string reason)
    {
        string aside = $"{FilePath}.damaged-{DateTime.Now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}";
        try
        {
            File.Move(FilePath!, aside);
            log($"Preferences: {FilePath} is damaged ({reason}); kept as {aside}, starting empty");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"Preferences: {FilePath} is damaged ({reason}) and cannot be set aside ({e.Message}); starting empty");
        }
    }
}
