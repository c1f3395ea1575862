namespace Farlane.Profile;

/// <summary>The kinds of wall-clock timer; only the text form of a timer reads it.</summary>
public enum TimerType
{
    UpgradePart = 0,
    DailyReward = 1,
    SurvivalReset = 2,
    FreeBox = 3,
    WeaponLevel = 4,
    SpecialOfferTimer = 5,
}
