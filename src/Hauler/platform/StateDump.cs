using System.Numerics;
using System.Text.Json;

namespace Hauler.Platform;

/// <summary>
/// A JSON description of the running scene for a bug report, written once, at exit: the scene's name, every
/// active object with its path, tag and world position, every text on screen with its path, the stored values,
/// and what the game adds of its own.
/// </summary>
public static class StateDump
{
    public static void Write(Engine engine, string path, Action<Utf8JsonWriter>? game = null)
    {
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("scene", engine.Scene.Name);
        json.WriteNumber("frame", engine.FrameCount);
        json.WriteStartArray("objects");
        foreach (var o in engine.Scene.Objects())
        {
            if (!o.ActiveInHierarchy)
                continue;
            json.WriteStartObject();
            json.WriteString("path", PathOf(o));
            json.WriteString("tag", o.Tag);
            Vector(json, "position", o.Transform.Position);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteStartArray("texts");
        var texts = new List<Text>();
        foreach (var canvas in UiSystem.Of(engine).Canvases)
        {
            if (!canvas.IsActiveAndEnabled)
                continue;
            texts.Clear();
            canvas.GameObject.GetComponentsInChildren(texts);
            foreach (var text in texts)
            {
                if (!text.IsActiveAndEnabled || text.Value.Length == 0)
                    continue;
                json.WriteStartObject();
                json.WriteString("path", PathOf(text.GameObject));
                json.WriteString("text", text.Value);
                json.WriteEndObject();
            }
        }
        json.WriteEndArray();
        json.WritePropertyName("prefs");
        engine.Services.Prefs.WriteValues(json);
        game?.Invoke(json);
        json.WriteEndObject();
    }

    public static void Vector(Utf8JsonWriter json, string name, Vector3 v)
    {
        json.WriteStartArray(name);
        Value(json, v.X);
        Value(json, v.Y);
        Value(json, v.Z);
        json.WriteEndArray();
    }

    /// <summary>A number; one that is not finite (a truck thrown out of the world) as its name, which JSON numbers cannot hold.</summary>
    public static void Number(Utf8JsonWriter json, string name, float value)
    {
        json.WritePropertyName(name);
        Value(json, value);
    }

    static void Value(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value))
            json.WriteNumberValue(value);
        else
            json.WriteStringValue(value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The object's name after its parents' names, from the root, joined by "/".</summary>
    public static string PathOf(GameObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t != null; t = t.Parent)
            names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
