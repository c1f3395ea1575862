using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Routines;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The reward panel of the story, boss, wanted and daily modes: the mission's own reward, then a row for each body
/// zone that paid. Its options lead to the upgrades after a loss, or double the reward after a win.
/// </summary>
public sealed class PostGameNormalRewards : BasePostGameRewards<NormalReward>
{
    public const string GoldHeadingId = "gold_summary";
    public const string DiamondHeadingId = "diamonds_summary";
    public const string ObjectiveId = "postgame_objective";
    /// <summary>The objective row of a lost hunt, whose gold pays for the attempt, not for the mission.</summary>
    public const string ObjectiveLostId = "postgame_objective_lost";

    /// <summary>The zone rows, in the order they are listed, after the objective.</summary>
    static readonly (PostGameRewardType Type, string NameId)[] ZoneRows =
    [
        (PostGameRewardType.Heartshots, "stats_heart_shots"),
        (PostGameRewardType.Brainshots, "stats_brain_shots"),
        (PostGameRewardType.Lungshots, "stats_lung_shots"),
        (PostGameRewardType.Headshots, "stats_head_shots"),
        (PostGameRewardType.Bodyshots, "stats_body_shots"),
    ];

    public StringLabelRich? goldDiamondLabel;
    public UIButton? videoButton;
    public SceneObject? videoCompletedOption;
    public SceneObject? videoOption;
    public SceneObject? upgradeOption;
    public bool adWatched;
    public Action? onEnded;

    /// <summary>Builds the rows; a zone gets one only when it paid.</summary>
    public void PrepareItems(int rewardID, bool heartCollected, bool brainCollected, bool lungCollected, bool headCollected)
    {
        SetSpecialButtons();
        PrepareItems(rewardID);
        SetTotalText("0");
        SetRewardText(rewardID);
        ReadOnlySpan<bool> collected = [heartCollected, brainCollected, lungCollected, headCollected, MissionProgressController.bodyShotsBonus > 0];
        AddRow(PostGameRewardType.Objective, GameStatusHolder.levelCompleted ? ObjectiveId : ObjectiveLostId, 1f);
        for (var i = 0; i < ZoneRows.Length; i++)
            if (collected[i]) AddRow(ZoneRows[i].Type, ZoneRows[i].NameId, 0f);
    }

    void AddRow(PostGameRewardType type, string nameId, float alpha)
    {
        // Backgrounds alternate, the first row taking the second colour.
        var row = AddItem(type, (rewards.Count + 1) % 2);
        row.SetNameText(StringManager.Get(nameId));
        row.Init(alpha);
        row.SetRewardText("0" + iconSpriteString);
    }

    public void SetRewardText(int rewardID) =>
        goldDiamondLabel?.RefreshText(StringManager.Get(rewardID == (int)ItemId.Gold ? GoldHeadingId : DiamondHeadingId));

    public override IEnumerator RewardAnimation(float delay, Action? onEnded)
    {
        var mission = GameController.thisMission!;
        // The grant may have come before the count (the save after a win holds it), and the bar was refreshed before it.
        var barStart = TopBarBalance(mission.rewardID) - (Granted ? totalCollected : 0);
        GrantReward(mission.rewardID, MissionProgressController.GetObjectiveHitsTotal());
        this.onEnded = onEnded;
        var running = 0;
        yield return Wait.Seconds(delay);
        foreach (var row in rewards.Values)
        {
            yield return row.FadeIn();
            var value = row.GetReward();
            row.StartAnimation(0, value, iconSpriteString);
            totalTextAnimation.StartAnim(SceneObject, out totalAnimationCoro, totalRewardsLabel, running, running + value, iconSpriteString);
            CountTopBar(mission.rewardID, barStart, barStart + value, totalTextAnimation.animTime);
            barStart += value;
            running += value;
            yield return Wait.Seconds(Math.Max(0f, totalTextAnimation.animTime - row.GetFadeAnimTime()));
        }
        yield return Wait.Seconds(delay);
        End();
    }

    /// <summary>Everything at its end at once; what the profile got does not change.</summary>
    public override void SkipAnimation()
    {
        base.SkipAnimation();
        SetTotalText(totalCollected.ToStringCurrency(Global.numberFormat));
        TopBar.instance?.SoftChanged();
        TopBar.instance?.HardChanged();
        End();
    }

    /// <summary>The balance the top bar counts for the reward: diamonds or gold; other items it does not count.</summary>
    static int TopBarBalance(int rewardID) => rewardID switch
    {
        (int)ItemId.Diamonds => PlayerData.diamonds,
        (int)ItemId.Gold => PlayerData.gold,
        _ => 0,
    };

    static void CountTopBar(int rewardID, int from, int to, float time)
    {
        if (TopBar.instance is not { } bar) return;
        if (rewardID == (int)ItemId.Diamonds) bar.ChangeHardBalance(from, to, time);
        else if (rewardID == (int)ItemId.Gold) bar.ChangeSoftBalance(from, to, time);
    }

    void End()
    {
        var ended = onEnded;
        onEnded = null;
        ended?.Invoke();
    }

    public void SetSpecialButtons()
    {
        if (!TutorialManager.IsMainDone()) { HideSpecialButtons(); return; }
        switch (GameController.thisMission!.type)
        {
            case MissionModes.None or MissionModes.Boss or MissionModes.DailyHunting: HideSpecialButtons(); break;
            case MissionModes.Extermination or MissionModes.Survival: break;
            case MissionModes.Mission or MissionModes.Wanted: MissionModeButtons(); break;
            case var mode: throw new NotImplementedException("SetSpecialButtons not implementing  " + mode);
        }
    }

    /// <summary>A win may be doubled for a video; a loss points to the upgrades.</summary>
    public void MissionModeButtons()
    {
        var won = GameStatusHolder.levelCompleted;
        upgradeOption?.SetActive(!won);
        videoCompletedOption?.SetActive(false);
        videoOption?.SetActive(won);
        if (!won || videoButton is null) return;
        // Without a ready video the option stays greyed.
        if (Zelvo.Ads.AdManagerBase<Zelvo.Ads.AdManager>.Instance.IsRewardedVideoReady() && Online.ConnectionChecker.IsInternet() && !adWatched) videoButton.Activate();
        else videoButton.DeactivateWithAnim();
    }

    public void HideSpecialButtons()
    {
        upgradeOption?.SetActive(false);
        videoCompletedOption?.SetActive(false);
        videoOption?.SetActive(false);
    }

    public void DailyHuntingModeButtons()
    {
        upgradeOption?.SetActive(!GameStatusHolder.levelCompleted);
        videoCompletedOption?.SetActive(false);
        videoOption?.SetActive(false);
    }

    /// <summary>The video was watched: the whole reward once more, this time with the counters' events.</summary>
    public void AddDoubleReward()
    {
        videoCompletedOption?.SetActive(true);
        videoOption?.SetActive(false);
        var amount = MissionProgressController.GetObjectiveHitsTotal();
        totalCollected = amount;
        PlayerData.AddItem(GameController.thisMission!.rewardID, amount);
    }
}
