namespace Hauler.State;

/// <summary>One stored key: its name, its type, and what it reads as when absent.</summary>
public readonly record struct PrefKey(string Name, PrefType Type, string Meaning)
{
    /// <summary>The value an absent key reads as: 0, 0.0 or the empty text.</summary>
    public object Absent => Type switch
    {
        PrefType.Int => 0,
        PrefType.Float => 0f,
        _ => "",
    };
}
