using System.Numerics;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game.Enemies;

/// <summary>Shots at a raptor standing in its idle, resolved and applied as the rifle does.</summary>
public class ShotRoadTests
{
    const float GunDamage = 50f;

    [Fact]
    public void Heart_shots_wound_then_kill_and_count_while_a_miss_changes_nothing() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = GunDamage } };
        var enemy = EnemyRig.Spawn("Enemy4", 4, new Vector3(0, 0, 20));
        Headless.Steps(20);
        var heart = enemy.properties!.organs[EnemyProperties.HeartOrgan]!.WorldBounds.Center;
        var camera = Scope();
        camera.Transform.Position = heart + new Vector3(-15f, 0.5f, 0f);
        camera.Transform.Rotation = Farlane.Engine.Maths.Angles.LookRotation(heart - camera.Transform.Position, Vector3.UnitY);
        var hearts = PlayerData.heartShotsCount;

        // Raptor 220 hp; the heart's multiplier is 3: 150 a shot.
        Assert.False(BulletHelper.DetectCollision(camera.Transform, takeDamage: false), "the first heart shot leaves 70 hp");
        Assert.Equal(HitBoxType.HeartShot, BulletHelper.bestHitBox!.type);
        BulletHelper.DoQuickShot(camera.Transform, isWinShot: false);
        Assert.Equal(220f - 150f, enemy.stats.hp, 3);
        Assert.Equal(NavPointEnemyController.EnemyState.Death, enemy.enemyState);
        Assert.False(enemy.IsDead());

        // Whether the kill also counts is the mission's to say; none runs here.
        BulletHelper.DetectCollision(camera.Transform, takeDamage: false);
        Assert.True(BulletHelper.WillKill(takeDamage: false, GunDamage, crystalBulletActive: false), "the second heart shot kills");
        BulletHelper.DoQuickShot(camera.Transform, isWinShot: true);
        Assert.True(enemy.IsDead());
        Assert.True(enemy.enemyAnimator!.animator!.GetBool(EnemyAnimatorNew.DeadBool));
        Assert.Equal(hearts + 2, PlayerData.heartShotsCount);

        // The corpse still stands in the way, but a shot at it counts nothing more and kills no one.
        Headless.Steps(2);
        BulletHelper.DetectCollision(camera.Transform, takeDamage: false);
        Assert.False(BulletHelper.WillKill(takeDamage: false, GunDamage, crystalBulletActive: false));
        BulletHelper.DoQuickShot(camera.Transform, isWinShot: false);
        Assert.Equal(hearts + 2, PlayerData.heartShotsCount);

        // A shot past the raptor's nose.
        camera.Transform.Rotation = Farlane.Engine.Maths.Angles.LookRotation(Vector3.UnitX, Vector3.UnitY);
        Assert.False(BulletHelper.DetectCollision(camera.Transform, takeDamage: false));
        Assert.Null(BulletHelper.bestHitBox);
    });

    [Fact]
    public void A_body_shot_on_a_zombie_does_the_zombie_share_of_the_damage() => Isolated.Run(() =>
    {
        EnemyRig.Boot();
        PlayerData.equippedGun = new WeaponStats { gunStats = new BaseGunStats { damage = GunDamage } };
        var enemy = EnemyRig.Spawn("Enemy1_2", 1, new Vector3(0, 0, 20));
        Headless.Steps(20);
        var belly = enemy.properties!.skinnedMeshHitbox!.renderComponent!.WorldBounds.Center;
        var low = belly - new Vector3(0f, 0.25f, 0f);
        var camera = Scope();
        camera.Transform.Position = low + new Vector3(0f, 0f, -18f);
        camera.Transform.Rotation = Farlane.Engine.Maths.Angles.LookRotation(low - camera.Transform.Position, Vector3.UnitY);
        BulletHelper.DetectCollision(camera.Transform, takeDamage: false);
        var zone = BulletHelper.bestHitBox!.type;
        BulletHelper.DoQuickShot(camera.Transform, isWinShot: false);
        // Zombie 100 hp; the zombie's share is half the table's multiplier.
        var multiplier = System.Array.Find(EnemyRig.Zones, z => zone.ToString().StartsWith(z.Word)).Multiplier / 2f;
        Assert.Equal(100f - GunDamage * multiplier, enemy.stats.hp, 3);
    });

    /// <summary>The player's view, from which the enemies' distances are measured.</summary>
    static SceneObject Scope()
    {
        var scope = new SceneObject("scope") { Tag = "MainCamera" };
        scope.Add(new Farlane.Engine.Rendering.Camera());
        return scope;
    }
}
