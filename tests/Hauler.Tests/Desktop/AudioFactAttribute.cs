using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>A test that needs a window and a sound device (a real card, or ALSA's null device as CI sets up).</summary>
[XunitTestCaseDiscoverer("Hauler.Tests.Desktop.WindowFactDiscoverer", "Hauler.Tests")]
public sealed class AudioFactAttribute : FactAttribute
{
    public AudioFactAttribute()
    {
        if (new WindowFactAttribute().Skip is { } noWindow)
            Skip = noWindow;
        else if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH"))
            && !Directory.Exists("/proc/asound/card0"))
            Skip = "No sound device: set ALSA_CONFIG_PATH to a file holding 'pcm.!default { type null }'.";
    }
}
