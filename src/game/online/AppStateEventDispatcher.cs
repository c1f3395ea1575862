using Farlane.Core;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;

namespace Farlane.Online;

/// <summary>
/// The application's pause, focus and quit callbacks as static events, so that any part of the game can follow them
/// without owning a scene object. Handlers run in the order they were added.
/// </summary>
public sealed class AppStateEventDispatcher : Component
{
    public static AppStateEventDispatcher? instance { get; private set; }

    /// <summary>Set before any quit handler runs, so that everything disabled during shutdown already sees it.</summary>
    public static bool isQuiting { get; private set; }

    public static event EventExtensions.EventDelegate? WillPause;
    public static event EventExtensions.EventDelegate? WillResume;
    public static event EventExtensions.EventDelegate? WillLoseFocus;
    public static event EventExtensions.EventDelegate? WillRegainFocus;
    public static event EventExtensions.EventDelegate? WillLoseFocusLate;
    public static event EventExtensions.EventDelegate? WillQuit;

    static EventExtensions.EventDelegate? willQuitLate;

    /// <summary>Subscribable, but nothing raises it.</summary>
    public static event EventExtensions.EventDelegate? WillQuitLate
    {
        add => willQuitLate += value;
        remove => willQuitLate -= value;
    }

    public static void Create()
    {
        if (instance is not null) return;
        instance = GlobalHelper.SpawnScriptInstance<AppStateEventDispatcher>(PersistentAnchor.Get());
    }

    public static string GetTag() => "[AppStateDispatcher] ";

    public void OnApplicationPause(bool paused) => EventExtensions.Fire(paused ? WillPause : WillResume);

    public void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus) { EventExtensions.Fire(WillRegainFocus); return; }
        EventExtensions.Fire(WillLoseFocus);
        EventExtensions.Fire(WillLoseFocusLate);
    }

    public void OnApplicationQuit()
    {
        isQuiting = true;
        EventExtensions.Fire(WillQuit);
    }

    protected override void OnEnabled() => Controls.ApplicationEvent += OnApplicationEvent;

    protected override void OnDisabled() => Controls.ApplicationEvent -= OnApplicationEvent;

    protected override void OnQuit() => OnApplicationQuit();

    void OnApplicationEvent(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.Minimised: OnApplicationPause(true); break;
            case InputEventKind.Restored: OnApplicationPause(false); break;
            case InputEventKind.FocusLost: OnApplicationFocus(false); break;
            case InputEventKind.FocusGained: OnApplicationFocus(true); break;
        }
    }
}
