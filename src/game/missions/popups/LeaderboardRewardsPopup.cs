using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

namespace Farlane.Missions;

/// <summary>
/// The prize of a finished extermination season, with the place the player reached. Each row shows the item's picture
/// above its amount and icon, as every prize row of the game does.
/// </summary>
public sealed class LeaderboardRewardsPopup : RewardPopup
{
    public StringLabelRich? leaderBoardClosedLabel;
    public StringLabelRich? placeLabel;
    public SceneObject? loadingGroup;
    public SceneObject? rewardGroup;

    public LeaderboardRewardsPopup SetPlace(int place)
    {
        placeLabel?.RefreshText(place.ToOrdinal());
        return this;
    }

    public LeaderboardRewardsPopup SetLeaderboardText(string text)
    {
        leaderBoardClosedLabel?.RefreshText(text);
        return this;
    }

    public override RewardPopup SetReward(int position, int itemId, int amount, Color textColor)
    {
        if (amount <= 0 || Item(position) is not { } item) return this;
        item.rewardImage?.SetSprite(sprites.GetSprite(itemId));
        item.rewardAmountLabel?.RefreshText(StringManager.ColoredText(amount.ToStringCurrency(Global.numberFormat), textColor) + StringManager.GetSpriteFormat(itemId));
        item.Show();
        return this;
    }

    public override RewardPopup SetReward(int position, int itemId, int amount)
    {
        if (amount <= 0 || Item(position) is not { } item) return this;
        item.rewardImage?.SetSprite(sprites.GetSprite(itemId));
        item.rewardAmountLabel?.RefreshText(amount.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat(itemId));
        item.Show();
        return this;
    }

    public LeaderboardRewardsPopup SetLoading()
    {
        loadingGroup?.SetActive(true);
        rewardGroup?.SetActive(false);
        return this;
    }
}
