using Farlane.Core;
using Farlane.Data;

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

    public int GetTotalBadgeRequirement() => totalBadgeRequirement;
    public int GetBadgeRequirement() => badgeRequirement;
}
