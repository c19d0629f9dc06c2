namespace Hauler.Platform;

/// <summary>A part of the screen in fractions of its size, origin at the bottom-left.</summary>
public struct ViewRect
{
    public float x;
    public float y;
    public float width;
    public float height;

    public ViewRect(float x, float y, float width, float height)
    {
        this.x = x;
        this.y = y;
        this.width = width;
        this.height = height;
    }

    public static ViewRect Full => new(0, 0, 1, 1);
}
