using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The daily missions: six small goals worked on during one server day (UTC) and claimed for a reward. Progress goes
/// to the day on which it is made: a goal reached after midnight counts into the new day, never into the one that
/// the next check wipes.
/// </summary>
public static class DailyMissionManager
{
    public const int COMPLETE_ALL = 1;
    public const int KILL_DINO = 2;
    public const int KILL_DINO_HEADSHOT = 3;
    public const int COMPLETE_DAILY_HUNT = 4;
    public const int PLAY_EXTERMINATION = 5;
    public const int OPEN_FREE_CRATE = 6;

    /// <summary>Starts a new day once the server time has passed the profile's reset date.</summary>
    public static void CheckDailyProgress()
    {
        if (PlayFabConnection.Instance.ServerTime > PlayerData.DailyMissionResetDate) PlayerData.ResetDailyMission();
    }

    public static void AddDailyMissionProgress(int amount, int missionNo)
    {
        CheckDailyProgress();
        PlayerData.AddDailyMissionProgress(missionNo, amount);
        if (PlayerData.GetDailyMissionProgress(missionNo).IsReadyToClaim()) ReportDailyMissionCompleted(missionNo);
        PlayerData.Save();
    }

    /// <summary>
    /// A goal reached for the first time today counts towards finishing them all. The extermination goal does not:
    /// its mode opens late and costs its own energy, so "finish all" asks for the other four.
    /// </summary>
    public static void ReportDailyMissionCompleted(int missionNo)
    {
        if (missionNo is COMPLETE_ALL or PLAY_EXTERMINATION) return;
        PlayerData.ReportDailyMissionCompleted(missionNo);
    }

    /// <summary>Run once at start-up: follows the game's pause and quit, where a phone would schedule a reminder.</summary>
    public static void SetupNotif()
    {
        AppStateEventDispatcher.WillPause -= GameLoseFocus;
        AppStateEventDispatcher.WillPause += GameLoseFocus;
        AppStateEventDispatcher.WillQuit -= SetNotification;
        AppStateEventDispatcher.WillQuit += SetNotification;
    }

    /// <summary>Does nothing: no daily-mission notification is scheduled when the game loses focus.</summary>
    public static void GameLoseFocus() { }

    /// <summary>Does nothing: no daily-mission notification is scheduled when the game quits.</summary>
    public static void SetNotification() { }

    public static bool AnyReadyToClaim()
    {
        CheckDailyProgress();
        foreach (var id in Data.GameDataHolder.dailyMissions.Keys)
            if (PlayerData.GetDailyMissionProgress(id).IsReadyToClaim()) return true;
        return false;
    }
}
