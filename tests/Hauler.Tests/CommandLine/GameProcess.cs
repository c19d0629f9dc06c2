using System.Diagnostics;

namespace Hauler.Tests.CommandLine;

/// <summary>Runs the built game (or another program built beside it) as its own process.</summary>
internal static class GameProcess
{
    static string Dotnet => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";

    public static Process Start(params string[] args) => Start("Hauler.dll", args);

    public static Process Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null) =>
        StartFile(Dotnet, [Path.Combine(AppContext.BaseDirectory, program), .. args], environment);

    static Process StartFile(string file, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public static (int Code, string Out, string Error) Run(params string[] args) => RunWith(null, args);

    /// <summary>The same with these variables set in the game's environment.</summary>
    public static (int Code, string Out, string Error) RunWith(IReadOnlyDictionary<string, string>? environment, params string[] args) =>
        Wait(Start("Hauler.dll", args, environment));

    /// <summary>Runs the game unable to write any file past <paramref name="kilobytes"/>, as on a full disk: the
    /// limit's signal is ignored, so a write past it fails rather than ending the process. The runtime's doubly
    /// mapped code memory is a file too, so it is turned off.</summary>
    public static (int Code, string Out, string Error) RunLimited(int kilobytes, params string[] args) =>
        Wait(StartFile("bash", ["-c", $"trap '' XFSZ; ulimit -f {kilobytes}; export DOTNET_EnableWriteXorExecute=0; exec \"$0\" \"$@\"",
            Dotnet, Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), .. args]));

    static (int Code, string Out, string Error) Wait(Process started)
    {
        using var process = started;
        var output = process.StandardOutput.ReadToEndAsync();
        string error = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(60_000))
        {
            process.Kill();
            throw new TimeoutException("the game did not exit");
        }
        return (process.ExitCode, output.Result, error);
    }
}
