namespace Hauler.Platform;

/// <summary>The objects of one loaded scene, in creation order.</summary>
public sealed class Scene
{
    readonly List<GameObject?> objects = new();
    int created;
    bool unloading;

    internal Scene(Engine engine, int buildIndex, string name)
    {
        Engine = engine;
        BuildIndex = buildIndex;
        Name = name;
    }

    public int BuildIndex { get; }
    public string Name { get; }
    internal Engine Engine { get; }

    /// <summary>True while the scene's builder runs: objects wait for the build to end before waking.</summary>
    internal bool Building { get; set; }

    internal bool Unloaded { get; set; }

    public int ObjectCount => objects.Count;

    internal int Register(GameObject gameObject)
    {
        if (Unloaded)
            throw new InvalidOperationException($"Object '{gameObject.Name}' created in unloaded scene '{Name}'.");
        objects.Add(gameObject);
        return created++;
    }

    internal void Unregister(GameObject gameObject)
    {
        // The whole list goes at once when the scene unloads; finding each object in it would be quadratic.
        if (unloading)
            return;
        int i = objects.IndexOf(gameObject);
        if (i >= 0)
            objects[i] = null;
    }

    internal void Compact() => objects.RemoveAll(static o => o == null);

    /// <summary>Live objects in creation order (a snapshot: safe to change the scene while walking it).</summary>
    public List<GameObject> Objects()
    {
        var list = new List<GameObject>(objects.Count);
        foreach (var o in objects)
            if (o != null)
                list.Add(o);
        return list;
    }

    internal void DestroyAll()
    {
        unloading = true;
        for (int i = objects.Count - 1; i >= 0; i--)
        {
            var o = objects[i];
            if (o != null && o.Exists && o.Transform.Parent == null)
                o.DestroyTree();
        }
        objects.Clear();
        Unloaded = true;
    }

    internal GameObject? FindWithTag(string tag)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o != null && o.ActiveInHierarchy && o.Tag == tag)
                return o;
        }
        return null;
    }

    internal void FindAllWithTag(string tag, List<GameObject> results)
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o != null && o.ActiveInHierarchy && o.Tag == tag)
                results.Add(o);
        }
    }

    internal GameObject? FindByName(string name)
    {
        for (int i = 0; i < objects.Count; i++)
            if (objects[i] is { Exists: true } o && o.Name == name)
                return o;
        return null;
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o != null && o.ActiveInHierarchy && o.GetComponent<T>() is { } found)
                return found;
        }
        return null;
    }
}
