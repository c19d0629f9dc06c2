namespace Hauler.Platform;

/// <summary>
/// The root of an interface tree, drawn over the 3D view. It is laid out against a reference size and scaled
/// with the window so that the whole reference size fits (the canvas grows past it along the window's longer
/// side): a card laid out for 1280 × 720 is on screen at 4:3 and 21:9 alike. Canvases draw in sorting order, then in the order
/// they came on, and within one the tree order holds (later siblings on top).
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = Screen.ReferenceWidth;
    public const float ReferenceHeight = Screen.ReferenceHeight;

    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor => FitScale(Screen.Width, Screen.Height);

    /// <summary>Pixels per unit that fit the reference size in a window of this size.</summary>
    public static float FitScale(int width, int height) =>
        MathF.Min(Math.Max(1, width) / ReferenceWidth, Math.Max(1, height) / ReferenceHeight);

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"Canvas '{GameObject.Name}' has no {nameof(Platform.RectTransform)}.");

    protected override void OnEnable() => UiSystem.Of(GameObject.Scene.Engine).Add(this);

    protected override void OnDisable() => UiSystem.Of(GameObject.Scene.Engine).Remove(this);
}
