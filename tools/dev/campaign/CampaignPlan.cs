using Farlane.Data;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev.Campaign;

/// <summary>
/// Which mission the bot plays next on a tier, as a plain player would choose: a boss as soon as the story has
/// come as far as the boss asks, else the next story mission, else the tier's wanted missions until each has been
/// won once. While the gold for a rifle or an upgrade that a mission asks for is short, wanted missions pay for it.
/// </summary>
sealed class CampaignPlan
{
    readonly HashSet<int> wantedWon = [];
    readonly HashSet<string> gapsTold = [];

    /// <summary>The gold the bot is saving up for, and what for; none while it saves for nothing.</summary>
    public (int Gold, string What)? SavingFor;

    /// <summary>Wanted missions played one after another for gold.</summary>
    public int WantedRun;

    public void WonWanted(int id) => wantedWon.Add(id);

    public bool AllWantedWon(int tier) => WantedIds(tier).All(wantedWon.Contains);

    /// <summary>The mode to play next on <paramref name="tier"/> and why, or none once the tier has nothing left.</summary>
    public (MissionModes Mode, string Why)? Next(int tier, Action<string> say)
    {
        var progress = PlayerData.GetTierProgress(tier);
        if (SavingFor is { } saving)
        {
            if (PlayerData.gold < saving.Gold) return (MissionModes.Wanted, $"for gold: {PlayerData.gold} of the {saving.Gold} that {saving.What} costs");
            SavingFor = null;
        }
        var storyLeft = StoryLeft(tier, progress, say);
        if (BossOpen(tier, progress, storyLeft, say) is { } boss) return (MissionModes.Boss, boss);
        if (storyLeft) return (MissionModes.Mission, "the story goes on");
        if (!AllWantedWon(tier)) return (MissionModes.Wanted, "the tier's wanted missions not yet won");
        return null;
    }

    /// <summary>
    /// Whether the tier's next story mission can be played. One whose next mission the tables lack is left out, as
    /// winning it would open a mission that is not there.
    /// </summary>
    bool StoryLeft(int tier, TierProgress progress, Action<string> say)
    {
        if (progress.IsStoryCompleted()) return false;
        var id = progress.GetMissionID();
        if (!GameDataHolder.missions.ContainsKey(id)) return Gap($"the tables hold no story mission {id} of tier {tier}", say);
        if (progress.tierStoryMissionNo < TierProgress.StoryMissionsPerTier && !GameDataHolder.missions.ContainsKey(id + 1))
            return Gap($"the tables hold no story mission {id + 1} of tier {tier}, so story mission {id} is left out: winning it would open a mission that is not there", say);
        return true;
    }

    /// <summary>Why the tier's next boss is to be played now, or none while the story has not come as far as it asks.</summary>
    string? BossOpen(int tier, TierProgress progress, bool storyLeft, Action<string> say)
    {
        if (progress.IsBossCompleted()) return null;
        var id = progress.GetBossID();
        if (!GameDataHolder.bosses.TryGetValue(id, out var boss))
        {
            Gap($"the tables hold no boss {id} of tier {tier}", say);
            return null;
        }
        if (progress.tierBossMissionNo < TierProgress.BossMissionsPerTier && !GameDataHolder.bosses.ContainsKey(id + 1))
        {
            Gap($"the tables hold no boss {id + 1} of tier {tier}, so boss {id} is left out: winning it would open a boss that is not there", say);
            return null;
        }
        var storyWon = progress.tierStoryMissionNo - 1;
        if (storyWon >= boss.lockFinishID) return $"the story has come to {storyWon} missions, boss {id} asks {boss.lockFinishID}";
        return storyLeft ? null : $"no story mission is left to reach the {boss.lockFinishID} that boss {id} asks";
    }

    bool Gap(string what, Action<string> say)
    {
        if (gapsTold.Add(what)) say("  " + what);
        return false;
    }

    /// <summary>The wanted missions that the tier can draw: its block of ids, as far as the tables fill it.</summary>
    public static IEnumerable<int> WantedIds(int tier)
    {
        for (var id = (tier - 1) * TierProgress.WantedMissionsPerTier + 1; id <= tier * TierProgress.WantedMissionsPerTier; id++)
            if (GameDataHolder.wantedMissions.ContainsKey(id)) yield return id;
    }
}
