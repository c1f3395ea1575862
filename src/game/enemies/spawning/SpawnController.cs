using Farlane.Engine.Scene;
using Farlane.Profile;

namespace Farlane.Enemies;

/// <summary>
/// The registry of the enemies of the mission being played, on the map's spawner object: it keeps who is on the map,
/// groups the wave enemies by route for the alert planner, and finds routes in the holders of the map's spawn groups.
/// </summary>
public sealed partial class SpawnController : Component, IReset
{
    /// <summary>The body set-up's spawn counter starts here after every reset.</summary>
    const int FirstSpawnCounter = 3;

    public static SpawnController? instance;
    public static int freelanceSpawnCounter = FirstSpawnCounter;

    [Wired] public MissionSpawner? spawner;
    /// <summary>Per route id, the wave-spawned ground enemies on that route.</summary>
    public Dictionary<int, List<NavPointEnemyController>> enemyGroups = [];
    /// <summary>Entry n holds the routes of spawn group n.</summary>
    public List<RouteHolder> newSpawners = [];
    public List<NavPointEnemyController> enemiesOnMap = [];
    public List<NavPointEnemyController> dyingEnemies = [];
    public List<NavPointEnemyController> fakeEnemyList = [];
    public List<NavPointEnemyController> targetEnemyList = [];

    protected override void OnCreated() => instance = this;

    public void Init() => instance = this;

    protected override void OnEnabled() => ResetHandler.Register(this);

    protected override void OnDisabled() => ResetHandler.Unregister(this);

    public void ResetToDefault() => freelanceSpawnCounter = FirstSpawnCounter;

    /// <summary>The route <paramref name="routeID"/> of spawn group <paramref name="spawnGroup"/>; false when the map has no such route.</summary>
    public bool GetRoute(int spawnGroup, int routeID, out NavPointRoute route)
    {
        route = null!;
        return HolderOf(spawnGroup) is { } holder && holder.navPointSpawnDict.TryGetValue(routeID, out route) && route.IsAlive;
    }

    /// <summary>The route holder of spawn group <paramref name="spawnGroup"/>; none when the map has no such group.</summary>
    public RouteHolder? HolderOf(int spawnGroup) =>
        spawnGroup >= 0 && spawnGroup < newSpawners.Count && newSpawners[spawnGroup].IsAlive ? newSpawners[spawnGroup] : null;

    /// <summary>One empty group per distinct route id of the waves.</summary>
    public void PrepareEnemyGroups(List<int> routes)
    {
        enemyGroups.Clear();
        foreach (var id in routes) enemyGroups.TryAdd(id, []);
    }

    public void AddEnemyToGroup(int routeID, NavPointEnemyController enemy) => enemyGroups[routeID].Add(enemy);

    public void RemoveEnemyFromGroup(NavPointEnemyController enemy)
    {
        foreach (var group in enemyGroups.Values)
            if (group.Remove(enemy)) return;
    }

    public int targetCount => targetEnemyList.Count;
    public int fakeCount => fakeEnemyList.Count;
    public int EnemyCount => enemiesOnMap.Count;

    public List<NavPointEnemyController> GetTargetEnemies() => targetEnemyList;
    public List<NavPointEnemyController> GetFakeEnemies() => fakeEnemyList;

    public static void AddTargetEnemy(NavPointEnemyController enemy)
    {
        Registry.targetEnemyList.Add(enemy);
        Registry.enemiesOnMap.Add(enemy);
    }

    public static void AddFakeEnemy(NavPointEnemyController enemy)
    {
        Registry.fakeEnemyList.Add(enemy);
        Registry.enemiesOnMap.Add(enemy);
    }

    /// <summary>The enemy's object is gone: it leaves the map and the dying.</summary>
    public static void EnemyDestroyed(NavPointEnemyController enemy)
    {
        if (!instance.IsAlive) return;
        instance!.enemiesOnMap.Remove(enemy);
        instance.dyingEnemies.Remove(enemy);
    }

    /// <summary>
    /// The enemy died or left: it leaves the target or fake list and its route group, and stays on the map among the
    /// dying until its object goes.
    /// </summary>
    public static void RemoveEnemy(NavPointEnemyController enemy)
    {
        // The registry may go first when the map is unloaded; the enemies then have nothing to leave.
        if (!instance.IsAlive) return;
        var registry = instance!;
        if (!registry.targetEnemyList.Remove(enemy)) registry.fakeEnemyList.Remove(enemy);
        if (enemy.Type == EnemyType.Ground) registry.RemoveEnemyFromGroup(enemy);
        if (!registry.dyingEnemies.Contains(enemy)) registry.dyingEnemies.Add(enemy);
    }

    /// <summary>
    /// Fills <paramref name="into"/> with the targets, the fakes and the dying nearer to the player than
    /// <paramref name="sceneHitDistance"/>, nearest first: the enemies a shot that stopped there could still strike.
    /// </summary>
    public static void OrderEnemies(float sceneHitDistance, List<NavPointEnemyController> into)
    {
        into.Clear();
        if (!instance.IsAlive) return;
        AddNearer(instance!.targetEnemyList, sceneHitDistance, into);
        AddNearer(instance.fakeEnemyList, sceneHitDistance, into);
        AddNearer(instance.dyingEnemies, sceneHitDistance, into);
        into.Sort(nearestFirst);
    }

    static readonly NavPointEnemyComparer nearestFirst = new();

    static void AddNearer(List<NavPointEnemyController> enemies, float distance, List<NavPointEnemyController> into)
    {
        foreach (var enemy in enemies)
            if (enemy.IsAlive && enemy.GetDistanceToPlayer() < distance) into.Add(enemy);
    }

    public static void TargetEscaped(NavPointEnemyController enemy)
    {
        if (instance.IsAlive) instance!.targetEnemyList.Remove(enemy);
    }

    public static void FakeEscaped(NavPointEnemyController enemy)
    {
        if (instance.IsAlive) instance!.fakeEnemyList.Remove(enemy);
    }

    /// <summary>The registry that spawns report to; taking enemies off the map needs none, as without one none is on it.</summary>
    static SpawnController Registry => instance.IsAlive
        ? instance!
        : throw new InvalidOperationException("No spawn registry stands in this map; the mission scene start makes one from the map's spawner template.");
}
