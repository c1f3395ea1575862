using Farlane.Core;
using Farlane.Missions;

namespace Farlane.Profile;

/// <summary>
/// One tier's progress: the next story and boss mission, the current wanted mission and today's survival tries,
/// with the mapping of the tier's own numbers to the tables' mission ids. Progress never moves back.
/// </summary>
public sealed class TierProgress
{
    public const int StoryMissionsPerTier = 30;
    public const int BossMissionsPerTier = 6;
    public const int WantedMissionsPerTier = 10;

    public bool unlocked;
    public int tier;
    public int tierBossMissionNo;
    public int tierStoryMissionNo;
    public int lastPlayedWantedMissionID;
    public int wantedMissionID;
    public List<int>? wantedPossibleMissions;
    public int survivalTimesPlayed;
    public Difficulty lastSelectedSurvivalDifficulty;

    /// <summary>The reader's record: every key of the snapshot then fills it.</summary>
    public TierProgress() { }

    public TierProgress(int tier, bool unlocked)
    {
        this.tier = tier;
        SetNew();
        this.unlocked = unlocked;
    }

    void SetNew()
    {
        unlocked = tier == 1;
        tierBossMissionNo = 1;
        tierStoryMissionNo = 1;
        lastPlayedWantedMissionID = -1;
        wantedMissionID = -1;
        wantedPossibleMissions = [];
        LoadPossibleWanted();
        survivalTimesPlayed = 0;
        lastSelectedSurvivalDifficulty = Difficulty.Easy;
    }

    public void Reset() => SetNew();

    public void UnlockTier() => unlocked = true;

    public void LoadPossibleWanted()
    {
        wantedPossibleMissions ??= [];
        wantedPossibleMissions.Clear();
        // A tier's block of ids need not be full: only the wanted missions the table holds can be drawn.
        for (var id = tier * WantedMissionsPerTier - (WantedMissionsPerTier - 1); id <= tier * WantedMissionsPerTier; id++)
            if (Data.GameDataHolder.wantedMissions.ContainsKey(id)) wantedPossibleMissions.Add(id);
    }

    public bool IsStoryCompleted() => tierStoryMissionNo > StoryMissionsPerTier;
    public bool IsBossCompleted() => tierBossMissionNo > BossMissionsPerTier;
    public int GetMissionID() => tierStoryMissionNo + StoryMissionsPerTier * (tier - 1);
    public int GetBossID() => tierBossMissionNo + BossMissionsPerTier * (tier - 1);

    public bool TryAddMissionProgress(int missionID)
    {
        if (missionID <= tierStoryMissionNo) return false;
        tierStoryMissionNo = missionID;
        return true;
    }

    public bool TryAddBossProgress(int bossID)
    {
        if (bossID <= tierBossMissionNo) return false;
        tierBossMissionNo = bossID;
        return true;
    }

    /// <summary>
    /// Draws the next wanted mission. A cycle draws each candidate once; every cycle after the first leaves out the
    /// last draw of the one before, so the same mission never comes twice in a row.
    /// </summary>
    public void RandomNewWantedMission()
    {
        wantedPossibleMissions ??= [];
        if (wantedPossibleMissions.Count == 0) LoadPossibleWanted();
        wantedPossibleMissions.Remove(lastPlayedWantedMissionID);
        var drawn = wantedPossibleMissions.PopRandom();
        lastPlayedWantedMissionID = drawn;
        wantedMissionID = drawn;
    }

    public void ResetWantedMission() => wantedMissionID = -1;
    public void ResetSurvival() => survivalTimesPlayed = 0;
    public void SurvivalPlayed() => survivalTimesPlayed++;
}
