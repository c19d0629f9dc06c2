using Hauler.Platform.Desktop;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Holds a connection to the test screen for the whole run. A virtual X server resets whenever its last client
/// leaves, so without it each test's closing window reset the server and the next test's window, opened during
/// the reset, failed to reach the display (most often on a busy machine).
/// </summary>
public sealed class DisplayFixture : IDisposable
{
    readonly DisplayHold hold = DisplayHold.Open();

    public void Dispose() => hold.Dispose();
}
