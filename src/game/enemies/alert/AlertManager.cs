using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Enemies;

/// <summary>
/// The mission's alert planner. The first audible shot raises the one alert of the mission: the planner decides once
/// which enemies react, on which route, in which order and after which reaction time, so that they set off one after
/// another and no two pass a crossing together. A stun grenade goes through it too, and uses the alert up.
/// </summary>
public sealed partial class AlertManager : Component, IReset
{
    /// <summary>The first hunter reacts after this long, and every further enemy this long after the one before.</summary>
    public const float ReactionStep = 0.125f;

    /// <summary>A boss reacts after this long.</summary>
    public const float BossReaction = 0.25f;

    /// <summary>
    /// How many passes the planner tries for one enemy before it takes the fastest route as it stands: a route that
    /// reaches its crossings during the reaction time never gets free by looking around longer.
    /// </summary>
    public const int MostPlanningPasses = 16;

    static AlertManager? instance;

    public float stunTime;
    public bool isAlerted;

    /// <summary>The game time at which the alert was raised; 0 until then. The zombies run at alert speed after it.</summary>
    public float alertTime;

    /// <summary>The mode of the mission being played; a story mission's rules when none runs.</summary>
    static MissionModes Mode => NavPointEnemyController.PlayingMission?.type ?? MissionModes.Mission;

    public static AlertManager Instance => instance is { IsAlive: true } live ? live : instance = new SceneObject("Alert planner").AddComponent<AlertManager>();

    public float StunTime => stunTime;

    public bool IsAlerted => isAlerted;

    static bool Freelance => Mode is MissionModes.Extermination or MissionModes.Survival;

    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    public void ResetToDefault()
    {
        isAlerted = false;
        alertTime = 0f;
    }

    /// <summary>An audible shot; only the mission's first one, and none after a stun grenade, raises the alert.</summary>
    public void Alert()
    {
        if (isAlerted) return;
        if (alertTime == 0f) alertTime = MathF.Max(Time.NowF, float.Epsilon);
        if (Farlane.Weapons.Weapon.instance is { IsAlive: true } weapon && weapon.lastTimeShoot == 0f) weapon.lastTimeShoot = alertTime;
        isAlerted = true;
        if (Freelance) FreelanceAlert();
        else if (Mode == MissionModes.Boss) BossAlert();
        else PlannedAlert();
    }

    void BossAlert()
    {
        if (FirstGround() is not { } boss) return;
        var routes = boss.GetAlertRoutes();
        if (routes.Count > 0) boss.Alert(routes[0].pointList, BossReaction, 0f);
    }

    static GroundNavPointEnemyController? FirstGround() =>
        SpawnController.instance is { IsAlive: true } registry && registry.targetEnemyList.Count > 0
            ? registry.targetEnemyList[0] as GroundNavPointEnemyController : null;

    /// <summary>The mission's targets, then its other enemies, in the registry's order.</summary>
    static List<NavPointEnemyController> OnMap()
    {
        var all = new List<NavPointEnemyController>();
        if (SpawnController.instance is not { IsAlive: true } registry) return all;
        all.AddRange(registry.targetEnemyList);
        all.AddRange(registry.fakeEnemyList);
        return all;
    }

    void PlannedAlert()
    {
        var hunters = new List<NavPointEnemyController>();
        var prey = new List<NavPointEnemyController>();
        AddEnemies(OnMap(), null, hunters, prey);
        var t = SetAlertPriority(RoutesOf(hunters, alerted: false), ReactionStep, hunters);
        SetAlertPriority(RoutesOf(prey, alerted: false), t, prey);
    }

    /// <summary>Every candidate route of every enemy; after the alert, the route each one is already running.</summary>
    static List<AlertRoute> RoutesOf(List<NavPointEnemyController> enemies, bool alerted)
    {
        var routes = new List<AlertRoute>();
        foreach (var enemy in enemies)
        {
            if (enemy is not GroundNavPointEnemyController ground) continue;
            if (alerted) routes.Add(new AlertRoute(ground.alertPointList, ground));
            else
                foreach (var candidate in ground.GetAlertRoutes()) routes.Add(new AlertRoute(candidate.pointList, ground));
        }
        return routes;
    }

