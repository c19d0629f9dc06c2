using System.Diagnostics;
using System.Globalization;

namespace Hauler.Bench;

/// <summary>
/// Runs the named figures (all of them without names) and prints each as "NAME: VALUE UNIT". Each group of
/// figures runs in a process of its own: a window's flags, the rasteriser's threads and the heap a group leaves
/// behind would otherwise colour the groups after it.
/// </summary>
public static class Program
{
    const string OneGroup = "HAULER_BENCH_ONE_GROUP";

    public static int Main(string[] args)
    {
        var groups = AllGroups();
        var chosen = new List<(string Group, Figure Figure)>();
        foreach (string name in args)
        {
            var found = groups.Find(g => g.Figure.Name == name);
            if (found.Figure == null)
            {
                Console.Error.WriteLine($"bench: no figure '{name}'; known: {string.Join(", ", groups.Select(g => g.Figure.Name))}");
                return 2;
            }
            chosen.Add(found);
        }
        if (chosen.Count == 0)
            chosen = groups;
        var names = chosen.Select(c => c.Group).Distinct().ToList();
        if (names.Count == 1 || Environment.GetEnvironmentVariable(OneGroup) == "1")
            return RunHere(chosen.Select(c => c.Figure));
        int failed = 0;
        foreach (string group in names)
            failed |= RunChild(chosen.Where(c => c.Group == group).Select(c => c.Figure.Name));
        return failed;
    }

    static int RunHere(IEnumerable<Figure> figures)
    {
        // Figures open and close windows one after another: keep the X server from resetting between them.
        using var display = Hauler.Platform.Desktop.DisplayHold.Open();
        foreach (var figure in figures)
            Console.WriteLine($"{figure.Name}: {Format(figure.Measure())} {figure.Unit}");
        return 0;
    }

    static int RunChild(IEnumerable<string> figures)
    {
        var start = new ProcessStartInfo("dotnet");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Hauler.Bench.dll"));
        foreach (string name in figures)
            start.ArgumentList.Add(name);
        start.Environment[OneGroup] = "1";
        using var child = Process.Start(start) ?? throw new InvalidOperationException("bench: could not start a figure's process");
        child.WaitForExit();
        return child.ExitCode == 0 ? 0 : 1;
    }

    static List<(string Group, Figure Figure)> AllGroups() =>
        typeof(Program).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(IFigureGroup).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .SelectMany(t => ((IFigureGroup)Activator.CreateInstance(t)!).Figures().Select(f => (t.Name, f)))
            .ToList();

    static string Format(double value) =>
        Math.Abs(value) >= 10_000 ? value.ToString("F0", CultureInfo.InvariantCulture) : value.ToString("0.####", CultureInfo.InvariantCulture);
}
