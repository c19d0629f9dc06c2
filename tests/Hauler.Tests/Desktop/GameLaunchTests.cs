/*
 * Starts the built game through dotnet in a separate process and judges it by what it leaves
 * behind: its exit code, its lines on standard error, its screenshot and its stored preferences.
 * RunGame takes plain arguments, while StartOn runs one frame under display variables chosen by
 * the test. The failure tests expect exit code 1 and exactly one line on standard error, so an
 * extra line fails them as surely as a missing one. Where a test needs a faulty display,
 * SilentServer or VirtualScreen supplies it and has to be running before the game starts.
 */
using System.Diagnostics;
using Hauler.Tests.Platform;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

/// <summary>The built game started as a process of its own, with and without what its window needs. Its windows are
/// its own, so these run beside other tests; the display is held while they come and go.</summary>
public class GameLaunchTests : IClassFixture<DisplayFixture>
{
    static (int Code, string Errors) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end.
        // Reading one after the other could deadlock, with the game blocked on a full pipe that
        // nobody is emptying.
        var errors = game.StandardError.ReadToEndAsync();
        game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            throw new TimeoutException("the game did not quit after its frames");
        }
        return (game.ExitCode, errors.Result);
    }

    [WindowFact]
    public void TheBuiltGame_Runs120Frames_AndWritesAFullSizedPictureOfItsMenu()
    {
        string shot = Shots.Fresh("game");
        using var prefs = new TempFolder();

        // 120 frames of 0.05 s: past the splash and into the home menu.
        var (code, errors) = RunGame("--windowed", "--frames", "120", "--fixed-dt", "0.05", "--no-ads", "--prefs-dir", prefs.Path, "--screenshot", shot);

        Assert.True(code == 0, $"exit {code}: {errors}");
        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
            // One pixel in every 16 each way gives 80 × 45 = 3600 samples of a 1280 × 720 picture;
            // a blank frame would yield a single colour.
            var colours = new HashSet<(byte, byte, byte)>();
            for (int y = 0; y < image.Height; y += 16)
                for (int x = 0; x < image.Width; x += 16)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((c.R, c.G, c.B));
                }
            Assert.True(colours.Count > 20, $"only {colours.Count} colours: the frame is blank");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void AScreenshotThatCannotBeWrittenWhole_IsOneLineAndExit1_NotAnEmptyPicture()
    {
        string shot = Shots.Fresh("full-disk");
        string prefs = Directory.CreateTempSubdirectory("hauler-prefs").FullName;

        // No file past 8 KB can be written, as on a disk that fills up while the picture is written.
        var (code, _, errors) = CommandLine.GameProcess.RunLimited(8, "--windowed", "--frames", "3", "--no-ads", "--prefs-dir", prefs, "--screenshot", shot);

        Assert.Equal(1, code);
        // TrimEnd drops the closing newline, which would otherwise split off an empty second item
        // and fail Assert.Single.
        Assert.Contains("screenshot", Assert.Single(errors.TrimEnd().Split('\n')), StringComparison.Ordinal);
        Assert.False(File.Exists(shot), "a partial picture was left");
    }

    /// <summary>Starts the game for a frame with the display settings given, and returns its exit code and the lines it
    /// printed on standard error.</summary>
    static (int Code, string[] Lines) StartOn(string? display, string? wayland = null, params (string Name, string Value)[] more)
    {
        using var prefs = new TempFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.ArgumentList.Add("--prefs-dir");
        start.ArgumentList.Add(prefs.Path);
        // The child inherits the test run's environment, so both variables are removed first; a
        // null argument then means unset, not whatever the test machine has.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
            start.Environment["DISPLAY"] = display;
        if (wayland != null)
            start.Environment["WAYLAND_DISPLAY"] = wayland;
        // Applied last, so a variable named here also wins over the two display settings.
        foreach (var (name, value) in more)
            start.Environment[name] = value;
        using var game = Process.Start(start)!;
        // Both streams are read in the background, so the 60 seconds start counting at once and
        // neither pipe can fill and stall the game.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            game.Kill();
            throw new TimeoutException("the game hung at start-up");
        }
        game.WaitForExit();
        // Empty entries are dropped so that the closing newline is not counted, and callers can
        // ask for exactly one line.
        return (game.ExitCode, errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>
    /// The cases are no display at all, a Wayland display without an X one, and an X display number
    /// where no server is expected.
    /// </summary>
    [Theory]
    [InlineData(null, null, "DISPLAY is not set")]
    [InlineData(null, "wayland-0", "no XWayland")]
    [InlineData(":4242", null, "cannot be reached")]
    public void WithoutADisplay_OrWithOneThatDoesNotAnswer_TheGameSaysSoAndExitsWith1(string? display, string? wayland, string said)
    {
        var (code, lines) = StartOn(display, wayland);
        Assert.Equal(1, code);
        Assert.Contains(said, Assert.Single(lines), StringComparison.Ordinal);
    }

    [WindowFact]
    public void AnXServerThatAcceptsButNeverAnswers_IsGivenUpOnAfterAFewSeconds()
    {
        // The X server of display N listens on TCP port 6000 + N; this one takes connections and says nothing.
        using var listener = SilentServer(out int number);
        // Started before the process, so the 30 seconds below also cover the runtime's start-up;
        // they stay under StartOn's own limit of 60, which would throw instead.
        var clock = Stopwatch.StartNew();

        // A host in front of the colon makes the X client connect over TCP, where the listener is,
        // and not through a local socket.
        var (code, lines) = StartOn($"127.0.0.1:{number}");

        Assert.Equal(1, code);
        Assert.Contains("did not answer", Assert.Single(lines), StringComparison.Ordinal);
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), $"gave up after {clock.Elapsed.TotalSeconds:0} s");
    }

    /// <summary>
    /// Returns a listening socket, which the caller disposes, and its display number. Nothing
    /// accepts the connections: the system completes them from the backlog, so a client connects
    /// and then waits for a reply that never comes.
    /// </summary>
    static System.Net.Sockets.TcpListener SilentServer(out int number)
    {
        // Tries display 50 on port 6050 first and moves up while a port cannot be opened. At 200
        // the filter no longer matches, so the exception reaches the caller and the loop ends.
        for (number = 50; ; number++)
        {
            var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 6000 + number);
            try
            {
                listener.Start();
                return listener;
            }
            catch (System.Net.Sockets.SocketException) when (number < 200)
            {
                listener.Dispose();
            }
        }
    }

    /// <summary>
    /// The first server has the GLX extension switched off; the second offers GLX's usual screen
    /// size but only 8 bits of colour depth.
    /// </summary>
    [WindowTheory]
    [InlineData("-extension GLX -screen 0 1280x720x24", "GLX")]
    [InlineData("-screen 0 1280x720x8", "8-bit")]
    public void AnXServerWithoutWhatTheWindowNeeds_GetsOneLineSayingWhatIsMissing(string server, string said)
    {
        using var xvfb = VirtualScreen.Start(server);

        var (code, lines) = StartOn(xvfb.Display);

        Assert.Equal(1, code);
        Assert.Contains(said, Assert.Single(lines), StringComparison.Ordinal);
    }

    [WindowFact]
    public void ACacheFolderThatCannotBeWritten_TurnsTheDriversShaderCacheOff_WithOneLine()
    {
        // A file where the folder should be stands for a full disk, which the driver's cache dies of at start.
        string cache = Path.Combine(Directory.CreateTempSubdirectory("hauler-cache").FullName, "full");
        File.WriteAllText(cache, "");

        // StartOn clears DISPLAY, so the test's own value is handed back to give the game a
        // working screen.
        var (code, lines) = StartOn(Environment.GetEnvironmentVariable("DISPLAY"), null, ("XDG_CACHE_HOME", cache));

        // Unlike the missing display cases this one is survivable: the game prints its line, draws
        // its frame and exits normally.
        Assert.Equal(0, code);
        Assert.Contains("shader cache", Assert.Single(lines), StringComparison.Ordinal);
    }

    [WindowFact]
    public void ADisplayLostMidRun_IsTheGamesOwnLine_AfterTheStoreIsWritten()
    {
        using var folder = new Platform.TempFolder();
        // Held without a using, because disposing it in the middle of the run is the event under
        // test.
        var xvfb = VirtualScreen.Start("-screen 0 1280x720x24");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        // No frame count is passed, so the game keeps running until its display goes.
        foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--windowed", "--scene", "2", "--no-ads", "--prefs-dir", folder.Path })
            start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = xvfb.Display;
        using var game = Process.Start(start)!;
        var errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();

        // Playing once the driving scene has stored its first values.
        bool playing = SpinWait.SpinUntil(() => File.Exists(folder.File("prefs.json")), TimeSpan.FromSeconds(30));
        // Takes the display away from the running game, which then has 30 seconds to end by
        // itself.
        xvfb.Dispose();
        bool ended = game.WaitForExit(TimeSpan.FromSeconds(30));
        if (!ended)
            game.Kill();

        // Checked after the kill, so no game is left running on failure, and the message tells
        // which of the two waits ran out.
        Assert.True(playing && ended, $"playing {playing}, ended {ended}");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains("was lost; the stored progress is written", Assert.Single(errors.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries)), StringComparison.Ordinal);
        var logged = new List<string>();
        // Opened once the game has ended; an empty log and the value 1 show that the file reads
        // back without complaint and holds the progress.
        using var store = Hauler.Platform.PreferenceStore.Open(folder.Path, logged.Add);
        Assert.Empty(logged);
        Assert.Equal(1, store.GetInt(Hauler.State.PrefKeys.FirstTimePlay));
    }

    [WindowFact]
    public void AnOpenGLOlderThan33_GetsOneLineSayingSo()
    {
        // Mesa's drivers report the version they are told to, and then refuse newer contexts.
        var (code, lines) = StartOn(Environment.GetEnvironmentVariable("DISPLAY"), null, ("MESA_GL_VERSION_OVERRIDE", "2.1"));

        // The reported 2.1 is below the 3.3 the game asks for, so it must stop here although the
        // display itself works.
        Assert.Equal(1, code);
        Assert.Contains("OpenGL 3.3", Assert.Single(lines), StringComparison.Ordinal);
    }
}
