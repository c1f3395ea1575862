using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Dev;
using Farlane.Enemies;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Game.Enemies;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>Who a zone mesh belongs to, and who owns the hits it hands out.</summary>
public class ZoneMeshOwnershipTests
{
    /// <summary>The enemy's templates name no owner: each mesh finds the enemy on the root that its hits report.</summary>
    [Fact]
    public void Every_zone_mesh_of_an_enemy_knows_the_enemy_on_its_root() => Isolated.Run(static () =>
    {
        EnemyRig.Boot();
        foreach (var name in new[] { "Enemy6", "Enemy14" })
        {
            var root = Templates.Instantiate(name);
            root.SetActive(true);
            var enemy = root.Require<NavPointEnemyController>();
            var meshes = root.GetComponentsInChildren<MeshTarget>(includeInactive: true);
            Assert.True(meshes.Count > 1, $"{name} has {meshes.Count} zone meshes");
            Assert.All(meshes, m => Assert.Same(enemy, m.enemyController));
        }
    });

    /// <summary>
    /// A registry answer holds the body's hit record, and the shot keeps the multi-hit entries it chose; a later
    /// question to the same body must rewrite neither.
    /// </summary>
    [Fact]
    public void A_hit_handed_out_by_the_body_stays_as_it_was_after_the_next_ray() => Isolated.Run(static () =>
    {
        Headless.Boot(seed: 1, withContent: true);
        var target = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 90f, hp: 100);
        Headless.Steps(1);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        var centre = skin.renderComponent!.WorldBounds.Center;
        var first = new MeshHitInfo();
        Assert.True(skin.RayCast(new HitRay(new Vector3(0, centre.Y, 0), Vector3.UnitZ), 500f, ref first));
        var (point, triangle) = (first.hitPoint, first.triangleIndex);

        var second = new MeshHitInfo();
        Assert.False(skin.RayCast(new HitRay(new Vector3(0, centre.Y + 50f, 0), Vector3.UnitZ), 500f, ref second));
        Assert.True(skin.RayCast(new HitRay(new Vector3(0.3f, centre.Y - 0.2f, 0), Vector3.UnitZ), 500f, ref second));
        Assert.NotSame(first, second);
        Assert.Equal(point, first.hitPoint);
        Assert.Equal(triangle, first.triangleIndex);
        Assert.True(first.hitDistance < float.MaxValue);

        var kept = new Dictionary<int, MeshHitInfo>();
        Assert.True(skin.RayCastMultiHit(new HitRay(new Vector3(0, centre.Y, 0), Vector3.UnitZ), 500f, kept));
        var before = kept.ToDictionary(e => e.Key, e => (e.Value.hitPoint, e.Value.triangleIndex, e.Value.zoneTag));
        var later = new Dictionary<int, MeshHitInfo>();
        Assert.True(skin.RayCastMultiHit(new HitRay(new Vector3(0.3f, centre.Y - 0.2f, 0), Vector3.UnitZ), 500f, later));
        Assert.True(skin.RayCast(new HitRay(new Vector3(0, centre.Y, 0), Vector3.UnitZ), 500f, ref second));
        foreach (var (tag, hit) in kept)
        {
            Assert.False(later.TryGetValue(tag, out var again) && ReferenceEquals(again, hit), $"tag {tag}: the later query reused the kept entry");
            Assert.Equal(before[tag], (hit.hitPoint, hit.triangleIndex, hit.zoneTag));
        }

        // A mesh taken out of the queries refuses at once, and leaves the hit that its last ray handed out alone.
        skin.excludeFromSystem = true;
        Assert.False(skin.RayCastMultiHit(new HitRay(new Vector3(0, centre.Y, 0), Vector3.UnitZ), 500f, later));
        Assert.True(second.hitDistance < float.MaxValue && second.meshTarget == skin);
    });
}
