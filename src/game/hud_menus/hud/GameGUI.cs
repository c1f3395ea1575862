using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>The mission HUD.</summary>
public sealed class GameGUI : Component
{
    public static GameGUI? instance;

    /// <summary>The scope overlay is shown.</summary>
    public bool isScopeActive;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }
}
