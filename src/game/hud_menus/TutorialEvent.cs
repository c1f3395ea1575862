namespace Farlane.HudMenus;

/// <summary>One-off events that finish the small tutorials; all nine recorded finish the tutorial as a whole.</summary>
public enum TutorialEvent
{
    Played2ndMainContract = 1,
    UnlockedNewMap = 2,
    CompletedNewMapTut = 3,
    CompletedPowerRechargerTut = 4,
    CompletedFirstBounty = 5,
    BoostTut = 6,
    QTETut = 7,
    DailyMissionTut = 8,
    InfraTutorialComplete = 9,
}
