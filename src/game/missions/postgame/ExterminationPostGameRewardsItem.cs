using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Zelvo.GenericPopups;

namespace Farlane.Missions;

/// <summary>
/// The season's badge bar on the extermination post-game: each milestone the hunt completed fills the bar and is
/// claimed in its popup, one after another; then the bar shows the milestone now under way.
/// </summary>
public sealed class ExterminationPostGameRewardsItem : ExterminationRewardsItem
{
    public const string BAR_FORMAT = "{0}/{1}";
    public const string NewRewardId = "extermination_new_reward";

    public SceneObject? reward1, reward2, reward3;
    public StringLabelRich? currentRankBagdesLabel;
    [Wired] public UISlider? progressSlider;
    public int maxBarValue;
    public int currentValue;
    public bool levelAnimActive;

    protected override void OnCreated() => progressSlider?.SetOnChangeEvent(OnBarAnim);

    public void OnBarAnim(float value) => SetCurrentRank((int)MathF.Round(value), maxBarValue);

    public void SetCurrentRank(int currentBadges, int nextLevelBadges) =>
        currentRankBagdesLabel?.RefreshText(string.Format(BAR_FORMAT, currentBadges.ToStringCurrency(Global.numberFormat), nextLevelBadges.ToStringCurrency(Global.numberFormat)));

    public void SetMinMax(int max)
    {
        progressSlider?.SetMinMax(0f, max);
        maxBarValue = max;
    }

    public void SetSliderValue(float value)
    {
        currentValue = (int)MathF.Round(value);
        progressSlider?.SetSliderValue(value);
    }

    public void InitLevelRewards(ExterminationLocalRewards reward, int current)
    {
        SetMinMax(reward.badgeRequirement);
        SetSliderValue(current);
        SetCurrentRank(current, reward.badgeRequirement);
        SetRewards(reward.GetReward1AmountString(), reward.GetReward2AmountString(), reward.GetReward3AmountString());
    }

    public void SetRewards(string first, string second, string third)
    {
        Slot(reward1, item1Amount, first);
        Slot(reward2, item2Amount, second);
        Slot(reward3, item3Amount, third);
    }

    static void Slot(SceneObject? slot, StringLabelRich? amount, string text)
    {
        if (string.IsNullOrEmpty(text)) { slot?.SetActive(false); return; }
        amount?.RefreshText(text);
        slot?.SetActive(true);
    }

    public void AnimateSlider(float from, float to, Action? onEnded) => progressSlider?.AnimFromTo(from, to, onEnded);

    /// <summary>Adds the hunt's badges to the season and grants each milestone they complete, in order.</summary>
    public List<ExterminationLocalRewards> TryAddRewardsWithoutAnim(int collected) => ExterminationLeaderboard.ClaimRewardsWithoutAnim(collected);

    public void ExterminationRewardBar(List<ExterminationLocalRewards> collectedRewards, Action? rewardBarAnimEnded, object delayYield) =>
        StartRoutine(ExterminationRewardBarC(collectedRewards, rewardBarAnimEnded, delayYield));

    IEnumerator ExterminationRewardBarC(List<ExterminationLocalRewards> levels, Action? rewardBarAnimEnded, object delayYield)
    {
        yield return delayYield;
        while (levels.Count > 0)
        {
            LaunchAnimation(levels[0]);
            while (levelAnimActive) yield return null;
            levels.RemoveAt(0);
        }
        InitLevelRewards(ExterminationLeaderboard.GetNextLevelRewards(), 0);
        levelAnimActive = true;
        AnimateSlider(currentValue, ExterminationLeaderboard.GetCurrentLevelBadges(), EndAnim);
        rewardBarAnimEnded?.Invoke();
    }

    /// <summary>The level's bar fills to its end, then its claim popup opens.</summary>
    public void LaunchAnimation(ExterminationLocalRewards reward)
    {
        levelAnimActive = true;
        InitLevelRewards(reward, ExterminationLeaderboard.currentLeaderBoard.levelBadges);
        AnimateSlider(currentValue, reward.totalBadgeRequirement, () => ShowRewardPopup(reward));
    }

    public void ShowRewardPopup(ExterminationLocalRewards reward)
    {
        if (PopupManager.Instance.NewPopup(PopupType.RewardPopup, 0) is not RewardPopup popup)
        {
            // Without its popup the milestone cannot be claimed, and the bar would wait for it for ever.
            ClaimReward(reward);
            return;
        }
        var palette = PopupManager.Instance.colors;
        popup.SetReward(0, reward.reward1Id, reward.reward1Amount, palette.GetColor(0))
            .SetReward(1, reward.reward2Id, reward.reward2Amount, palette.GetColor(1))
            .SetReward(2, reward.reward3Id, reward.reward3Amount, palette.GetColor(0))
            .SetHeaderExplicit(palette.ColoredText(StringManager.Get(NewRewardId), 0))
            .SetButtons(new PopupButtonParams(PopupButton.Variant.GreenDarkButton, () => ClaimReward(reward), "button_claim"))
            .Finish();
    }

    /// <summary>The rewards were granted with the badges; the claim only lets the top bar count them and the bar go on.</summary>
    public void ClaimReward(ExterminationLocalRewards reward)
    {
        reward.AnimateRewards();
        levelAnimActive = false;
    }

    public void EndAnim() => levelAnimActive = false;

    public void SkipAnimation() => progressSlider?.SkipAnimation();
}
