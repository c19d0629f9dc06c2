/*
 * Checks how a list of network links is reduced to one reachability answer, and how that answer is
 * kept between changes. The theory hands made-up links straight to the static Classify, so its
 * result does not depend on the machine's network. The two facts build a state object, one over a
 * counting probe and one over the real system, and read Reachability in a loop while measuring
 * allocated bytes.
 */
using System.Net.NetworkInformation;
using Hauler.Platform;

namespace Hauler.Tests.Services;

public class SystemNetworkStateTests
{
    const OperationalStatus Up = OperationalStatus.Up;

    /// <summary>
    /// The last two rows fix the precedence: a cellular link beside running Wi-Fi gives the local
    /// network, but beside Ethernet without a gateway it stays the carrier's.
    /// </summary>
    public static TheoryData<NetworkLink[], NetworkReachability> Links => new()
    {
        { [], NetworkReachability.NotReachable },
        { [new(NetworkInterfaceType.Loopback, Up, true)], NetworkReachability.NotReachable },
        { [new(NetworkInterfaceType.Ethernet, Up, false)], NetworkReachability.NotReachable },
        { [new(NetworkInterfaceType.Ethernet, OperationalStatus.Down, true)], NetworkReachability.NotReachable },
        { [new(NetworkInterfaceType.Tunnel, Up, true)], NetworkReachability.NotReachable },
        { [new(NetworkInterfaceType.Ethernet, Up, true)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [new(NetworkInterfaceType.Wireless80211, Up, true)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [new(NetworkInterfaceType.Ppp, OperationalStatus.Unknown, true)], NetworkReachability.ReachableViaCarrierDataNetwork },
        { [new(NetworkInterfaceType.Wwanpp, Up, true), new(NetworkInterfaceType.Wireless80211, Up, true)], NetworkReachability.ReachableViaLocalAreaNetwork },
        { [new(NetworkInterfaceType.Wwanpp2, Up, true), new(NetworkInterfaceType.Ethernet, Up, false)], NetworkReachability.ReachableViaCarrierDataNetwork },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void AnInterfaceThatRunsWithAGatewayIsANetwork_CellularLinksAreTheCarriers(NetworkLink[] links, NetworkReachability expected) =>
        Assert.Equal(expected, SystemNetworkState.Classify(links));

    [Fact]
    public void TheAnswerIsWorkedOutOnceAndAgainOnlyOnAChange()
    {
        int probes = 0;
        var answer = NetworkReachability.ReachableViaLocalAreaNetwork;
        // The probe closes over both locals, so changing answer later alters what the next probe
        // returns without rebuilding the state.
        using var state = new SystemNetworkState(() =>
        {
            probes++;
            return answer;
        }, listen: false);

        int other = 0;
        // Mismatches are summed in the loop instead of asserted there, because an assertion could
        // itself allocate within the measured span.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10_000; i++)
            other += state.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork ? 0 : 1;
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        answer = NetworkReachability.NotReachable;
        state.Refresh();

        Assert.Equal(0, allocated);
        Assert.Equal(0, other);
        Assert.Equal(NetworkReachability.NotReachable, state.Reachability);
        // One probe serves the ten thousand reads and Refresh causes the second; the read just
        // above adds none.
        Assert.Equal(2, probes);
    }

    [Fact]
    public void TheSystemsStateAnswersWithoutAllocating()
    {
        using var state = new SystemNetworkState();
        // Read before measuring starts, so the cost of a first answer is not counted. Its value
        // depends on the machine and is only compared with later reads.
        var first = state.Reachability;
        int other = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
            other += state.Reachability == first ? 0 : 1;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(0, other);
    }
}
