namespace Hauler.Outfit;

/// <summary>How a load is drawn on the truck's back.</summary>
public enum CargoShape
{
    /// <summary>Logs in rows along the bed.</summary>
    Logs,

    /// <summary>A heap filling the tipper's bin.</summary>
    Heap,

    /// <summary>Open crates in rows.</summary>
    Crates,
}
