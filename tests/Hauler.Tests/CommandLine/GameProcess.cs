using System.Diagnostics;

namespace Hauler.Tests.CommandLine;

/// <summary>Runs the built game (or another program built beside it) as its own process.</summary>
internal static class GameProcess
{
    public static Process Start(params string[] args) => Start("Hauler.dll", args);

    public static Process Start(string program, IEnumerable<string> args, IReadOnlyDictionary<string, string>? environment = null)
    {
        string dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        var start = new ProcessStartInfo(dotnet)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, program));
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            start.Environment[name] = value;
        return Process.Start(start)!;
    }

    public static (int Code, string Out, string Error) Run(params string[] args) => RunWith(null, args);

    /// <summary>The same with these variables set in the game's environment.</summary>
    public static (int Code, string Out, string Error) RunWith(IReadOnlyDictionary<string, string>? environment, params string[] args)
    {
        using var process = Start("Hauler.dll", args, environment);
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
