namespace Farlane.Economy;

/// <summary>The property a weapon mod raises. The mod table lists its rows kind after kind in this order.</summary>
public enum AddonType
{
    DamageMod = 1,
    StabilityMod = 2,
    MaxZoomMod = 3,
    ReloadMod = 4,
    MagazineMod = 5,
    LifeDetectionMod = 6,
    SurvivalRankedPointsMod = 7,
    ExterminationBadgesMod = 8,
    EarnGoldMod = 9,
}
