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
        item.SetRewardImage(sprites.GetSprite(itemId));
        item.SetRewardAmount(StringManager.ColoredText(amount.ToStringCurrency(Global.numberFormat), textColor));
        item.Show();
        return this;
    }

    /// <summary>The amount followed by the item's icon.</summary>
    public virtual RewardPopup SetReward(int position, int itemId, int amount)
    {
        if (amount < 1 || Item(position) is not { } item) return this;
        item.SetRewardImage(sprites.GetSprite(itemId));
        item.SetRewardAmount(amount.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(itemId));
        item.Show();
        return this;
    }

    /// <summary>The item at <paramref name="position"/>; when the list is shorter, a new one from the template, appended.</summary>
    protected RewardItem? Item(int position) =>
        position < rewards.Count ? rewards[position] : prefab is null ? null : rewards.GetOrCreate(position, prefab, content!);
}
