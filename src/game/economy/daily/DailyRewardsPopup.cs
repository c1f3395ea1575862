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
            .SetCancelButton(true)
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

    public void Claim()
    {
        DailyManager.Instance.CollectDaily();
        Refresh();
        if (!TutorialManager.CurrentStep(TutorialStep.ClaimDailyReward)) return;
        SetCloseableViaEscape(false);
        cancelButton?.Deactivate();
        Invoke(static () => TutorialManager.ChangeStep(TutorialStep.CloseDailyRewardPopup), ClaimedDelay);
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

    void Tutorial()
    {
        if (TutorialManager.CurrentStep(TutorialStep.ShowDailyReward))
            Invoke(static () => TutorialManager.ChangeStep(TutorialStep.ClaimDailyReward), TutorialDelay);
    }
}
