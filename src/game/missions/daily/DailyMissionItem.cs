/*
 * Shows one daily goal and pays out its reward. SetData binds the row to a goal and fills the
 * fixed texts, then SetProgress reads the profile's record and picks one of three looks: claimed,
 * ready or still running. Each look sets the button, bar and count together, so a row reused for
 * another goal keeps nothing of the last one's state.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Ui;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>One daily goal in its popup: what to do, the reward, a progress bar with its count, and the claim button.</summary>
public sealed class DailyMissionItem : BaseItem
{
    const string DescriptionPrefix = "dailyMissionDescription_";
    const string ClaimText = "button_claim";
    const string ClaimedText = "button_claimed";
    const string CountFormat = "{0}/{1}";

    public int dailyNo;
    public StringLabelRich? descriptionText;
    public StringLabelRich? rewardRichLabel;
    public Image? rewardImage;
    public BaseSlider? progressBar;
    public StringLabelRich? progressText;
    public SpriteReferencerSO rewardSprites = new();
    public DailyMissionData data;

    /// <summary>
    /// dailyNo and data have to be set before SetProgress, which looks up the record by the one and
    /// reads the target from the other.
    /// </summary>
    public void SetData(int orderId, int missionNo)
    {
        orderID = orderId;
        dailyNo = missionNo;
        data = GameDataHolder.dailyMissions[missionNo];
        descriptionText?.RefreshWithParams(DescriptionPrefix + data.descriptionID, data.targetQuantity);
        rewardRichLabel?.RefreshText(data.GetReward().ToStringCurrency(Global.numberFormat));
        if (rewardImage is not null) rewardImage.Sprite = rewardSprites.GetSprite("icon_" + data.rewardId);
        SetProgress();
        SceneObject.SetActive(true);
    }

    public bool IsReadyToClaim() => PlayerData.GetDailyMissionProgress(dailyNo).IsReadyToClaim();

    public void SetProgress()
    {
        var record = PlayerData.GetDailyMissionProgress(dailyNo);
        // Claimed is tested first, so a claimed goal never gets an active button, even if its
        // progress has reached the target.
        if (record.IsClaimed()) Claimed();
        else if (record.IsReadyToClaim()) ReadyToClaim();
        else NotReadyToClaim(record.progress);
    }

    /// <summary>Grants the reward once: a claimed goal's button is off, and the profile refuses a second claim.</summary>
    public void Claim()
    {
        // Readiness is read from the profile again at the moment of the claim, not taken from what
        // the button shows.
        if (!IsReadyToClaim()) return;
        PlayerData.AddItem(data.rewardId, data.GetReward());
        Claimed();
        PlayerData.SetDailyMissionClaimed(dailyNo);
    }

    public void SetSiblingIndex(int i) => Transform.SiblingIndex = i;

    public void SetButtonText(string textId) => button?.RefreshWithId(textId);

    /// <summary>
    /// Changes only the look; Claim is what records the claim in the profile.
    /// </summary>
    void Claimed()
    {
        SetButtonText(ClaimedText);
        button?.Deactivate();
        progressBar?.SetBarProgress(0, 1f);
        ShowCount(data.targetQuantity);
    }

    void ReadyToClaim()
    {
        SetButtonText(ClaimText);
        button?.Activate();
        progressBar?.SetBarProgress(0, 1f);
        ShowCount(data.targetQuantity);
    }

    void NotReadyToClaim(int progress)
    {
        SetButtonText(ClaimText);
        button?.Deactivate();
        // The cast keeps the division fractional: 6 of 15 gives 0.4, where whole numbers would
        // give 0. A target of zero or less shows a full bar instead of dividing by it.
        progressBar?.SetBarProgress(0, data.targetQuantity <= 0 ? 1f : Math.Clamp(progress / (float)data.targetQuantity, 0f, 1f));
        ShowCount(Math.Min(progress, data.targetQuantity));
    }

    /// <summary>The count beside the bar stops at the target: a goal ready to claim reads 15/15 however far past it.</summary>
    void ShowCount(int done) =>
        progressText?.RefreshText(string.Format(CultureInfo.InvariantCulture, CountFormat, done, data.targetQuantity));
}
