namespace Hauler.Platform.Headless;

/// <summary>
/// Opens nothing: keeps what the system's opener would open for each address, after the same policy, and the
/// addresses that policy refuses (each also logged, as the system's opener does).
/// </summary>
internal sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();

    public List<string> Refused { get; } = new();

    /// <summary>Every address fails to open, as on a system with no browser.</summary>
    public bool NoBrowser { get; set; }

    public OpenAttempt Open(string address)
    {
        var attempt = new OpenAttempt(address);
        if (AddressPolicy.Resolve(address, out string reason) is { } url)
        {
            Opened.Add(url);
            if (NoBrowser)
                attempt.Fail();
            return attempt;
        }
        Refused.Add(address);
        Debug.Log($"Refused to open an address: {reason}.");
        attempt.Fail();
        return attempt;
    }
}
