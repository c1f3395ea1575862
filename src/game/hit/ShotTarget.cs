using Farlane.Enemies;

namespace Farlane.Hit;

/// <summary>
/// An enemy in front of the player as the shot sees it: its live row (type id and hit points) and its zone meshes,
/// the skinned body first, then its organs in the enemy's own order.
/// </summary>
public readonly record struct ShotTarget(Enemy Stats, MeshTarget[] Hitboxes, NavPointEnemyController? Controller = null)
{
    /// <summary>The enemy's health now: its controller's, else the row's.</summary>
    public float Hp => Controller is { } enemy ? enemy.stats.hp : Stats.hp;

    public bool IsDead => Hp <= 0f;

    /// <summary>The shot's view of a live enemy on the map.</summary>
    public static ShotTarget Of(NavPointEnemyController enemy) =>
        new(new Enemy { id = enemy.stats.id, hp = (int)MathF.Ceiling(enemy.stats.hp) }, enemy.GetOrderedHitboxes(), enemy);

    public bool IsZombie => HitBoxes.IsZombie(Stats);
}
