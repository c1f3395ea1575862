using Farlane.Hit;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Profile;

namespace Farlane.Economy;

/// <summary>
/// The one way in for achievement progress: it counts in the profile at once, and goes on to the games service's
/// own achievements for the keys that have one. While a hunt is played the service's increments wait, summed per
/// key, until the post-game flushes them; only the profile's count survives a quit.
/// </summary>
public static class BountyHelper
{
    public sealed record AchievementData(string id, bool isIncrement);

    const string KillEnemyPrefix = "kill_enemy_";

    /// <summary>The service's achievements; their ids are issued by the service's registration, none is set here.</summary>
    public static readonly Dictionary<string, AchievementData> achievements = new()
    {
        ["kill_brain"] = new("", true),
        ["kill_heart"] = new("", true),
        ["kill_lung"] = new("", true),
        ["kill_head"] = new("", true),
        ["use_power_recharger"] = new("", true),
        ["use_time_warp"] = new("", true),
        ["use_crystal_bullet"] = new("", true),
        ["complete_map_1"] = new("", false),
        ["complete_map_2"] = new("", false),
        ["complete_map_3"] = new("", false),
        ["complete_map_4"] = new("", false),
        ["complete_map_5"] = new("", false),
    };

    /// <summary>Increments held back during a hunt, in the order their keys first came.</summary>
    public static readonly List<KeyValuePair<string, int>> queuedAchievements = [];

    public static event Action? onBountyUpdated;

    public static void AddBountyProgress(string key, int progressDelta)
    {
        PlayerData.AddBountyProgress(key, progressDelta);
        TryAddOnlineAchievement(key, progressDelta);
        onBountyUpdated?.Invoke();
    }

    public static void AddBountyKillProgress(int killedEnemyID, int progressDelta) =>
        AddBountyProgress(KillEnemyPrefix + killedEnemyID.ToString(System.Globalization.CultureInfo.InvariantCulture), progressDelta);

    /// <summary>A kill counts for its enemy, and for its body zone when that zone has an achievement key.</summary>
    public static void ReportKill(int enemyId, HitBoxType zone)
    {
        if (ZoneKey(zone) is { } key) AddBountyProgress(key, 1);
        AddBountyKillProgress(enemyId, 1);
    }

    public static string? ZoneKey(HitBoxType zone) => zone switch
    {
        HitBoxType.HeadShot => "kill_head",
        HitBoxType.BrainShot => "kill_brain",
        HitBoxType.HeartShot => "kill_heart",
        HitBoxType.LungShot => "kill_lung",
        _ => null,
    };

    public static void TryAddOnlineAchievement(string key, int progressDelta)
    {
        if (GameStatusHolder.gameStatus == GameStatus.Ingame)
        {
            var at = queuedAchievements.FindIndex(q => q.Key == key);
            if (at < 0) queuedAchievements.Add(new(key, progressDelta));
            else queuedAchievements[at] = new(key, queuedAchievements[at].Value + progressDelta);
            return;
        }
        Send(key, progressDelta);
    }

    public static void CheckQueuedAchievements()
    {
        foreach (var (key, sum) in queuedAchievements) Send(key, sum);
        queuedAchievements.Clear();
    }

    static void Send(string key, int delta)
    {
        if (achievements.TryGetValue(key, out var online) && online.isIncrement) GooglePlayManager.IncrementAchievement(online.id, delta);
    }

    public static void OnBountyChanged() => onBountyUpdated?.Invoke();

    public static bool IsUnlocked(string key) => false;

    /// <summary>The games service's answers to an unlock or an increment: the game's own count already holds the progress, so none changes anything.</summary>
    public static void OnAchievementUnlocked(string id, int count) { }

    public static void OnAchievementUnlockFailed(string id, string error) { }

    public static void OnAchievementIncremented(string id, int count) { }

    public static void OnAchievementIncrementFailed(string id, string error) { }
}
