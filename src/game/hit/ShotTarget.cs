using Farlane.Enemies;

namespace Farlane.Hit;

/// <summary>
/// An enemy in front of the player as the shot sees it: its live row (type id and hit points) and its zone meshes,
/// the skinned body first, then its organs in the enemy's own order.
/// </summary>
public readonly record struct ShotTarget(Enemy Stats, MeshTarget[] Hitboxes)
{
    public bool IsDead => Stats.hp <= 0;

    public bool IsZombie => HitBoxes.IsZombie(Stats);
}
