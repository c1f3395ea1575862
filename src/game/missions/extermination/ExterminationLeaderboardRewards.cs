using Farlane.Core;
using Farlane.Data;

namespace Farlane.Missions;

/// <summary>
/// One prize of the weekly extermination ranking, for the places from <see cref="minPosition"/> to
/// <see cref="maxPosition"/>; a maximum below 1 leaves the range open to every later place.
/// </summary>
public sealed class ExterminationLeaderboardRewards
{
    public int id;
    public int minPosition, maxPosition;
    public int item1id, item1Amount;
    public int item2id, item2Amount;
    public int item3id, item3Amount;

    /// <summary>Refills the prizes; "item3_id" must be a column, an empty one is 0 (no box).</summary>
    public static void Load(TSVData rawData, Dictionary<int, ExterminationLeaderboardRewards> rewards)
    {
        rewards.Clear();
        TableCells.ForEachRow(rawData, row =>
        {
            var reward = new ExterminationLeaderboardRewards();
            row.TryParseInt("id", ref reward.id);
            row.TryParseInt("position_min", ref reward.minPosition);
            row.TryParseInt("position_max", ref reward.maxPosition);
            row.TryParseInt("item1_id", ref reward.item1id);
            row.TryParseInt("item1_amount", ref reward.item1Amount);
            row.TryParseInt("item2_id", ref reward.item2id);
            row.TryParseInt("item2_amount", ref reward.item2Amount);
            reward.item3id = row.RequiredInt("item3_id");
            row.TryParseInt("item3_amount", ref reward.item3Amount);
            if (!rewards.TryAdd(reward.id, reward)) throw new FormatException($"extermination ranking prize {reward.id} appears twice");
        });
    }

    /// <summary>The prize of an id; a missing id is a fault of the table or the caller.</summary>
    static ExterminationLeaderboardRewards Row(int id) => GameDataHolder.exterminationRewards[id];

    public static int GetMinPosition(int id) => Row(id).minPosition;
    public static int GetMaxPosition(int id) => Row(id).maxPosition;
    public static int GetItem1Amount(int id) => Row(id).item1Amount;
    public static int GetItem2Amount(int id) => Row(id).item2Amount;
    public static int GetItem3Amount(int id) => Row(id).item3Amount;
    public static int GetItem3Id(int id) => Row(id).item3id;

    public int GetMinPosition() => minPosition;
    public int GetMaxPosition() => maxPosition;
    public int GetItem1Amount() => item1Amount;
    public int GetItem2Amount() => item2Amount;
    public int GetItem3Amount() => item3Amount;
    public int GetItem3Id() => item3id;
}
