using System.Globalization;
using System.Reflection;

namespace Hauler.Bench;

/// <summary>Runs the named figures (all of them without names) and prints each as "NAME: VALUE UNIT".</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var figures = AllFigures();
        var chosen = new List<Figure>();
        foreach (string name in args)
        {
            var figure = figures.Find(f => f.Name == name);
            if (figure == null)
            {
                Console.Error.WriteLine($"bench: no figure '{name}'; known: {string.Join(", ", figures.Select(f => f.Name))}");
                return 2;
            }
            chosen.Add(figure);
        }
        if (chosen.Count == 0)
            chosen = figures;
        // Figures open and close windows one after another: keep the X server from resetting between them.
        using var display = Hauler.Platform.Desktop.DisplayHold.Open();
        foreach (var figure in chosen)
            Console.WriteLine($"{figure.Name}: {Format(figure.Measure())} {figure.Unit}");
        return 0;
    }

    static List<Figure> AllFigures() =>
        typeof(Program).Assembly.GetTypes()
            .Where(t => t.IsClass && !t.IsAbstract && typeof(IFigureGroup).IsAssignableFrom(t))
            .OrderBy(t => t.Name, StringComparer.Ordinal)
            .SelectMany(t => ((IFigureGroup)Activator.CreateInstance(t)!).Figures())
            .ToList();

    static string Format(double value) =>
        Math.Abs(value) >= 10_000 ? value.ToString("F0", CultureInfo.InvariantCulture) : value.ToString("0.####", CultureInfo.InvariantCulture);
}
