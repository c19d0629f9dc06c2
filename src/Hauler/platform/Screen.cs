namespace Hauler.Platform;

/// <summary>The running engine's drawing surface: its size in pixels and the resolution requests game code makes.</summary>
public static class Screen
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    static ScreenState State => Engine.Current.Services.Screen;

    public static int Width => State.Width;
    public static int Height => State.Height;
    public static bool FullScreen => State.FullScreen;

    public static void SetResolution(int width, int height, bool fullScreen) => State.SetResolution(width, height, fullScreen);

    /// <summary>The player's full-screen choice, at once and for the resolution requests that follow.</summary>
    public static void SetFullScreen(bool fullScreen) => State.SetFullScreen(fullScreen);

    /// <summary>Sets the size seen by game code, as a window does when it changes.</summary>
    public static void SetSize(int width, int height) => State.SetSize(width, height);
}
