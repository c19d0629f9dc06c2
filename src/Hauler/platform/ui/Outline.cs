namespace Hauler.Platform;

/// <summary>A highlight border just outside its widget's rectangle, drawn while enabled.</summary>
public sealed class Outline : Behaviour
{
    public Color EffectColor { get; set; } = new(1f, 0.85f, 0.1f);

    /// <summary>Border width in canvas units.</summary>
    public float Width { get; set; } = 5f;
}
