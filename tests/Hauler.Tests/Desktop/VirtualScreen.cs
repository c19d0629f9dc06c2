using System.Diagnostics;

namespace Hauler.Tests.Desktop;

/// <summary>An X server of the test's own (Xvfb) on a free display, stopped on dispose.</summary>
internal sealed class VirtualScreen : IDisposable
{
    readonly Process server;

    VirtualScreen(Process server, string display)
    {
        this.server = server;
        Display = display;
    }

    public string Display { get; }

    /// <param name="arguments">Xvfb's options, for example "-screen 0 1280x720x8".</param>
    public static VirtualScreen Start(string arguments)
    {
        // -displayfd: Xvfb picks a free display and prints its number once it takes connections.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in $"-displayfd 1 -nolisten tcp {arguments}".Split(' '))
            start.ArgumentList.Add(argument);
        var server = Process.Start(start)!;
        _ = server.StandardError.ReadToEndAsync();
        string? number = server.StandardOutput.ReadLine();
        if (number == null)
        {
            server.Dispose();
            throw new InvalidOperationException($"Xvfb {arguments} did not start");
        }
        return new VirtualScreen(server, ":" + number.Trim());
    }

    public void Dispose()
    {
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit();
        }
        server.Dispose();
    }
}
