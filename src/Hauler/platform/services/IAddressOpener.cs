namespace Hauler.Platform;

/// <summary>Opens an address (a web page, a store link) with the system's own handler.</summary>
public interface IAddressOpener
{
    void Open(string address);
}
