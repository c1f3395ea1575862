namespace Farlane.Missions;

/// <summary>The source of one row of a reward panel, and the key of that row.</summary>
public enum PostGameRewardType
{
    Objective = 0,
    Headshots = 1,
    Brainshots = 2,
    Lungshots = 3,
    Heartshots = 4,
    ExterminationBonusBadges = 5,
    KillsExtermination = 6,
    KillSurvival = 7,
    ComboSurvival = 8,
    SurvivalBonusPoints = 9,
    /// <summary>Body hits earn gold too; without a row of their own the total would not add up.</summary>
    Bodyshots = 10,
}
