namespace Hauler.Platform;

/// <summary>
/// A text label: lines split at "\n", a size in canvas units, colour, alignment, optional outline or shadow.
/// Setting the text it already shows changes nothing, so callers may set it every frame with a cached string.
/// Does not take pointers unless asked to.
/// </summary>
public sealed class Text : Graphic
{
    string value = "";

    public Text() => RaycastTarget = false;

    public string Value
    {
        get => value;
        set
        {
            value ??= "";
            if (string.Equals(this.value, value, StringComparison.Ordinal))
                return;
            this.value = value;
            Version++;
        }
    }

    /// <summary>Height of a line's font in canvas units.</summary>
    public float FontSize { get; set; } = 28f;

    public bool Bold { get; set; }

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;

    public TextEffect Effect { get; set; }

    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.85f);

    /// <summary>Outline width or shadow offset in canvas units.</summary>
    public float EffectDistance { get; set; } = 2f;

    /// <summary>Shrinks the font so that the widest line fits the rectangle's width.</summary>
    public bool ShrinkToFit { get; set; } = true;

    /// <summary>Texts drawn at one size with this one (a menu's labels), the smallest that fits them all.</summary>
    public TextSizeGroup? SizeGroup { get; set; }

    /// <summary>Goes up each time the text changes; drawing caches its layout against it.</summary>
    public int Version { get; private set; }
}
