using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// The login calendar: every day of the table, those claimed in this cycle marked, today's framed, and one claim
/// button; when today is claimed it counts down to the next server midnight. The tutorial's first claim runs here.
/// </summary>
public sealed class DailyRewardsPopup : Popup
{
    const string ClaimText = "freebox_claim";
    const string ClaimedText = "button_claimed";
    const float TutorialDelay = 0.3f, ClaimedDelay = 0.1f;

    public static DailyRewardsPopup? instance;

    [Wired] public DailyRewardList? dailyRewardsList;
    public TimerUpdater? timer;
    public SceneObject? timerGO;

    PopupButton? ClaimButton => buttonListParent is { } row && row.ChildCount > 0 ? row.GetChild(0).SceneObject.GetComponent<PopupButton>() : null;

    /// <summary>Opens the calendar as the menu does: the claim keeps it open; the cross and Esc close it.</summary>
    public static DailyRewardsPopup? Open()
    {
        var popup = PopupManager.Instance.NewPopup(PopupType.DailyRewards) as DailyRewardsPopup;
        if (popup is null) return null;
        popup.SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, popup.Claim, ClaimText))
            .SetCancelButton(true, popup.ClosePopup)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .Finish();
        popup.Refresh();
        return popup;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        timerGO?.SetActive(false);
        TutorialManager.StepChangedEvent += TutStepChanged;
        Refresh();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        TutorialManager.StepChangedEvent -= TutStepChanged;
        if (TutorialManager.CurrentStep(TutorialStep.CloseDailyRewardPopup)) TutorialManager.ChangeStep(TutorialStep.GoToStageMenu);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    public void Refresh()
    {
        var calendar = DailyManager.Instance;
        calendar.SetLastSeenDaily();
        dailyRewardsList?.InitList();
        dailyRewardsList?.SetRewarded(calendar.GetLastDaily());
        SetCurrentReward();
        Tutorial();
    }

    public void SetCurrentReward()
    {
        var calendar = DailyManager.Instance;
        var day = calendar.GetActiveDaily();
        var claim = ClaimButton;
        if (day != 0)
        {
            dailyRewardsList?.SetCurrentReward(day - 1);
            timerGO?.SetActive(false);
            claim?.SetState(true);
            claim?.RefreshWithId(ClaimText);
            return;
        }
        claim?.SetState(false);
        claim?.RefreshWithId(ClaimedText);
        timerGO?.SetActive(true);
        timer?.Run(calendar.GetSecondsToNextDay(), null);
    }

    /// <summary>
    /// Claims today's day. While the tutorial waits for this claim, a claim made before its step came round counts
    /// all the same: the tutorial goes through the claim step at once rather than waiting for a claim already made.
    /// </summary>
    public void Claim()
    {
        DailyManager.Instance.CollectDaily();
        if (TutorialManager.CurrentStep(TutorialStep.ShowDailyReward)) TutorialManager.ChangeStep(TutorialStep.ClaimDailyReward);
        Refresh();
        if (!TutorialManager.CurrentStep(TutorialStep.ClaimDailyReward)) return;
        SetCloseableViaEscape(false);
        cancelButton?.Deactivate();
        TutorialManager.ChangeStep(TutorialStep.CloseDailyRewardPopup, ClaimedDelay);
    }

    public void ClosePopup() => PopupManager.Instance.TryCloseTopPopup();

    public void NewDay() => Refresh();

    void TutStepChanged(TutorialStep step)
    {
        if (step == TutorialStep.CloseDailyRewardPopup)
        {
            cancelButton?.ActivateWithAnim();
            SetCloseableViaEscape(true);
        }
        else if (step == TutorialStep.ClaimDailyReward)
        {
            SetCloseableViaEscape(false);
            cancelButton?.Deactivate();
        }
    }

    /// <summary>
    /// At the calendar's tutorial step the popup stays open until the claim: neither the cross nor Esc closes it,
    /// and the claim step follows a moment later only if it is still due. With no day left to claim the tutorial
    /// goes straight on to closing the calendar, so it never waits for a claim that cannot come.
    /// </summary>
    void Tutorial()
    {
        if (!TutorialManager.CurrentStep(TutorialStep.ShowDailyReward) && !TutorialManager.CurrentStep(TutorialStep.ClaimDailyReward)) return;
        if (DailyManager.Instance.GetActiveDaily() == 0)
        {
            if (TutorialManager.CurrentStep(TutorialStep.ShowDailyReward)) TutorialManager.ChangeStep(TutorialStep.ClaimDailyReward);
            TutorialManager.ChangeStep(TutorialStep.CloseDailyRewardPopup);
            return;
        }
        SetCloseableViaEscape(false);
        cancelButton?.Deactivate();
        if (TutorialManager.CurrentStep(TutorialStep.ShowDailyReward)) TutorialManager.ChangeStep(TutorialStep.ClaimDailyReward, TutorialDelay);
    }
}
