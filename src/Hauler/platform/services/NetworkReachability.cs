/*
 * SystemNetworkState.Classify picks one value: any usable local link outranks a carrier link.
 */
namespace Hauler.Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
