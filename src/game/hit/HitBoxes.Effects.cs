using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Hit;

public static partial class HitBoxes
{
    /// <summary>The enemy takes the damage of a hit in <paramref name="zone"/>.</summary>
    public static void AddDamage(NavPointEnemyController enemy, HitBoxType zone) =>
        enemy.ApplyDamage(CalculateDamage(new Enemy { id = enemy.stats.id }, zone, BulletHelper.GunDamage, GameStatusHolder.crystalBulletActive), zone);

    /// <summary>The same; the blood's hit plays no part.</summary>
    public static void AddDamage(MeshHitInfo? firstHit, NavPointEnemyController enemy, HitBoxType zone) => AddDamage(enemy, zone);

    /// <summary>Counts a shot in <paramref name="zone"/> on a living enemy, and nothing else.</summary>
    public static void HitStatsOnly(HitBoxType zone, NavPointEnemyController enemy)
    {
        if (!enemy.IsDead()) RecordShot(zone, 0);
    }

    /// <summary>The profile's count of shots per organ and head, and the mission's bonus per zone.</summary>
    public static void RecordShot(HitBoxType zone, int bonus)
    {
        switch (zone)
        {
            case HitBoxType.BodyShot: MissionProgressController.AddBodyshot(bonus); break;
            case HitBoxType.HeadShot: PlayerData.headShotsCount++; MissionProgressController.AddHeadshot(bonus); break;
            case HitBoxType.BrainShot: PlayerData.brainShotsCount++; MissionProgressController.AddBrainshot(bonus); break;
            case HitBoxType.HeartShot: PlayerData.heartShotsCount++; MissionProgressController.AddHeartshot(bonus); break;
            case HitBoxType.LungShot: PlayerData.lungShotsCount++; MissionProgressController.AddLungShot(bonus); break;
        }
    }

    /// <summary>The whole effect of a hit, with the blood shown at <paramref name="bloodHit"/>.</summary>
    public static void Hit(MeshHitInfo hit, NavPointEnemyController? enemy, bool addDamage, bool showHitCloud, MeshHitInfo? bloodHit)
    {
        var zone = GetHitType(hit.zoneTag);
        var bonus = GetBonusAmount(hit.zoneTag, enemy?.IsZombie() ?? false);
        if (showHitCloud && Farlane.HudMenus.GameGUI.instance is { IsAlive: true } gui) gui.CreateHitCloud(hit.hitPoint, zone, bonus);
        if (enemy is null) return;
        if (bloodHit is not null) enemy.HitParticles(bloodHit);
        if (!enemy.IsDead()) RecordShot(zone, bonus);
        if (addDamage) AddDamage(enemy, zone);
        if (!enemy.IsDead()) enemy.HitSound();
    }

    /// <summary>The whole effect of a hit, with or without blood at the hit itself; no hit sound.</summary>
    public static void Hit(MeshHitInfo hit, NavPointEnemyController? enemy, bool addDamage, bool showHitCloud, bool showBlood)
    {
        var zone = GetHitType(hit.zoneTag);
        var bonus = showHitCloud ? GetBonusAmount(hit.zoneTag, enemy?.IsZombie() ?? false) : 0;
        if (showHitCloud && Farlane.HudMenus.GameGUI.instance is { IsAlive: true } gui) gui.CreateHitCloud(hit.hitPoint, zone, bonus);
        if (enemy is null) return;
        if (showBlood) enemy.HitParticles(hit);
        if (!enemy.IsDead()) RecordShot(zone, bonus);
        if (addDamage) AddDamage(enemy, zone);
    }
}
