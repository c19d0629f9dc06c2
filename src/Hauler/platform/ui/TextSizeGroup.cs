namespace Hauler.Platform;

/// <summary>
/// Texts that read as one set (a menu's button labels) drawn at one size: the smallest any of them needed to fit its
/// box in the last frame they were drawn, so that large text does not come out in mixed sizes.
/// </summary>
public sealed class TextSizeGroup
{
    int frame = -1;
    int smallest;

    /// <summary>The size the set was drawn at in its last full frame, in pixels; 0 before one.</summary>
    public int Size { get; private set; }

    /// <summary>A member fits at <paramref name="size"/> this frame; returns the size to draw it at.</summary>
    public int Offer(int frameCount, int size)
    {
        if (frameCount != frame)
        {
            if (frame >= 0)
                Size = smallest;
            frame = frameCount;
            smallest = size;
        }
        else
        {
            smallest = Math.Min(smallest, size);
        }
        return Size > 0 ? Math.Min(Size, size) : size;
    }
}
