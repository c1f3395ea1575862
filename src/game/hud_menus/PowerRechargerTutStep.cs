namespace Farlane.HudMenus;

/// <summary>The small power-recharger lesson's steps; they live for one run.</summary>
public enum PowerRechargerTutStep
{
    NotTrigerred = 0,
    ShowInfoPopup = 1,
    UsePowerRecharger = 2,
    RechargerTutorialComplete = 3,
}
