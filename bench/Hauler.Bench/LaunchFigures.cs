using System.Diagnostics;

namespace Hauler.Bench;

/// <summary>
/// Launch of the built game to its first drawn frame, as the median time of whole one-frame runs (start, first
/// frame, exit) in a window. Needs a display; without one the figure reads −1.
/// </summary>
public sealed class LaunchFigures : IFigureGroup
{
    const int Runs = 5;

    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("launch-to-first-frame", "ms", Measure);
    }

    static double Measure()
    {
        string prefs = Directory.CreateTempSubdirectory("hauler-bench-prefs").FullName;
        var times = new List<double>();
        for (int i = 0; i < Runs; i++)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (string a in new[] { Path.Combine(AppContext.BaseDirectory, "Hauler.dll"), "--windowed", "--frames", "1", "--prefs-dir", prefs })
                start.ArgumentList.Add(a);
            var clock = Stopwatch.StartNew();
            using var game = Process.Start(start)!;
            game.StandardError.ReadToEnd();
            game.StandardOutput.ReadToEnd();
            game.WaitForExit();
            if (game.ExitCode != 0)
                return -1;
            times.Add(clock.Elapsed.TotalMilliseconds);
        }
        times.Sort();
        return times[Runs / 2];
    }
}
