using Zelvo.Ads;

namespace Farlane.Profile;

public static partial class PlayerData
{
    /// <summary>The options popups mark the profile dirty when they close, so a moving slider writes nothing.</summary>
    public static float soundVolume { get => Prefs.soundVolume; set => Prefs.soundVolume = value; }

    public static float musicVolume { get => Prefs.musicVolume; set => Prefs.musicVolume = value; }

    /// <summary>Its slider forces a save of its own.</summary>
    public static float sensitivity { get => Prefs.sensitivity; set => Prefs.sensitivity = value; }

    /// <summary>Marked dirty like every other change, so that an accepted policy is not asked for again after a quit.</summary>
    public static bool acceptedPolicy
    {
        get => Prefs.acceptedPolicy;
        set { Prefs.acceptedPolicy = value; Save(); }
    }

    public static bool playerNameSet
    {
        get => Prefs.playerNameSet;
        set { Prefs.playerNameSet = value; Save(); }
    }

    /// <summary>When the last calendar reward was claimed, as the calendar wrote it; empty before the first claim.</summary>
    public static string? lastDailyDate
    {
        get => Prefs.lastDailyDate;
        set { Prefs.lastDailyDate = value; Save(); }
    }

    /// <summary>The day reached in the daily rewards; saved with the next write, so a claimed day is not claimed twice.</summary>
    public static int LastDailyReward
    {
        get => Prefs.lastDailyRewardTier;
        set { Prefs.lastDailyRewardTier = value; Save(); }
    }

    /// <summary>The play-time counter writes this every few seconds; it goes out with the next save.</summary>
    public static float timeSpentInGame { get => Prefs.timeSpentInGame; set => Prefs.timeSpentInGame = value; }

    public static string timeSpentInGameString => PlaytimeTimer.FormatTimeWithLetter(timeSpentInGame);

    public static int sessionCnt
    {
        get => Prefs.sessionCnt;
        set
        {
            Prefs.sessionCnt = value;
            Save();
            AdManager.Instance.SaveAdPrefs();
        }
    }

    public static int sessionRater
    {
        get => Prefs.sessionCntRater;
        set { Prefs.sessionCntRater = value; Save(); }
    }

    public static bool NoAds
    {
        get => Prefs.noAds;
        set { Prefs.noAds = value; Save(); }
    }

    public static int LastSeenDaily
    {
        get => Prefs.LastSeenDaily;
        set { Prefs.LastSeenDaily = value; Save(); }
    }

    const string BossCompletedKey = "bossCompleted";

    /// <summary>Kept outside the profile, in the local store, and flushed at once.</summary>
    public static int BossCompleted
    {
        get => DistributedPrefs.Local.GetInt(BossCompletedKey, 0);
        set
        {
            DistributedPrefs.Local.SetInt(BossCompletedKey, value);
            DistributedPrefs.Local.Save();
            AdManager.Instance.SaveAdPrefs();
        }
    }
}
