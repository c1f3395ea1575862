/*
 * Reads the survival prize table into a dictionary keyed by prize id and answers questions about
 * single prizes. Load fills the dictionary its caller passes in, while the static getters look ids
 * up in GameDataHolder.survivalRewards, so that map has to be filled before they are used. The
 * getters without a parameter read the row object already in hand and need no map.
 */
using Farlane.Core;
using Farlane.Data;

namespace Farlane.Missions;

/// <summary>One survival prize: the items given to the places from <see cref="minPosition"/> to <see cref="maxPosition"/> of a tier.</summary>
public sealed class SurvivalRewards
{
    /// <summary>
    /// Load passes id and others by ref to TryParseInt, which C# allows for fields but not for
    /// properties.
    /// </summary>
    public int id;
    public int tier;
    public int minPosition, maxPosition;
    public int item1id, item1Amount;
    public int item2id, item2Amount;
    public int item3id, item3Amount;
    public int item4id, item4Amount;

    /// <summary>
    /// Refills the prize map. Cells that are missing, empty or no number give 0, except that "item3_amount" and
    /// "item4_id" must be columns of the table.
    /// </summary>
    public static void Load(TSVData rawData, Dictionary<int, SurvivalRewards> rewards)
    {
        // Emptying first lets a second load reuse the same ids without tripping the duplicate
        // check below. When a row throws, the map keeps the rows added before it.
        rewards.Clear();
        TableCells.ForEachRow(rawData, row =>
        {
            var reward = new SurvivalRewards();
            row.TryParseInt("id", ref reward.id);
            row.TryParseInt("tier_id", ref reward.tier);
            row.TryParseInt("position_min", ref reward.minPosition);
            row.TryParseInt("position_max", ref reward.maxPosition);
            row.TryParseInt("item1_id", ref reward.item1id);
            row.TryParseInt("item1_amount", ref reward.item1Amount);
            row.TryParseInt("item2_id", ref reward.item2id);
            row.TryParseInt("item2_amount", ref reward.item2Amount);
            row.TryParseInt("item3_id", ref reward.item3id);
            reward.item3Amount = row.RequiredInt("item3_amount");
            reward.item4id = row.RequiredInt("item4_id");
            row.TryParseInt("item4_amount", ref reward.item4Amount);
            // A row without a readable id keeps id 0, so one such row is stored under 0 and a
            // second one throws here.
            if (!rewards.TryAdd(reward.id, reward)) throw new FormatException($"survival prize {reward.id} appears twice");
        });
    }

    /// <summary>
    /// Reads the map afresh on each call, with no fallback for an id that has no row.
    /// </summary>
    static SurvivalRewards Row(int id) => GameDataHolder.survivalRewards[id];

    public static int GetTier(int id) => Row(id).tier;
    public static int GetMinPosition(int id) => Row(id).minPosition;
    public static int GetMaxPosition(int id) => Row(id).maxPosition;
    public static int GetItem1Amount(int id) => Row(id).item1Amount;
    public static int GetItem2Amount(int id) => Row(id).item2Amount;
    public static int GetItem3Amount(int id) => Row(id).item3Amount;
    public static int GetItem3Id(int id) => Row(id).item3id;
    public static int GetItem4Amount(int id) => Row(id).item4Amount;
    public static int GetItem4Id(int id) => Row(id).item4id;

    public int GetTier() => tier;
    public int GetMinPosition() => minPosition;
    public int GetMaxPosition() => maxPosition;
    public int GetItem1Amount() => item1Amount;
    public int GetItem2Amount() => item2Amount;
    public int GetItem3Amount() => item3Amount;
    /// <summary>
    /// Spelled with a small "id", unlike the static GetItem3Id; the item 4 pair differs the same
    /// way.
    /// </summary>
    public int GetItem3id() => item3id;
    public int GetItem4Amount() => item4Amount;
    public int GetItem4id() => item4id;
}
