namespace Hauler.Platform.Headless;

/// <summary>Keeps every address it is asked to open and opens none.</summary>
internal sealed class RecordingAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();

    public void Open(string address) => Opened.Add(address);
}
