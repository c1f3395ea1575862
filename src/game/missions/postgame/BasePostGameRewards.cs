using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.HudMenus;

namespace Farlane.Missions;

/// <summary>
/// A reward panel: one row per source of the reward, each counted up in turn while the total counts beside them.
/// The reward goes to the profile once, before anything is saved; the count only shows it.
/// </summary>
public abstract class BasePostGameRewards<T> : Component where T : NormalReward
{
    public const string CompletedId = "mission_completed";
    public const string FailedId = "mission_failed";
    public const int CompletedColour = 0;
    public const int FailedColour = 1;

    public Template? prefab;
    public Transform? contentHolder;
    public ColorMapSO missionStatusColors = new();
    public ColorMapSO rewardsColors = new();
    public StringLabelRich? totalRewardsLabel;
    public StringLabelRich? missionStatusLabel;
    public int totalCollected;
    public string iconSpriteString = "";
    public UIButton? continueButton;
    public TextChangeEffect totalTextAnimation = new();
    public IEnumerator? totalAnimationCoro;
    public readonly Dictionary<PostGameRewardType, T> rewards = [];

    /// <summary>The reward of this post-game is in the profile.</summary>
    public bool Granted { get; private set; }

    public abstract IEnumerator RewardAnimation(float delay, Action? onEnded);

    public void PrepareItems(int rewardID)
    {
        foreach (var row in rewards.Values) row.SceneObject.Destroy();
        rewards.Clear();
        Granted = false;
        iconSpriteString = StringManager.GetSpriteFormat(rewardID);
    }

    public T AddItem(PostGameRewardType type, int no)
    {
        var row = prefab!.Instantiate(contentHolder).Require<T>();
        row.Show();
        row.rewardType = type;
        row.SetBgColor(rewardsColors.GetColor(no));
        rewards.Add(type, row);
        return row;
    }

    /// <summary>Grants the whole reward once, without currency events, so that the count can show it arriving.</summary>
    public void GrantReward(int rewardID, int total)
    {
        if (Granted) return;
        Granted = true;
        totalCollected = total;
        Profile.PlayerData.AddRewardWithoutAnim(rewardID, total);
    }

    public void SetTotalText(string text) => totalRewardsLabel?.RefreshText(text + iconSpriteString);

    public virtual void UpdateMissionStatus(bool isCompleted)
    {
        if (missionStatusLabel is null) return;
        missionStatusLabel.SetColor(missionStatusColors.GetColor(isCompleted ? CompletedColour : FailedColour));
        missionStatusLabel.RefreshText(StringManager.Get(isCompleted ? CompletedId : FailedId));
    }

    public void Show() => SceneObject.SetActive(true);

    public void ActivateContinueButton()
    {
        continueButton?.ActivateWithAnim();
        OfferContinueToTutorial(true);
    }

    public void DeactivateContinueButton()
    {
        continueButton?.Deactivate();
        OfferContinueToTutorial(false);
    }

    /// <summary>
    /// The tutorial points at CONTINUE and lights it only while it takes a click. During the count its hint waits,
    /// the screen is not dimmed, and SKIP and the greyed CONTINUE read as they do outside the tutorial.
    /// </summary>
    void OfferContinueToTutorial(bool offered)
    {
        if (continueButton is null) return;
        if (continueButton.GetComponent<TutorialPositioner>() is { } place) place.Enabled = offered;
        if (continueButton.GetComponent<TutorialMask>() is { } light) light.Enabled = offered;
    }

    /// <summary>Every row at its final value at once.</summary>
    public virtual void SkipAnimation()
    {
        if (totalAnimationCoro is not null) totalTextAnimation.StopAnim(totalAnimationCoro);
        foreach (var row in rewards.Values)
        {
            row.FadeInInstant();
            row.SkipAnimtion();
            row.SetRewardText(row.GetReward().ToStringCurrency(Global.numberFormat) + iconSpriteString);
        }
    }

    public static string GetModeIconString() => MissionInitializer.instance!.thisMission!.type switch
    {
        MissionModes.Mission or MissionModes.Boss or MissionModes.Wanted => StringManager.GetSpriteFormat((int)ItemId.Gold),
        MissionModes.Extermination => StringManager.GetSpriteFormat((int)ItemId.ExterminationToken),
        MissionModes.DailyHunting => StringManager.GetSpriteFormat((int)ItemId.Diamonds),
        MissionModes.Survival => StringManager.GetSpriteFormat((int)ItemId.SurvivalPoints),
        var mode => throw new NotImplementedException("GetModeIconString not implemented case " + mode),
    };
}
