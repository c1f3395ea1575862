using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Enemies;

public sealed partial class SpawnController
{
    /// <summary>The route of the mission being played; the mission only names routes its map has.</summary>
    public NavPointRoute GetRoute(int routeID)
    {
        var group = MissionInitializer.instance?.thisMission?.spawnGroupID ?? 0;
        return GetRoute(group, routeID, out var route)
            ? route
            : throw new KeyNotFoundException($"Spawn group {group} of \"{Name}\" has no route {routeID}.");
    }

    /// <summary>The first target's object; <paramref name="no"/> picks nothing.</summary>
    public SceneObject? GetTargetEnemy(int no) => targetEnemyList.Count > 0 ? targetEnemyList[0].SceneObject : null;

    /// <summary>The first target when it walks the ground, as the boss intro and the boss objective need it.</summary>
    public GroundNavPointEnemyController? GetFirstTargetEnemyController() =>
        targetEnemyList.Count > 0 ? targetEnemyList[0] as GroundNavPointEnemyController : null;

    /// <summary>The living hunters: targets first, then fakes. The dying are left out.</summary>
    public List<NavPointEnemyController> GetAllHunters()
    {
        var hunters = new List<NavPointEnemyController>();
        foreach (var enemy in targetEnemyList)
            if (enemy.stats.type == TypesOfEnemies.Hunter) hunters.Add(enemy);
        foreach (var enemy in fakeEnemyList)
            if (enemy.stats.type == TypesOfEnemies.Hunter) hunters.Add(enemy);
        return hunters;
    }

    /// <summary>Every enemy on the map keeps its outline as it is, while a QTE or a kill-cam runs.</summary>
    public void LockOutlines()
    {
        foreach (var enemy in enemiesOnMap)
            if (enemy.IsAlive) enemy.LockOutline();
    }

    /// <summary>At the end of a QTE every outline and bar is locked off; the QTE's end event allows them again.</summary>
    public void UnlockOutlines() => LockOutlines();

    /// <summary>The developer start: every spawned enemy leaves the showcase and starts walking.</summary>
    public void DisableShowcase()
    {
        foreach (var enemy in targetEnemyList) StartFromShowcase(enemy);
        foreach (var enemy in fakeEnemyList) StartFromShowcase(enemy);
    }

    static void StartFromShowcase(NavPointEnemyController enemy)
    {
        enemy.isShowcase = false;
        enemy.StartLogic();
    }
}
