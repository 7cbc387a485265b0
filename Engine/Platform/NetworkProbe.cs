using System.Net.NetworkInformation;

namespace Engine;

/// <summary>
/// The desktop answer to reachability: any network interface other than loopback that is up counts
/// as a local-area connection. It sends nothing over the network.
/// </summary>
public static class NetworkProbe
{
    public static NetworkReachability Probe()
    {
        try
        {
            var anyUp = NetworkInterface.GetAllNetworkInterfaces().Any(IsUsable);
            return anyUp ? NetworkReachability.ViaLocalArea : NetworkReachability.NotReachable;
        }
        catch (NetworkInformationException)
        {
            return NetworkReachability.NotReachable;
        }
    }

    private static bool IsUsable(NetworkInterface networkInterface) =>
        networkInterface.OperationalStatus == OperationalStatus.Up
        && networkInterface.NetworkInterfaceType != NetworkInterfaceType.Loopback;
}
