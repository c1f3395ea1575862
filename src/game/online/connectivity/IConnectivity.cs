namespace Zelvo.Connectivity.Internal;

/// <summary>The per-platform answer to whether the device is online, and its change reports.</summary>
public interface IConnectivity
{
    void Init();
    bool IsConnected();
    bool IsConnectedWifi();
    bool IsConnectedMobile();
    bool IsConnectedFast();
    void Deregister();
    void Register();
}
