/*
 * Holds the mission rifle's state and zoom values, tells listeners when the state is set, and
 * reads stability and maximum zoom from the profile's equipped gun on each call.
 */
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>The live first-person rifle of a mission, reached through <see cref="instance"/>.</summary>
public sealed class Weapon : Component
{
    public enum WeaponState
    {
        Idle = 0,
        ZoomIn = 1,
        ZoomOut = 2,
        Zoomed = 3,
        Reload = 4,
        Bolt = 5,
        Shot = 6,
    }

    public delegate void WeaponStateChanged(WeaponState state);

    public static Weapon? instance;

    /// <summary>After every shot, QTE shots included.</summary>
    public static EventExtensions.EventDelegate? PostShoot;

    public event WeaponStateChanged? onWeaponStateChanged;

    WeaponState weaponState = WeaponState.Idle;
    public ZoomStatus zoomStatus = ZoomStatus.UnZoomed;
    public float currentZoom;
    public float minimalZoom;

    public WeaponState weaponStateProperty
    {
        get => weaponState;
        // The field is stored before the event fires, so a handler reading the property sees the
        // new state; setting the same state again still notifies.
        set
        {
            weaponState = value;
            onWeaponStateChanged?.Invoke(value);
        }
    }

    protected override void OnDestroyed()
    {
        // A rifle destroyed after another took its place must not clear the newer reference.
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public float GetStability() => PlayerData.equippedGun?.gunStats.stability ?? 0f;

    public float GetMaxZoom() => PlayerData.equippedGun?.gunStats.maxZoom ?? 0f;
}
