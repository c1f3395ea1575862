using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>Reloading starts only from rest, scoped or not. The rounds left stand beside it and show while it does.</summary>
public sealed class GUIElementReloadBtn : GUIElementBtn
{
    /// <summary>The count of rounds left; a lesson that hides the button would otherwise leave a lone number on screen.</summary>
    public SceneObject? roundsCount;

    public override bool CanChangeState() =>
        (WeaponRules.In(Weapon.WeaponState.Zoomed) || WeaponRules.In(Weapon.WeaponState.Idle)) && base.CanChangeState();

    public override void SetElementsAlpha(float alpha)
    {
        base.SetElementsAlpha(alpha);
        roundsCount?.SetActive(alpha > 0f);
    }
}
