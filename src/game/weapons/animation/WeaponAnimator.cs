namespace Farlane.Weapons;

/// <summary>The rifle's state machine with its two zoom triggers. The scope number is part of the call and chooses nothing.</summary>
public sealed class WeaponAnimator : BaseAnimator
{
    public void SetZoomTrigger(int scopeNo)
    {
        SetTrigger(WeaponAnimation.ZoomInTrigger);
        ResetTrigger(WeaponAnimation.ZoomOutTrigger);
    }

    public void SetUnzoomTrigger(int scopeNo) => SetTrigger(WeaponAnimation.ZoomOutTrigger);
}
