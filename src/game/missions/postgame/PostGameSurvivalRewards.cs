using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Routines;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The survival panel: the run's points row by row, kills first, then each organ, the combos and the rifle's bonus,
/// and under them the gold they turn into at the mission's rate. The points and the gold reach the profile once, each
/// as itself: the points as survival points, never as gold.
/// </summary>
public sealed class PostGameSurvivalRewards : BasePostGameRewards<NormalReward>
{
    public const string HeadingId = "survive_points_summary";
    const string GoldIcon = "<sprite=3>";

    static readonly (PostGameRewardType Type, string NameId)[] OptionalRows =
    [
        (PostGameRewardType.Heartshots, "stats_heart_shots"),
        (PostGameRewardType.Brainshots, "stats_brain_shots"),
        (PostGameRewardType.Lungshots, "stats_lung_shots"),
        (PostGameRewardType.Headshots, "stats_head_shots"),
        (PostGameRewardType.ComboSurvival, "survive_streaks"),
        (PostGameRewardType.SurvivalBonusPoints, "survive_streaks"),
    ];

    public StringLabelRich? totalGoldLabel;
    public StringLabelRich? headingLabel;
    /// <summary>The gold line, shown only on this panel.</summary>
    public Farlane.Engine.Scene.SceneObject? goldGroup;
    public TextChangeEffect totalGoldAnimation = new();
    public IEnumerator? totalGoldAnimationCoro;
    public int goldReward;
    public Action? onEnded;

    public void PrepareItems(int rewardID, bool heartCollected, bool brainCollected, bool lungCollected, bool headCollected, bool comboStrike, bool bonusPoints)
    {
        PrepareItems(rewardID);
        goldGroup?.SetActive(true);
        SetTotalText("0");
        totalGoldLabel?.RefreshText("0" + GoldIcon);
        headingLabel?.RefreshWithId(HeadingId);
        AddRow(PostGameRewardType.KillSurvival, "mode_extermination_kills", 1f);
        ReadOnlySpan<bool> shown = [heartCollected, brainCollected, lungCollected, headCollected, comboStrike, bonusPoints];
        for (var i = 0; i < OptionalRows.Length; i++)
            if (shown[i]) AddRow(OptionalRows[i].Type, OptionalRows[i].NameId, 0f);
    }

    void AddRow(PostGameRewardType type, string nameId, float alpha)
    {
        var row = AddItem(type, (rewards.Count + 1) % 2);
        row.SetNameText(StringManager.Get(nameId));
        row.Init(alpha);
        row.SetRewardText("0" + iconSpriteString);
    }

    /// <summary>
    /// The run's points and the gold they buy go to the profile once. The survival record names gold as its reward
    /// item, but the points are paid as survival points: paid as gold too, the player would get the points' worth on
    /// top of the converted gold.
    /// </summary>
    public void GrantPoints()
    {
        if (Granted) return;
        var points = MissionProgressController.GetSurvivalTotal();
        GrantReward((int)ItemId.SurvivalPoints, points);
        goldReward = points * MissionSettings.survivalSoftForPoint;
        PlayerData.AddRewardWithoutAnim((int)ItemId.Gold, goldReward);
    }

    public override IEnumerator RewardAnimation(float delay, Action? onEnded)
    {
        this.onEnded = onEnded;
        var goldBefore = PlayerData.gold - (Granted ? goldReward : 0);
        GrantPoints();
        var running = 0;
        yield return Wait.Seconds(delay);
        foreach (var row in rewards.Values)
        {
            yield return row.FadeIn();
            var value = row.GetReward();
            if (value == 0)
            {
                row.Hide();
                continue;
            }
            row.StartAnimation(0, value, iconSpriteString);
            totalTextAnimation.StartAnim(SceneObject, out totalAnimationCoro, totalRewardsLabel, running, running + value, iconSpriteString);
            running += value;
            yield return Wait.Seconds(Math.Max(0f, totalTextAnimation.animTime - row.GetFadeAnimTime()));
        }
        var counting = true;
        totalGoldAnimation.StartAnim(SceneObject, out totalGoldAnimationCoro, () => { counting = false; }, totalGoldLabel, 0, goldReward, GoldIcon);
        while (counting) yield return null;
        totalGoldAnimationCoro = null;
        TopBar.instance?.ChangeSoftBalance(goldBefore, goldBefore + goldReward, totalTextAnimation.animTime);
        End();
    }

    /// <summary>Everything at its end at once; what the profile got does not change.</summary>
    public override void SkipAnimation()
    {
        base.SkipAnimation();
        if (totalGoldAnimationCoro is not null) totalGoldAnimation.StopAnim(totalGoldAnimationCoro);
        totalGoldAnimationCoro = null;
        foreach (var row in rewards.Values)
            if (row.GetReward() == 0 && row.rewardType != PostGameRewardType.KillSurvival) row.Hide();
        SetTotalText(totalCollected.ToStringCurrency(Global.numberFormat));
        totalGoldLabel?.RefreshText(goldReward.ToStringCurrency(Global.numberFormat) + GoldIcon);
        TopBar.instance?.SoftChanged();
        TopBar.instance?.HardChanged();
        End();
    }

    void End()
    {
        var ended = onEnded;
        onEnded = null;
        ended?.Invoke();
    }
}
