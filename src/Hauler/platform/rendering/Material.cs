namespace Hauler.Platform;

/// <summary>How a surface is drawn: a colour ("_Color"), and whether it is lit, flat shaded or see-through.</summary>
public sealed class Material
{
    public const string ColorProperty = "_Color";
    public const string EmissionProperty = "_EmissionColor";

    Dictionary<string, Color>? otherColors;

    public Material(Color color, string name = "Material")
    {
        Color = color;
        Name = name;
    }

    /// <summary>A copy: what a renderer takes as its own instance.</summary>
    public Material(Material source)
    {
        Name = source.Name + " (Instance)";
        Color = source.Color;
        Emission = source.Emission;
        Unlit = source.Unlit;
        FlatShading = source.FlatShading;
        Transparent = source.Transparent;
        if (source.otherColors != null)
            otherColors = new Dictionary<string, Color>(source.otherColors);
    }

    public string Name { get; set; }
    public Color Color { get; set; }

    /// <summary>Light the surface gives off itself (markers, lamp flares).</summary>
    public Color Emission { get; set; } = Color.Black;

    /// <summary>Drawn in its own colour, without sun, shadow or fog.</summary>
    public bool Unlit { get; set; }

    /// <summary>Each triangle lit with its own face normal: the low-poly look.</summary>
    public bool FlatShading { get; set; }

    /// <summary>Blended by the colour's alpha, drawn after the solid surfaces.</summary>
    public bool Transparent { get; set; }

    public bool HasProperty(string name) => name is ColorProperty or EmissionProperty || (otherColors?.ContainsKey(name) ?? false);

    public void SetColor(string name, Color value)
    {
        switch (name)
        {
            case ColorProperty: Color = value; break;
            case EmissionProperty: Emission = value; break;
            default: (otherColors ??= new Dictionary<string, Color>())[name] = value; break;
        }
    }

    public Color GetColor(string name) => name switch
    {
        ColorProperty => Color,
        EmissionProperty => Emission,
        _ => otherColors != null && otherColors.TryGetValue(name, out var c) ? c : Color.Black,
    };

    public override string ToString() => Name;
}
