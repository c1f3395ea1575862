using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>What the element rules ask of the live rifle and the player; with neither in the scene, nothing holds.</summary>
static class WeaponRules
{
    public static bool In(Weapon.WeaponState state) => Weapon.instance.IsAlive && Weapon.instance!.IsInState(state);

    public static bool PlayerMoving() => PlayerMoveController.instance.IsAlive && PlayerMoveController.instance!.IsMoving();
}
