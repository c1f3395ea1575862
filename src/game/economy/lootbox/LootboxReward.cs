namespace Farlane.Economy;

/// <summary>One reward row of a box: the card kind, its chance in percent and its amount range.</summary>
public sealed class LootboxReward(int rewardId, float chance, int minValue, int maxValue)
{
    public int rewardId = rewardId;
    public float chance = chance;
    public int minValue = minValue;
    public int maxValue = maxValue;
}
