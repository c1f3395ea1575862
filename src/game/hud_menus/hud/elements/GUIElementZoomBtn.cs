using Farlane.Core;
using Farlane.Weapons;

namespace Farlane.HudMenus;

/// <summary>
/// The scope button. Its highlight shows a zoom the rifle has queued (asked for during a reload or just after a
/// shot); while it shows, the button counts as disabled.
/// </summary>
public sealed class GUIElementZoomBtn : GUIElementBtn
{
    public AlphaPulseSpriteRenderer? itemActivate;

    public override bool CanChangeState() =>
        (WeaponRules.In(Weapon.WeaponState.Zoomed) || WeaponRules.In(Weapon.WeaponState.Idle)
         || WeaponRules.In(Weapon.WeaponState.Reload) || WeaponRules.In(Weapon.WeaponState.Bolt))
        && !WeaponRules.PlayerMoving() && base.CanChangeState();

    public override bool IsEnabled() => base.IsEnabled() && !HighlightShowing;

    bool HighlightShowing => itemActivate is not null && itemActivate.IsEnabled() && itemActivate.GetRendererAlpha() > 0f;

    public void Activate()
    {
        if (itemActivate is null) return;
        itemActivate.SetRendererAlpha(1f);
        itemActivate.SetRendererEnabled();
    }

    public void Deactivate()
    {
        if (itemActivate is null) return;
        itemActivate.SetRendererAlpha(0f);
        itemActivate.SetRendererDisabled();
    }
}
