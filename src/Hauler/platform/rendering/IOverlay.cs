namespace Hauler.Platform;

/// <summary>Something drawn over the 3D view in screen space (the interface, ad cards), in list order.</summary>
public interface IOverlay
{
    void Draw();
}
