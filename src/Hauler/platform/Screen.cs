namespace Hauler.Platform;

/// <summary>The drawing surface's size in pixels and the resolution requests game code makes.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    public static int Width { get; internal set; } = ReferenceWidth;
    public static int Height { get; internal set; } = ReferenceHeight;
    public static bool FullScreen { get; internal set; }

    /// <summary>The backend's handler for resolution requests; headless runs just record them.</summary>
    internal static Action<int, int, bool>? ResolutionHandler { get; set; }

    public static void SetResolution(int width, int height, bool fullScreen)
    {
        if (ResolutionHandler != null)
        {
            ResolutionHandler(width, height, fullScreen);
            return;
        }
        Width = width;
        Height = height;
        FullScreen = fullScreen;
    }

    /// <summary>Sets the size seen by game code; called by backends when the window changes.</summary>
    public static void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
