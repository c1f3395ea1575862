using Farlane.Engine.Scene;
using Farlane.Online;

namespace Zelvo.PlayFabPhotonPlugin;

/// <summary>The plugin's persistent host object: it runs the retry waits, and passes pause and quit to its hooks.</summary>
public sealed class PlayFabController : Component
{
    public const string ObjectName = "PlayFabPlugin";

    public Action? onQuit;
    public Action<bool>? onPause;

    protected override void OnEnabled()
    {
        AppStateEventDispatcher.WillPause += OnWillPause;
        AppStateEventDispatcher.WillResume += OnWillResume;
    }

    protected override void OnDisabled()
    {
        AppStateEventDispatcher.WillPause -= OnWillPause;
        AppStateEventDispatcher.WillResume -= OnWillResume;
    }

    protected override void OnQuit() => onQuit?.Invoke();

    void OnWillPause() => onPause?.Invoke(true);

    void OnWillResume() => onPause?.Invoke(false);
}
