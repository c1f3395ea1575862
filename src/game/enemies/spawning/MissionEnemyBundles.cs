using System.Collections;
using System.Globalization;
using System.Numerics;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Zelvo.AssetBundles;

namespace Farlane.Enemies;

/// <summary>
/// The pools of a mission's enemies, one per enemy id, loaded one id at a time before play; they hang under this
/// component and live as long as the mission scene, so a second load of an id keeps its pool.
/// </summary>
public sealed class MissionEnemyBundles : Component
{
    public const string enemyBundleName = "enemies/enemy{0}";

    /// <summary>Every pool is filled with this many enemies before play.</summary>
    const int PooledPerEnemy = 3;

    /// <summary>Where an enemy waits while it is back in its pool, out of every view.</summary>
    static readonly Vector3 PooledPosition = new(1000f, 1000f, 1000f);

    /// <summary>The pools of the mission scene being played.</summary>
    public static MissionEnemyBundles? instance;

    /// <summary>The target arrow, handed to every pool.</summary>
    public Template? arrowPointerPrefab;

    public Dictionary<string, EnemyPool> enemyPools = [];

    /// <summary>The pool each enemy on the map was taken from, so that it goes back to the same one.</summary>
    readonly Dictionary<NavPointEnemyController, EnemyPool> taken = [];

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    public static string GetBundleName(int id) => string.Format(CultureInfo.InvariantCulture, enemyBundleName, id);

    /// <summary>The pools of every distinct enemy of the mission, in order, a frame apart.</summary>
    public IEnumerator LoadMissionEnemyBundles(BasicMission mission)
    {
        foreach (var id in mission.GetMissionUniqueEnemies())
        {
            var row = GameDataHolder.enemies[id];
            yield return StartRoutine(LoadEnemy(row.prefabID, id, mission.type, PooledPerEnemy));
            yield return null;
        }
    }

    /// <summary>
    /// Starts readying the templates of a mission's enemies on worker threads, so that filling the pools before play
    /// finds their bodies and clips made; called when the loading screen starts to cover.
    /// </summary>
    public static void PrepareAhead(BasicMission mission)
    {
        foreach (var id in mission.GetMissionUniqueEnemies())
            if (GameDataHolder.enemies.TryGetValue(id, out var row))
                foreach (var name in TemplatesOf(row.prefabID, id)) Templates.PrepareAhead(name);
    }

    /// <summary>
    /// Puts the templates of the enemies that map group <paramref name="map"/> loads in the line of preparations that
    /// one worker readies in turn, for hunts that may be chosen later.
    /// </summary>
    public static void PrepareLater(int map)
    {
        if (!GameDataHolder.enemiesOnMap.TryGetValue(map, out var ids)) return;
        foreach (var id in ids)
            if (GameDataHolder.enemies.TryGetValue(id, out var row))
                foreach (var name in TemplatesOf(row.prefabID, id)) Templates.PrepareLater(name);
    }

    /// <summary>One enemy id's pool, from the template of its model; a boss variant has its own template.</summary>
    public IEnumerator LoadEnemy(int prefabID, int enemyID, MissionModes missionType, int enemyCount)
    {
        var key = Key(enemyID);
        if (enemyPools.ContainsKey(key)) yield break;
        var bundle = GetBundleName(prefabID);
        yield return AssetBundleManager.LoadAssetBundle(bundle, null);
        if (prefabID == ZombieModel)
        {
            yield return StartRoutine(LoadZombies(bundle, key, prefabID, missionType, enemyCount));
            yield break;
        }
        var name = TemplateName(prefabID, enemyID);
        Template? template = null;
        yield return Fetch(bundle, name, found => template = found);
        yield return null;
        if (template is null) yield break;
        var pool = new SceneObject($"pool {key}", Transform).Add(new EnemyPool { targetID = prefabID, prefab = template, arrowPointerPrefab = arrowPointerPrefab });
        pool.Load(missionType, enemyCount);
        enemyPools[key] = pool;
    }

