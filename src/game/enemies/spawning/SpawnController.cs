using Farlane.Engine.Scene;

namespace Farlane.Enemies;

/// <summary>
/// The enemies on the map: those alive, which a shot may strike, and the dying, which still stand in a bullet's way
/// until their corpses are cleared.
/// </summary>
public static class SpawnController
{
    static readonly List<NavPointEnemyController> enemies = [];
    static readonly List<NavPointEnemyController> dying = [];
    static readonly NavPointEnemyComparer nearestFirst = new();

    public static IReadOnlyList<NavPointEnemyController> Enemies => enemies;

    public static void AddEnemy(NavPointEnemyController enemy)
    {
        if (!enemies.Contains(enemy)) enemies.Add(enemy);
    }

    /// <summary>Takes the enemy out of the living; a dead one stays in a bullet's way until it is destroyed.</summary>
    public static void RemoveEnemy(NavPointEnemyController enemy)
    {
        enemies.Remove(enemy);
        if (enemy.IsDead() && enemy.IsAlive && !dying.Contains(enemy)) dying.Add(enemy);
        else if (!enemy.IsDead()) dying.Remove(enemy);
    }

    /// <summary>The corpse is gone: it no longer stands in the way.</summary>
    public static void EnemyDestroyed(NavPointEnemyController enemy) => dying.Remove(enemy);

    /// <summary>Fills <paramref name="into"/> with the enemies nearer than <paramref name="obstacleDistance"/>, nearest first.</summary>
    public static void OrderEnemies(float obstacleDistance, List<NavPointEnemyController> into)
    {
        into.Clear();
        foreach (var enemy in enemies)
            if (enemy.IsAlive && enemy.GetDistanceToPlayer() < obstacleDistance) into.Add(enemy);
        foreach (var enemy in dying)
            if (enemy.IsAlive && enemy.GetDistanceToPlayer() < obstacleDistance) into.Add(enemy);
        into.Sort(nearestFirst);
    }
}
