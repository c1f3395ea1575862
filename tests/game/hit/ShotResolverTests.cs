/*
 * Compares the zone BulletHelper.FindBestHit chooses with the one Plainly derives from brute-force
 * crossings of the same meshes. Rig writes the multiplier table into the configuration,
 * initializes the zones and spawns the raptor, with the skin as the first hitbox and the organs
 * after it. One test fires many seeded random shots under several kill requirements; the other
 * fires one fixed ray through head and brain to pin down when the search ends. FindBestHit leaves
 * its choice in static fields, so these are read before the next shot.
 */
using System.Numerics;
using Farlane.Content.Creatures;
using Farlane.Data;
using Farlane.Dev;
using Farlane.Engine;
using Farlane.Engine.Rendering;
using Farlane.Hit;
using Farlane.Missions;
using Farlane.Tests.Support;
using Xunit;
using Zelvo.ProjectModificators;
using Zelvo.ProjectPluginParameters;

namespace Farlane.Tests.Game.Hit;

/// <summary>The shot's choice of zone on a real, posed raptor, with a zone table of known multipliers.</summary>
public class ShotResolverTests
{
    const int EnemyId = 2;
    const int OtherEnemyId = 7;
    const int Shots = 150;

    // Body 1, head 2, lungs 0.5, heart 2 (an organ's tie with the head), brain 4.
    static readonly (HitBoxType Zone, string Word, float Multiplier)[] Table =
    [
        (HitBoxType.BodyShot, "Body", 1f),
        (HitBoxType.HeadShot, "Head", 2f),
        (HitBoxType.LungShot, "Lung", 0.5f),
        (HitBoxType.HeartShot, "Heart", 2f),
        (HitBoxType.BrainShot, "Brain", 4f),
    ];

    [Fact]
    public void The_chosen_zone_is_the_one_the_rules_pick_from_a_plain_test_of_every_mesh() => Isolated.Run(() =>
    {
        // No requirement; the main target's brain or heart required; a brain required of another enemy type.
        (HitBoxType KillType, int MainTarget)[] cases =
        [
            (HitBoxType.Any, -1),
            (HitBoxType.BrainShot, EnemyId),
            (HitBoxType.HeartShot, EnemyId),
            (HitBoxType.BrainShot, OtherEnemyId),
        ];
        var target = Rig(lungsFirst: false);
        var skin = (SkinnedZoneMesh)target.Hitboxes[0];
        var body = skin.rootTransform!.SceneObject.Require<CreatureBody>();
        var rest = ShotRig.RestPose(body);
        var rng = new Rng(seed: 17);
        var world = new Mesh("world");
        foreach (var (killType, mainTarget) in cases)
        {
            // Counted for each case separately, so that a requirement whose shots hardly ever
            // reach an organ fails instead of passing on skin hits.
            var organsChosen = 0;
            for (var shot = 0; shot < Shots; shot++)
            {
                ShotRig.Pose(body, rest, rng);
                skin.skinRenderer!.BakeMesh(world, worldSpace: true);
                // Index 0 is the skin, so the draw starts at 1 and picks among the organs.
                var organ = target.Hitboxes[rng.Range(1, target.Hitboxes.Length)].renderComponent!.WorldBounds;
                // About seven shots in ten aim inside the organ's bounding box, where three draws
                // of 0.5 give its centre; the others aim at a spot on the skin. The box is larger
                // than the organ, so even the first kind may miss it.
                var aim = rng.Chance(0.7f) ? organ.Center + (new Vector3(rng.Value, rng.Value, rng.Value) - new Vector3(0.5f)) * organ.Size
                    : CreatureVolumeQueryTests.SpotOf(world.Positions, skin, rng);
                // The shot starts 6 from the aim, and the height component is drawn from -0.3 to
                // 1, so steep shots from below are rare.
                var origin = aim + Vector3.Normalize(new Vector3(rng.Range(-1f, 1f), rng.Range(-0.3f, 1f), rng.Range(-1f, 1f))) * 6f;
                var ray = new HitRay(origin, Vector3.Normalize(aim - origin));
                var (zone, distance) = Plainly(target, world.Positions, ray, killType, mainTarget);
                var found = BulletHelper.FindBestHit(ray, [target], killType, mainTarget);
                var where = $"kill type {killType} of enemy {mainTarget}, shot {shot}";
                Assert.True(found == (zone is not null), $"{where}: found {found}, plainly {zone}");
                if (!found) continue;
                Assert.True(BulletHelper.bestHitBox!.type == zone && MathF.Abs(BulletHelper.bestHit!.hitDistance - distance) < 1e-3f,
                    $"{where}: {BulletHelper.bestHitBox.type} at {BulletHelper.bestHit!.hitDistance}, plainly {zone} at {distance}");
                if (zone is HitBoxType.BrainShot or HitBoxType.HeartShot or HitBoxType.LungShot) organsChosen++;
            }
            Assert.True(organsChosen > Shots / 10, $"kill type {killType}: only {organsChosen} shots chose an organ, too few to compare");
        }
    });

