using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>
/// Turns the rifle machine's state reports and the clips' events into weapon calls. The calls the weapon has no use
/// for are kept so that every clip event has somewhere to land.
/// </summary>
public sealed class WeaponEventReceiver : Component
{
    [Wired] public Weapon? controller;

    Weapon Weapon => controller ?? throw new InvalidOperationException($"{Name}: the event receiver has no weapon to tell.");

    public void IdleState() => Weapon.IdleState();
    public void ZoomInState() => Weapon.GunViewPlayZoomIn();
    public void ZoomOutState() => Weapon.GunViewPlayZoomOut();
    public void ZoomedState() => Weapon.ZoomedState();
    public void ZoomInProgress(float progress) => Weapon.ZoomProgress(progress, true);
    public void ZoomOutProgress(float progress) => Weapon.ZoomProgress(progress, false);
    public void ReloadState() => Weapon.ReloadState();
    public void ReloadStateExit() => Weapon.ReloadStateExit();

    /// <summary>The clip's moment when the fresh magazine is home.</summary>
    public void ReceiverReloaded() => Weapon.ReloadComplete();

    public void ShootState() => Weapon.ShootState();
    public void BoltState() => Weapon.BoltState();

    // Clip events that the weapon does nothing with.
    public void ZoomedOutState() { }
    public void ReceiverZoomOutComplete() { }
    public void ReceiverReadyToShoot() { }
    public void ReceiverQTEReloadActive() { }
    public void ReceiverQTEReloadDisable() { }
}
