using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

/// <summary>
/// Turns one shot into a game result: which enemy and zone the bullet strikes and whether it kills. The last search
/// stays in the static fields for the weapon, the kill-cam and the QTE, so no shot may run during a bullet's flight.
/// Main thread only; a shot allocates nothing.
/// </summary>
public static partial class BulletHelper
{
    /// <summary>Layers 0 and 17 (terrain): the scene geometry that stops a bullet.</summary>
    public const int sceneLayers = 0x20001;

    /// <summary>Layers 0, 17, 18 and 19.</summary>
    public const int ignoreWalkThru = 0xE0001;

    public static Transform? _transform;

    /// <summary>The nearest hit on a skinned body in the last search, where the blood shows; kept across searches.</summary>
    public static MeshHitInfo? firstHit;

    public static MeshHitInfo? bestHit;
    public static HitBoxes.HitBox? bestHitBox;
    public static float bestModificator;

    /// <summary>A zone record slot that nothing reads.</summary>
    public static HitBoxes.HitBox? hitType;

    /// <summary>The enemy that <see cref="bestHit"/> struck.</summary>
    public static ShotTarget? bestTarget;

    /// <summary>Whether the last search met a dying enemy's body first, which spoils the kill.</summary>
    public static bool deadOnRay;

    /// <summary>How far the scene lets the last shot go; the largest float when nothing stops it.</summary>
    public static float obstacleDistance;

    static readonly Dictionary<int, MeshHitInfo> hits = [];
    static readonly MeshHitInfo firstHitRecord = new();
    static readonly MeshHitInfo bestHitRecord = new();

    /// <summary>How far the scene lets a bullet go along <paramref name="ray"/>, within the shot's length.</summary>
    public static float ObstacleDistance(HitRay ray) =>
        PhysicsQueries.Raycast(ray.P0, ray.P1, out var wall, Global.firstRayLenght, sceneLayers) ? wall.Distance : float.MaxValue;

    /// <summary>
    /// Finds the zone that the bullet strikes among <paramref name="enemiesInFront"/>, nearest first: the first enemy
    /// whose body the bullet strikes ends the search, its organs are tried only then, and a hit beyond the scene's
    /// obstacle never counts. The required zone of the mission's main target wins at once; otherwise the highest
    /// multiplier, an organ winning a tie. Returns whether there is a best hit.
    /// </summary>
    public static bool FindBestHit(HitRay ray, ReadOnlySpan<ShotTarget> enemiesInFront, HitBoxType killType, int mainTargetEnemyId)
    {
        obstacleDistance = ObstacleDistance(ray);
        bestModificator = 0f;
        bestHit = null;
        bestHitBox = null;
        bestTarget = null;
        deadOnRay = false;
        var nearestSkin = float.MaxValue;
        foreach (var enemy in enemiesInFront)
        {
            var skinHit = false;
            var stop = false;
            var leaving = false;
            var meshes = enemy.Hitboxes;
            for (var k = 0; k < meshes.Length && !stop; k++)
            {
                var mesh = meshes[k];
                if (k > 0)
                {
                    if (!skinHit) break;
                    if (enemy.IsDead)
                    {
                        deadOnRay = true;
                        break;
                    }
                }
                if (!mesh.InActiveHierarchy) continue;
                var required = mesh.objectType == ObjectType.RigidMesh && IsDesiredShot(mesh.hitboxType, enemy.Stats.id, killType, mainTargetEnemyId);
                if (!leaving && mesh.objectType == ObjectType.RigidMesh && mesh.GetHitMod(HitBoxType.Any) < bestModificator) leaving = true;
                // Past here only the required organ is still worth a look: the search may end early, but never before it.
                if (leaving && !required) continue;
                hits.Clear();
                if (!mesh.RayCastMultiHit(ray, Global.firstRayLenght, hits)) continue;
                foreach (var hit in hits.Values)
                {
                    if (hit.hitObjectType == ObjectType.Collider || hit.hitDistance > obstacleDistance) continue;
                    HitBoxType zone;
                    if (hit.hitObjectType == ObjectType.SkinnedMesh)
                    {
                        if (hit.hitDistance < nearestSkin)
                        {
                            hit.CopyTo(firstHitRecord);
                            firstHit = firstHitRecord;
                            nearestSkin = hit.hitDistance;
                        }
                        zone = HitBoxes.GetHitType(hit.zoneTag);
                        skinHit = true;
                    }
                    else zone = hit.meshTarget!.hitboxType;
                    if (Consider(hit, zone, enemy, killType, mainTargetEnemyId))
                    {
                        stop = true;
                        break;
                    }
                }
            }
            if (skinHit || stop || leaving) break;
        }
        return bestHit is not null;
    }

    /// <summary>Takes a hit as the best one when it beats it; true when it is the mission's required shot, which nothing replaces.</summary>
    static bool Consider(MeshHitInfo hit, HitBoxType zone, in ShotTarget enemy, HitBoxType killType, int mainTargetEnemyId)
    {
        var box = HitBoxes.Get(zone);
        var modifier = box?.GetModifier(enemy.IsZombie) ?? 0f;
        var desired = IsDesiredShot(zone, enemy.Stats.id, killType, mainTargetEnemyId);
        if (!desired && bestHit is not null && !(modifier > bestModificator || (modifier == bestModificator && zone.IsOrgan()))) return false;
        hit.CopyTo(bestHitRecord);
        bestHit = bestHitRecord;
        bestHitBox = box;
        bestModificator = modifier;
        bestTarget = enemy;
        return desired;
    }

    /// <summary>
    /// Whether the last search's best hit kills its enemy outright, for a gun of <paramref name="gunDamage"/>: never
    /// through a dying enemy, nor for a shot that deals its damage itself.
    /// </summary>
    public static bool WillKill(bool takeDamage, float gunDamage, bool crystalBulletActive) =>
        !deadOnRay && !takeDamage && bestHit is not null && bestHitBox is not null && bestTarget is { } enemy
        && enemy.Hp - bestHitBox.CalculateDamage(enemy.Stats, gunDamage, crystalBulletActive) <= 0f;

    public static bool IsDesiredShot(HitBoxType zone, int enemyId, HitBoxType killType, int mainTargetEnemyId) =>
        zone == killType && killType != HitBoxType.Any && enemyId == mainTargetEnemyId;
}
