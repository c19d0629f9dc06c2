/*
 * Runs the game headless as a separate process with the dump option and checks the JSON it writes,
 * or the error when it cannot write. A scripted key press opens the status panel first, so the
 * dump has to show the state at the end of the run and not the scene as loaded.
 */
using System.Text.Json;
using Hauler.Tests.Platform;

namespace Hauler.Tests.CommandLine;

/// <summary>The state dump a player attaches to a bug report, as a scripted check reads it.</summary>
public class DumpTests
{
    [Fact]
    public void TheDump_ListsTheScreenAKeyOpened_ItsTexts_TheTruckAndTheStore()
    {
        using var folder = new TempFolder();
        string script = folder.File("status.txt");
        // Pressed at frame 200 and released one later, which leaves the panel the rest of the 230
        // frames to open and fill in its texts.
        File.WriteAllLines(script, ["200 key-down I", "201 key-up I"]);
        string dump = folder.File("dump.json");

        var (code, _, error) = GameProcess.Run("--headless", "--no-ads", "--scene", "2", "--frames", "230", "--fixed-dt", "0.0166667",
            "--prefs-dir", folder.Path, "--input", script, "--dump", dump);

        Assert.Equal(0, code);
        // Any warning on the error stream fails the test, not just a failed run.
        Assert.Equal("", error);
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        var root = json.RootElement;
        Assert.Equal("Driving", root.GetProperty("scene").GetString());
        var objects = root.GetProperty("objects").EnumerateArray().Select(o => o.GetProperty("path").GetString()).ToList();
        Assert.Contains("ScreensCanvas/TruckStatusPanel", objects);
        Assert.DoesNotContain("ScreensCanvas/PausePanel", objects);
        // ToDictionary throws on a repeated key, so this also requires each text's path to be
        // unique in the dump.
        var texts = root.GetProperty("texts").EnumerateArray().ToDictionary(t => t.GetProperty("path").GetString()!, t => t.GetProperty("text").GetString());
        Assert.Equal("BALANCE : $700", texts["ScreensCanvas/TruckStatusPanel/Card/StatusBalanceText"]);
        Assert.Equal("100%", texts["ScreensCanvas/TruckStatusPanel/Card/StatusFuelText"]);
        var truck = root.GetProperty("truck");
        Assert.Equal(3, truck.GetProperty("position").GetArrayLength());
        // Zero decimals: the heading is compared as a whole number of degrees, leaving room for
        // small drift.
        Assert.Equal(90f, truck.GetProperty("heading").GetSingle(), 0);
        Assert.Equal("1", truck.GetProperty("gear").GetString());
        Assert.Equal(1f, truck.GetProperty("fuel").GetSingle());
        Assert.Equal(700, root.GetProperty("prefs").GetProperty("int").GetProperty("Balance").GetInt32());
    }

    [Fact]
    public void ADumpThatCannotBeWritten_IsReportedOnOneLine_AndTheRunFails()
    {
        using var folder = new TempFolder();
        // The dump path is an existing directory, which cannot be opened as a file to write.
        var (code, _, error) = GameProcess.Run("--headless", "--scene", "1", "--frames", "3", "--prefs-dir", folder.Path, "--dump", folder.Path);
        Assert.Equal(1, code);
        Assert.Single(error.TrimEnd().Split('\n'));
        Assert.Contains("dump", error, StringComparison.Ordinal);
    }
}
