namespace Hauler.Platform;

public enum RenderQuality
{
    /// <summary>No shadows, no anti-aliasing: for software renderers.</summary>
    Low,
    /// <summary>Sun shadows and 4× multisampling.</summary>
    High,
}
