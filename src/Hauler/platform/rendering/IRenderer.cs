namespace Hauler.Platform;

/// <summary>Draws a frame; <see cref="Present"/> shows it after the end-of-frame sequences (screenshots) have run.</summary>
public interface IRenderer
{
    void Draw();

    void Present();
}
