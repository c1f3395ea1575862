/*
 * Tests the shooting tools: the reach setting, the hit console, a timed grenade, and rifle fire
 * against a skinned creature. Each test boots a headless engine inside Isolated.Run, builds the
 * objects it needs and reads their state after the call or after some steps. The rifle test first
 * scans the creature with MeshRegistry.RayCast to find aims for head and body, then fires along
 * them and checks both the counts kept by Ears and the HitSticker objects in the scene.
 */
using System.Numerics;
using Farlane.Content.Devtools;
using Farlane.Devtools;
using Farlane.Engine.Rendering;
using Farlane.Engine.Audio;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Devtools;

public class ShootingTests
{
    [Fact]
    public void The_reach_steps_by_ten_and_never_below_ten_nor_from_below_ten() => Isolated.Run(() =>
    {
        Headless.Boot();
        (float From, int Step, float To)[] cases = [(15f, -10, 10f), (10f, -10, 10f), (5f, -10, 5f), (5f, 10, 5f), (100f, 10, 110f)];
        // Both shooters must follow the same rule. From 15, a step of -10 would give 5 and is held
        // at 10, while a reach that already stands at 5 stays there whichever way it is stepped.
        var rifle = new SceneObject("rifle");
        var sniper = rifle.Add(new Sniper());
        var bare = rifle.Add(new RayCastAdvanced());
        // Neither shooter is handed this label, so the text check passes only if they find it in
        // the scene themselves.
        var shown = new SceneObject("RaycastDistance").Add(new Text());
        foreach (var (from, step, to) in cases)
        {
            sniper.shootDistance = bare.shootDistance = from;
            sniper.ChangeShootingDistane(step);
            bare.ChangeShootingDistane(step);
            Assert.True(sniper.shootDistance == to && bare.shootDistance == to, $"{from} {step:+0;-0}: {sniper.shootDistance} and {bare.shootDistance}, not {to}");
            Assert.Equal(to.ToString(System.Globalization.CultureInfo.InvariantCulture), shown.Content);
        }
    });

    [Fact]
    public void The_console_lists_ten_hits_and_sums_up_the_rest() => Isolated.Run(() =>
    {
        Headless.Boot();
        var console = new SceneObject("console").Add(new UIManager { multiHitsConsole = new SceneObject("list").Add(new Text()), closestBone = new SceneObject("bone").Add(new Text()) });
        var labels = Enumerable.Range(0, 11).Select(i => new SceneObject($"label {i}").Add(new Text())).ToList();
        console.labels = [.. labels];
        // Fifteen hits against ten listed lines leave five for the summary line. The targets are
        // bare objects, which is why the label for the render component reports that there is
        // none.
        var hits = Enumerable.Range(0, 15).Select(i => new MeshHitInfo { hitObject = new SceneObject($"target {i}"), hitObjectType = ObjectType.RigidMesh, zoneTag = "body" }).ToArray();

        console.PrintHitsInformation(hits);
        var lines = console.multiHitsConsole!.Content.Split('\n');
        Assert.Equal([.. Enumerable.Range(0, 10).Select(i => $"You hit: target {i}"), "You hit: 5 more objects"], lines);
        // The labels describe the first hit alone, while the list covers them all. With no bone in
        // the hit, the closest bone shows the same dashes that a reset puts in the labels.
        Assert.Equal("target 0", labels[0].Content);
        Assert.Equal("No Render Component", labels[1].Content);
        Assert.Equal("body", labels[10].Content);
        Assert.Equal("---", console.closestBone!.Content);

        console.ResetConsole();
        Assert.All(labels, l => Assert.Equal("---", l.Content));
    });

    [Fact]
    public void A_grenade_that_meets_nothing_explodes_once_when_its_time_is_up() => Isolated.Run(() =>
    {
        Headless.Boot();
        new SceneObject("Mesh registry").Add(new MeshRegistry());
        var thrown = new SceneObject("grenade");
        var grenade = thrown.Add(new Projectile { destroyAfter = 2f, hit = AudioClip.Generate("bang", 0.2f, _ => 0f) });
        grenade.Init(0.2f, 5f, true, false, ProjectileType.grenade);

        // Sixty steps are about one second, half of destroyAfter, so the grenade has flown but not
        // gone off. Seventy more bring it to roughly 2.17 seconds, past its limit of two.
        Headless.Steps(60);
        Assert.True(thrown.IsAlive && !grenade.exploded);
        Assert.True(thrown.Transform.Position.Z > 4.9f, $"at {thrown.Transform.Position}");
        Headless.Steps(70);
        Assert.False(thrown.IsAlive);
        Assert.True(grenade.exploded);
        // The sound outlives the grenade's own object, and its single source shows that one
        // explosion took place.
        Assert.Single(Scenes.FindAll<AudioSource>());
    });

