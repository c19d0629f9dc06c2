using System.Diagnostics;
using Raylib_cs;

namespace Hauler.Tests.Desktop;

[Collection("Engine")]
public class GameLaunchTests
{
    static (int Code, string Errors) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        foreach (var a in args)
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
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
        string prefs = Directory.CreateTempSubdirectory("hauler-prefs").FullName;

        // 120 frames of 0.05 s: past the splash and into the home menu.
        var (code, errors) = RunGame("--windowed", "--frames", "120", "--fixed-dt", "0.05", "--no-ads", "--prefs-dir", prefs, "--screenshot", shot);

        Assert.True(code == 0, $"exit {code}: {errors}");
        var image = Raylib.LoadImage(shot);
        Shots.Keep(shot, "game");
        try
        {
            Assert.Equal(1280, image.Width);
            Assert.Equal(720, image.Height);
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

    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void WithoutADisplay_OrWithOneThatDoesNotAnswer_TheGameSaysSoAndExitsWith1(string? display)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.dll"));
        start.ArgumentList.Add("--frames");
        start.ArgumentList.Add("1");
        start.ArgumentList.Add("--prefs-dir");
        start.ArgumentList.Add(Directory.CreateTempSubdirectory("hauler-prefs").FullName);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null)
            start.Environment["DISPLAY"] = display;
        using var game = Process.Start(start)!;
        string errors = game.StandardError.ReadToEnd();
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
        var lines = errors.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
    }
}
