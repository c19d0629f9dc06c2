namespace Hauler.Platform;

/// <summary>How a share ended, as the share sheet reports it.</summary>
public enum ShareResult
{
    Unknown,
    Shared,
    NotShared,
}
