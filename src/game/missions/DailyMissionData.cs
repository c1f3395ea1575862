using Farlane.Core;
using Farlane.Data;

namespace Farlane.Missions;

/// <summary>One daily goal: what to do, how often, and its reward, whose amount grows with the story tier.</summary>
public partial struct DailyMissionData
{
    public int id;
    public int order;
    public int descriptionID;
    public int progressTextNo;
    public int imageNo;
    public int targetQuantity;
    public int rewardId;
    /// <summary>Reward amount per story tier, the first for tier 1.</summary>
    public List<int>? rewardsAmount;

    /// <summary>The reward for the player's story tier; a list shorter than the tiers gives its last amount.</summary>
    public readonly int GetReward()
    {
        if (rewardsAmount is not { Count: > 0 } amounts) return 0;
        return amounts[Math.Clamp(Profile.PlayerData.latestTier - 1, 0, amounts.Count - 1)];
    }

    /// <summary>An absent or empty cell leaves its field at 0 and the reward list at none.</summary>
    public void LoadData(Dictionary<string, string> row)
    {
        row.TryParseInt("ID", ref id);
        row.TryParseInt("order", ref order);
        row.TryParseInt("Name_Text_ID", ref descriptionID);
        row.TryParseInt("QUANTITY", ref targetQuantity);
        row.TryParseInt("Reward_id", ref rewardId);
        if (row.IsFieldCorrect("RewardQuantity"))
            rewardsAmount = TableCells.Ints("RewardQuantity", row["RewardQuantity"], Constants.routeSplit);
    }
}
