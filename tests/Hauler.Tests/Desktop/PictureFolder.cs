using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Tests.Desktop;

/// <summary>
/// Where a window test's pictures go: a folder of its own under the run's folder (HAULER_TEST_RUN when a script
/// runs several test processes as one run, else /tmp/hauler-tests-TIME-PID). The folder is removed when the test
/// passes (unless HAULER_TEST_KEEP=1, to look at them) and named in its output when it fails.
/// </summary>
internal static class PictureFolder
{
    static readonly AsyncLocal<string?> Current = new();

    public static string Run { get; } = Environment.GetEnvironmentVariable("HAULER_TEST_RUN") is { Length: > 0 } run
        ? run
        : Path.Combine(Path.GetTempPath(), $"hauler-tests-{DateTime.Now:yyyyMMdd-HHmmss}-{Environment.ProcessId}");

    static readonly bool KeepAll = Environment.GetEnvironmentVariable("HAULER_TEST_KEEP") == "1";

    /// <summary>The running test's folder, made when first asked for.</summary>
    public static string Here => Directory.CreateDirectory(Current.Value ?? Path.Combine(Run, "outside-a-window-test")).FullName;

    /// <summary>Runs one test case with a folder of its own.</summary>
    public static async Task<RunSummary> RunAsync(ITestCase test, IMessageBus bus, Func<IMessageBus, Task<RunSummary>> run)
    {
        string folder = Path.Combine(Run, Safe(test.DisplayName));
        Current.Value = folder;
        using var naming = new PictureNamingBus(bus, folder);
        var summary = await run(naming);
        if (summary.Failed == 0 && !KeepAll && Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
            try
            {
                Directory.Delete(Run);
            }
            catch (IOException)
            {
                // Other tests' pictures are still there.
            }
        }
        return summary;
    }

    static string Safe(string name)
    {
        var chars = name.ToCharArray();
        for (int i = 0; i < chars.Length; i++)
            if (!char.IsAsciiLetterOrDigit(chars[i]) && chars[i] is not ('.' or '-' or '_'))
                chars[i] = '_';
        string safe = new(chars);
        return safe.Length <= 150 ? safe : safe[..120] + "-" + ((uint)name.GetHashCode()).ToString("x8");
    }
}
