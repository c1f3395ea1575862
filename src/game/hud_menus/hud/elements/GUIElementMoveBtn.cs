using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>Stepping sideways: only unscoped and idle, or while the rifle reloads or works its bolt.</summary>
public sealed class GUIElementMoveBtn : GUIElementBtn
{
    public override bool CanChangeState() =>
        ((!WeaponRules.In(Weapon.WeaponState.Zoomed) && WeaponRules.In(Weapon.WeaponState.Idle))
         || WeaponRules.In(Weapon.WeaponState.Reload) || WeaponRules.In(Weapon.WeaponState.Bolt))
        && base.CanChangeState();
}
