using Farlane.Devtools;
using Farlane.Engine.Ui.Immediate;
using Zelvo.Connectivity.Internal;

namespace Zelvo.Connectivity.Example;

/// <summary>The connectivity module's demo: a connectivity object of its own, kept across scenes, that relays every change.</summary>
public sealed class ConnectivityExample : ConnectivityBase
{
    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        InitInternal();
        Register();
        onNetworkStateChangeEvent += OnNetworkStateChanged;
    }

    protected override void OnDestroyed() => onNetworkStateChangeEvent -= OnNetworkStateChanged;

    static void OnNetworkStateChanged(bool connected) { }
}

/// <summary>The demo's four question buttons on the screen grid; the demo asks nothing when they are pressed.</summary>
public sealed class ConnectivityExampleScreen : GuiBehaviour
{
    public static readonly string[] Questions = ["Is conn?", "Is conn\nWIFI?", "Is conn\nMobile?", "Is conn\nFast?"];

    protected override void OnGui()
    {
        for (var column = 0; column < Questions.Length; column++) GUIGrid.Button(column, 1, Questions[column]);
    }
}
