using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Missions;

namespace Farlane.Enemies;

/// <summary>
/// Ready, inactive enemies of one enemy id, made before play so that spawning only activates them. A pool that runs
/// empty makes another on demand.
/// </summary>
public class EnemyPool : BasePool<NavPointEnemyController>
{
    /// <summary>Never more enemies of one id than the map can hold, and one to spare.</summary>
    static int MaxPooled => Constants.maxEnemiesOnMap + 1;

    /// <summary>The arrow that points out the mission's target; the enemies of the target's pool wear one each.</summary>
    public Template? arrowPointerPrefab;

    /// <summary>The model id of the pool's template.</summary>
    public int targetID;

    public EnemyPool() => autoLoad = false;

    public virtual void AddPrefab(Template template) { }

    /// <summary>Fills the pool for a mission of the given mode: the asked number, one for a boss, none without a mode.</summary>
    public virtual void Load(MissionModes missionType, int enemyCount)
    {
        var count = Math.Clamp(enemyCount, 0, MaxPooled);
        switch (missionType)
        {
            case MissionModes.Mission or MissionModes.Extermination or MissionModes.DailyHunting or MissionModes.Survival or MissionModes.Wanted:
                Load(count);
                break;
            case MissionModes.Boss:
                Load(1);
                break;
            case MissionModes.None:
                break;
            default:
                throw new NotImplementedException("Load not implemented case " + missionType);
        }
    }

    /// <summary>A new inactive enemy under the pool, drawn once off-screen so its first appearance costs nothing.</summary>
    public override NavPointEnemyController? AddNewObject(bool cache)
    {
        if (prefab is null) throw new InvalidOperationException($"The enemy pool '{Name}' has no template to copy.");
        var copy = prefab.Instantiate(Transform);
        AssetGPULoader.Instance.PreLoadObject(copy);
        copy.SetActive(false);
        var enemy = copy.Require<NavPointEnemyController>();
        CreateArrowPointer(enemy);
        pooledObjects.Add(enemy);
        return enemy;
    }

    /// <summary>
    /// Hands the target arrow to the enemies of the main target's model. The pool knows its model, not its enemy id,
    /// so a target that is a variant of a model (the first hunt's raptor, every boss) is found by its model too; an
    /// enemy of that model that is not the target wears the arrow but never shows it.
    /// </summary>
    public void CreateArrowPointer(NavPointEnemyController enemy)
    {
        if (arrowPointerPrefab is null || !MissionInitializer.instance.IsAlive || MissionInitializer.instance!.thisMission is not { } mission) return;
        if (!GameDataHolder.enemies.ContainsKey(mission.GetMainTargetEnemyID()) || targetID != mission.GetMainTargetPrefabID()) return;
        enemy.SetArrowPointer(arrowPointerPrefab.Instantiate().Require<ArrowPointer>());
    }

    /// <summary>The next pooled enemy, detached from the pool and active.</summary>
    public override NavPointEnemyController Pop()
    {
        var enemy = base.Pop();
        enemy.Transform.SetParent(null);
        enemy.SceneObject.SetActive(true);
        return enemy;
    }
}
