using Farlane.Economy;

namespace Farlane.Profile;

/// <summary>A prize prepared for one level-up: an item and amount, or a rifle, with its chance in the video roll.</summary>
public sealed class PlayerLevelUpReward
{
    public const string LogTag = "[PlayerLevelUpRewardPremium] ";

    public float rewardChance;
    public int rewardId;
    public int rewardAmount;
    public int weaponId;
    public int forPlayerLevel;

    public PlayerLevelUpReward()
    {
    }

    public PlayerLevelUpReward(LevelUpReward prize, int playerLevel)
    {
        rewardId = prize.rewardId;
        rewardAmount = prize.rewardAmount;
        weaponId = prize.weaponId;
        rewardChance = prize.chance;
        forPlayerLevel = playerLevel;
    }

    public void Log()
    {
    }
}
