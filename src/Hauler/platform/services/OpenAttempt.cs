namespace Hauler.Platform;

/// <summary>
/// One request to open an address, which may fail at once (no opener on the system, an address refused) or a
/// moment later (the opener starts and finds no browser). The game looks at <see cref="Failed"/> once a frame for
/// a while after asking; the opener's own thread may set it.
/// </summary>
public sealed class OpenAttempt
{
    volatile bool failed;

    public OpenAttempt(string address) => Address = address;

    public string Address { get; }

    public bool Failed => failed;

    public void Fail() => failed = true;
}
