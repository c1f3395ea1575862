using System.Numerics;

namespace Farlane.Enemies;

/// <summary>The mission's enemy pools.</summary>
public static class MissionEnemyBundles
{
    /// <summary>Where a pooled enemy waits, far from every map's play.</summary>
    static readonly Vector3 PoolPosition = new(1000f, 1000f, 1000f);

    /// <summary>Puts an enemy back in its pool: its routines stopped, itself inactive and out of the way.</summary>
    public static void ReturnEnemy(NavPointEnemyController enemy)
    {
        enemy.StopAll();
        SpawnController.EnemyDestroyed(enemy);
        enemy.SceneObject.SetActive(false);
        enemy.Transform.Position = PoolPosition;
    }
}
