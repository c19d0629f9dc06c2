/*
 * Runs the game through GameProcess and judges it from outside, by its exit code, its output and
 * the files it leaves. Code 0 means the run or request was carried out, 2 that an option or an
 * input was refused, and 1 that writing a result failed. Failures must come as a single line on
 * the error stream, whatever text the user's values contain. Tests that need files make them in a
 * TempFolder, which mostly serves as the preference folder too.
 */
using Hauler.Tests.Platform;

namespace Hauler.Tests.CommandLine;

public class ProgramTests
{
    /// <summary>
    /// "/" is a directory, /dev/full opens but fails each write, and /dev/zero never reaches an
    /// end, so reading it whole would not finish.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--headless", "--frames", "many")]
    [InlineData("--headless", "--scene", "Moon")]
    [InlineData("--headless", "--screenshot", "/tmp/x.png")]
    [InlineData("--headless", "--record", "/")]
    [InlineData("--headless", "--record", "/dev/full")]
    [InlineData("--headless", "--input", "/dev/zero")]
    [InlineData("--windowed", "--screenshot", "/tmp/x.png")]
    public void ABadCommandLine_ExitsWithCode2AndOneLine(params string[] args)
    {
        var (code, _, error) = GameProcess.Run(args);
        Assert.Equal(2, code);
        Assert.Single(error.TrimEnd().Split('\n'));
    }

    /// <summary>Targets that are not a regular file of a sensible size: none is waited on or read into memory.</summary>
    [Theory]
    [InlineData("--input", "fifo", "not a regular file")]
    [InlineData("--record", "fifo", "not a regular file")]
    [InlineData("--input", "too large", "larger than 32 MB")]
    public void AnInputOrRecordingThatIsNotARegularFile_IsRefusedAtOnce(string option, string what, string said)
    {
        using var folder = new TempFolder();
        string target = folder.File("target");
        if (what == "fifo")
        {
            // Opening a FIFO normally blocks until another process opens the other end. Nobody
            // does so here, hence a game that simply opened it would hang.
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [target]);
            mkfifo.WaitForExit();
        }
        else
        {
            using var big = File.Create(target);
            // 1L << 30 is 1 GiB, well over the 32 MB limit. Setting the length avoids writing the
            // data, and the stream is closed at the end of this block, before the game starts.
            big.SetLength(1L << 30);
        }

        var (code, _, error) = GameProcess.Run("--headless", option, target, "--frames", "5", "--prefs-dir", folder.Path);

