using System.Runtime.CompilerServices;

namespace Hauler.Platform;

/// <summary>The rendering and audio components of an engine's scene that are active in the hierarchy.</summary>
internal sealed class RenderWorld
{
    static readonly ConditionalWeakTable<Engine, RenderWorld> Worlds = new();

    public readonly List<MeshRenderer> renderers = new();
    public readonly List<Camera> cameras = new();
    public readonly List<Light> lights = new();
    public readonly List<ParticleEmitter> emitters = new();
    public readonly List<AudioSource> audioSources = new();

    /// <summary>Grows when a static renderer is switched, made static or not, or enters or leaves the world.</summary>
    public int StaticVersion { get; set; }

    public static RenderWorld Of(Engine engine) => Worlds.GetValue(engine, static _ => new RenderWorld());

    public static RenderWorld Of(Component component) => Of(component.GameObject.Scene.Engine);

    /// <summary>Adds or removes by swapping with the last entry; the item keeps its index.</summary>
    public static void Add<T>(List<T> list, T item, ref int index)
    {
        if (index >= 0)
            return;
        index = list.Count;
        list.Add(item);
    }

    public static void Remove<T>(List<T> list, ref int index, Func<T, int, int> reindex)
    {
        if (index < 0)
            return;
        int last = list.Count - 1;
        if (index != last)
        {
            list[index] = list[last];
            reindex(list[index], index);
        }
        list.RemoveAt(last);
        index = -1;
    }
}
