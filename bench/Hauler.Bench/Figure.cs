namespace Hauler.Bench;

/// <summary>One printed figure: measured when asked for, printed as "NAME: VALUE UNIT".</summary>
public sealed record Figure(string Name, string Unit, Func<double> Measure);
