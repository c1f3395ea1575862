namespace Farlane.Economy;

/// <summary>One card as the opening shows it; <see cref="modId"/> is -1 for a card that is no mod.</summary>
public sealed class LootboxCard
{
    public int rewardId;
    public int cardValue;
    public int modId;
    public string rewardText;
    public string rarityText;

    public LootboxCard(int rewardId, int cardValue, string rewardText, string rarityText)
        : this(rewardId, cardValue, -1, rewardText, rarityText)
    {
    }

    public LootboxCard(int rewardId, int cardValue, int modId, string rewardText, string rarityText)
    {
        this.rewardId = rewardId;
        this.cardValue = cardValue;
        this.modId = modId;
        this.rewardText = rewardText;
        this.rarityText = rarityText;
    }

    public bool IsMod => modId >= 0;
}
