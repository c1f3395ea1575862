using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Enemies;
using Farlane.Hit;
using Farlane.Profile;

namespace Farlane.Missions;

/// <summary>
/// Counts what happens in a mission and decides, per mode, when it is won or lost. The hit boxes report zone hits,
/// the enemies kills and escapes, the mission timer the end of the time; every end goes through the single end of
/// play. The counters are static so that the post-game can read them after the scene, and a paid respawn keeps them.
/// </summary>
public sealed partial class MissionProgressController : Component, IReset
{
    /// <summary>Seconds between a kill that loses the mission and the post-game.</summary>
    public const float LoseAtKillDelay = 1.5f;
    /// <summary>Seconds between the last target's escape and the post-game.</summary>
    public const float EscapeDelay = 1f;
    const int ZombieEnemyID = 1;

    public static MissionProgressController? instance;

    public int targetsToKill;
    public int targetAvailable;
    public int targetAvailableCopy;
    public HitBoxType missionKillType;
    /// <summary>The end of play is pending: the guard of the single end of play.</summary>
    public bool waitingForLevelEnd;
    /// <summary>The mission's spawner, which the spawn registry hands over as it readies the mission.</summary>
    public Farlane.Enemies.MissionSpawner? missionSpawner;

    public static int currentKills { get; private set; }
    public static int bodyShotsBonus, headShotsBonus, brainShotsBonus, heartShotsBonus, lungShotsBonus;
    /// <summary>Every zone bonus added, not lowered by the badge cap.</summary>
    public static int totalBadges;
    public static int exterminationBadgesBonus;
    public static int survivalPoinstsBonus;
    public static int comboStrikeBonus;

    static GameMissionData? Mission => MissionInitializer.instance.IsAlive ? MissionInitializer.instance!.thisMission : null;

    static MissionModes Mode => Mission?.type ?? MissionModes.None;

    protected override void OnCreated() => instance = this;

    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The mission's goal; the time is the timer's business.</summary>
    public void InitializeMissionConditions(int targetsToKill, HitBoxType type, int time, int targetAvailableCount)
    {
        currentKills = 0;
        this.targetsToKill = targetsToKill;
        targetAvailable = targetAvailableCount;
        targetAvailableCopy = targetAvailableCount;
        missionKillType = type;
    }

    /// <summary>Every mission start and restart; a paid respawn keeps the counters.</summary>
    public void ResetToDefault()
    {
        StopAllRoutines();
        waitingForLevelEnd = false;
        targetAvailable = targetAvailableCopy;
        if (!GameStatusHolder.saveProgress) ResetProgress();
    }

    public static void ResetProgress()
    {
        currentKills = 0;
        bodyShotsBonus = headShotsBonus = brainShotsBonus = heartShotsBonus = lungShotsBonus = 0;
        exterminationBadgesBonus = 0;
        survivalPoinstsBonus = 0;
        comboStrikeBonus = 0;
        totalBadges = 0;
    }

    public static void AddBodyshot(int amount) => AddZone(ref bodyShotsBonus, amount);
    public static void AddHeadshot(int amount) => AddZone(ref headShotsBonus, amount);
    public static void AddBrainshot(int amount) => AddZone(ref brainShotsBonus, amount);
    public static void AddHeartshot(int amount) => AddZone(ref heartShotsBonus, amount);
    public static void AddLungShot(int amount) => AddZone(ref lungShotsBonus, amount);

    /// <summary>
    /// In extermination the zones together never count more than the badge maximum: only the part of this hit that
    /// passes the cap is held back, so the zones add up to exactly the cap once it is reached.
    /// </summary>
    static void AddZone(ref int zone, int amount)
    {
        zone += amount;
        totalBadges += amount;
        if (Mode != MissionModes.Extermination || totalBadges <= MissionSettings.maxBadges) return;
        zone -= Math.Min(amount, totalBadges - MissionSettings.maxBadges);
    }

    static int ZoneTotal() => bodyShotsBonus + headShotsBonus + brainShotsBonus + heartShotsBonus + lungShotsBonus;

    public static void AddTargetKill()
    {
        currentKills++;
        if (Mode == MissionModes.Survival) SurvivalCombo.Instance.EnemyKilled();
    }

    public static void AddComboStrike() => comboStrikeBonus++;

    /// <summary>The profile's kill statistics for any enemy that dies.</summary>
    public static void ReportKill(int id)
    {
        if (id == ZombieEnemyID) PlayerData.totalZombieKilled++;
        else PlayerData.totalDinoKilled++;
        if (GameDataHolder.enemies.TryGetValue(id, out var row) && row.type == TypesOfEnemies.Hunter) PlayerData.totalHunterKilled++;
        else PlayerData.totalPreyKilled++;
    }
}