    [Fact]
    public void The_required_organ_is_still_tested_after_a_weaker_organ_would_end_the_search() => Isolated.Run(() =>
    {
        // Straight down through the crown: the skin's head, then the brain. The lungs come first among the organs and
        // are weaker than the head, which ends the search for every organ but the one the mission requires.
        (HitBoxType KillType, int MainTarget, HitBoxType Chosen)[] cases =
        [
            (HitBoxType.BrainShot, EnemyId, HitBoxType.BrainShot),
            (HitBoxType.Any, -1, HitBoxType.HeadShot),
            (HitBoxType.BrainShot, OtherEnemyId, HitBoxType.HeadShot),
        ];
        // With the head's 2 as best, the lungs' 0.5 ends the search. The brain, last in line, is
        // then reached only when it is required of this enemy, although its 4 would beat the head.
        var target = Rig(lungsFirst: true);
        var brain = target.Hitboxes.First(m => m.hitboxType == HitBoxType.BrainShot).renderComponent!.WorldBounds.Center;
        var ray = new HitRay(brain + new Vector3(0, 3f, 0), -Vector3.UnitY);
        var skinHits = new Dictionary<int, MeshHitInfo>();
        // Guards the set-up: without a head crossing, the two cases that expect the head would
        // fail for a reason unrelated to the search.
        Assert.True(target.Hitboxes[0].RayCastMultiHit(ray, 10f, skinHits) && skinHits.ContainsKey(MeshRegistry.HEAD_TAG), "the ray must strike the skin's head first");
        foreach (var (killType, mainTarget, chosen) in cases)
        {
            Assert.True(BulletHelper.FindBestHit(ray, [target], killType, mainTarget), $"kill type {killType} of enemy {mainTarget}: no hit");
            Assert.True(BulletHelper.bestHitBox!.type == chosen, $"kill type {killType} of enemy {mainTarget}: chose {BulletHelper.bestHitBox.type}, not {chosen}");
        }
    });

    /// <summary>A raptor of a story mission's zone table, its organs in the creature's order or as lungs, heart, brain.</summary>
    static ShotTarget Rig(bool lungsFirst)
    {
        Headless.Boot(seed: 3, withContent: true);
        var tuning = new ParameterConfig();
        tuning.parameters["CrystalBulletModDmg"] = "1";
        foreach (var (_, word, multiplier) in Table)
            foreach (var who in new[] { "SM_All", "SM_Zombie" })
            {
                // The key is joined from three parts, for example SM_AllLungShotDmgChange. The
                // invariant culture keeps 0.5 from being written with a decimal comma on some
                // machines.
                tuning.parameters[who + word + "ShotDmgChange"] = multiplier.ToString(System.Globalization.CultureInfo.InvariantCulture);
                tuning.parameters[who + word + "ShotBonusGold"] = "0";
            }
        // The table must be in place before the zones are set up, because the skin and organs
        // below take their modifiers from HitBoxes.
        ModificatorsManager.Instance.currentConfig = tuning;
        HitBoxes.Init(new Mission { type = MissionModes.Mission });
        var spawned = ShotRig.Spawn(Bestiary.Raptor, new Vector3(0, 0, 20), 30f, hp: 100, enemyId: EnemyId);
        Headless.Steps(1);
        var skin = (SkinnedZoneMesh)spawned.Hitboxes[0];
        // The random test poses the body anew for each shot without stepping the engine, so a body
        // transformed once would be out of date.
        skin.bTransformOnce = false;
        skin.Init(HitBoxes.Get(HitBoxType.BodyShot)!, HitBoxes.Get(HitBoxType.HeadShot)!, isZombie: false);
        foreach (var organ in spawned.Hitboxes.OfType<RigidZoneMesh>()) organ.Init(HitBoxes.Get(organ.hitboxType)!.damageModifier, 0);
        if (!lungsFirst) return spawned;
        // The copy holds the skin and exactly these three organs, and drops any other hitbox. The
        // skin stays in front because organs count only once it is struck.
        return spawned with { Hitboxes = [skin, .. new[] { HitBoxType.LungShot, HitBoxType.HeartShot, HitBoxType.BrainShot }.Select(z => spawned.Hitboxes.First(m => m.hitboxType == z))] };
    }

