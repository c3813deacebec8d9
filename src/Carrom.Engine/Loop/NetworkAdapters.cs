/*
 * Judges the connection from the types of the adapters that may be up, queried afresh on each
 * call.
 */
using System.Net.NetworkInformation;

namespace Carrom.Engine.Loop;

/// <summary>What this machine's adapters say about its network.</summary>
internal static class NetworkAdapters
{
    public static NetworkKind Kind()
    {
        // A tunnel over a mobile link, if kept, would turn Carrier into LocalArea.
        var types = NetworkInterface.GetAllNetworkInterfaces()
            .Where(adapter => adapter.OperationalStatus is OperationalStatus.Up or OperationalStatus.Unknown)
            .Select(adapter => adapter.NetworkInterfaceType)
            .Where(type => type is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel))
            .ToList();
        // Empty is tested first because TrueForAll holds for an empty list and would give Carrier.
        return types is [] ? NetworkKind.Offline : types.TrueForAll(IsMobile) ? NetworkKind.Carrier : NetworkKind.LocalArea;
    }

    private static bool IsMobile(NetworkInterfaceType type) =>
        type is NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2;
}
