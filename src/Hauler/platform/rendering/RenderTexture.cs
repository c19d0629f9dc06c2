namespace Hauler.Platform;

/// <summary>An image a camera draws into and an interface image can show (a minimap).</summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Whether a camera has drawn into it and the picture is still there (a picture drawn once can be kept).</summary>
    public bool IsCreated => Engine.HasCurrent && Engine.Current.Renderer is { } renderer && renderer.Holds(this);
}
