namespace Hauler.Platform;

/// <summary>Opens an address (a web page, a store link) with the system's own handler.</summary>
public interface IAddressOpener
{
    /// <summary>Starts opening the address; what comes of it shows in the attempt.</summary>
    OpenAttempt Open(string address);
}
