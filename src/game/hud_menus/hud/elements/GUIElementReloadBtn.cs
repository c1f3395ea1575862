using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>Reloading starts only from rest, scoped or not.</summary>
public sealed class GUIElementReloadBtn : GUIElementBtn
{
    public override bool CanChangeState() =>
        (WeaponRules.In(Weapon.WeaponState.Zoomed) || WeaponRules.In(Weapon.WeaponState.Idle)) && base.CanChangeState();
}
