namespace Hauler.Platform;

/// <summary>Where the <see cref="Ui"/> builder puts a new widget: any object of an interface tree or any of its components.</summary>
public readonly struct UiParent
{
    public UiParent(GameObject gameObject) => GameObject = gameObject;

    public GameObject GameObject { get; }

    public static implicit operator UiParent(GameObject gameObject) => new(gameObject);

    public static implicit operator UiParent(Component component) => new(component.GameObject);
}
