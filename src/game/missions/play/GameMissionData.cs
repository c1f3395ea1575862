using System.Globalization;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Enemies;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// The mission chosen for play: a copy of one mode's record with what the play needs besides, or a daily hunt that
/// wraps such a copy. It lives in memory only, and describes itself wherever a mission is shown.
/// </summary>
public sealed partial class GameMissionData : BasicMission
{
    /// <summary>The level id of the underwater map.</summary>
    public const int UnderwaterLevel = 100;
    public const string TargetColour = "#FFDC18FF";
    const string EnemyNamePrefix = "enemyName_";
    const int StoryMissionsShown = TierProgress.StoryMissionsPerTier;
    const int BossMissionsShown = TierProgress.BossMissionsPerTier;

    public int levelID;
    public int maxBadgeReward;
    public int minimalTargetShots;
    public string descrLoadingNo = "";
    public string descrPrevNo = "";
    public int bonusFakeZombieHP;
    public int bonusFakeZombieHPgunDMG;
    public int dailyGunID;
    public int gunDiscount;
    public int lockHeadHuntingID;
    public int timeBonus;

    public GameMissionData(Mission record, MissionModes mode) : this((BasicMission)record)
    {
        levelID = mapGroupID;
        TakeFakeZombieBonus();
        lockHeadHuntingID = record.lockHeadHuntingID;
        timeBonus = record.timeBonus;
        type = mode;
    }

    public GameMissionData(BossMission record, MissionModes mode) : this((BasicMission)record)
    {
        levelID = mapGroupID;
        type = mode;
        TakeFakeZombieBonus();
        timeBonus = record.timeBonus;
        descrLoadingNo = record.descriptionLoaderNo;
        descrPrevNo = record.descriptionPreviewNo;
    }

    public GameMissionData(ExterminationMission record, MissionModes mode) : this((BasicMission)record)
    {
        levelID = mapGroupID;
        maxBadgeReward = record.maxBadgeReward;
        targetsToKill = int.MaxValue;
        TakeFakeZombieBonus();
        type = mode;
        MissionSettings.SetExterminationMission(record);
    }

    public GameMissionData(SurvivalMission record, MissionModes mode) : this((BasicMission)record)
    {
        type = mode;
        levelID = mapGroupID;
        TakeFakeZombieBonus();
        MissionSettings.SetSurvivalData(record);
    }

    /// <summary>A wanted hunt plays on its record's map: without that level id it could load no spawner and no map.</summary>
    public GameMissionData(WantedMission record, MissionModes mode) : this((BasicMission)record)
    {
        type = mode;
        levelID = mapGroupID;
    }

    GameMissionData(BasicMission record)
    {
        minimalTargetShots = 1;
        SetBaseData(record);
    }

    /// <summary>The fake zombie carries the record's general health bonuses.</summary>
    void TakeFakeZombieBonus()
    {
        bonusFakeZombieHP = bonusHP;
        bonusFakeZombieHPgunDMG = bonusHPgunDMG;
    }

    /// <summary>Copies the record's common fields; the spawn model is the record's own, shared.</summary>
    public void SetBaseData(BasicMission record)
    {
        rewardID = record.rewardID;
        missionRequirements = record.missionRequirements;
        spawns = record.spawns;
        id = record.id;
        mapGroupID = record.mapGroupID;
        playerSpawnID = record.playerSpawnID;
        playerStartRot = record.playerStartRot;
        mission = record.mission;
        lockFinishID = record.lockFinishID;
        spawnGroupID = record.spawnGroupID;
        energyCost = record.energyCost;
        timeForKill = record.timeForKill;
        descriptionNo = record.descriptionNo;
        killType = record.killType;
        bonusHP = record.bonusHP;
        bonusHPgunDMG = record.bonusHPgunDMG;
        xpSuccess = record.xpSuccess;
        xpFail = record.xpFail;
        rewardAmountSuccess = record.rewardAmountSuccess;
        rewardAmountFail = record.rewardAmountFail;
        recommendedDamage = record.recommendedDamage;
        qtePart1SuccessAngleMod = record.qtePart1SuccessAngleMod;
        qtePart2SuccsessRadiusMod = record.qtePart2SuccsessRadiusMod;
        qtePart2DropSpeedMod = record.qtePart2DropSpeedMod;
        restartCost = record.restartCost;
        targetArrowTime = record.targetArrowTime;
        targetArrowBlinkTime = record.targetArrowBlinkTime;
        targetsToKill = record.targetsToKill;
        missionReactionDelayAdd = record.missionReactionDelayAdd;
    }

