using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.HudMenus;

/// <summary>
/// Sets the small lessons' hints of the main menu each time it opens, once until it closes: the items page of the
/// boost lesson first, else the achievements page when one is ready to claim. The hints show through the badges.
/// </summary>
public sealed class TutorialNotifierHelper : Component
{
    const float HintDelay = 0.3f;

    public NotifierBounties? bountiesNotifier;
    public Notifier? itemsNotifier;
    public bool settedTutorialCloud;

    protected override void OnEnabled()
    {
        if (TutorialManager.step >= TutorialStep.MainTutorialFinished || settedTutorialCloud) return;
        if (TutorialManager.boostStep is BoostTutStep.GoToItemsPage or BoostTutStep.ItemsPageTutSetted)
        {
            settedTutorialCloud = true;
            if (TutorialManager.boostStep != BoostTutStep.GoToItemsPage) return;
            TutorialManager.ChangeBoostStep(BoostTutStep.ItemsPageTutSetted);
            CoroutineManager.RunDelayed(HintDelay, SetItemsTutorialCloud);
            if (TutorialManager.dailyMissionStep == DailyMissionTutStep.GoToDailyMissionPage)
                TutorialManager.dailyMissionStep = DailyMissionTutStep.SetGoToDailyMissionPage;
            return;
        }
        if (TutorialManager.bountyStep <= BountyTutStep.SetGoToBountiesPage && NotifierBounties.UnlockedBountiesCount() > 0)
        {
            settedTutorialCloud = true;
            TutorialManager.bountyStep = BountyTutStep.SetGoToBountiesPage;
            PlayerData.Save();
            TutorialManager.bountyStep = BountyTutStep.GoToBountiesPage;
            CoroutineManager.RunDelayed(HintDelay, SetBountyTutorialCloud);
        }
    }

    protected override void OnDisabled() => settedTutorialCloud = false;

    public void SetItemsTutorialCloud() { }

    public void SetBountyTutorialCloud() { }

    public void SetDailyMissionTutorialCloud() { }
}
