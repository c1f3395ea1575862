using Farlane.Engine;

namespace Farlane.Enemies;

/// <summary>
/// A route of a wave: its enemies are drawn at random and counted down. A limit n of 1 or more allows n draws; 0 and
/// -1 allow any number (0 turns into -1 at the first draw).
/// </summary>
public sealed class WaveRouteData : BaseRouteData
{
    const int Unlimited = -1;

    /// <summary>With a shared limit only the first count is used, else count i belongs to enemy i.</summary>
    public List<int>? spawnLimit;
    /// <summary>One enemy of this record spawns as soon as the wave starts.</summary>
    public bool spawnOnStart;

    public override WaveRouteData Clone() => new()
    {
        sharedEnemyLimit = sharedEnemyLimit,
        routeID = routeID,
        isAlerted = isAlerted,
        enemies = [.. enemies],
        spawnLimit = spawnLimit is null ? null : [.. spawnLimit],
        spawnOnStart = spawnOnStart,
    };

    public bool IsEmpty() => enemies.Count == 0;

    /// <summary>Draws an enemy and counts its limit down. The spawner removes empty records before it draws.</summary>
    public EnemySpawnData SpawnRandomEnemy(Rng rng)
    {
        if (enemies.Count == 0) throw new InvalidOperationException($"route {routeID} has no enemy left to draw; the spawner removes used-up routes first");
        var index = rng.Range(0, enemies.Count);
        var drawn = enemies[index];
        if (spawnLimit is null) return drawn;
        if (sharedEnemyLimit)
        {
            // A shared limit written as an empty cell has no count: the route then never runs out.
            if (spawnLimit.Count > 0) CountDownShared();
        }
        else CountDown(index);
        return drawn;
    }

    void CountDownShared()
    {
        var left = spawnLimit![0];
        if (left == 1)
        {
            spawnLimit.Clear();
            enemies.Clear();
        }
        else if (left != Unlimited) spawnLimit[0] = left - 1;
    }

    void CountDown(int index)
    {
        var left = spawnLimit![index];
        if (left == 1)
        {
            spawnLimit.RemoveAt(index);
            enemies.RemoveAt(index);
        }
        else if (left != Unlimited) spawnLimit[index] = left - 1;
    }
}
