/*
 * Fills one calendar entry from its table row; the list refreshes every entry first, and only then
 * are the claimed days and today's marked.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Economy;

/// <summary>One day of the login calendar: its number, its reward, and whether it is claimed or today's.</summary>
public sealed class DailyRewardItem : BaseItem
{
    const string DayWord = "Day ";

    public StringLabelRich? dayLabel;
    public StringLabelRich? rewardLabel;
    public Image? rewardImage;
    public SpriteReferencerSO rewardSprites = new();
    public SceneObject? selectBorderImage;
    public SceneObject? claimedImage;

    public void Refresh(DailyRewardData data)
    {
        orderID = data.order;
        // The number shown is the row's id, not its order: id 3 reads "Day 3".
        dayLabel?.RefreshText(DayWord + data.id);
        rewardLabel?.RefreshText(data.rewardQuant1.ToStringCurrency(Global.numberFormat));
        // Entries are reused, so marks from the last showing are cleared here; SetRewarded and
        // SetCurrentReward only switch them on and must run afterwards.
        selectBorderImage?.SetActive(false);
        claimedImage?.SetActive(false);
        SceneObject.SetActive(true);
        if (rewardImage is not null) rewardImage.Sprite = rewardSprites.GetSprite(data.GetRewardIconName());
    }

    public void SetRewarded() => claimedImage?.SetActive(true);
    public void SetCurrentReward() => selectBorderImage?.SetActive(true);
}