    /// <summary>
    /// Counts the hits and kills reported to the creature. Both methods are private and have no
    /// direct caller, so they are reached by name: renaming one, or changing its parameter, would
    /// leave its count at zero.
    /// </summary>
    sealed class Ears : Component
    {
        public int Damage, Kills;
        void ApplyDamage(MeshHitInfo hit) => Damage++;
        void Kill() => Kills++;
    }

    [Fact]
    public void A_single_ray_on_the_head_damages_and_kills_and_the_spread_never_damages_the_skin_and_every_skin_hit_leaves_a_hole() => Isolated.Run(() =>
    {
        Headless.Boot(withContent: true);
        new SceneObject("Mesh registry").Add(new MeshRegistry());
        var raptor = ShootingScenes.Raptor(new Vector3(0f, 0f, 10f), 90f);
        var ears = raptor.Add(new Ears());
        var rifle = new SceneObject("rifle");
        // The camera hangs under the rifle and carries the main camera tag; the cases below aim by
        // turning it, not the rifle.
        var camera = new SceneObject("camera", rifle.Transform) { Tag = "MainCamera" }.Add(new Camera());
        // With a cone angle of zero the three shotgun pellets fly along one line, so an aim at the
        // head puts all three into the skin and the hole count is exact.
        var sniper = rifle.Add(new Sniper
        {
            changeObjectsColor = false, coneAngle = 0f, shotgunBulletsCount = 3,
            createStickObject = true, stickObjects = [Templates.Get(ShootingScenes.Hole)],
        });
        Headless.Steps(1);

        // Look for a head and a body on the skin along rays from the rifle across the creature.
        var hit = new MeshHitInfo();
        Vector3? head = null, body = null;
        // Sweeps a grid of points 0.05 apart on the plane z = 10, where the creature stands. The
        // first direction found for each zone is kept, and the sweep ends after the row in which
        // both are known.
        for (var y = 0f; y < 3f && (head is null || body is null); y += 0.05f)
            for (var x = -3f; x < 3f; x += 0.05f)
            {
                var direction = Vector3.Normalize(new Vector3(x, y, 10f) - rifle.Transform.Position);
                if (!MeshRegistry.RayCast(new HitRay(rifle.Transform.Position, direction), 100f, ref hit, true) || hit.hitObjectType != ObjectType.SkinnedMesh) continue;
                if (hit.zoneTag == MeshRegistry.GetTag(MeshRegistry.HEAD_TAG)) head ??= direction;
                else body ??= direction;
            }
        // Stops here with its own message when the creature offers no target, so that this is not
        // mistaken for a fault in the shooting.
        Assert.True(head is not null && body is not null, "the scan finds no head or no body");

        (FireType Type, Vector3 Aim, int Damage, int Kills, int Holes)[] cases =
        [
            (FireType.RayCast, body!.Value, 1, 0, 1),
            (FireType.RayCast, head!.Value, 1, 1, 1),
            (FireType.Shotgun, head.Value, 0, 0, 3),
        ];
        var skin = raptor.GetComponentInChildren<SkinnedZoneMesh>()!;
        foreach (var (type, aim, damage, kills, holes) in cases)
        {
            // The kill and damage counts start afresh for each case, but holes from earlier cases
            // stay in the scene, so the new ones are counted as a difference: the totals run 1, 2,
            // 5.
            ears.Damage = ears.Kills = 0;
            var before = Scenes.FindAll<HitSticker>().Count;
            sniper.fireType = type;
            camera.Transform.Rotation = Farlane.Engine.Maths.Angles.LookRotation(aim, Vector3.UnitY);
            sniper.Fire();
            Assert.True(ears.Damage == damage && ears.Kills == kills, $"{type}: {ears.Damage} damage and {ears.Kills} kills, not {damage} and {kills}");
            var all = Scenes.FindAll<HitSticker>();
            Assert.True(all.Count - before == holes && all.All(h => h.skinnedMesh == skin), $"{type}: {all.Count - before} new holes, not {holes}, or one off the skin");
            Headless.Steps(1);
            // A hole rides the spot it was shot into, so it stays on the creature, never at the world's origin.
            foreach (var h in all)
                Assert.True(skin.renderComponent!.WorldBounds.Expanded(0.01f).Contains(h.Transform.Position), $"{type}: a hole at {h.Transform.Position}, off the raptor");
        }
    });
}
