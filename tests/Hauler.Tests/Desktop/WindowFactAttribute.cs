using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>A test that opens a real window: skipped with a clear reason where there is no display.</summary>
[XunitTestCaseDiscoverer("Hauler.Tests.Desktop.WindowFactDiscoverer", "Hauler.Tests")]
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute() => Skip = NoScreen;

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    internal static string? NoScreen =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? "No DISPLAY: window tests need a screen (run under xvfb-run -a -s \"-screen 0 1280x720x24\")."
            : null;
}
