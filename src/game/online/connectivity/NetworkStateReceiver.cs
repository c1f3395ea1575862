using Farlane.Core;
using Farlane.Engine.Scene;

namespace Zelvo.Connectivity.Internal;

/// <summary>The object that the platform's connectivity plug-in reports changes to, by the message "NetworkStateChange".</summary>
public sealed class NetworkStateReceiver : Component
{
    public const string ObjectName = "NetworkStateReceiver";
    const string Connected = "1";

    public static event EventExtensions.EventDelegate<bool>? onNetworkStateChangeEvent;

    /// <summary>"1" means connected; any other text means not connected.</summary>
    public void NetworkStateChange(string text) => EventExtensions.Fire(onNetworkStateChangeEvent, text == Connected);
}
