namespace Hauler.Platform;

/// <summary>An ad on screen: what it is, when it opened, the tip it shows, and who hears about its end.</summary>
public sealed class AdCard
{
    internal AdCard(AdCardKind kind, double openedAt, string tip, Action? closed, Action<bool>? finished)
    {
        Kind = kind;
        OpenedAt = openedAt;
        Tip = tip;
        Closed = closed;
        Finished = finished;
    }

    public AdCardKind Kind { get; }
    public double OpenedAt { get; }
    public string Tip { get; }
    internal Action? Closed { get; }
    internal Action<bool>? Finished { get; }
}
