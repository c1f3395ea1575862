using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Missions;

public sealed partial class GameMissionData
{
    const string DescriptionPrefix = "missionDescription_";
    const string ObjectivePrefix = "gameplay_objective_";

    /// <summary>The text that describes the mission at <paramref name="occurence"/>; each mode has its own per place.</summary>
    public StringData GetLevelDescriptionData(DescriptionOccurence occurence) => occurence switch
    {
        DescriptionOccurence.Ingame => IngameObjective(),
        DescriptionOccurence.PausePopup => PauseObjective(),
        DescriptionOccurence.MissionPage or DescriptionOccurence.Postgame => type switch
        {
            MissionModes.Boss => BossDescription(),
            MissionModes.Extermination => BadgesCollected(),
            _ => Common(),
        },
        DescriptionOccurence.Loader => type switch
        {
            MissionModes.Boss => StringManager.GetData(DescriptionPrefix + descrLoadingNo, minimalTargetShots),
            MissionModes.Extermination => StringManager.GetData("mode_extermination_objective") ?? new StringData(""),
            _ => Common(),
        },
        DescriptionOccurence.Pregame => type switch
        {
            MissionModes.Boss => StringManager.GetData(DescriptionPrefix + descrPrevNo, minimalTargetShots),
            MissionModes.Extermination => StoryDescription(),
            _ => Common(),
        },
        _ => throw new NotImplementedException($"mission {id}: no description for {occurence}"),
    };

    /// <summary>Story and survival describe the target, the daily hunt its count (a lone target in the singular) and time, wanted its own line.</summary>
    StringData Common() => type switch
    {
        MissionModes.Mission or MissionModes.Survival => StoryDescription(),
        MissionModes.DailyHunting => StringManager.GetData(targetsToKill == 1 ? "missionDescription_daily_one" : "missionDescription_daily", targetsToKill, timeForKill),
        MissionModes.Wanted => StringManager.GetData("missionDescription_wanted", targetsToKill, GetTargetName()),
        _ => throw new NotImplementedException($"mission {id}: no description for {type}"),
    };

    StringData StoryDescription() => StringManager.GetData(DescriptionPrefix + descriptionNo, targetsToKill, GetTargetName());

    StringData BossDescription() => StringManager.GetData(DescriptionPrefix + descriptionNo + "_new", GetTargetName(), minimalTargetShots);

    static StringData BadgesCollected() =>
        StringManager.GetData("badges_collected", MissionProgressController.GetTotalBadges(), MissionSettings.maxBadges);

    /// <summary>The live objective of the HUD, built from the progress counters.</summary>
    public StringData IngameObjective() => type == MissionModes.Extermination
        ? new StringData(MissionProgressController.GetTotalBadges() + "/" + MissionSettings.maxBadges)
        : Objective();

    /// <summary>As the HUD's, but extermination shows how many badges are collected of how many.</summary>
    public StringData PauseObjective() => type == MissionModes.Extermination ? BadgesCollected() : Objective();

    StringData Objective() => type switch
    {
        MissionModes.Mission => StringManager.GetData(ObjectivePrefix + descriptionNo, targetsToKill, GetTargetName(), TargetColour,
            MissionProgressController.currentKills),
        MissionModes.Boss => BossObjective(),
        MissionModes.DailyHunting => StringManager.GetData("gameplay_objective_default", MissionProgressController.currentKills, targetsToKill),
        MissionModes.Wanted => StringManager.GetData("gameplay_objective_wanted", MissionProgressController.currentKills, targetsToKill,
            GetTargetName()),
        MissionModes.Survival => new StringData(StringManager.Get("survival_wave_amount", MissionProgressController.GetSurvivalCurrentWave(), GetTotalWaves())),
        _ => throw new NotImplementedException($"mission {id}: no objective for {type}"),
    };

    /// <summary>
    /// Counts the shots the boss has taken of those it needs: a boss that stands alone on the map still needs its hit
    /// points over the rifle's damage; with none or several targets its hit points count as 0.
    /// </summary>
    StringData BossObjective()
    {
        var spawns = Farlane.Enemies.SpawnController.instance;
        var hp = spawns.IsAlive && spawns!.targetCount == 1 && spawns.GetFirstTargetEnemyController() is { } boss ? MathF.Max(0f, boss.stats.hp) : 0f;
        var damage = Math.Max(1, (int)(PlayerData.equippedGun?.gunStats.damage ?? 1));
        var needed = Math.Clamp((int)Math.Ceiling(hp / (double)damage), 0, minimalTargetShots);
        return StringManager.GetData(ObjectivePrefix + descrLoadingNo, minimalTargetShots, TargetColour, minimalTargetShots - needed,
            GetTargeEnemyName());
    }

    const string CompleteMapPrefix = "complete_map_";

    /// <summary>Books a won mission; the post-game calls it once, before the profile is saved.</summary>
    public void OnMissionComplete()
    {
        switch (type)
        {
            case MissionModes.Mission:
                PlayerData.AddMissionProgress(mapGroupID, mission + 1);
                Farlane.Economy.BountyHelper.AddBountyProgress(CompleteMapPrefix + mapGroupID, 1);
                break;
            case MissionModes.Boss:
                if (TutorialManager.CurrentStep(TutorialStep.ShowIngameBossInfo)) TutorialManager.ChangeStep(TutorialStep.BossCompleted);
                // The count of bosses brought down opens the offers that wait for them.
                PlayerData.BossCompleted++;
                PlayerData.AddLastBossUnlocked(mapGroupID, mission + 1);
                Farlane.Economy.BountyHelper.AddBountyProgress(CompleteMapPrefix + mapGroupID, 1);
                break;
            case MissionModes.Extermination:
                if (MissionProgressController.totalBadges > 0) DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.PLAY_EXTERMINATION);
                break;
            case MissionModes.DailyHunting:
                PlayerData.currentDailyHuntID = -1;
                PlayerData.DailyHuntCompleted = true;
                DailyMissionManager.AddDailyMissionProgress(1, DailyMissionManager.COMPLETE_DAILY_HUNT);
                break;
            case MissionModes.Survival:
            case MissionModes.None:
                break;
            case MissionModes.Wanted:
                PlayerData.ResetWantedMission(mapGroupID);
                break;
            default:
                throw new NotImplementedException($"mission {id}: nothing books a won {type} mission");
        }
    }
}
