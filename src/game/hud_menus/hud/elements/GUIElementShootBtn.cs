using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The trigger: at rest, with the bolt closed and the player standing still, and only while no lesson holds the
/// rifle. A trigger that a lesson holds stays dimmed after the shot that dimmed it, so a click that the rifle refuses
/// never lands on a lit button.
/// </summary>
public sealed class GUIElementShootBtn : GUIElementBtn
{
    public override bool CanChangeState() =>
        (WeaponRules.In(Weapon.WeaponState.Zoomed) || WeaponRules.In(Weapon.WeaponState.Idle))
        && !WeaponRules.In(Weapon.WeaponState.Reload) && !WeaponRules.In(Weapon.WeaponState.Bolt)
        && !WeaponRules.PlayerMoving() && !WeaponRules.LessonHoldsFire() && base.CanChangeState();
}
