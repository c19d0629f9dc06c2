namespace Hauler.Platform;

/// <summary>
/// A screen-wide layer above the interface (an ad card). Asked first each frame after input is read; while it
/// takes the input, the interface routes nothing and game code sees no pointers, keys or axes.
/// </summary>
public interface IInputLayer
{
    /// <summary>Handles this frame's pointers and keys; true when it took them.</summary>
    bool Route(InputModel input);
}
