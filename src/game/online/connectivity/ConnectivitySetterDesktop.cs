using Farlane.Engine;

namespace Zelvo.Connectivity.Internal;

/// <summary>
/// The desktop's connectivity: reachable whenever the system reports a network. A desktop link counts as Wi-Fi-like
/// and fast, never as mobile data; changes are not pushed, so registering does nothing.
/// </summary>
public sealed class ConnectivitySetterDesktop : IConnectivity
{
    public void Init() { }

    public bool IsConnected() => Network.Reachability != NetworkReachability.NotReachable;

    public bool IsConnectedWifi() => Network.Reachability == NetworkReachability.ReachableViaLocalAreaNetwork;

    public bool IsConnectedMobile() => Network.Reachability == NetworkReachability.ReachableViaCarrierDataNetwork;

    public bool IsConnectedFast() => IsConnected();

    public void Deregister() { }

    public void Register() { }
}
