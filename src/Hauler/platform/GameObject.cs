namespace Hauler.Platform;

/// <summary>A node of the scene tree: a name, a tag, an own active flag, a transform and components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    bool activeInHierarchy;
    bool destroyed;

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    internal Scene Scene { get; }
    internal int CreationIndex { get; }

    /// <summary>Creates an active object at the root of the scene being built or running.</summary>
    public GameObject(string name, Transform? parent = null)
    {
        Name = name;
        Scene = Engine.Current.Scene;
        Transform = new Transform(this);
        CreationIndex = Scene.Register(this);
        if (parent != null)
            Transform.SetParent(parent, false);
        else
            RefreshActive();
    }

    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy => activeInHierarchy;
    public bool Exists => !destroyed;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (destroyed || activeSelf == value)
            return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Re-derives the hierarchy flag after an own flag or parent change, telling components and children.</summary>
    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        bool now = !destroyed && activeSelf && (parent == null || parent.GameObject.activeInHierarchy);
        if (now == activeInHierarchy)
            return;
        activeInHierarchy = now;
        // Components first when switching on, children first when switching off, as a tree unfolds and folds.
        if (now)
        {
            for (int i = 0; i < components.Count; i++)
                components[i].OnHierarchyActiveChanged(true);
        }
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.RefreshActive();
        if (!now)
        {
            for (int i = 0; i < components.Count; i++)
                components[i].OnHierarchyActiveChanged(false);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (destroyed)
            throw new InvalidOperationException($"{nameof(AddComponent)} on destroyed object '{Name}'.");
        var component = new T();
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour behaviour)
            Scene.Engine.RegisterBehaviour(behaviour);
        if (activeInHierarchy)
            component.OnHierarchyActiveChanged(true);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match)
                return match;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T match)
                results.Add(match);
    }

    /// <summary>Depth-first: this object, then its children in order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
            return;
        GetComponents(results);
        var children = Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
            children[i].GameObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Removes the object and its children from the scene at once.</summary>
    public static void Destroy(GameObject? target)
    {
        if (target == null || target.destroyed)
            return;
        target.Transform.SetParent(null, true);
        target.DestroyTree();
    }

    internal void DestroyTree()
    {
        var children = Transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
            children[i].GameObject.DestroyTree();
        destroyed = true;
        RefreshActive();
        for (int i = 0; i < components.Count; i++)
            components[i].OnObjectDestroyed();
        Scene.Unregister(this);
    }

    /// <summary>The first active object with the tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => Engine.Current.Scene.FindWithTag(tag);

    /// <summary>Every active object with the tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag)
    {
        var list = new List<GameObject>();
        Engine.Current.Scene.FindAllWithTag(tag, list);
        return list.ToArray();
    }

    /// <summary>The first behaviour of type T on an active object, in creation order.</summary>
    public static T? FindObjectOfType<T>() where T : class => Engine.Current.Scene.FindObjectOfType<T>();

    /// <summary>The first object with the name anywhere in the scene (active or not), or null.</summary>
    public static GameObject? Find(string name) => Engine.Current.Scene.FindByName(name);

    /// <summary>True when the reference is set and the object still exists.</summary>
    public static bool IsAlive(GameObject? gameObject) => gameObject is { Exists: true };

    public override string ToString() => Name;
}
