/*
 * Registers the shots of the daily calendar and daily missions, each with a moment to run once the
 * calendar is open and, for the lessons, a step to run before it opens. View saves a profile and
 * starts a director that survives the scene load. Its Direct routine boots to the menu, sets the
 * calendar's day, opens the calendar and then runs the moment.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>The daily popups after start-up, with a profile three days into the calendar.</summary>
sealed class DailyShots : Component
{
    const float Settle = 32f;
    Action? moment;
    Action? before;

    [Registers]
    static void Register()
    {
        View("popup-calendar-claim", static () => { });
        View("popup-calendar-claimed", static () => DailyRewardsPopup.instance?.Claim());
        View("popup-calendar-lesson", static () => { }, Lesson);
        View("popup-calendar-lesson-close", static () => DailyRewardsPopup.instance?.Claim(), Lesson);
        View("popup-daily-missions", static () =>
        {
            // Direct has already opened the calendar by now, so it is closed before the missions
            // popup takes its place.
            PopupManager.Instance.CloseAllPopups();
            DailyMissionManager.AddDailyMissionProgress(7, DailyMissionManager.KILL_DINO);
            DailyMissionManager.AddDailyMissionProgress(5, DailyMissionManager.KILL_DINO_HEADSHOT);
            DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.COMPLETE_DAILY_HUNT);
            PlayerData.SetDailyMissionClaimed(DailyMissionManager.COMPLETE_DAILY_HUNT);
            DailyMissionPopup.Open();
        });
        View("popup-daily-missions-done", static () =>
        {
            PopupManager.Instance.CloseAllPopups();
            foreach (var id in GameDataHolder.dailyMissions.Keys)
            {
                // Runs for every mission id loaded, so a mission added to the data shows up here
                // as claimed as well.
                DailyMissionManager.AddDailyMissionProgress(100, id);
                PlayerData.SetDailyMissionClaimed(id);
            }
            DailyMissionPopup.Open();
        });
    }

    /// <summary>The first calendar of the tutorial, which teaches the claim and then the close.</summary>
    static void Lesson()
    {
        PopupManager.Instance.ClearAll();
        TutorialManager.step = TutorialStep.ShowDailyReward;
    }

    static void View(string name, Action moment, Action? before = null) =>
        Shots.Register(name, () =>
        {
            // The saved tutorial step depends on whether a before step was given: the lesson views
            // start at ShowDailyReward, the others with the main tutorial finished.
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                $"{{\"rank\":4,\"LastDailyReward\":3,\"tutorialProgress\":{{\"step\":{(int)(before is null ? TutorialStep.MainTutorialFinished : TutorialStep.ShowDailyReward)}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("daily director");
            o.KeepAcrossScenes();
            var director = o.Add(new DailyShots { moment = moment, before = before });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        yield return ArmoryShots.BootToMenu();
        PlayerData.LastDailyReward = 3;
        DailyManager.Instance.Init();
        // Runs ahead of Open so that a lesson's tutorial step is already set when the calendar
        // comes up; views without one skip it.
        before?.Invoke();
        DailyRewardsPopup.Open();
        // One frame passes between opening the calendar and acting on it.
        yield return null;
        moment!();
    }
}
