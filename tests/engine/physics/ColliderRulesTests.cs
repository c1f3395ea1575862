/*
 * Fixes the rules of the collider queries with small scenes whose answers can be worked out by
 * hand. Each test runs inside Isolated.Run, boots Headless first, places objects through Make and
 * then asks PhysicsQueries, moving, disabling or destroying objects between queries where the rule
 * is about change. The last test measures memory instead of answers.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Physics;

public class ColliderRulesTests
{
    static readonly Vector3 Forward = Vector3.UnitZ;

    /// <summary>
    /// Creating the object is enough to put it in reach of the queries. Position and layer are set
    /// before the collider is added.
    /// </summary>
    static SceneObject Make(string name, Vector3 position, Collider collider, int layer = 0)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        obj.Add(collider);
        return obj;
    }

    /// <summary>Two triangles far off in the first sub-mesh, and in the second one clockwise as seen from behind (-Z).</summary>
    static Mesh Panel() => new("panel")
    {
        Positions = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(5f, 0f, 0f), new(5f, 1f, 0f), new(6f, 0f, 0f)],
        SubMeshes = [[3, 4, 5, 3, 5, 4], [0, 1, 2]],
    };

    [Fact]
    public void A_mesh_hit_names_its_triangle_across_sub_meshes_and_weighs_its_corners() => Isolated.Run(() =>
    {
        Headless.Boot();
        var panel = Make("panel", Vector3.Zero, new MeshCollider { Mesh = Panel() });

        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(0.25f, 0.25f, -1f), Forward), out var hit));
        // Triangle numbers run on across sub-meshes: the first holds 0 and 1, so the only one in
        // the second is 2.
        Assert.Equal(2, hit.TriangleIndex);
        Assert.Equal(1f, hit.Distance, 5);
        // The corners are (0, 0), (0, 1) and (1, 0), so at (0.25, 0.25) the second and third weigh
        // 0.25 each and the first takes the remaining 0.5.
        Assert.True(hit.Barycentric.ApproxEquals(new Vector3(0.5f, 0.25f, 0.25f)), $"weights {hit.Barycentric}");
        Assert.True(hit.Normal.ApproxEquals(-Forward), $"normal {hit.Normal}");
        // The same spot from the other side meets the back of the triangle, which does not count.
        Assert.False(PhysicsQueries.Raycast(new Ray(new Vector3(0.25f, 0.25f, 1f), -Forward), out _));

        // At scale 2 the point (0.5, 0.5) is (0.25, 0.25) in the mesh's own space, so the weights
        // stay the same. The distance is in world units: from -1 to 3 is 4.
        panel.Transform.Position = new Vector3(0f, 0f, 3f);
        panel.Transform.LocalScale = new Vector3(2f);
        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(0.5f, 0.5f, -1f), Forward), out hit));
        Assert.Equal(4f, hit.Distance, 5);
        Assert.True(hit.Barycentric.ApproxEquals(new Vector3(0.5f, 0.25f, 0.25f)), $"weights {hit.Barycentric}");

        // A mirroring scale keeps the side that was in front in front, as drawing does.
        panel.Transform.Position = Vector3.Zero;
        // Negating x reverses the winding of the corners in world space, so a facing test on
        // transformed corners alone would swap front and back.
        panel.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(-0.25f, 0.25f, -1f), Forward), out hit));
        Assert.True(hit.Normal.ApproxEquals(-Forward), $"normal {hit.Normal}");
        Assert.True(hit.Barycentric.ApproxEquals(new Vector3(0.5f, 0.25f, 0.25f)), $"weights {hit.Barycentric}");
        Assert.False(PhysicsQueries.Raycast(new Ray(new Vector3(-0.25f, 0.25f, 1f), -Forward), out _));
        Assert.True(PhysicsQueries.SphereCast(new Ray(new Vector3(-0.25f, 0.25f, -1f), Forward), 0.1f, out hit));
        // The centre stops one radius short of the plane: 1 - 0.1 = 0.9.
        Assert.Equal(0.9f, hit.Distance, 4);
        Assert.False(PhysicsQueries.SphereCast(new Ray(new Vector3(-0.25f, 0.25f, 1f), -Forward), 0.1f, out _));
    });

    [Fact]
    public void A_ray_from_inside_a_solid_or_a_closed_mesh_hits_nothing() => Isolated.Run(() =>
    {
        Headless.Boot();
        (string Name, Collider Collider, float FromOutside)[] cases =
        [
            ("sphere", new SphereCollider { Radius = 1f }, 4f),
            ("box", new BoxCollider { Size = new Vector3(2f) }, 4f),
            ("capsule", new CapsuleCollider { Radius = 1f, Height = 4f, Direction = CapsuleAxis.Z }, 3f),
            ("cube mesh", new MeshCollider { Mesh = TestMeshes.Cube() }, 4.5f),
        ];
        // The expected distances are from z = -5 to the near surface: the capsule lies along z and
        // its total height of 4 puts its tip at -2, hence 3.
        foreach (var (name, collider, fromOutside) in cases)
        {
            var obj = Make(name, Vector3.Zero, collider);
            Assert.False(PhysicsQueries.Raycast(new Ray(Vector3.Zero, Forward), out _), $"{name} was hit from inside");
            Assert.True(PhysicsQueries.Raycast(new Ray(new Vector3(0f, 0f, -5f), Forward), out var hit), $"{name} was missed from outside");
            Assert.Equal(fromOutside, hit.Distance, 4);
            Assert.True(hit.Normal.ApproxEquals(-Forward), $"{name} normal {hit.Normal}");
            // All cases stand at the origin, so each must be switched off before the next is
            // tested.
            obj.SetActive(false);
        }
    });

    [Fact]
    public void Masks_and_triggers_choose_what_a_ray_sees() => Isolated.Run(() =>
    {
        Headless.Boot();
        const int TriggerLayer = 1, SolidLayer = 2, OtherLayer = 3;
        // The default sphere has its near side at 4.5 and the default box at 9.5, so the trigger
        // hides the solid whenever both are allowed.
        var trigger = Make("trigger", new Vector3(0f, 0f, 5f), new SphereCollider { IsTrigger = true }, TriggerLayer);
        var solid = Make("solid", new Vector3(0f, 0f, 10f), new BoxCollider(), SolidLayer);
        var ray = new Ray(Vector3.Zero, Forward);
        (int Mask, bool Triggers, string? Expected)[] table =
        [
            (LayerMask.Everything, false, "solid"),
            (LayerMask.Everything, true, "trigger"),
            (LayerMask.Of(TriggerLayer), true, "trigger"),
            (LayerMask.Of(TriggerLayer), false, null),
            (LayerMask.Of(SolidLayer), true, "solid"),
            (LayerMask.Of(OtherLayer), true, null),
        ];
        // The row with the trigger's own layer but the flag off expects nothing: a matching mask
        // does not bring triggers in.
        foreach (var (mask, triggers, expected) in table)
        {
            var found = PhysicsQueries.Raycast(ray, out var hit, float.PositiveInfinity, mask, triggers);
            Assert.Equal(expected, found ? hit.SceneObject.Name : null);
        }

        // The segment's end is the range limit: 4.4 stops short of the surface at 4.5 and 4.6
        // reaches it.
        Assert.False(PhysicsQueries.Linecast(Vector3.Zero, new Vector3(0f, 0f, 4.4f), out _, LayerMask.Everything, includeTriggers: true));
        Assert.True(PhysicsQueries.Linecast(Vector3.Zero, new Vector3(0f, 0f, 4.6f), out var seen, LayerMask.Everything, includeTriggers: true));
        Assert.Equal("trigger", seen.SceneObject.Name);

        var all = new RaycastHit[4];
        Assert.Equal(2, PhysicsQueries.RaycastAll(ray, all, 100f, LayerMask.Everything, includeTriggers: true));
        Assert.Equal((4.5f, 9.5f), (all[0].Distance, all[1].Distance));
        // The limit of 9 lies between the two surfaces at 4.5 and 9.5, so only the trigger is
        // left.
        Assert.Equal(1, PhysicsQueries.RaycastAll(ray, all, 9f, LayerMask.Everything, includeTriggers: true));

        // A layer changed after the collider was added must count in the next query.
        solid.Layer = OtherLayer;
        Assert.True(PhysicsQueries.Raycast(ray, out _, 100f, LayerMask.Of(OtherLayer)));
        solid.Require<BoxCollider>().Enabled = false;
        Assert.False(PhysicsQueries.Raycast(ray, out _));
        // Disabling hides the collider from scene queries, but asking the collider itself still
        // gives a hit.
        Assert.True(solid.Require<BoxCollider>().Raycast(ray, out var own, 100f));
        Assert.Equal(9.5f, own.Distance, 4);
        solid.Require<BoxCollider>().Enabled = true;
        Assert.True(PhysicsQueries.Raycast(ray, out _));
        solid.Destroy();
        // The object is expected to be gone once a step has run after Destroy; nothing is asserted
        // about the time between.
        Headless.Steps(1);
        Assert.False(PhysicsQueries.Raycast(ray, out _));
        Assert.True(PhysicsQueries.Raycast(ray, out _, 100f, LayerMask.Everything, includeTriggers: true));
        Assert.True(trigger.IsAlive);
    });

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_touches_and_ignores_what_it_starts_in() => Isolated.Run(() =>
    {
        Headless.Boot();
        Make("wall", new Vector3(0f, 0f, 10f), new BoxCollider { Size = new Vector3(4f, 4f, 1f) });
        Make("post", new Vector3(0f, 0f, 0f), new CapsuleCollider { Radius = 0.25f, Height = 3f });

        Assert.True(PhysicsQueries.SphereCast(new Ray(new Vector3(1f, 0f, 0f), Forward), 0.5f, out var hit));
        Assert.Equal("wall", hit.SceneObject.Name);
        // The wall's near face is at 10 - 0.5 = 9.5, and the centre stops a radius before it.
        Assert.Equal(9f, hit.Distance, 4);
        Assert.True(hit.Point.ApproxEquals(new Vector3(1f, 0f, 9.5f)), $"point {hit.Point}");
        Assert.True(hit.Normal.ApproxEquals(-Forward), $"normal {hit.Normal}");

        // Past the wall's corner the sphere meets its edge: it touches when its centre is 0.5 from (2, y, 9.5).
        Assert.True(PhysicsQueries.SphereCast(new Ray(new Vector3(2.3f, 0f, 0f), Forward), 0.5f, out hit));
        // The centre passes 0.3 beside the edge, so at contact it is sqrt(0.25 - 0.09) = 0.4
        // before it along z.
        Assert.Equal(9.5f - 0.4f, hit.Distance, 3);
        Assert.True(hit.Point.ApproxEquals(new Vector3(2f, 0f, 9.5f)), $"point {hit.Point}");
    });

    [Fact]
    public void Overlaps_fill_the_buffer_and_check_sees_triggers_only_when_asked() => Isolated.Run(() =>
    {
        Headless.Boot();
        for (var i = 0; i < 3; i++) Make($"ball {i}", new Vector3(i, 0f, 0f), new SphereCollider { Radius = 0.4f });
        Make("zone", new Vector3(0f, 5f, 0f), new BoxCollider { IsTrigger = true });
        var two = new Collider[2];
        // All three balls touch this sphere, but the result is the number written, limited by the
        // two slots, not the number touching.
        Assert.Equal(2, PhysicsQueries.OverlapSphere(new Vector3(1f, 0f, 0f), 1f, two));
        Assert.Equal(2, PhysicsQueries.OverlapBox(new Vector3(1f, 0f, 0f), new Vector3(1f, 0.1f, 0.1f), Quaternion.Identity, two));
        var many = new Collider[8];
        // The second argument is half-extents: a reach of 0.1 about x = 1 meets only the middle
        // ball.
        Assert.Equal(1, PhysicsQueries.OverlapBox(new Vector3(1f, 0f, 0f), new Vector3(0.1f), Quaternion.Identity, many));
        // Halfway between two balls the surfaces are 0.1 away, out of reach of a radius of 0.05.
        Assert.Equal(0, PhysicsQueries.OverlapSphere(new Vector3(0.5f, 0f, 0f), 0.05f, many));
        // The centre is inside the zone, so only its being a trigger makes this false.
        Assert.False(PhysicsQueries.CheckSphere(new Vector3(0f, 5f, 0f), 0.2f));
        Assert.True(PhysicsQueries.CheckSphere(new Vector3(0f, 5f, 0f), 0.2f, includeTriggers: true));
    });

    [Fact]
    public void Queries_allocate_nothing() => Isolated.Run(() =>
    {
        Headless.Boot();
        using var scene = new RandomScene(5, 60);
        var hits = new RaycastHit[16];
        var found = new Collider[16];
        // The 2D colliders give the point queries something to examine, and the buffers are
        // created before the measurement so they do not count in it.
        var hud = new Collider2D[4];
        new SceneObject("dial").Add(new CircleCollider2D { Radius = 30f });
        new SceneObject("button").Add(new BoxCollider2D { Size = new Vector2(40f, 20f) });
        void RunAll()
        {
            for (var i = 0; i < 50; i++)
            {
                var ray = new Ray(new Vector3(i * 0.3f - 7f, 12f, -3f), Vector3.Normalize(new Vector3(0.1f, -1f, 0.2f)));
                PhysicsQueries.Raycast(ray, out _);
                PhysicsQueries.RaycastAll(ray, hits);
                PhysicsQueries.SphereCast(ray, 0.3f, out _);
                PhysicsQueries.OverlapSphere(ray.Origin * 0.5f, 2f, found);
                PhysicsQueries.OverlapBox(ray.Origin * 0.5f, Vector3.One, Quaternion.Identity, found);
                PhysicsQueries.CheckSphere(ray.Origin * 0.5f, 1f);
                PhysicsQueries.OverlapPointAll(new Vector2(i, i), hud);
                PhysicsQueries.OverlapPoint(new Vector2(i, i));
                PhysicsQueries.Linecast(ray.Origin, Vector3.Zero, out _);
            }
        }
        // The first pass takes any one-time allocation made on first use, so the second measures
        // only the steady cost.
        RunAll();
        // Moving a collider here makes the measured pass include whatever work a changed position
        // causes.
        scene.Colliders[0].Transform.Position += Vector3.One;
        var before = GC.GetAllocatedBytesForCurrentThread();
        RunAll();
        // The counter covers this thread only and must not grow by a single byte over 50 rounds of
        // all the calls.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
