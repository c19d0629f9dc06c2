namespace Hauler.Platform;

/// <summary>Something attached to a <see cref="Platform.GameObject"/>. Created only through
/// <see cref="GameObject.AddComponent{T}"/>.</summary>
public abstract class Component
{
    GameObject? owner;

    public GameObject GameObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached; use {nameof(Platform.GameObject.AddComponent)}.");

    public Transform Transform => GameObject.Transform;

    /// <summary>False once its object is destroyed or its scene unloaded.</summary>
    public bool Exists => owner is { Exists: true };

    public string Tag => GameObject.Tag;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    internal void Attach(GameObject gameObject) => owner = gameObject;

    /// <summary>Called by the object as it enters or leaves the active hierarchy.</summary>
    internal virtual void OnHierarchyActiveChanged(bool active) { }

    internal virtual void OnObjectDestroyed() { }

    /// <summary>True when the reference is set and its object still exists.</summary>
    public static bool IsAlive(Component? component) => component is { Exists: true };
}
