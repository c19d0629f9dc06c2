namespace Hauler.Bench;

/// <summary>
/// A set of related figures, one class per file; every public class implementing this is found and listed.
/// Figures of a group may share one measurement (measure once, report twice).
/// </summary>
public interface IFigureGroup
{
    IEnumerable<Figure> Figures();
}
