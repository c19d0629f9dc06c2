namespace Hauler.Shared;

/// <summary>Render layers: the flat map that the map picture is drawn from has one of its own.</summary>
public static class RenderLayers
{
    public const int Map = 8;
}
