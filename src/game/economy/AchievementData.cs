using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>
/// One achievement: its key, a required amount and a reward amount per level, and the reward item. The required
/// amounts are thresholds of the key's cumulative progress.
/// </summary>
public sealed class AchievementData
{
    /// <summary>The target list of an achievement that any or every enemy counts for.</summary>
    public const int AnyTarget = -1;

    public string key = "";
    public int order;
    public int nameID;
    public string descriptionID = "";
    public int rewardID;
    public List<int> targetsID = [];
    public List<int> quantities = [];
    public List<int> rewardQuantities = [];

    /// <summary>Fills the row; false for a row switched off with "active" 0.</summary>
    public bool LoadData(Dictionary<string, string> row)
    {
        var active = 1;
        if (row.TryParseInt("active", ref active) && active == 0) return false;
        row.ReadColumn("id", ref key);
        row.ReadColumn("order", ref order);
        row.ReadColumn("name_id", ref nameID);
        row.ReadColumn("description_no", ref descriptionID);
        row.ReadColumn("reward_id", ref rewardID);
        if (row.TryGetValue("target_id", out var targets))
            targetsID = targets is "Any" or "All" ? [AnyTarget] : TableCells.Ints("target_id", targets, Constants.routeSplit);
        if (row.TryGetValue("quantity", out var amounts)) quantities = TableCells.Ints("quantity", amounts, Constants.routeSplit);
        if (row.TryGetValue("reward_quantity", out var rewards)) rewardQuantities = TableCells.Ints("reward_quantity", rewards, Constants.routeSplit);
        return true;
    }

    /// <summary>An amount no progress reaches: an achievement without levels is never ready to claim.</summary>
    public const int Unreachable = int.MaxValue;

    /// <summary>The total progress that claims <paramref name="level"/>; beyond the last level, the last one's.</summary>
    public int GetRequiredAmount(int level) =>
        level < 0 ? 0 : quantities.Count == 0 ? Unreachable : quantities[Math.Min(level, quantities.Count - 1)];

    /// <summary>The reward amount of <paramref name="level"/>; beyond the last level, the last one's, and none without levels.</summary>
    public int GetReward(int level) =>
        level < 0 || rewardQuantities.Count == 0 ? 0 : rewardQuantities[Math.Min(level, rewardQuantities.Count - 1)];

    public int GetMaxLevel() => quantities.Count;

    public static int GetRequiredAmount(string key, int level) =>
        GameDataHolder.achievements.TryGetValue(key, out var row) ? row.GetRequiredAmount(level) : 0;

    public static int GetRewardQuantity(string key, int level) =>
        GameDataHolder.achievements.TryGetValue(key, out var row) ? row.GetReward(level) : 0;

    public static int GetMaxLevel(string key) => GameDataHolder.achievements.TryGetValue(key, out var row) ? row.GetMaxLevel() : 0;
}
