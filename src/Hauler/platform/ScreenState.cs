namespace Hauler.Platform;

/// <summary>One run's drawing surface: its size in pixels, full screen or not, and who answers resolution requests.</summary>
public sealed class ScreenState
{
    public int Width { get; private set; } = Screen.ReferenceWidth;
    public int Height { get; private set; } = Screen.ReferenceHeight;
    public bool FullScreen { get; internal set; }

    /// <summary>The window's handler for resolution requests; without one (headless) a request just sets the size.</summary>
    internal Action<int, int, bool>? ResolutionHandler { get; set; }

    /// <summary>The window's handler for the player's full-screen choice; without one it just sets the flag.</summary>
    internal Action<bool>? FullScreenHandler { get; set; }

    /// <summary>
    /// Full screen on or off as the player chose it: it takes effect now, and later resolution requests keep to
    /// it (one for full screen leaves a window the player chose as it is).
    /// </summary>
    public void SetFullScreen(bool fullScreen)
    {
        windowedByChoice = !fullScreen;
        if (FullScreenHandler != null)
            FullScreenHandler(fullScreen);
        else
            FullScreen = fullScreen;
    }

    bool windowedByChoice;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (ResolutionHandler != null)
        {
            ResolutionHandler(width, height, fullScreen);
            return;
        }
        SetSize(width, height);
        FullScreen = fullScreen && !windowedByChoice;
    }

    /// <summary>The size seen by game code; set by the window when it changes.</summary>
    public void SetSize(int width, int height)
    {
        Width = width;
        Height = height;
    }
}
