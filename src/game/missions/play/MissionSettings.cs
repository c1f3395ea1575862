namespace Farlane.Missions;

/// <summary>
/// The badge rules of the extermination mission and the point rules of the survival mission being played. Building
/// such a mission fills them; a mission of another mode leaves the last ones in place.
/// </summary>
public static class MissionSettings
{
    public static int maxBadges;
    public static int exterminationBadgesBody, exterminationBadgesHead, exterminationBadgesBrain, exterminationBadgesHeart, exterminationBadgesLung;
    public static int survivalPointForKill, survivalPointForHeadshot, survivalPointForLungshot, survivalPointForBrainshot, survivalPointForHeartshot;
    public static int survivalComboPoints, survivalComboTime, survivalSoftForPoint;

    public static void SetExterminationMission(ExterminationMission mission)
    {
        exterminationBadgesBody = mission.badgesBody;
        exterminationBadgesHead = mission.badgesHead;
        exterminationBadgesBrain = mission.badgesBrain;
        exterminationBadgesHeart = mission.badgesHeart;
        exterminationBadgesLung = mission.badgesLung;
        maxBadges = mission.maxBadgeReward;
    }

    public static void SetSurvivalData(SurvivalMission mission)
    {
        survivalPointForKill = mission.pointForKill;
        survivalPointForHeadshot = mission.pointForHeadshot;
        survivalPointForLungshot = mission.pointForLungshot;
        survivalPointForBrainshot = mission.pointForBrainshot;
        survivalPointForHeartshot = mission.pointForHeartshot;
        survivalComboPoints = mission.comboPoints;
        survivalComboTime = mission.comboTime;
        survivalSoftForPoint = mission.softForPoint;
    }
}