    /// <summary>Sorts enemies into hunters and prey, in order; zombies go to their own list, or nowhere.</summary>
    public static void AddEnemies(IReadOnlyList<NavPointEnemyController> enemies, List<NavPointEnemyController>? zombies,
        List<NavPointEnemyController> hunters, List<NavPointEnemyController> prey)
    {
        foreach (var enemy in enemies)
        {
            if (enemy.Type == EnemyType.Zombie) zombies?.Add(enemy);
            else if (enemy.stats.type == TypesOfEnemies.Hunter) hunters.Add(enemy);
            else prey.Add(enemy);
        }
    }

    /// <summary>
    /// Plans each enemy once, fastest routes first, each 0.125 s after the one before; a route that meets a standing
    /// enemy or an earlier one at a crossing is put off by extra look-around. After <see cref="MostPlanningPasses"/>
    /// passes the fastest route is taken as it stands. Answers the next free reaction time.
    /// </summary>
    public static float SetAlertPriority(List<AlertRoute> routes, float reactionTime, List<NavPointEnemyController> enemies)
    {
        var reactionTimes = new Dictionary<NavPointEnemyController, float>();
        while (routes.Count > 0)
        {
            var spacing = true;
            var extra = 0f;
            AlertRoute? chosen = null;
            for (var pass = 0; chosen is null; pass++)
            {
                foreach (var route in routes) route.CalculateTimes(AlertRoute.AlertType.Normal, reactionTime, extra);
                routes.Sort(CompareRouteByTime);
                if (pass == MostPlanningPasses)
                {
                    chosen = routes[0];
                    chosen.CalculateCrossPointsTimes();
                    break;
                }
                var spacingOnly = true;
                foreach (var route in routes)
                {
                    route.CalculateCrossPointsTimes();
                    if (spacing && enemies.Count > 0 && !route.IsValid(enemies)) continue;
                    if (route.IsValid(reactionTimes)) { chosen = route; break; }
                    spacing = false;
                    spacingOnly = false;
                }
                if (chosen is not null) break;
                if (!(spacing && spacingOnly)) extra += ReactionStep;
                spacing = false;
            }
            var enemy = chosen.Enemy;
            enemies.Remove(enemy);
            reactionTimes[enemy] = reactionTime;
            chosen.SetRouteToEnemy(reactionTime);
            routes.RemoveAll(r => r.Enemy == enemy);
            reactionTime += ReactionStep;
        }
        return reactionTime;
    }

    /// <summary>
    /// Stuns each enemy once on its first free route, fastest first; a pass with no free route lengthens the stun of
    /// those still waiting. After <see cref="MostPlanningPasses"/> such passes the fastest route is taken.
    /// </summary>
    public static float SetStunPriority(List<AlertRoute> routes, float stunCooldown)
    {
        var blocked = 0;
        while (routes.Count > 0)
        {
            foreach (var route in routes) route.CalculateTimes(AlertRoute.AlertType.Stun, stunCooldown, 0f);
            routes.Sort(CompareRouteByTime);
            AlertRoute? chosen = null;
            foreach (var route in routes)
            {
                route.CalculateCrossPointsTimes();
                if (route.IsValid()) { chosen = route; break; }
            }
            if (chosen is null && ++blocked > MostPlanningPasses)
            {
                chosen = routes[0];
                chosen.CalculateCrossPointsTimes();
            }
            if (chosen is not null)
            {
                blocked = 0;
                chosen.EnemyStun(stunCooldown);
                var enemy = chosen.Enemy;
                routes.RemoveAll(r => r.Enemy == enemy);
            }
            stunCooldown += ReactionStep;
        }
        return stunCooldown;
    }

    public static int CompareRouteByTime(AlertRoute a, AlertRoute b) => a.Time.CompareTo(b.Time);
}
