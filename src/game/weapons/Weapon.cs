using Farlane.Core;
using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>The live first-person rifle of a mission, reached through <see cref="instance"/>.</summary>
public sealed partial class Weapon : Component
{
    public enum WeaponState { Idle = 0, ZoomIn = 1, ZoomOut = 2, Zoomed = 3, Reload = 4, Bolt = 5, Shot = 6 }

    /// <summary>The scale the scope overlay starts from when the scope has no zoom pose of its own.</summary>
    const float DefaultMinimalScale = 0.8f;

    public static Weapon? instance;

    /// <summary>A zoom-in request was accepted.</summary>
    public static event EventExtensions.EventDelegate? onScopeEnabledStart;

    /// <summary>A zoom-out request was accepted.</summary>
    public static event EventExtensions.EventDelegate? onScopeDisabledStart;

    public WeaponState _weaponState = WeaponState.Idle;

    /// <summary>The zoom level the player has chosen.</summary>
    public float currentZoom = 2f;

    public float CurrentZoom => currentZoom;

    public bool IsInState(WeaponState state) => _weaponState == state;

    public float GetMinimalScale() => DefaultMinimalScale;

    internal static void RaiseScopeEnabledStart() => EventExtensions.Fire(onScopeEnabledStart);

    internal static void RaiseScopeDisabledStart() => EventExtensions.Fire(onScopeDisabledStart);
}
