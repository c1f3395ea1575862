using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Zelvo.ProjectModificators;

namespace Farlane.Enemies;

public sealed partial class AlertManager
{
    /// <summary>In the freelance modes each enemy of a group ends its stun up to this long after it could catch the one before.</summary>
    const float FreelanceStagger = 0.5f;

    /// <summary>Under water a stun only slows the spawner's clock, to this pace.</summary>
    const float UnderwaterSpawnPace = 0.2f;

    /// <summary>A stun grenade: every enemy stops and, once it wears off, runs a planned route. It uses up the alert.</summary>
    public void Stun()
    {
        var stun = ModificatorsManager.Instance.GetFloat(Mode == MissionModes.Boss ? "StunTimeBoss" : "StunTime");
        if (Freelance) FreelanceStun(stun);
        else if (Mode == MissionModes.Boss) BossStun(stun);
        else PlannedStun(stun);
        isAlerted = true;
    }

    void BossStun(float stun)
    {
        if (FirstGround() is not { } boss) return;
        if (isAlerted) boss.Stun(stun, boss.alertPointList);
        else if (boss.GetAlertRoutes() is { Count: > 0 } routes) boss.Stun(stun, routes[0].pointList);
    }

    void PlannedStun(float stun)
    {
        ClearCrossTimes();
        var zombies = new List<NavPointEnemyController>();
        var hunters = new List<NavPointEnemyController>();
        var prey = new List<NavPointEnemyController>();
        AddEnemies(OnMap(), zombies, hunters, prey);
        foreach (var zombie in zombies)
        {
            if (zombie is ZombieController z) z.SetAlertRouteAfterStun(stun);
            stun += ReactionStep;
        }
        var t = SetStunPriority(RoutesOf(hunters, isAlerted), stun);
        SetStunPriority(RoutesOf(prey, isAlerted), t);
    }

    /// <summary>The freelance stun staggers the enemies so that none runs into the one before it.</summary>
    void FreelanceStun(float stun)
    {
        var extra = 0f;
        if (MissionInitializer.isUnderwater)
        {
            GameStatusHolder.spawnTimerModificator = UnderwaterSpawnPace;
            stunTime = stun;
            StartRoutine(EndStun());
            return;
        }
        foreach (var group in Groups())
        {
            GroundNavPointEnemyController? previous = null;
            var previousDelay = 0f;
            foreach (var enemy in group)
            {
            if (enemy is not GroundNavPointEnemyController ground) continue;
            var lower = 0f;
            if (previous is not null)
            {
                var gap = Flat(ground.Transform.Position - previous.Transform.Position) - ground.length;
                var catchUp = AlertRoute.GetTimeFromAcceleration(gap, 0f, ground.acceleration);
                if (catchUp - previousDelay < FreelanceStagger) lower = FreelanceStagger - (catchUp - previousDelay);
            }
            var delay = Rng.Shared.Range(lower, lower + FreelanceStagger);
            ground.StunFreelancePray(stun + delay);
            extra = MathF.Max(extra, delay);
            previous = ground;
            previousDelay = delay;
            }
        }
        stunTime = stun + extra;
        GameStatusHolder.spawningDisabled = true;
        StartRoutine(EndStun());
    }

    IEnumerator EndStun()
    {
        while (stunTime > 0f)
        {
            if (Farlane.Core.TimeManager.Instance is not { globalTimeActive: false }) stunTime -= Time.Delta;
            yield return null;
        }
        stunTime = 0f;
        GameStatusHolder.spawningDisabled = false;
        GameStatusHolder.spawnTimerModificator = 1f;
    }

    /// <summary>The wave-spawned ground enemies of each route.</summary>
    static IEnumerable<List<NavPointEnemyController>> Groups() =>
        SpawnController.instance is { IsAlive: true } registry ? registry.enemyGroups.Values : [];

    /// <summary>A planned stun starts from free crossings.</summary>
    public static void ClearCrossTimes()
    {
        var enemies = OnMap();
        if (enemies.Count == 0) return;
        foreach (var crossing in AlertRoute.CrossingsOf(enemies[0])) crossing.ClearCrossTimeList();
    }

    void FreelanceAlert()
    {
        if (MissionInitializer.isUnderwater)
        {
            foreach (var enemy in OnMap())
                if (enemy is UnderwaterNavPointEnemyController swimmer) swimmer.StartAlertRoute();
            return;
        }
        // Only the very first enemy of the walk may take a booked crossing, whatever kind it is.
        var walked = 0;
        foreach (var group in Groups())
        foreach (var enemy in group)
        {
            var first = walked++ == 0;
            if (enemy is not GroundNavPointEnemyController ground || ground.Type == EnemyType.Zombie || ground.isAlerted) continue;
            if (ground.stats.type != TypesOfEnemies.Hunter)
            {
                ground.PreyAlert();
                continue;
            }
            var candidates = ground.GetFreelanceAlertRoutes();
            AlertRoute? given = null;
            foreach (var candidate in candidates)
            {
                given = new AlertRoute(candidate.pointList, ground);
                given.CalculateTimes(AlertRoute.AlertType.Zombie, 0f, 0f);
                given.CalculateCrossPointsTimes();
                if (first || given.IsValid()) break;
            }
            given?.SetRouteToEnemy(0f);
        }
    }

    static float Flat(System.Numerics.Vector3 v) => new System.Numerics.Vector2(v.X, v.Z).Length();
}
