namespace Hauler.Platform.Desktop;

/// <summary>How the game's window opens.</summary>
internal sealed record WindowOptions
{
    /// <summary>Keep a window instead of going full screen.</summary>
    public bool Windowed { get; init; }

    /// <summary>Drawing quality; auto picks low on a software renderer.</summary>
    public Quality Quality { get; init; }

    /// <summary>At most 60 frames a second (benchmarks and tests run uncapped).</summary>
    public bool CapFrameRate { get; init; } = true;

    /// <summary>The picture the window shows in its title bar and the task switcher.</summary>
    public RgbaImage? Icon { get; init; }
}