    /// <summary>
    /// The rules of the shot over plainly found hits: the skin's nearest crossing of each tag (the head's first), each
    /// organ's first crossing; organs only after the skin is struck; the required zone at once, else the highest
    /// multiplier with an organ taking a tie; an organ weaker than the best so far ends the search, but for the required one.
    /// </summary>
    static (HitBoxType? Zone, float Distance) Plainly(ShotTarget target, Vector3[] skinWorld, HitRay ray, HitBoxType killType, int mainTarget)
    {
        HitBoxType? best = null;
        var bestDistance = 0f;
        var bestMultiplier = 0f;
        var skinStruck = false;
        // Once set, this stays set for the rest of the target: an organ after the weaker one is
        // skipped even if its multiplier is higher.
        var leaving = false;
        foreach (var mesh in target.Hitboxes)
        {
            var hits = new List<(HitBoxType Zone, float Distance)>();
            if (mesh is SkinnedZoneMesh skin)
            {
                var firstOfTag = new Dictionary<int, (int Order, float Distance)>();
                foreach (var (k, d) in BruteForce.Crossings(skinWorld, skin.triangles, skin.trianglesTags, ray))
                {
                    var tag = skin.trianglesTags[k];
                    // Count is read before the entry is added, so the first tag met gets rank 0,
                    // the next 1. A later, nearer crossing replaces the distance but keeps the
                    // rank, except for the head: crossings at 5 and then 4 give 4 for the body and
                    // 5 for the head.
                    if (!firstOfTag.TryGetValue(tag, out var held)) firstOfTag[tag] = (firstOfTag.Count, d);
                    else if (tag != MeshRegistry.HEAD_TAG && d < held.Distance) firstOfTag[tag] = (held.Order, d);
                }
                // Zones are judged in the order they were first met, not by distance. Among skin
                // zones of equal multiplier the earlier one is therefore kept.
                foreach (var (tag, (_, d)) in firstOfTag.OrderBy(e => e.Value.Order)) hits.Add((HitBoxes.GetHitType(MeshRegistry.GetTag(tag)), d));
                skinStruck = hits.Count > 0;
            }
            else
            {
                // Relies on the skin preceding the organs in Hitboxes; an organ met before it
                // would end the loop at once.
                if (!skinStruck) break;
                var organ = (RigidZoneMesh)mesh;
                var required = BulletHelper.IsDesiredShot(organ.hitboxType, EnemyId, killType, mainTarget);
                // This comes before the organ's own ray test, so a weaker organ ends the search
                // even when the ray misses it. The comparison is strict: a heart at 2 after a head
                // at 2 is still tested.
                if (organ.damageModifier < bestMultiplier) leaving = true;
                if (leaving && !required) continue;
                // The organ's vertices are local and must be placed in the world first, whereas
                // the skin's positions arrive already baked in world space.
                var toWorld = organ.renderComponent!.Transform.LocalToWorld;
                var placed = organ.vertices.Select(v => Vector3.Transform(v, toWorld)).ToArray();
                var crossings = BruteForce.Crossings(placed, organ.triangles, null, ray);
                if (crossings.Count > 0) hits.Add((organ.hitboxType, crossings[0].Distance));
            }
            foreach (var (zone, d) in hits)
            {
                var multiplier = HitBoxes.Get(zone)!.damageModifier;
                var desired = BulletHelper.IsDesiredShot(zone, EnemyId, killType, mainTarget);
                // The null check lets the first hit in whatever its multiplier. A heart at 2 then
                // replaces a head at 2 through the tie rule, while a head would not replace
                // another zone of 2.
                if (desired || best is null || multiplier > bestMultiplier || (multiplier == bestMultiplier && zone is HitBoxType.BrainShot or HitBoxType.HeartShot or HitBoxType.LungShot))
                    (best, bestDistance, bestMultiplier) = (zone, d, multiplier);
                // A required zone settles the shot, so later hits, even with higher multipliers,
                // are not looked at.
                if (desired) return (best, bestDistance);
            }
        }
        // The distance belongs to the chosen zone, not to the nearest hit; with nothing struck the
        // zone is null and the distance 0.
        return (best, bestDistance);
    }
}
