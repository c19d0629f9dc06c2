using System.Net.NetworkInformation;

namespace Hauler.Platform;

/// <summary>
/// Network reachability from the operating system's interfaces. The answer is worked out once and again only when
/// the system reports a change, so asking every frame is a field read. No server is contacted.
/// </summary>
public sealed class SystemNetworkState : INetworkState, IDisposable
{
    readonly Func<NetworkReachability> probe;
    readonly bool listening;
    readonly Lock gate = new();
    volatile NetworkReachability reachability;

    public SystemNetworkState()
        : this(Probe, listen: true)
    {
    }

    /// <param name="probe">Works out the current answer; called at once and on every change.</param>
    /// <param name="listen">Whether to follow the system's change events.</param>
    public SystemNetworkState(Func<NetworkReachability> probe, bool listen)
    {
        this.probe = probe;
        reachability = probe();
        if (listen)
        {
            NetworkChange.NetworkAddressChanged += OnAddressChanged;
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
            listening = true;
        }
    }

    public NetworkReachability Reachability => reachability;

    /// <summary>Works the answer out again (the change events call this on a thread of their own).</summary>
    public void Refresh()
    {
        lock (gate)
            reachability = probe();
    }

    public void Dispose()
    {
        if (!listening)
            return;
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
    }

    /// <summary>
    /// A network is there when an interface that runs, and is not the loopback or a tunnel, has a gateway: a bridge
    /// or a virtual interface with no way out does not count. A cellular or dial-up link is the carrier's network.
    /// </summary>
    public static NetworkReachability Classify(ReadOnlySpan<NetworkLink> links)
    {
        var best = NetworkReachability.NotReachable;
        foreach (var link in links)
        {
            if (!link.HasGateway || !Running(link.Status))
                continue;
            switch (link.Type)
            {
                case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel:
                    continue;
                case NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp:
                    if (best == NetworkReachability.NotReachable)
                        best = NetworkReachability.ReachableViaCarrierDataNetwork;
                    break;
                default:
                    return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
        }
        return best;
    }

    // Point-to-point links (dial-up, many cellular modems) report their state as unknown while they carry traffic.
    static bool Running(OperationalStatus status) => status is OperationalStatus.Up or OperationalStatus.Unknown;

    static NetworkReachability Probe()
    {
        try
        {
            var interfaces = NetworkInterface.GetAllNetworkInterfaces();
            var links = new NetworkLink[interfaces.Length];
            for (int i = 0; i < interfaces.Length; i++)
            {
                var nic = interfaces[i];
                bool gateway = Running(nic.OperationalStatus) && nic.GetIPProperties().GatewayAddresses.Count > 0;
                links[i] = new NetworkLink(nic.NetworkInterfaceType, nic.OperationalStatus, gateway);
            }
            return Classify(links);
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    void OnAddressChanged(object? sender, EventArgs e) => Refresh();

    void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => Refresh();
}
