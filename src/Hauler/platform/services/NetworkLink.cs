using System.Net.NetworkInformation;

namespace Hauler.Platform;

/// <summary>What the network state needs to know of one of the system's interfaces.</summary>
public readonly record struct NetworkLink(NetworkInterfaceType Type, OperationalStatus Status, bool HasGateway);
