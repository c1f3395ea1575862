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