    /// <summary>
    /// The zombie's pool, holding every look of the model that the package has; each pooled zombie wears one of
    /// them at random.
    /// </summary>
    IEnumerator LoadZombies(string bundle, string key, int prefabID, MissionModes missionType, int enemyCount)
    {
        var pool = new SceneObject($"pool {key}", Transform).Add(new ZombieEnemyPool());
        for (var look = 1; look <= ZombieLooks; look++)
        {
            Template? template = null;
            yield return Fetch(bundle, ZombieTemplateName(prefabID, look), found => template = found);
            if (template is null) continue;
            pool.prefab = template;
            pool.arrowPointerPrefab = arrowPointerPrefab;
            pool.AddPrefab(template);
        }
        pool.targetID = prefabID;
        // A package without a single look makes no pool, as for any other model, so the zombie spawns are skipped
        // rather than asked of a pool with nothing to copy.
        if (pool.zombiePrefabs.Count == 0)
        {
            pool.SceneObject.Destroy();
            yield break;
        }
        enemyPools[key] = pool;
        pool.Load(missionType, enemyCount);
    }

    /// <summary>The templates that an enemy id's pool is made from: every look of the zombie, one template for the rest.</summary>
    static IEnumerable<string> TemplatesOf(int prefabID, int enemyID)
    {
        if (prefabID != ZombieModel)
        {
            yield return TemplateName(prefabID, enemyID);
            yield break;
        }
        for (var look = 1; look <= ZombieLooks; look++)
        {
            var name = ZombieTemplateName(prefabID, look);
            if (Templates.Exists(name)) yield return name;
        }
    }

    /// <summary>The zombie's model id, and how many looks it may come in.</summary>
    const int ZombieModel = 1, ZombieLooks = 5;

    /// <summary>The template of one look of the zombie: "Enemy1_1" to "Enemy1_5".</summary>
    public static string ZombieTemplateName(int prefabID, int look) => string.Format(CultureInfo.InvariantCulture, "Enemy{0}_{1}", prefabID, look);

    /// <summary>The template an enemy id wears: its model's, or the model's boss variant for a boss id.</summary>
    public static string TemplateName(int prefabID, int enemyID) => prefabID == enemyID ? "Enemy" + prefabID : "Enemy" + prefabID + "Boss";

    static IEnumerator Fetch(string bundle, string asset, Action<Template?> found)
    {
        var request = AssetBundleManager.GetAssetFromBundle(bundle, asset, null, null, false);
        while (request.MoveNext())
            if (request.Current is Template template) found(template);
        yield break;
    }

    /// <summary>An enemy of the id from its pool; none when the id has no pool.</summary>
    public NavPointEnemyController? GetEnemy(int enemyID)
    {
        if (!enemyPools.TryGetValue(Key(enemyID), out var pool)) return null;
        var enemy = pool.Pop();
        taken[enemy] = pool;
        return enemy;
    }

    public Template? GetEnemyPrefab(int enemyID) =>
        enemyPools.TryGetValue(Key(enemyID), out var pool) ? pool.prefab : null;

    /// <summary>
    /// Puts an enemy back into the pool it came from: its routines and walk stopped, inactive and far away. It is
    /// gone from the map. One that came from no pool of this mission is only put out of the way.
    /// </summary>
    public void ReturnEnemy(NavPointEnemyController enemy)
    {
        Stow(enemy);
        if (!taken.Remove(enemy, out var pool)) return;
        enemy.Transform.SetParent(pool.Transform);
        pool.Push(enemy);
        enemy.Transform.Position = PooledPosition;
    }

    /// <summary>An enemy's way back: into the pools of the mission scene, or out of the way where the scene has none.</summary>
    public static void Return(NavPointEnemyController enemy)
    {
        if (instance.IsAlive) instance!.ReturnEnemy(enemy);
        else Stow(enemy);
    }

    static void Stow(NavPointEnemyController enemy)
    {
        enemy.StopAll();
        SpawnController.EnemyDestroyed(enemy);
        enemy.SceneObject.SetActive(false);
        enemy.Transform.Position = PooledPosition;
    }

    /// <summary>How many zombies a mission keeps ready: as asked in the normal modes, a full map and one in extermination.</summary>
    public static int GetZombieCacheCount(MissionModes missionType, int enemyCount) => missionType switch
    {
        MissionModes.Mission or MissionModes.DailyHunting or MissionModes.Survival or MissionModes.Wanted => Math.Clamp(enemyCount, 0, Constants.maxEnemiesOnMap + 1),
        MissionModes.Extermination => Constants.maxEnemiesOnMap + 2,
        _ => 1,
    };

    static string Key(int enemyID) => enemyID.ToString(CultureInfo.InvariantCulture);
}
