namespace Hauler.Platform;

/// <summary>Whether the device has a network; cheap enough to ask every frame.</summary>
public interface INetworkState
{
    NetworkReachability Reachability { get; }
}
