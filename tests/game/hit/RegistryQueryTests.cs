/*
 * Checks what MeshRegistry.RayCastAll answers along one fixed ray, first without and then with its
 * cache. At and Wall place targets on that ray, and Answer turns the hits into a short text such
 * as "8@8 wall@10" that a case can state in full. The caching test keeps the hit arrays themselves
 * instead, because it asks which callers are handed the same array. Stepping the headless engine
 * is what ends a frame there, so queries between two steps share a cache.
 */
using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>The registry's ray answer: meshes and the scene's wall in order of distance, and its per-frame cache.</summary>
public class RegistryQueryTests
{
    static readonly HitRay Ahead = new(Vector3.Zero, Vector3.UnitZ);

    static MeshRegistry Registry(bool caching)
    {
        var registry = new SceneObject("Mesh registry").Add(new MeshRegistry { mask = BulletHelper.sceneLayers, cachingRays = caching });
        Headless.Steps(1);
        return registry;
    }

    /// <summary>
    /// The distance becomes part of the object's name, which Answer prints before the @, so a test
    /// can tell probes apart in the text.
    /// </summary>
    static Probe At(float distance, string group = "default")
    {
        var obj = new SceneObject($"probe at {distance}");
        var probe = obj.Add(new Probe { distance = distance, rootTransform = obj.Transform, groupID = group });
        MeshRegistry.Add(probe);
        return probe;
    }

    /// <summary>A wall across the ray whose near face stands <paramref name="distance"/> ahead.</summary>
    static SceneObject Wall(float distance)
    {
        var wall = new SceneObject("wall") { Layer = 17 };
        // The position is the box's centre and the box is 0.02 thick, so half of that is added: a
        // wall at 30 has its centre at 30.01 and its near face at 30.
        wall.Transform.Position = new Vector3(0f, 0f, distance + 0.01f);
        wall.Add(new BoxCollider { Size = new Vector3(10f, 10f, 0.02f) });
        return wall;
    }

    /// <summary>
    /// A miss must leave the caller's array alone. The marker array goes in by reference, and if
    /// another array comes back after a miss the text says so, which fails the comparison with
    /// "none".
    /// </summary>
    static string Answer(float distance, bool ignoreColliders)
    {
        var marker = new MeshHitInfo[] { new() };
        var hits = marker;
        if (!MeshRegistry.RayCastAll(Ahead, distance, ref hits, ignoreColliders))
            return ReferenceEquals(hits, marker) ? "none" : "none, but the array was written";
        return string.Join(" ", hits.Select(h => h.hitObjectType == ObjectType.Collider
            ? $"wall@{h.hitDistance:0.##}"
            : $"{((Probe)h.meshTarget!).SceneObject.Name.Replace("probe at ", "")}@{h.hitDistance:0.###}"));
    }

    [Fact]
    public void Meshes_come_by_distance_then_the_wall_which_hides_what_lies_behind_it_unless_ignored() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Registry(caching: false);
        Assert.Equal("none", Answer(100f, ignoreColliders: false));
        var wall = Wall(30f);
        Headless.Steps(1);
        Assert.Equal("wall@30", Answer(100f, ignoreColliders: false));
        wall.Destroy();

        At(12f);
        // Registered after the farther probe, so that the expected order cannot come from
        // registration alone.
        At(8f);
        (float Wall, bool Ignore, string Expected)[] cases =
        [
            (20f, false, "8@8 12@12 wall@20"),
            (10f, false, "8@8 wall@10"),
            (10f, true, "8@8 12@12 wall@10"),
        ];
        // The wall stands last in the text even when it is nearer than a mesh: ignored at 10, it
        // hides nothing and still follows the mesh at 12.
        foreach (var (at, ignore, expected) in cases)
        {
            var each = Wall(at);
            Headless.Steps(1);
            Assert.True(Answer(100f, ignore) == expected, $"wall at {at}, ignored {ignore}: {Answer(100f, ignore)}, not {expected}");
            each.Destroy();
            Headless.Steps(1);
        }

        // The query's distance counts exactly; equal distances keep the order the meshes registered in.
        At(12f).SceneObject.Name = "second 12";
        // Probe.RayCast reports a hit whatever distance it is given, so the cut between 12 and
        // 11.999 is made by the registry.
        Assert.Equal("8@8 12@12 second 12@12", Answer(12f, ignoreColliders: false));
        Assert.Equal("8@8", Answer(11.999f, ignoreColliders: false));
    });

    [Fact]
    public void A_grouped_answer_is_kept_for_the_rest_of_the_frame_and_a_miss_too() => Isolated.Run(static () =>
    {
        Headless.Boot();
        Registry(caching: true);
        var near = At(8f, "prey");
        string[] prey = ["prey"], none = ["nobody"];

        MeshHitInfo[] first = [], second = [], third = [], ungrouped = [];
        Assert.True(MeshRegistry.RayCastAll(Ahead, 100f, ref first, false, prey));
        Assert.True(MeshRegistry.RayCastAll(Ahead, 100f, ref second, false, prey));
        Assert.True(MeshRegistry.RayCastAll(Ahead, 100f, ref third, false, prey));
        Assert.True(MeshRegistry.RayCastAll(Ahead, 100f, ref ungrouped, false));
        Assert.Equal(1, near.rayCasts);
        // The first caller's array is not the cached one, while later callers in the frame share a
        // single array, so a write through one of them would be seen by the others.
        Assert.NotSame(first, second);
        Assert.Equal(first, second);
        Assert.Same(second, third);
        // The query without groups is served from the same cached array as the grouped one before
        // it.
        Assert.Same(second, ungrouped);

        MeshHitInfo[] missed = [];
        Assert.False(MeshRegistry.RayCastAll(Ahead, 100f, ref missed, false, none));
        // This probe would be hit, but the miss is already cached for its group, so it goes unseen
        // until the next step.
        At(5f, "nobody");
        Assert.False(MeshRegistry.RayCastAll(Ahead, 100f, ref missed, false, none));

        Headless.Steps(1);
        Assert.True(MeshRegistry.RayCastAll(Ahead, 100f, ref missed, false, none));
        Assert.True(MeshRegistry.RayCastAll(Ahead, 100f, ref first, false, prey));
        // The second cast belongs to the new frame's "prey" query; the queries for "nobody" never
        // reach this probe.
        Assert.Equal(2, near.rayCasts);
    });
}
