namespace Hauler.Shared;

/// <summary>
/// Render layers of the overhead map views: what both of them draw (the flat map), and what only one of them does
/// (the truck's mark and the route, each sized for its own view).
/// </summary>
public static class RenderLayers
{
    public const int Map = 8;
    public const int Minimap = 9;
    public const int FullMap = 10;

    /// <summary>A camera's culling mask for the layers given.</summary>
    public static int Mask(int first, int second) => (1 << first) | (1 << second);
}
