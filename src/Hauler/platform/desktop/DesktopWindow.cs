using System.Numerics;
using Raylib_cs;

namespace Hauler.Platform.Desktop;

/// <summary>
/// The game's window. Windowed, the render size is the window's; full screen is a borderless window over the
/// display that shows the requested render size scaled to fit (letterboxed), with the mouse mapped back.
/// </summary>
internal sealed class DesktopWindow : IDisposable
{
    const int DefaultWidth = 1280;
    const int DefaultHeight = 720;

    readonly ScreenState screen;
    bool keepWindowed;
    RenderTexture2D frameTarget;
    bool hasTarget;
    int renderWidth = DefaultWidth;
    int renderHeight = DefaultHeight;

    DesktopWindow(bool keepWindowed, Quality quality, bool software, bool multisampled, ScreenState screen)
    {
        this.keepWindowed = keepWindowed;
        this.screen = screen;
        Quality = quality;
        SoftwareRenderer = software;
        Multisampled = multisampled;
    }

    public Quality Quality { get; }

    /// <summary>OpenGL is drawn in software here: automatic quality picks low.</summary>
    public bool SoftwareRenderer { get; }

    public bool FullScreen { get; private set; }

    /// <summary>
    /// Whether the window's frames are multisampled (high quality on a GPU). High quality on a software renderer
    /// smooths edges after drawing instead: multisampling there costs several times the frame.
    /// </summary>
    public bool Multisampled { get; }

    /// <summary>True while the render size differs from the window: frames go through <see cref="FrameTarget"/>.</summary>
    public bool Scaled => hasTarget;

    public RenderTexture2D FrameTarget => frameTarget;

    /// <summary>Opens the window, or returns null with the reason when there is no display.</summary>
    /// <param name="screen">The run's drawing surface, which the window keeps at its render size.</param>
    public static DesktopWindow? Open(WindowOptions options, ScreenState screen, out string error)
    {
        error = "";
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            // The window library draws through X alone: a Wayland session serves it only through XWayland.
            error = string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? "no X display (DISPLAY is not set); start the game from a desktop session, or run it under xvfb-run or with --headless"
                : "no X display (DISPLAY is not set, and this Wayland session has no XWayland); enable XWayland, or run the game under xvfb-run or with --headless";
            return null;
        }
        if (ShaderCache.Prepare() is { } cacheOff)
            Console.Error.WriteLine($"hauler: {cacheOff}");
        // Held until the window is up: it keeps a virtual X server from resetting between the two windows below.
        using var display = DisplayHold.Open();
        if ((display.Problem ?? (display.Held ? DisplayCheck.Problem(display.Display, Environment.GetEnvironmentVariable("DISPLAY")!) : null)) is { } problem)
        {
            error = problem;
            return null;
        }
        Raylib.SetTraceLogLevel(Environment.GetEnvironmentVariable("HAULER_GL_LOG") != null ? TraceLogLevel.Info : TraceLogLevel.Warning);
        // Multisampling is fixed when the window is made. Open without it (software renderers stay low when left
        // to choose, and never multisample), and reopen with it only on a GPU, where that is quick.
        if (!Init(false))
        {
            error = "the window could not be opened (no usable display or OpenGL 3.3)";
            return null;
        }
        bool software = GlInfo.IsSoftware(GlInfo.RendererName());
        var quality = options.Quality == Quality.Auto ? (software ? Quality.Low : Quality.High) : options.Quality;
        bool multisample = quality == Quality.High && !software;
        if (multisample)
        {
            Raylib.CloseWindow();
            if (!Init(true))
            {
                error = "the window could not be reopened";
                return null;
            }
        }
        if (options.Icon != null)
            SetIcon(options.Icon);
        Raylib.SetExitKey(KeyboardKey.Null);
        var window = new DesktopWindow(options.Windowed, quality, software, multisample, screen);
        screen.SetSize(DefaultWidth, DefaultHeight);
        if (!options.Windowed)
            window.SetResolution(DefaultWidth, DefaultHeight, true);
        return window;
    }

    /// <summary>The window system copies the pixels, so they need only stay put during the call.</summary>
    static unsafe void SetIcon(RgbaImage icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image { Data = pixels, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        }
    }

    static bool Init(bool multisample)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint;
        if (multisample)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, "Hauler");
        return Raylib.IsWindowReady();
    }

    /// <summary>What game code asks for: the render size, and full screen unless the game was told to keep a window.</summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        renderWidth = Math.Max(1, width);
        renderHeight = Math.Max(1, height);
        bool full = fullScreen && !keepWindowed;
        if (full != FullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
            FullScreen = full;
        }
        if (!FullScreen && (Raylib.GetScreenWidth() != renderWidth || Raylib.GetScreenHeight() != renderHeight))
            Raylib.SetWindowSize(renderWidth, renderHeight);
        screen.FullScreen = FullScreen;
        Refresh();
    }

    /// <summary>The player's choice: full screen now or a window now, and resolution requests keep to it.</summary>
    public void SetFullScreen(bool full)
    {
        keepWindowed = !full;
        if (full != FullScreen)
            ToggleFullScreen();
    }

    public void ToggleFullScreen()
    {
        bool full = !FullScreen;
        Raylib.ToggleBorderlessWindowed();
        FullScreen = full;
        screen.FullScreen = full;
        if (!full)
            Raylib.SetWindowSize(renderWidth, renderHeight);
        Refresh();
    }

    /// <summary>Once a frame: follows window resizes and keeps the scaled target and mouse mapping right.</summary>
    public void Refresh()
    {
        int ww = Raylib.GetScreenWidth(), wh = Raylib.GetScreenHeight();
        if (!FullScreen)
        {
            renderWidth = ww;
            renderHeight = wh;
        }
        screen.SetSize(renderWidth, renderHeight);
        bool scaled = ww != renderWidth || wh != renderHeight;
        if (scaled && (!hasTarget || frameTarget.Texture.Width != renderWidth || frameTarget.Texture.Height != renderHeight))
        {
            ReleaseTarget();
            frameTarget = Raylib.LoadRenderTexture(renderWidth, renderHeight);
            Raylib.SetTextureFilter(frameTarget.Texture, TextureFilter.Bilinear);
            hasTarget = true;
        }
        else if (!scaled)
            ReleaseTarget();
        var (scale, offset) = Fit(ww, wh);
        Raylib.SetMouseOffset(-(int)offset.X, -(int)offset.Y);
        Raylib.SetMouseScale(1f / scale, 1f / scale);
    }

    (float Scale, Vector2 Offset) Fit(int ww, int wh)
    {
        float scale = MathF.Min((float)ww / renderWidth, (float)wh / renderHeight);
        var offset = new Vector2((ww - renderWidth * scale) * 0.5f, (wh - renderHeight * scale) * 0.5f);
        return (scale, offset);
    }

    /// <summary>Shows the scaled frame in the window (the target is stored upside down).</summary>
    internal void DrawFrameTarget()
    {
        var (scale, offset) = Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var source = new Rectangle(0, 0, renderWidth, -renderHeight);
        var dest = new Rectangle(offset.X, offset.Y, renderWidth * scale, renderHeight * scale);
        Raylib.DrawTexturePro(frameTarget.Texture, source, dest, Vector2.Zero, 0f, new Raylib_cs.Color(255, 255, 255, 255));
    }

    void ReleaseTarget()
    {
        if (!hasTarget)
            return;
        Raylib.UnloadRenderTexture(frameTarget);
        hasTarget = false;
    }

    public void Dispose()
    {
        ReleaseTarget();
        Raylib.CloseWindow();
    }
}
