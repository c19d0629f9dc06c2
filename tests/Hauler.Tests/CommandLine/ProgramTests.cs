using Hauler.Tests.Platform;

namespace Hauler.Tests.CommandLine;

public class ProgramTests
{
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--headless", "--frames", "many")]
    [InlineData("--headless", "--scene", "Moon")]
    [InlineData("--headless", "--screenshot", "/tmp/x.png")]
    public void ABadCommandLine_ExitsWithCode2AndOneLine(params string[] args)
    {
        var (code, _, error) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    [Fact]
    public void AMalformedInputScript_NamesFileAndLine()
    {
        using var folder = new TempFolder();
        string script = folder.File("drive.txt");
        File.WriteAllLines(script, ["0 key-down Up", "# fine", "12 key-down Hyperdrive"]);

        var (code, _, error) = GameProcess.Run("--headless", "--input", script, "--prefs-dir", folder.Path);

        Assert.Equal(2, code);
        Assert.Contains($"{script}:3:", error, StringComparison.Ordinal);
    }

    [Fact]
    public void AHeadlessRun_EndsAfterItsFrames_OrAtAQuitEvent()
    {
        using var folder = new TempFolder();
        string script = folder.File("quit.txt");
        File.WriteAllLines(script, ["5 quit"]);

        Assert.Equal(0, GameProcess.Run("--headless", "--scene", "2", "--frames", "600", "--fixed-dt", "0.0166667", "--prefs-dir", folder.Path).Code);
        var (code, _, error) = GameProcess.Run("--headless", "--input", script, "--prefs-dir", folder.Path);
        Assert.Equal(0, code);
        Assert.Equal("", error);
    }

    [Fact]
    public void Help_PrintsTheOptions()
    {
        var (code, output, _) = GameProcess.Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--prefs-dir DIR", output, StringComparison.Ordinal);
    }
}
