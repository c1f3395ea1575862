using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// One milestone of the extermination season: the season's badge total that completes it and its three rewards.
/// The requirement of the milestone alone is its total minus the previous milestone's.
/// </summary>
public sealed class ExterminationLocalRewards
{
    public int id;
    public int totalBadgeRequirement;
    public int badgeRequirement;
    public int reward1Id, reward1Amount;
    public int reward2Id, reward2Amount;
    public int reward3Id, reward3Amount;

    /// <summary>Refills the milestones in table order; "reward3_id" and "reward3_amount" must be columns, an empty one is 0.</summary>
    public static void Load(TSVData rawData, Dictionary<int, ExterminationLocalRewards> rewards)
    {
        rewards.Clear();
        var previousTotal = 0;
        TableCells.ForEachRow(rawData, row =>
        {
            var reward = new ExterminationLocalRewards();
            row.TryParseInt("id", ref reward.id);
            row.TryParseInt("badge_requirement", ref reward.totalBadgeRequirement);
            reward.badgeRequirement = reward.totalBadgeRequirement - previousTotal;
            previousTotal = reward.totalBadgeRequirement;
            row.TryParseInt("reward1_id", ref reward.reward1Id);
            row.TryParseInt("reward1_amount", ref reward.reward1Amount);
            row.TryParseInt("reward2_id", ref reward.reward2Id);
            row.TryParseInt("reward2_amount", ref reward.reward2Amount);
            reward.reward3Id = row.RequiredInt("reward3_id");
            reward.reward3Amount = row.RequiredInt("reward3_amount");
            if (!rewards.TryAdd(reward.id, reward)) throw new FormatException($"extermination milestone {reward.id} appears twice");
        });
    }

    /// <summary>The milestone of an id; a missing id is a fault of the table or the caller.</summary>
    public static ExterminationLocalRewards Get(int id) =>
        GameDataHolder.exterminationModeRewards.TryGetValue(id, out var row)
            ? row
            : throw new KeyNotFoundException($"exterminationmoderewards.txt has no milestone {id}");

    public static int GetTotalRewardCount() => GameDataHolder.exterminationModeRewards.Count;
    public static int GetTotalBadgeRequirement(int id) => Get(id).totalBadgeRequirement;
    public static int GetBadgeRequirement(int id) => Get(id).badgeRequirement;
    public static bool IsClaimed(int id) => Get(id).IsClaimed();
    public static string GetTotalBadgeRequirementString(int id) => Get(id).GetTotalBadgeRequirementString();
    public static string GetReward1AmountString(int id) => Get(id).GetReward1AmountString();
    public static string GetReward2AmountString(int id) => Get(id).GetReward2AmountString();
    public static string GetReward3AmountString(int id) => Get(id).GetReward3AmountString();

    public int GetTotalBadgeRequirement() => totalBadgeRequirement;
    public int GetBadgeRequirement() => badgeRequirement;
    public int GetReward1Id() => reward1Id;
    public int GetReward1Amount() => reward1Amount;
    public int GetReward2Id() => reward2Id;
    public int GetReward2Amount() => reward2Amount;
    public int GetReward3Id() => reward3Id;
    public int GetReward3Amount() => reward3Amount;

    /// <summary>Reached by the season's badge total, whichever milestone the player is working on.</summary>
    public bool IsClaimed() => ExterminationLeaderboard.GetTotalCollectedBadges() >= totalBadgeRequirement;

    public string GetTotalBadgeRequirementString() => Amount(totalBadgeRequirement, (int)ItemId.ExterminationToken);
    public string GetReward1AmountString() => Amount(reward1Amount, reward1Id);
    public string GetReward2AmountString() => Amount(reward2Amount, reward2Id);

    /// <summary>Empty when the milestone has no third reward.</summary>
    public string GetReward3AmountString() => reward3Amount < 1 ? "" : Amount(reward3Amount, reward3Id);

    static string Amount(int amount, int item) => amount.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(item);

    /// <summary>Grants the rewards at once, without the currency change events; the post-game counts them up later.</summary>
    public void AddWithoutAnim()
    {
        if (reward1Amount > 0) PlayerData.AddRewardWithoutAnim(reward1Id, reward1Amount);
        if (reward2Amount > 0) PlayerData.AddRewardWithoutAnim(reward2Id, reward2Amount);
        if (reward3Amount > 0) PlayerData.AddRewardWithoutAnim(reward3Id, reward3Amount);
    }

    /// <summary>Counts the top bar's diamonds and gold up by what the milestone granted.</summary>
    public void AnimateRewards()
    {
        AnimateReward(reward1Id, reward1Amount);
        AnimateReward(reward2Id, reward2Amount);
        AnimateReward(reward3Id, reward3Amount);
    }

    static void AnimateReward(int id, int amount)
    {
        if (TopBar.instance is not { } bar) return;
        if (id == (int)ItemId.Diamonds) bar.HardChangedBy(amount);
        else if (id == (int)ItemId.Gold) bar.SoftChangedBy(amount);
    }
}
