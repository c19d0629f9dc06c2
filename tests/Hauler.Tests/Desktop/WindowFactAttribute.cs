namespace Hauler.Tests.Desktop;

/// <summary>A test that opens a real window: skipped with a clear reason where there is no display.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            Skip = "No DISPLAY: window tests need a screen (run under xvfb-run -a -s \"-screen 0 1280x720x24\").";
    }
}
