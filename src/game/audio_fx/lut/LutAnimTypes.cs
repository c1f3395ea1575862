namespace LUTSystem;

/// <summary>The situations the scene grades for; each has its own table and blend.</summary>
public enum LutAnimTypes
{
    Normal = 0,
    Zooming = 1,
    Zoomed = 2,
    Shoot = 3,
    CustomsShoot = 4,
    QTE = 5,
    QTEPart1Success = 6,
    QTEPart2SuccessQteCam = 7,
    QTEPart2SuccessGameCam = 8,
    QTEFailQteCam = 9,
    QTEFailDeathCam = 10,
    QTEDeath = 11,
    KillCamPart1 = 12,
}