    /// <summary>
    /// A daily hunt: the row's mission, built as its own mode and then played as the daily hunt, with the row's
    /// values in place of the mission's where the row gives them. The row pays its own item; a lost hunt pays none of
    /// it, since the wrapped mission's consolation is counted in its own currency.
    /// </summary>
    public static GameMissionData CreateDailyHunt(DailyHunting row)
    {
        var hunt = row.type switch
        {
            MissionModes.Mission => new GameMissionData(GameDataHolder.missions[row.missionID], row.type),
            MissionModes.Boss => new GameMissionData(GameDataHolder.bosses[row.missionID], row.type),
            MissionModes.Extermination => new GameMissionData(GameDataHolder.exterminationMissions[row.missionID], row.type),
            MissionModes.Survival => new GameMissionData(GameDataHolder.survivalMissions[row.missionID], row.type),
            MissionModes.Wanted => new GameMissionData(GameDataHolder.wantedMissions[row.missionID], row.type),
            _ => throw new NotImplementedException($"daily hunt {row.id}: a daily hunt cannot wrap a {row.type} mission"),
        };
        hunt.type = MissionModes.DailyHunting;
        hunt.dailyGunID = row.gunID;
        if (row.targetsToKill != DailyHunting.KeepMissionValue) hunt.targetsToKill = row.targetsToKill;
        if (row.timeForKill != DailyHunting.KeepMissionValue) hunt.timeForKill = row.timeForKill;
        if (row.winXP != DailyHunting.KeepMissionValue) hunt.xpSuccess = row.winXP;
        if (row.loseXP != DailyHunting.KeepMissionValue) hunt.xpFail = row.loseXP;
        hunt.gunDiscount = row.gunDiscount;
        hunt.energyCost = row.energyCost;
        if (row.rewardID != hunt.rewardID) hunt.rewardAmountFail = 0;
        hunt.rewardID = row.rewardID;
        hunt.rewardAmountSuccess = row.rewardQuant;
        return hunt;
    }

    public override bool IsUnderwater() => levelID == UnderwaterLevel;

    public bool IsDaily() => type == MissionModes.DailyHunting;

    /// <summary>Boss and survival missions ask for a gun of their own tier; the others for one open on it.</summary>
    public bool IsHardTierLockedMission() => type is MissionModes.Boss or MissionModes.Survival;

    /// <summary>The targets this mission can offer on its map, as the spawner will spawn them.</summary>
    public int CountTargets() => Farlane.Enemies.SpawnController.CountTargets(this);
    public int GetTotalWaves() => spawns?.GetTotalWaves() ?? 0;
    public float GetDelayBetweenWaves() => spawns?.GetDelayBetweenWaves() ?? 0f;

    /// <summary>The name of the first target, as the enemy table names it.</summary>
    public string GetTargeEnemyName() => GetTargetName();

    public TypesOfEnemies GetTargetType() => GameDataHolder.enemies[GetMainTargetEnemyID()].type;

    public StringData? GetEnemyInformation() => GameDataHolder.enemies[GetMainTargetEnemyID()].enemyInformaction;

    public string GetTargetName() => StringManager.Get(EnemyNamePrefix + GetMainTargetEnemyID());

    public StringData? GetTargetNameData() => StringManager.GetData(EnemyNamePrefix + GetMainTargetEnemyID());

    public bool HasHunterEnemies()
    {
        if (type == MissionModes.Survival) return true;
        foreach (var enemy in GetMissionUniqueEnemies())
            if (GameDataHolder.enemies.TryGetValue(enemy, out var row) && row.type == TypesOfEnemies.Hunter) return true;
        return false;
    }

    public int GetRewardID() => rewardID;

    public string GetEnergyCostString() => energyCost.ToString(CultureInfo.InvariantCulture) + SpriteTag((int)ItemId.Energy);

    public string GetRewardString() => rewardAmountSuccess.ToString(CultureInfo.InvariantCulture) + SpriteTag(rewardID);

    public string GetExterminationRewardString() => maxBadgeReward.ToString(CultureInfo.InvariantCulture) + SpriteTag(rewardID);

    static string SpriteTag(int item) => string.Format(CultureInfo.InvariantCulture, "<sprite={0}>", item);

    /// <summary>The mode line of the mission windows; story and boss counts never pass a tier's size.</summary>
    public string GetModeProgress(TierProgress tier) => type switch
    {
        MissionModes.Mission => StringManager.Get("mode_story") + string.Format(CultureInfo.InvariantCulture, " {0}/{1}",
            Math.Min(tier.tierStoryMissionNo, StoryMissionsShown), StoryMissionsShown),
        MissionModes.Boss => StringManager.Get("mode_boss") + string.Format(CultureInfo.InvariantCulture, " {0}/{1}",
            Math.Min(tier.tierBossMissionNo, BossMissionsShown), BossMissionsShown),
        MissionModes.Extermination => StringManager.Get("mode_extermination"),
        MissionModes.DailyHunting => StringManager.Get("mode_daily_hunt"),
        MissionModes.Survival => StringManager.Get("mode_survival"),
        MissionModes.Wanted => StringManager.Get("mode_wanted"),
        _ => throw new NotImplementedException($"mission {id}: no mode line for {type}"),
    };
}
