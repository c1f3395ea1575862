using Farlane.Engine;

namespace Farlane.Online;

/// <summary>
/// Whether this run uses the embedded backend. Normal play never does: nothing sets the backend up, so the modes
/// that need it end in their connection error. Asked for, the embedded backend is put in place and counts as
/// reachable, being on this machine, and start-up sets the backend facade up once the tables are loaded.
/// </summary>
public static class BackendStart
{
    public static bool Asked { get; private set; }

    /// <summary>Asks for the embedded backend; start-up then sets it up.</summary>
    public static void UseLocal()
    {
        Asked = true;
        Network.Probe = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    /// <summary>Puts the embedded backend in place for the facade's title and sets the facade up, when asked for.</summary>
    public static void InitIfAsked()
    {
        if (!Asked) return;
        BackendClient.Server ??= new LocalBackend(PlayFabConnection.appID);
        PlayFabConnection.Instance.Init();
    }
}
