using Farlane.Core;
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.HudMenus;

/// <summary>
/// What greets the player on entering the menu: the login calendar when a new day's reward waits, once per entry,
/// and the special offer, after the calendar closes or at once. After a hunt that brought a new day the calendar
/// opens alone; after a daily hunt no offer follows.
/// </summary>
public sealed partial class MenuActions
{
    /// <summary>The red dot of the calendar's button on the main pane.</summary>
    public NotifierDailyRewards? dailyRewardsNotifier;

    /// <summary>Chooses the greeting; the game status still reads Postgame here when the player comes back from a hunt.</summary>
    public void Init()
    {
        ResumeTutorial();
        if (GameStatusHolder.gameStatus == GameStatus.Postgame && !TutorialManager.CurrentStep(TutorialStep.ShowDailyReward)) PostGamePopupFlow();
        else if (LevelsLeftOver() && TopBar.instance is { } bar) bar.UpdateExperience(null, AppOpenPopupFlow);
        else AppOpenPopupFlow();
    }

    /// <summary>
    /// A game closed between two level-up popups kept the experience of the levels still to claim; the menu raises
    /// them at once, one popup after another, before its greeting, rather than leaving them to the next hunt.
    /// </summary>
    static bool LevelsLeftOver() => TutorialManager.IsMainDone() && !ExperienceHelper.AtRankCeiling && ExperienceHelper.PercentToLevelUp() >= 1f;

    public void AppOpenPopupFlow()
    {
        if (DailyManager.Instance.NewDaily() || TutorialManager.CurrentStep(TutorialStep.ShowDailyReward)) OpenDailyRewards(SpecialOfferTrigger);
        else SpecialOfferTrigger();
    }

    public void PostGamePopupFlow()
    {
        if (TemporaryData.lastPlayedMission != MissionModes.DailyHunting)
        {
            if (TemporaryData.levelUp) LevelUpFlow();
            else NoLevelUpFlow();
            return;
        }
        if (DailyManager.Instance.NewDaily() || TutorialManager.CurrentStep(TutorialStep.ShowDailyReward)) OpenDailyRewards(null);
    }

    public void LevelUpFlow()
    {
        if (DailyManager.Instance.NewDaily()) OpenDailyRewards(null);
        else SpecialOfferTrigger();
    }

    public void NoLevelUpFlow()
    {
        if (DailyManager.Instance.NewDaily()) OpenDailyRewards(() => CanShowRater());
        else SpecialOfferTrigger();
    }

    public void OpenDailyRewards() => OpenDailyRewards(null);

    /// <summary>
    /// The calendar, over whatever is open. While the tutorial teaches it, Esc cannot close it; when it closes, the
    /// caller's follow-up runs and then the button's red dot looks again.
    /// </summary>
    public void OpenDailyRewards(Action? onClose)
    {
        var popup = DailyRewardsPopup.Open();
        if (popup is null) return;
        popup.SetOnClose(onClose);
        popup.SetOnClose(RefreshNotifier);
        popup.SetCloseableViaEscape(!TutorialManager.CurrentStep(TutorialStep.ShowDailyReward));
    }

    public void OpenDailyMissions() => DailyMissionPopup.Open();

    public void OpenAchievements() => AchievementsPopup.Open();

    public void RefreshNotifier() => dailyRewardsNotifier?.Refresh();

    /// <summary>The reward timer has reached a new day: an open calendar shows it.</summary>
    public void NewDay() => DailyRewardsPopup.instance?.NewDay();

    public bool CanShowRater() => false;

    public void ShowRater() { }
}
