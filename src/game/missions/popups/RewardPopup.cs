using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>A popup of prizes, one item a position, each its picture and amount; an amount below 1 shows nothing.</summary>
public class RewardPopup : Popup
{
    public Template? prefab;
    public Transform? content;
    public readonly List<RewardItem> rewards = [];
    public SpriteReferencerSO sprites = new();

    /// <summary>The amount in the given colour.</summary>
    public virtual RewardPopup SetReward(int position, int itemId, int amount, Color textColor)
    {
        if (amount < 1 || Item(position) is not { } item) return this;
        item.rewardImage?.SetSprite(sprites.GetSprite(itemId));
        item.rewardAmountLabel?.RefreshText(StringManager.ColoredText(amount.ToStringCurrency(Global.numberFormat), textColor));
        item.Show();
        return this;
    }

    /// <summary>The amount followed by the item's icon.</summary>
    public virtual RewardPopup SetReward(int position, int itemId, int amount)
    {
        if (amount < 1 || Item(position) is not { } item) return this;
        item.rewardImage?.SetSprite(sprites.GetSprite(itemId));
        item.rewardAmountLabel?.RefreshText(amount.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(itemId));
        item.Show();
        return this;
    }

    /// <summary>The item at <paramref name="position"/>, made from the template when the list is shorter.</summary>
    protected RewardItem? Item(int position)
    {
        if (position < rewards.Count) return rewards[position];
        if (prefab is null) return null;
        while (rewards.Count <= position) rewards.Add(prefab.Instantiate(content).Require<RewardItem>());
        return rewards[position];
    }
}
