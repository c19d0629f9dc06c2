using System.Diagnostics;

namespace Hauler.Platform;

/// <summary>
/// Opens web pages and folders with the system's own opener (xdg-open, open, explorer), started directly with
/// the address as its one argument: never through a shell, so nothing in an address is ever run as a command.
/// </summary>
public sealed class SystemOpener : IAddressOpener
{
    readonly Func<ProcessStartInfo, Action<bool>, bool> start;
    readonly Action<string> log;

    /// <param name="start">Starts the opener, which calls back once with whether it succeeded; false when it did
    /// not start. Tests record instead.</param>
    /// <param name="log">Where refusals and failures are reported; the engine's log by default.</param>
    public SystemOpener(Func<ProcessStartInfo, Action<bool>, bool>? start = null, Action<string>? log = null)
    {
        this.start = start ?? StartProcess;
        this.log = log ?? Debug.Log;
    }

    public OpenAttempt Open(string address)
    {
        var attempt = new OpenAttempt(address);
        if (AddressPolicy.Resolve(address, out string reason) is { } url)
        {
            Launch(url, attempt);
        }
        else
        {
            log($"Refused to open the address '{Printable.Of(address, 200)}': {reason}.");
            attempt.Fail();
        }
        return attempt;
    }

    /// <summary>Shows a folder of the game's own (an absolute path that exists) in the file manager.</summary>
    public void OpenFolder(string path)
    {
        if (Path.IsPathFullyQualified(path) && Directory.Exists(path))
            Launch(path, new OpenAttempt(path));
        else
            log($"Refused to open the folder '{Printable.Of(path, 200)}': it is not an existing absolute path.");
    }

    /// <summary>How the system's opener is started for one target.</summary>
    public static ProcessStartInfo StartInfo(string target)
    {
        string opener = OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var info = new ProcessStartInfo(opener) { UseShellExecute = false };
        info.ArgumentList.Add(target);
        return info;
    }

    void Launch(string target, OpenAttempt attempt)
    {
        void Ended(bool opened)
        {
            if (opened)
                return;
            log($"Could not open '{target}': the system's opener found nothing to open it with.");
            attempt.Fail();
        }
        try
        {
            if (start(StartInfo(target), Ended))
                return;
            log($"Could not open '{target}': the system's opener did not start.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"Could not open '{target}': {e.Message}");
        }
        attempt.Fail();
    }

    /// <summary>Starts the opener; when it exits (on a worker thread), a non-zero code reports the failure.</summary>
    static bool StartProcess(ProcessStartInfo info, Action<bool> ended)
    {
        var process = Process.Start(info);
        if (process == null)
            return false;
        // Disposed once the opener exits, so the child is reaped and nothing is kept.
        process.Exited += (sender, _) =>
        {
            var p = (Process)sender!;
            bool opened = p.ExitCode == 0;
            p.Dispose();
            ended(opened);
        };
        process.EnableRaisingEvents = true;
        return true;
    }
}
