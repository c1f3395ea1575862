/*
 * Exposes shot and kill statistics, tier progress, daily hunts and missions, achievements and
 * blueprints through static members that forward to the profile record. A change goes into the
 * record, is in some cases reported to the leaderboards, and is then usually marked dirty with
 * Save, so that the controller's periodic check writes it. Methods whose change the record can
 * refuse set no mark when it does. The recent results and the energy maps live outside the record
 * under side keys, and the controller's LoadGameData has to run before they hold saved values.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;

namespace Farlane.Profile;

public static partial class PlayerData
{
    /// <summary>
    /// Saved data is found by these three texts: LoadGameData passes them to SideKeys, so changing
    /// one leaves what was stored under the old text unread.
    /// </summary>
    public const string LastMissionsSuccessRateKey = "LastMissionsSuccessRate";
    public const string EnergySpentOnMapsKey = "EnergySpentOnMaps";
    public const string EnergySpentOnFreelanceMapsKey = "EnergySpentOnFreelanceMaps";

    /// <summary>
    /// LoadGameData puts a newly read queue here, so take it from the field at each use; a
    /// reference held from before the load misses later results.
    /// </summary>
    public static LimitedConcurrentQueue<bool> lastMissionsSuccessRate = new(SideKeys.ResultsKept);
    /// <summary>
    /// Empty until LoadGameData replaces this map and the next one with those read from the side
    /// keys.
    /// </summary>
    public static Dictionary<int, int> energySpentOnMap = [];
    public static Dictionary<int, int> energySpentOnFreelanceMap = [];
    /// <summary>
    /// LoadGameData starts this at the record's latestTier, capped at PrefsContainer.Tiers.
    /// </summary>
    public static int latestPlayedTier;
    public static int currentDailyHuntID;
    public static int loseCnt;
    /// <summary>Hunts started in this run of the game; not saved.</summary>
    public static int gameCount;
    /// <summary>The mission chosen for play; kept in memory only, replaced by every choice.</summary>
    public static GameMissionData? selectedMissionGameData;

    /// <summary>
    /// The setters of this block take the new total, not an increment, and where a leaderboard is
    /// told it gets that same total. The record changes first, so code that reads the profile
    /// during the report sees the new value.
    /// </summary>
    public static int headShotsCount { get => Prefs.headShotsCount; set { Prefs.headShotsCount = value; Leaderboards.UpdateHeadshots(value); Save(); } }
    public static int heartShotsCount { get => Prefs.heartShotsCount; set { Prefs.heartShotsCount = value; Leaderboards.UpdateHeartshots(value); Save(); } }
    public static int brainShotsCount { get => Prefs.brainShotsCount; set { Prefs.brainShotsCount = value; Leaderboards.UpdateBrainShots(value); Save(); } }
    public static int lungShotsCount { get => Prefs.lungShotsCount; set { Prefs.lungShotsCount = value; Leaderboards.UpdateLungshots(value); Save(); } }
    public static int totalPreyKilled { get => Prefs.totalPreyKilled; set { Prefs.totalPreyKilled = value; Leaderboards.UpdatePreyKilled(value); Save(); } }
    public static int totalHunterKilled { get => Prefs.totalHunterKilled; set { Prefs.totalHunterKilled = value; Leaderboards.UpdateHunterKilled(value); Save(); } }
    public static int totalZombieKilled { get => Prefs.totalZombieKilled; set { Prefs.totalZombieKilled = value; Leaderboards.UpdateZombieKilled(value); Save(); } }
    public static int totalDinoKilled { get => Prefs.totalDinoKilled; set { Prefs.totalDinoKilled = value; Save(); } }
    public static int totalQteWon { get => Prefs.totalQteWon; set { Prefs.totalQteWon = value; Leaderboards.UpdateQTEWon(value); Save(); } }
    public static int timeBonusesGained { get => Prefs.timeBonusesGained; set { Prefs.timeBonusesGained = value; Leaderboards.UpdateTimeBonus(value); Save(); } }
    public static int accuracyBonusesGained { get => Prefs.accuracyBonusesGained; set { Prefs.accuracyBonusesGained = value; Leaderboards.UpdateAccuracyBonus(value); Save(); } }
    public static int totalShots { get => Prefs.totalShots; set { Prefs.totalShots = value; Save(); } }
    public static int shotsInTarget { get => Prefs.shotsInTarget; set { Prefs.shotsInTarget = value; Save(); } }
    public static int totalPurchaseCnt { get => Prefs.totalPurchaseCnt; set { Prefs.totalPurchaseCnt = value; Save(); } }

    /// <summary>
    /// Has no setter: AddGold raises it through PlayerPrefsController.AddTotalGoldGained, and
    /// spending gold leaves it as it is.
    /// </summary>
    public static int totalGoldGained => Prefs.TotalGoldGainedSave;
    /// <summary>
    /// The test for zero shots keeps 0 / 0 from giving NaN. The cast comes before the division, so
    /// 3 hits in 4 shots give 0.75, where whole-number division would give 0.
    /// </summary>
    public static float accuracy => Prefs.totalShots == 0 ? 0f : (float)Prefs.shotsInTarget / Prefs.totalShots;
    /// <summary>
    /// Adds zombies and dinos only; prey and hunter kills have their own totals and do not enter.
    /// </summary>
    public static int totalHuntings => Prefs.totalZombieKilled + Prefs.totalDinoKilled;

    /// <summary>Only ever rises, within 1 to 5; a profile written before it was kept reads as tier 1.</summary>
    public static int latestTier
    {
        get => Math.Clamp(Prefs.latestTier, 1, PrefsContainer.Tiers);
        set
        {
            var tier = Math.Clamp(value, 1, PrefsContainer.Tiers);
            // With tier 3 stored, setting 2 changes nothing, 4 stores 4 and 9 stores 5. The
            // comparison uses the stored field, not the clamped getter, so a stored 0 still
            // becomes 1 when 1 is set.
            if (tier > Prefs.latestTier) Prefs.latestTier = tier;
            Save();
        }
    }

    public static TierProgress GetTierProgress(int tier) => Prefs.GetTierProgress(tier);
    public static int GetTierStoryMission(int tier) => Prefs.GetTierStoryMission(tier);

    public static void ResetTier(int tier)
    {
        // Relies on GetTierProgress handing out the record's own object; resetting a copy would
        // change nothing that is saved.
        Prefs.GetTierProgress(tier).Reset();
        Save();
    }

    public static void AddMissionProgress(int tier, int missionID)
    {
        // A mission the record does not take sets no dirty mark and so causes no write.
        if (Prefs.TryAddMissionProgress(tier, missionID)) Save();
    }

    /// <summary>Passing a tier's sixth boss opens the next tier.</summary>
    public static void AddLastBossUnlocked(int tier, int bossMissionNo)
    {
        // A boss the record does not take ends the call here, before any tier or tutorial event is
        // touched.
        if (!Prefs.TryAddBossProgress(tier, bossMissionNo)) return;
        // Lifts latestTier to the tier of the boss itself, whichever boss it is; opening the tier
        // after it is left to CheckNewTier.
        if (Prefs.latestTier < tier) latestTier = tier;
        CheckNewTier(tier, bossMissionNo);
        Save();
    }

    public static void CheckNewTier(int tier, int bossMissionNo)
    {
        // With six bosses to a tier, 6 % 6 is 0 and goes on, while 3 % 6 is 3 and returns. Boss
        // numbers must start at 1, because 0 leaves no remainder either.
        if (bossMissionNo % (TierProgress.BossMissionsPerTier + 1) != 0) return;
        TryUnlockTier(tier + 1);
        // The event is completed once; later tiers find it done and skip it.
        if (!TutorialManager.IsEventCompleted(TutorialEvent.UnlockedNewMap)) TutorialManager.TutorialEventCompleted(TutorialEvent.UnlockedNewMap);
    }

    /// <summary>
    /// Sets no dirty mark itself: AddLastBossUnlocked reaches it through CheckNewTier and marks the
    /// profile afterwards.
    /// </summary>
    public static void TryUnlockTier(int unlockedTier) => Prefs.TryUnlockTier(unlockedTier);
    /// <summary>Marked dirty, so that a won wanted mission is not offered again after a quit.</summary>
    public static void ResetWantedMission(int tier)
    {
        Prefs.ResetWantedMission(tier);
        Save();
    }

    public static void SurvivalPlayed(int tier)
    {
        Prefs.SurvivalPlayed(tier);
        // Forced, because the periodic check holds back during a mission. The forced write goes
        // out at the next late update, so a crash later in the mission does not undo the count.
        PlayerPrefsController.ForceSavePrefs();
    }

    /// <summary>The tries of every tier back to 0, and a timer that gives them back again at the next reset date.</summary>
    public static void ResetSurvival()
    {
        Prefs.ResetSurvival();
        Save();
    }

    public static DateTime survivalResetDate => Prefs.survivalResetTime;

    /// <summary>The furthest story mission reached, counted across all tiers; -1 before any.</summary>
    public static int GetLastMissionsUnlockedGlobal()
    {
        var last = -1;
        for (var tier = 1; tier <= PrefsContainer.Tiers; tier++)
        {
            var storyMission = Prefs.GetTierStoryMission(tier);
            // Tiers run upwards and each hit overwrites the last, so the highest tier with a story
            // mission above 0 decides. Mission 4 of tier 2 gives StoryMissionsPerTier + 4; a tier
            // still at 0 leaves the result of the tier below.
            if (storyMission > 0) last = storyMission + TierProgress.StoryMissionsPerTier * (tier - 1);
        }
        return last;
    }

    public static DateTime DailyHuntResetDate => Prefs.dailyHuntResetDate;

    public static bool DailyHuntCompleted
    {
        get => Prefs.dailyHuntCompleted;
        set { Prefs.dailyHuntCompleted = value; Save(); }
    }

    /// <summary>
    /// Counts from the server time, the same clock that stamps the choice in
    /// SetCurrentDailyHuntingMission.
    /// </summary>
    public static int DailyHuntUnlockSecondsLeft => GlobalHelper.GetSecondsBetweenDates(PlayFabConnection.Instance.ServerTime, Prefs.dailyHuntResetDate);

    public static int dailyLastPlayedGunID
    {
        get => Prefs.dailyLastPlayedGunID;
        set { Prefs.dailyLastPlayedGunID = value; Save(); }
    }

    public static int lastPlayedDailyHundID
    {
        get => Prefs.lastPlayedDailyHuntID;
        set { Prefs.lastPlayedDailyHuntID = value; Save(); }
    }

    public static int GetCurrentDailyHuntingMission() => Prefs.currentDailyHuntingMission;

    /// <summary>Stamps the choice with the server time, written as the player's own calendar writes it.</summary>
    public static void SetCurrentDailyHuntingMission(int value)
    {
        Prefs.currentDailyHuntingMission = value;
        // The "G" text follows the current culture, day or month first, so code that reads it back
        // has to parse it with the culture that wrote it.
        Prefs.lastDailyHuntDate = PlayFabConnection.Instance.ServerTime.ToString("G", CultureInfo.CurrentCulture);
        Save();
    }

    public static DateTime DailyMissionResetDate => Prefs.dailyMissionResetDate;

    public static void ResetDailyMission() => Prefs.ResetDailyMission();

    public static List<DailyMissionData.ProgressData> dailyMissionsProgress => Prefs.dailyMissionProgress;

    public static DailyMissionData.ProgressData GetDailyMissionProgress(int dailyNo) => Prefs.GetDailyMissionProgress(dailyNo);

    public static bool AddDailyMissionProgress(int dailyNo, int delta)
    {
        // False means the record took no progress, and the profile is then not marked either.
        if (!Prefs.AddDailyMissionProgress(dailyNo, delta)) return false;
        Save();
        return true;
    }

    public static bool SetDailyMissionClaimed(int dailyNo)
    {
        // The result tells the caller whether this call made the claim.
        if (!Prefs.SetDailyMissionClaimed(dailyNo)) return false;
        Save();
        return true;
    }

    /// <summary>Marked dirty: the counted mission must stay counted after a quit.</summary>
    public static void ReportDailyMissionCompleted(int missionNo)
    {
        Prefs.ReportDailyMissionCompleted(missionNo);
        Save();
    }

    /// <summary>
    /// An unknown key reads as 0 and is not added, unlike in GetAchievementLevel.
    /// </summary>
    public static int GetAchievementProgress(string key) => Prefs.TryGetAchievement(key, out var state) ? state!.progress : 0;

    public static bool IsAchievementMaxed(string key) => Prefs.TryGetAchievement(key, out var state) && state!.maxed;

    public static int GetAchievementLevel(string key)
    {
        if (Prefs.TryGetAchievement(key, out var state)) return state!.level;
        // This read can write: a key asked for the first time gets a fresh state in the record,
        // and the profile is marked dirty so that it is saved.
        Prefs.bountiesData[key] = new PrefsContainer.AchievementState();
        Save();
        return 0;
    }

    /// <summary>Whether the key's current level is reached and not yet claimed; a key the table lacks never is.</summary>
    public static bool IsReadyToClaim(string key) =>
        Prefs.TryGetAchievement(key, out var state) && !state!.maxed && GameDataHolder.achievements.ContainsKey(key)
        && state!.progress >= AchievementData.GetRequiredAmount(key, state.level);

    /// <summary>One level claimed; the last one marks the key maxed.</summary>
    public static void SaveAchievmentClaim(string key)
    {
        // Does not test the progress itself, so ask IsReadyToClaim first. An unknown key is
        // ignored.
        if (!Prefs.TryGetAchievement(key, out var state)) return;
        state!.level++;
        // Compared after the level has gone up: with a highest level of 3, the claim that lifts 2
        // to 3 sets maxed, and IsReadyToClaim is false from then on.
        state.maxed = state.level >= AchievementData.GetMaxLevel(key);
        Save();
    }

    public static void AddBountyProgress(string key, int delta)
    {
        // Progress adds up across levels, since a claim does not take the required amount off. A
        // key seen for the first time starts at delta.
        if (Prefs.TryGetAchievement(key, out var state)) state!.progress += delta;
        else Prefs.bountiesData[key] = new PrefsContainer.AchievementState { progress = delta };
        Save();
    }

    /// <summary>Keeps the last ten results, oldest first, under their own key; the profile itself is not touched.</summary>
    public static void SaveLastMissionResult(bool result)
    {
        lastMissionsSuccessRate.Enqueue(result);
        // The whole queue is written again after each result; LoadGameData reads it back with
        // SideKeys.ReadResults.
        SideKeys.WriteResults(LastMissionsSuccessRateKey, lastMissionsSuccessRate);
    }

    /// <summary>
    /// The type is the same number that AddBlueprints and UseBlueprints call weaponType; all three
    /// pass it on unchanged to the record.
    /// </summary>
    public static int GetOwnedBlueprints(int type) => Prefs.GetOwnedBlueprints(type);

    public static void AddBlueprints(int weaponType, int amount)
    {
        Prefs.AddBlueprints(weaponType, amount);
        Save();
    }

    public static void UseBlueprints(int weaponType, int amount)
    {
        Prefs.UseBlueprints(weaponType, amount);
        Save();
    }
}
