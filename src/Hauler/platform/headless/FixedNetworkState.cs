namespace Hauler.Platform.Headless;

/// <summary>Network state that a test sets; a local network by default.</summary>
internal sealed class FixedNetworkState : INetworkState
{
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
}
