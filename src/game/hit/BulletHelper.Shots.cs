using Farlane.Data;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;

namespace Farlane.Hit;

public static partial class BulletHelper
{
    static readonly List<NavPointEnemyController> ordered = [];
    static ShotTarget[] targets = new ShotTarget[16];

    /// <summary>The ray of the last shot searched, where a miss shows that it went.</summary>
    public static HitRay? lastRay;

    /// <summary>An aimed shot from the scope's centre along <paramref name="transform"/>'s forward axis; true when it will kill.</summary>
    public static bool DetectCollision(Transform transform, bool takeDamage)
    {
        bestHitBox = null;
        _transform = transform;
        return GameStatusHolder.killCamActive = FirstDetectTarget(takeDamage, new HitRay(transform));
    }

    /// <summary>A hip-fire shot along a ray through a random point of the crosshair; true when it will kill.</summary>
    public static bool DetectCollisionWithSpread(HitRay ray, bool takeDamage)
    {
        bestHitBox = null;
        return GameStatusHolder.killCamActive = FirstDetectTarget(takeDamage, ray);
    }

    /// <summary>
    /// Finds what the shot strikes among the enemies nearer than the scene's obstacle, nearest first, and whether the
    /// hit will kill its enemy.
    /// </summary>
    public static bool FirstDetectTarget(bool takeDamage, HitRay ray)
    {
        lastRay = ray;
        SpawnController.OrderEnemies(ObstacleDistance(ray), ordered);
        if (targets.Length < ordered.Count) targets = new ShotTarget[ordered.Count * 2];
        for (var i = 0; i < ordered.Count; i++) targets[i] = ShotTarget.Of(ordered[i]);
        FindBestHit(ray, targets.AsSpan(0, ordered.Count), EnemyProperties.MissionKillType, NavPointEnemyController.TargetEnemyId);
        Array.Clear(targets, 0, ordered.Count);
        // Outside a mission (a rifle range, a showcase) every kill counts; in one, the mission says which do.
        return WillKill(takeDamage, GunDamage, GameStatusHolder.crystalBulletActive)
            && (NavPointEnemyController.PlayingMission is null
                || MissionProgressController.CompareKillAndMissionTarget(bestTarget!.Value.Stats.id, bestHitBox!.type));
    }

    /// <summary>
    /// The live rifle's damage, which is the lent gun's in a daily hunt and the tutorial's weaker one before its first
    /// shot; outside a mission the equipped gun's, and 0 without one.
    /// </summary>
    public static float GunDamage => Farlane.Weapons.Weapon.instance.IsAlive
        ? Farlane.Weapons.Weapon.instance!.GetDamage()
        : Farlane.Profile.PlayerData.equippedGun?.gunStats.GetDamageValue() ?? 0f;

    public static void DoQuickShot(Transform transform, bool isWinShot)
    {
        _transform = transform;
        QuickShot(isWinShot);
    }

    /// <summary>
    /// Applies the last search at once: a living enemy takes the damage, shows the label and counts the shot; every
    /// enemy hit so follows the death timeline from now on, whether or not it dies.
    /// </summary>
    public static void QuickShot(bool isWinShot)
    {
        if (bestHitBox is null || bestHit is null || bestTarget is not { Controller: { } enemy }) return;
        var dead = enemy.IsDead();
        HitBoxes.Hit(bestHit, enemy, addDamage: !dead, showHitCloud: !dead, bloodHit: firstHit);
        enemy.ChangeEnemyState(NavPointEnemyController.EnemyState.Death);
    }

    /// <summary>A quick shot that would show no blood: it does nothing.</summary>
    public static void QuickShotWithoutBlood() { }

    /// <summary>
    /// The last shot struck no enemy: it shows where it went instead, dust, a spark or a splash where the world first
    /// stops it or it falls into water, and nothing when it flies off into the sky.
    /// </summary>
    public static void ShowMiss()
    {
        if (bestHit is not null || lastRay is not { } ray || GamePrefabHolder.instance is not { IsAlive: true } holder) return;
        if (!Engine.Physics.PhysicsQueries.Raycast(ray.P0, ray.P1, out var struck, Global.firstRayLenght, sceneLayers | 1 << ShotSurface.WaterLayer, includeTriggers: true)) return;
        holder.ShowImpact(ShotSurface.Of(struck.Collider), struck.Point, struck.Normal);
    }

    /// <summary>A QTE bullet: blood where it strikes and the shot counted, but no damage, which the QTE deals itself.</summary>
    public static void DetectSkinHitPoint(HitRay ray, NavPointEnemyController enemy, HitBoxType zone)
    {
        var hit = new MeshHitInfo();
        MeshRegistry.RayCast(ray, Global.qteRayLenght, ref hit, ignoreColliders: false);
        if (hit.hitObject is null) return;
        if (hit.hitObjectType == ObjectType.Collider) HitBoxes.HitStatsOnly(zone, enemy);
        else if (hit.meshTarget?.enemyController is { } struck) HitBoxes.Hit(hit, struck, addDamage: false, showHitCloud: false, showBlood: true);
    }
}
