namespace Farlane.HudMenus;

/// <summary>The small thermal-vision lesson's steps; they live for one run.</summary>
public enum InfravisionTutStep
{
    NotTrigerred = 0,
    ShowInfoPopup = 1,
    AimAtTarget = 2,
    WaitForZoomIn = 3,
    TouchZoomButton = 4,
    TurnOnInfravision = 5,
    InfravisionTutorialDone = 6,
    InfravisionTutorialComplete = 7,
}
