/*
 * Answers whether the device is online through one shared component, made on the first request and
 * reused by later ones, which passes the question to the platform object held by its base class.
 */
using Farlane.Engine.Scene;
using Zelvo.Connectivity.Internal;

namespace Farlane.Online;

/// <summary>The game's one online test.</summary>
public sealed class ConnectionChecker : ConnectivityBase
{
    public const string ObjectName = "ConnectionChecker";

    static ConnectionChecker? instance;

    public static ConnectionChecker Instance
    {
        get
        {
            if (instance is null)
            {
                var obj = new SceneObject(ObjectName);
                instance = obj.AddComponent<ConnectionChecker>();
            }
            return instance;
        }
    }

    public static bool IsInternet() => Instance.IsConnected();

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        // Subscribes to the receiver first, so the relay is in place before Register turns change
        // reports on.
        InitInternal();
        Register();
    }
}
