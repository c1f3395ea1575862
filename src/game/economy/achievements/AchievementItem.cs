using System.Globalization;
using Farlane.AudioFx;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// One achievement: what its current level asks, the reward of that level, the progress and the claim button. A
/// claim checks again that the level is still there to claim, so a second click in the same moment pays nothing.
/// </summary>
public sealed class AchievementItem : BaseItem
{
    public const string progressFormat = "{0}/{1}";
    public const string DescriptionPrefix = "achievDesc_";
    public const string IconPrefix = "icon_";
    /// <summary>A claimed-out entry reads as done, in the words the daily modes use for a goal met.</summary>
    public const string AllClaimedId = "dailyMissionCompleted";
    public const string ClaimId = "button_claim";

    public StringLabelRich? achievementDescription;
    public StringLabelRich? rewardRichLabel;
    public StringLabelRich? progressText;
    public Image? rewardImage;
    public BaseSlider? progressBar;
    public SpriteReferencerSO rewardSprites = new();
    public SceneObject? completedBlend;
    public SceneObject? completedReward;
    public SceneObject? inProgressReward;

    public AchievementData? data;
    public string descrId = "";
    public int level;
    public bool readyToClaim;

    string Key => data?.key ?? "";
    public int currentAmount => PlayerData.GetAchievementProgress(Key);
    public int nextReqAmount => AchievementData.GetRequiredAmount(Key, level);
    public int rewardQuantity => AchievementData.GetRewardQuantity(Key, level);
    public int rewardID => data?.rewardID ?? 0;

    public void SetData(int achievementNo, AchievementData row)
    {
        orderID = achievementNo;
        data = row;
        descrId = DescriptionPrefix + row.descriptionID;
        if (rewardImage is not null) rewardImage.Sprite = rewardSprites.GetSprite(IconPrefix + row.rewardID);
        RefreshAchievement();
        SceneObject.SetActive(true);
    }

    public void RefreshAchievement()
    {
        level = PlayerData.GetAchievementLevel(Key);
        achievementDescription?.RefreshWithParams(descrId, nextReqAmount);
        rewardRichLabel?.RefreshText(rewardQuantity.ToString(CultureInfo.InvariantCulture));
        SetProgress();
    }

    public void SetProgress()
    {
        if (IsMaxed()) AllClaimed();
        else if (currentAmount < nextReqAmount) NotReadyToClaim(currentAmount);
        else ReadyToClaim();
    }

    public void AllClaimed() => Show(done: true, claimable: false, AllClaimedId, null, 1f);

    public void NotReadyToClaim(int current) =>
        Show(done: false, claimable: false, ClaimId, string.Format(CultureInfo.InvariantCulture, progressFormat, current, nextReqAmount),
            nextReqAmount > 0 ? (float)current / nextReqAmount : 0f);

    /// <summary>The counter stops at the requirement: a claimable entry reads 50/50 however far past it the progress is.</summary>
    public void ReadyToClaim() =>
        Show(done: false, claimable: true, ClaimId, string.Format(CultureInfo.InvariantCulture, progressFormat, nextReqAmount, nextReqAmount), 1f);

    void Show(bool done, bool claimable, string buttonId, string? progress, float bar)
    {
        completedBlend?.SetActive(done);
        completedReward?.SetActive(done);
        inProgressReward?.SetActive(!done);
        readyToClaim = claimable;
        button?.RefreshWithId(buttonId);
        if (claimable) button?.Activate(); else button?.Deactivate();
        progressText?.SceneObject.SetActive(progress is not null);
        if (progress is not null) progressText?.RefreshText(progress);
        progressBar?.SetBarProgress(0, bar);
    }

    /// <summary>The claim button. The profile is asked again, so only a level that is still open is paid and recorded.</summary>
    public void Claim()
    {
        if (data is null || !PlayerData.IsReadyToClaim(Key)) return;
        SoundManager.Current?.PlayAchievementClaim();
        AddReward();
        PlayerData.SaveAchievmentClaim(Key);
        RefreshAchievement();
        BountyHelper.OnBountyChanged();
    }

    public void AddReward() => PlayerData.AddItem(rewardID, AchievementData.GetRewardQuantity(Key, PlayerData.GetAchievementLevel(Key)));

    public bool IsReadyToClaim() => readyToClaim;

    public bool IsMaxed() => PlayerData.IsAchievementMaxed(Key);

    public void SetSiblingIndex(int i) => Transform.SiblingIndex = i;

    public void SetButtonTranslated(string id) => button?.RefreshWithId(id);

    public void SetButtonText(string text) => button?.SetButtonText(text);
}
