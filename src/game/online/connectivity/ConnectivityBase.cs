using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;

namespace Zelvo.Connectivity.Internal;

/// <summary>
/// Asks the platform whether the device is online and relays the platform's change reports to one static event.
/// Every live base subscribes to the one receiver, so each live base relays each change once.
/// </summary>
public abstract class ConnectivityBase : Component
{
    public static readonly string logTag = "[ConnectivityBase] ";

    protected readonly IConnectivity connectivity = new ConnectivitySetterDesktop();

    public static event EventExtensions.EventDelegate<bool>? onNetworkStateChangeEvent;

    public void InitInternal()
    {
        if (Scenes.FindFirst<NetworkStateReceiver>(includeInactive: true) is null)
        {
            var receiver = new SceneObject(NetworkStateReceiver.ObjectName);
            receiver.KeepAcrossScenes();
            receiver.AddComponent<NetworkStateReceiver>();
        }
        NetworkStateReceiver.onNetworkStateChangeEvent += OnNetworkStateChangeEvent;
        connectivity.Init();
    }

    public void Register() => connectivity.Register();
    public void Deregister() => connectivity.Deregister();
    public bool IsConnected() => connectivity.IsConnected();
    public bool IsConnectedWifi() => connectivity.IsConnectedWifi();
    public bool IsConnectedMobile() => connectivity.IsConnectedMobile();
    public bool IsConnectedFast() => connectivity.IsConnectedFast();

    protected override void OnEnabled() => Controls.ApplicationEvent += OnApplicationEvent;

    protected override void OnDisabled() => Controls.ApplicationEvent -= OnApplicationEvent;

    void OnNetworkStateChangeEvent(bool connected) => EventExtensions.Fire(onNetworkStateChangeEvent, connected);

    /// <summary>Changes are not reported while the application is paused.</summary>
    void OnApplicationEvent(InputEvent e)
    {
        if (e.Kind == InputEventKind.Minimised) Deregister();
        else if (e.Kind == InputEventKind.Restored) Register();
    }
}