        Assert.Equal(2, code);
        Assert.Contains(said, Assert.Single(error.TrimEnd().Split('\n')), StringComparison.Ordinal);
    }

    /// <summary>Values that would forge a line, drive the terminal, or fill it.</summary>
    [Theory]
    [InlineData("--frames", "1\nhauler: FORGED")]
    [InlineData("--quality", "\u001b[2J\u001b[31mred")]
    [InlineData("--scene", "huge")]
    [InlineData("--record", "long path")]
    [InlineData("--bogus\r\u009b", null)]
    public void EveryEchoedValue_IsEscapedAndCut(string option, string? value)
    {
        // The attributes hold short keys for the long values, which are built here. With null the
        // option stands alone, so that its own name is the text echoed.
        string[] args = value switch
        {
            null => ["--headless", option],
            "huge" => ["--headless", option, new string('x', 100_000)],
            "long path" => ["--headless", option, "/nowhere/" + new string('p', 5000) + "/r.txt"],
            _ => ["--headless", option, value],
        };

        var (code, _, error) = GameProcess.Run(args);

        Assert.Equal(2, code);
        // Only line feeds are trimmed: a plain TrimEnd would also drop a trailing carriage return,
        // which the control character check below has to see.
        string line = Assert.Single(error.TrimEnd('\n').Split('\n'));
        // The values run to 5,000 and 100,000 characters, so the limit of 400 holds only if they
        // are cut.
        Assert.True(line.Length < 400, $"a line of {line.Length} characters");
        Assert.DoesNotContain(line, c => char.IsControl(c));
        // The word may appear in its escaped form, with a backslash and an n in front. That form
        // is removed first, and any FORGED left over came through another way.
        Assert.DoesNotContain("FORGED", line.Replace("\\nhauler: FORGED", "", StringComparison.Ordinal), StringComparison.Ordinal);
    }

    [Fact]
    public void APreferenceFolderWithALineBreakInItsName_CannotForgeALine()
    {
        using var folder = new TempFolder();
        string prefs = Path.Combine(folder.Path, "x\nhauler: FORGED \u001b[2J");
        Directory.CreateDirectory(prefs);
        // A lone brace is not valid JSON, which gives the game a reason to complain about this
        // path. Unreadable preferences do not stop it, so the exit code below is 0.
        File.WriteAllText(Path.Combine(prefs, "prefs.json"), "{");

        var (code, _, error) = GameProcess.Run("--headless", "--frames", "1", "--prefs-dir", prefs);

        Assert.Equal(0, code);
        string line = Assert.Single(error.TrimEnd('\n').Split('\n'));
        Assert.DoesNotContain(line, c => char.IsControl(c));
    }

    [Fact]
    public void ARecordingThatCannotBeWritten_IsOneLineAndExit1()
    {
        using var folder = new TempFolder();
        string script = folder.File("keys.txt");
        // Alternating presses and releases, "0 key-down Left", "1 key-up Left" and so on, give the
        // recording 200 events to grow past the size limit.
        File.WriteAllLines(script, Enumerable.Range(0, 200).Select(i => $"{i} key-{(i % 2 == 0 ? "down" : "up")} Left"));

        // A file-size limit stands for a full disk: with its signal ignored, a write past it fails as a full disk's would.
        var (code, _, error) = GameProcess.RunLimited(2, "--headless", "--input", script, "--record", folder.File("run.txt"), "--frames", "300",
            "--fixed-dt", "0.0166667", "--prefs-dir", folder.Path);

        // The options were good and the failure came during the run, hence 1 and not 2.
        Assert.Equal(1, code);
        Assert.Contains("the recording", Assert.Single(error.TrimEnd().Split('\n')), StringComparison.Ordinal);
    }

    [Fact]
    public void AMalformedInputScript_NamesFileAndLine()
    {
        using var folder = new TempFolder();
        string script = folder.File("drive.txt");
        // Comment lines count too, so the bad line is number 3.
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
        // No --frames here: the quit event at 5 is what ends this run.
        var (code, _, error) = GameProcess.Run("--headless", "--input", script, "--prefs-dir", folder.Path);
        Assert.Equal(0, code);
        Assert.Equal("", error);
    }

    [Theory]
    [InlineData("12 key-down Escape", "14 key-down Enter")] // the home menu's QUIT, which Escape focuses
    [InlineData("12 quit", "13 quit")]                      // the window closed by the window manager
    public void LeavingFromTheHomeMenu_EndsTheGame_AndKeepsWhatWasJustChosen(string first, string second)
    {
        using var folder = new TempFolder();
        string script = folder.File("leave.txt");
        // Left from PLAY reaches TILT; Enter chooses it.
        File.WriteAllLines(script, ["4 key-down Left", "5 key-up Left", "7 key-down Enter", "8 key-up Enter", first, second, "15 key-up Escape", "16 key-up Enter"]);

        var (code, _, error) = GameProcess.Run("--headless", "--scene", "1", "--input", script, "--frames", "5000", "--fixed-dt", "0.0166667", "--prefs-dir", folder.Path);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        // Opened once the game has exited, so the value read is the one it saved to the folder; 2
        // is what choosing TILT stores.
        using var store = Hauler.Platform.PreferenceStore.Open(folder.Path);
        Assert.Equal(2, store.GetInt(Hauler.State.PrefKeys.Steering));
    }

    [Fact]
    public void Help_PrintsTheOptions()
    {
        var (code, output, _) = GameProcess.Run("--help");
        Assert.Equal(0, code);
        Assert.Contains("--prefs-dir DIR", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Version_PrintsTheProjectsVersion()
    {
        var (code, output, _) = GameProcess.Run("--version");
        Assert.Equal(0, code);
        Assert.Equal($"Hauler {Hauler.Shared.GameVersion.Text}", output.TrimEnd());
        // The pattern is anchored only at its start, so a suffix after the three numbers is
        // allowed.
        Assert.Matches(@"^\d+\.\d+\.\d+", Hauler.Shared.GameVersion.Text);
    }

    [Fact]
    public void WriteIcon_WritesASquarePngWithClearCornersAndAnOpaqueMiddle_OrSaysWhyNot()
    {
        using var folder = new TempFolder();
        string icon = folder.File("hauler.png");
        Assert.Equal(0, GameProcess.Run("--write-icon", icon).Code);
        // Raylib keeps the pixels in unmanaged memory, so they are released in the finally block
        // even when an assertion throws.
        var image = Raylib_cs.Raylib.LoadImage(icon);
        try
        {
            Assert.Equal((256, 256), (image.Width, image.Height));
            Assert.Equal(0, Raylib_cs.Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(255, Raylib_cs.Raylib.GetImageColor(image, 128, 128).A);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }

        // The parent folders do not exist, so the write must fail.
        var (code, _, error) = GameProcess.Run("--write-icon", folder.File("no/such/folder/hauler.png"));
        Assert.Equal(1, code);
        Assert.Single(error.TrimEnd().Split('\n'));
    }
}
