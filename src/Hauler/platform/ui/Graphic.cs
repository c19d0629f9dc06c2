namespace Hauler.Platform;

/// <summary>Something a canvas draws in its widget's rectangle; a raycast target also takes pointers there.</summary>
public abstract class Graphic : Behaviour
{
    RectTransform? rect;

    public Color Color { get; set; } = Color.White;

    /// <summary>Takes pointers that land on it, so that widgets under it and the 3D game do not see them.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Corner radius of the shape that takes pointers, in canvas units: a round widget's corners let them through.</summary>
    internal virtual float HitCornerRadius => 0f;

    public RectTransform RectTransform => rect ??= GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"'{GameObject.Name}' has a {GetType().Name} but no {nameof(Platform.RectTransform)}.");

    /// <summary>The drawing backend's cached work for this widget (laid-out text, for one).</summary>
    internal object? DrawCache { get; set; }
}
