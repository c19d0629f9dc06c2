namespace Hauler.Platform;

/// <summary>
/// The root of an interface tree, drawn over the 3D view. It is laid out against a reference size and scaled
/// with the window, matching width and height half and half; canvases draw in sorting order, then in the order
/// they came on, and within one the tree order holds (later siblings on top).
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float ReferenceWidth = Screen.ReferenceWidth;
    public const float ReferenceHeight = Screen.ReferenceHeight;

    /// <summary>0 follows the width only, 1 the height only.</summary>
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortingOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            float w = Math.Max(1, Screen.Width) / ReferenceWidth;
            float h = Math.Max(1, Screen.Height) / ReferenceHeight;
            float m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
            return MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), m));
        }
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>()
        ?? throw new InvalidOperationException($"Canvas '{GameObject.Name}' has no {nameof(Platform.RectTransform)}.");

    protected override void OnEnable() => UiSystem.Of(GameObject.Scene.Engine).Add(this);

    protected override void OnDisable() => UiSystem.Of(GameObject.Scene.Engine).Remove(this);
}
