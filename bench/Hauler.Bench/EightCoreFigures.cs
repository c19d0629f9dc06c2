using System.Diagnostics;
using System.Globalization;

namespace Hauler.Bench;

/// <summary>
/// The drawn driving figures on a modelled 8-core machine: the bench run again for one figure under
/// <c>taskset -c 0-7</c> with the software rasteriser held to 8 threads (it reads that at start-up, so it
/// takes a process of its own). −1 without taskset or a display.
/// </summary>
public sealed class EightCoreFigures : IFigureGroup
{
    public IEnumerable<Figure> Figures()
    {
        yield return new Figure("drive-fps-low-8core", "fps", () => Measure("drive-fps-low"));
        yield return new Figure("drive-fps-high-8core", "fps", () => Measure("drive-fps-high"));
    }

    static double Measure(string figure)
    {
        var start = new ProcessStartInfo("taskset") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-c", "0-7", "dotnet", Path.Combine(AppContext.BaseDirectory, "Hauler.Bench.dll"), figure })
            start.ArgumentList.Add(a);
        start.Environment["LP_NUM_THREADS"] = "8";
        Process? run;
        try
        {
            run = Process.Start(start);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Console.Error.WriteLine($"bench: taskset could not be started: {e.Message}");
            return -1;
        }
        if (run == null)
            return -1;
        using (run)
        {
            var errors = run.StandardError.ReadToEndAsync();
            string output = run.StandardOutput.ReadToEnd();
            run.WaitForExit();
            string prefix = figure + ": ";
            foreach (string line in output.Split('\n'))
                if (line.StartsWith(prefix, StringComparison.Ordinal)
                    && double.TryParse(line[prefix.Length..].Split(' ')[0], CultureInfo.InvariantCulture, out double value))
                    return value;
            Console.Error.Write(errors.Result);
            return -1;
        }
    }
}
