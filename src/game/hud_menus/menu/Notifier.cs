using Farlane.Data;
using Farlane.Engine.Scene;

namespace Farlane.HudMenus;

/// <summary>A red dot on a menu button that tells the player something waits to be claimed behind it.</summary>
public abstract class Notifier : Component
{
    public SceneObject? notificationHolder;
    public StringLabelRich? notificationText;

    protected abstract override void OnEnabled();

    protected void SetLit(bool on) => notificationHolder?.SetActive(on);

    public bool IsLit => notificationHolder is { ActiveSelf: true };
}
