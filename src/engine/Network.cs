using System.Net.NetworkInformation;

namespace Farlane.Engine;

/// <summary>
/// The device's internet reachability. With a window it is the operating system's answer; without one (tests,
/// scenarios, the content check) the device counts as offline, so that runs repeat. A host may hand in its own probe.
/// </summary>
public static class Network
{
    public static Func<NetworkReachability> Probe { get; set; } = SystemProbe;

    public static NetworkReachability Reachability => Probe();

    static NetworkReachability SystemProbe()
    {
        if (Host.Windowless) return NetworkReachability.NotReachable;
        return NetworkInterface.GetIsNetworkAvailable() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
    }
}
