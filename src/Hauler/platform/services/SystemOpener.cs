using System.Diagnostics;

namespace Hauler.Platform;

/// <summary>
/// Opens web pages and folders with the system's own opener (xdg-open, open, explorer), started directly with
/// the address as its one argument: never through a shell, so nothing in an address is ever run as a command.
/// </summary>
public sealed class SystemOpener : IAddressOpener
{
    readonly Func<ProcessStartInfo, bool> start;
    readonly Action<string> log;

    /// <param name="start">Starts the opener; true when it started. Tests record instead.</param>
    /// <param name="log">Where refusals and failures are reported; the engine's log by default.</param>
    public SystemOpener(Func<ProcessStartInfo, bool>? start = null, Action<string>? log = null)
    {
        this.start = start ?? StartProcess;
        this.log = log ?? Debug.Log;
    }

    public void Open(string address)
    {
        if (AddressPolicy.Resolve(address, out string reason) is { } url)
            Launch(url);
        else
            log($"Refused to open the address '{Printable.Of(address, 200)}': {reason}.");
    }

    /// <summary>Shows a folder of the game's own (an absolute path that exists) in the file manager.</summary>
    public void OpenFolder(string path)
    {
        if (Path.IsPathFullyQualified(path) && Directory.Exists(path))
            Launch(path);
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

    void Launch(string target)
    {
        try
        {
            if (!start(StartInfo(target)))
                log($"Could not open '{target}': the system's opener did not start.");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log($"Could not open '{target}': {e.Message}");
        }
    }

    static bool StartProcess(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        if (process == null)
            return false;
        // Disposed once the opener exits, so the child is reaped and nothing is kept.
        process.Exited += static (sender, _) => ((Process)sender!).Dispose();
        process.EnableRaisingEvents = true;
        return true;
    }
}
