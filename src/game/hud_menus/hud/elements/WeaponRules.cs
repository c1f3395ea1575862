using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>What the element rules ask of the live rifle and the player; with neither in the scene, nothing holds.</summary>
static class WeaponRules
{
    public static bool In(Weapon.WeaponState state) => Weapon.instance.IsAlive && Weapon.instance!.IsInState(state);

    /// <summary>Whether a lesson holds the live rifle's fire; a scene without a rifle has nothing to hold.</summary>
    public static bool LessonHoldsFire() => Weapon.instance.IsAlive && Weapon.TutorialHoldsFire;

    public static bool PlayerMoving() => PlayerMoveController.instance.IsAlive && PlayerMoveController.instance!.IsMoving();
}
