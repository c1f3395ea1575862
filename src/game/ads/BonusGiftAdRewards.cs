using Farlane.Core;
using Farlane.Data;

namespace Farlane.Ads;

/// <summary>One bonus gift for a rewarded video: the wait before it comes back (seconds) and the item it gives.</summary>
public sealed class BonusGiftAdRewards
{
    public int id;
    public int rewardWait;
    public int rewardId;
    public int rewardAmount;

    /// <summary>The wait of gift <paramref name="_id"/>; a gift the table lacks is a missing key.</summary>
    public static int GetRewardWait(int _id) => GameDataHolder.bonusGiftAdRewards[_id].rewardWait;

    public static int GetRewardId(int _id) => GameDataHolder.bonusGiftAdRewards[_id].rewardId;

    public static int GetRewardAmount(int _id) => GameDataHolder.bonusGiftAdRewards[_id].rewardAmount;

    public int GetRewardWait() => rewardWait;

    public int GetRewardId() => rewardId;

    public int GetRewardAmount() => rewardAmount;

    /// <summary>Refills the gift map; a missing, empty or unreadable cell gives 0, and a repeated id stops the load.</summary>
    public static void Load(TSVData rawData, Dictionary<int, BonusGiftAdRewards> rewards)
    {
        rewards.Clear();
        TableCells.ForEachRow(rawData, row =>
        {
            var gift = new BonusGiftAdRewards();
            row.TryParseInt("id", ref gift.id);
            row.TryParseInt("reward_wait", ref gift.rewardWait);
            row.TryParseInt("reward_id", ref gift.rewardId);
            row.TryParseInt("reward_amount", ref gift.rewardAmount);
            if (!rewards.TryAdd(gift.id, gift)) throw new FormatException($"bonus gift {gift.id} appears twice");
        });
    }
}
