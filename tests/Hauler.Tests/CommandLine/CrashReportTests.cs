/*
 * Checks what is left behind when the game dies, and the log buffer that feeds the report. The
 * first test runs the game as its own process, forces an exception through an environment
 * variable, then reads the exit code, the error output, the report and the saved store. The second
 * drives LogTail directly.
 */
using Hauler.Tests.Platform;

namespace Hauler.Tests.CommandLine;

public class CrashReportTests
{
    [Fact]
    public void AnUnhandledException_LeavesAReport_SaysWhere_KeepsTheStore_AndExitsNonZero()
    {
        using var folder = new TempFolder();
        string prefs = folder.File("prefs");
        Directory.CreateDirectory(prefs);
        // A text where a number belongs makes the store log a line before the crash; the values must not leak.
        File.WriteAllText(Path.Combine(prefs, "prefs.json"),
            """{ "int": { "FirstTimePlay": 1, "Balance": 987654, "Steering": "wheel" }, "string": { "Nickname": "zebra-secret-42" } }""");
        // The state folder is moved into the temporary one, so the report lands where the test can
        // find it and is removed with it.
        var environment = new Dictionary<string, string> { ["HAULER_CRASH_AT_FRAME"] = "30", ["XDG_STATE_HOME"] = folder.File("state") };

        var (code, _, error) = GameProcess.RunWith(environment, "--headless", "--scene", "2", "--fixed-dt", "0.0166667", "--frames", "100", "--prefs-dir", prefs);

        Assert.Equal(Hauler.CrashReport.ExitCode, code);
        // The store's complaint about Steering comes earlier on the same stream, so only the last
        // line is compared.
        string last = error.TrimEnd().Split('\n')[^1];
        string report = Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "state", "hauler"), "crash-*.txt"));
        Assert.Equal($"hauler: the game crashed; the report is in {report}", last);
        string text = File.ReadAllText(report);
        Assert.Contains(Hauler.Shared.GameVersion.Build, text, StringComparison.Ordinal);
        Assert.Contains(System.Runtime.InteropServices.RuntimeInformation.OSDescription, text, StringComparison.Ordinal);
        Assert.Contains("scene: Driving, frame 30", text, StringComparison.Ordinal);
        Assert.Contains("InvalidOperationException: a crash forced at frame 30", text, StringComparison.Ordinal);
        Assert.Contains("at Hauler.ForcedCrash.LateFrame()", text, StringComparison.Ordinal);
        Assert.Contains("Steering", text.Split("last ")[1], StringComparison.Ordinal); // the store's line about it
        // Names without values; Steering is missing because its text was not accepted as a number.
        Assert.Contains("stored keys: Balance, FirstTimePlay, Loaded, Nickname", text, StringComparison.Ordinal);
        Assert.DoesNotContain("zebra-secret-42", text, StringComparison.Ordinal);
        Assert.DoesNotContain("987654", text, StringComparison.Ordinal);
        string saved = File.ReadAllText(Path.Combine(prefs, "prefs.json"));
        Assert.Contains("\"Balance\": 987654", saved, StringComparison.Ordinal);
        // Loaded was not in the file written above, so finding it proves that the store was saved
        // after the game started.
        Assert.Contains("\"Loaded\"", saved, StringComparison.Ordinal);
        Assert.Contains("zebra-secret-42", saved, StringComparison.Ordinal);
    }

    [Fact]
    public void TheLogTail_KeepsTheLastLines_AndPassesEverythingOn()
    {
        var passed = new StringWriter();
        var tail = new Hauler.LogTail(passed);
        for (int i = 0; i < Hauler.LogTail.Lines + 5; i++)
            tail.WriteLine($"line {i}");
        tail.Write("half\r\nand a rest");

        var last = tail.Last();
        Assert.Equal(Hauler.LogTail.Lines + 1, last.Count);
        Assert.Equal(["line 6", "half", "and a rest"], [last[0], last[^2], last[^1]]);
        Assert.EndsWith("half\r\nand a rest", passed.ToString(), StringComparison.Ordinal);
    }
}
