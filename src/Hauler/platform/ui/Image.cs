namespace Hauler.Platform;

/// <summary>
/// A filled rectangle with optional rounded corners and border, an icon drawn in code, or a camera's render texture, tinted by
/// <see cref="Graphic.Color"/>. The fill amount is kept in 0..1 here, whatever callers set.
/// </summary>
public sealed class Image : Graphic
{
    float fillAmount = 1f;

    /// <summary>Corner radius in canvas units; half the short side makes a pill or a circle.</summary>
    public float CornerRadius { get; set; }

    internal override float HitCornerRadius => CornerRadius;

    public float BorderWidth { get; set; }

    public Color BorderColor { get; set; } = Color.Black;

    public UiIcon Icon { get; set; }

    /// <summary>A camera's picture (a minimap) shown in the rectangle, tinted by the colour.</summary>
    public RenderTexture? Texture { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>Diagonal stripes of a darker shade over what it fills, so that it reads apart from a plain bar without its colour.</summary>
    public bool Striped { get; set; }

    /// <summary>Fill from the right, the top, or anticlockwise.</summary>
    public bool FillFromEnd { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }
}
