using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>The trigger: at rest, with the bolt closed and the player standing still.</summary>
public sealed class GUIElementShootBtn : GUIElementBtn
{
    public override bool CanChangeState() =>
        (WeaponRules.In(Weapon.WeaponState.Zoomed) || WeaponRules.In(Weapon.WeaponState.Idle))
        && !WeaponRules.In(Weapon.WeaponState.Reload) && !WeaponRules.In(Weapon.WeaponState.Bolt)
        && !WeaponRules.PlayerMoving() && base.CanChangeState();
}
