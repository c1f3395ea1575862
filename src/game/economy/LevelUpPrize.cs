using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>
/// One player level: the experience to pass it, the reward every level-up gives, and the prize pool of the extra
/// roll a rewarded video unlocks. The level starts at the sum of the experience of all levels before it.
/// </summary>
public struct LevelUpPrize
{
    public int id;
    public int xpNeeded;
    public int sumXpNeeded;
    public int normalRewardId;
    public int normalRewardAmount;
    /// <summary>Ids of the video-pool prizes; none when the level has no pool.</summary>
    public List<int>? adRewardsId;
    public bool energyRefill;

    /// <summary>
    /// Fills the row; <paramref name="sum"/> is the experience of the rows before it in the table, and grows by this
    /// level's. Numbers that are missing or no number stay 0.
    /// </summary>
    public void LoadData(Dictionary<string, string> row, ref int sum)
    {
        this = default;
        row.TryParseInt("id_level", ref id);
        row.TryParseInt("exp_needed", ref xpNeeded);
        row.TryParseInt("id_reward", ref normalRewardId);
        row.TryParseInt("reward_amount", ref normalRewardAmount);
        if (row.IsFieldCorrect("id_reward_ad")) adRewardsId = TableCells.Ints("id_reward_ad", row["id_reward_ad"], Constants.routeSplit);
        if (row.IsFieldCorrect("energy_refil")) energyRefill = row["energy_refil"] == "1";
        sumXpNeeded = sum;
        sum += xpNeeded;
    }

    public static int GetXpNeeded(int playerLevel) => GameDataHolder.levelUpPrizes[playerLevel].xpNeeded;
    public static int GetNormalRewardId(int playerLevel) => GameDataHolder.levelUpPrizes[playerLevel].normalRewardId;
    public static LevelUpPrize GetNormalReward(int playerLevel) => GameDataHolder.levelUpPrizes[playerLevel];
    public static List<int> GetAdsRewardIds(int playerLevel) => GameDataHolder.levelUpPrizes[playerLevel].adRewardsId ?? [];

    public readonly int GetXpNeeded() => xpNeeded;
    public readonly List<int>? GetAdsRewards() => adRewardsId;
    public readonly int GetNormalReward() => normalRewardId;
}
