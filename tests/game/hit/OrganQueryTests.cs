using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>
/// The queries of an organ's rigid mesh on two unit squares facing -z, one at z = 0 (triangles 0 and 1) and one
/// nearer, at z = -2 (triangles 2 and 3); the organ stands turned and moved, so every query goes through its matrix.
/// </summary>
public class OrganQueryTests
{
    static readonly Vector3 Place = new(5f, 1f, 3f);
    static readonly Quaternion Turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);

    static RigidZoneMesh Organ(int[] tags)
    {
        var mesh = new Mesh("heart")
        {
            Positions = [new(0f, 0f, 0f), new(0f, 1f, 0f), new(1f, 0f, 0f), new(1f, 1f, 0f),
                new(0f, 0f, -2f), new(0f, 1f, -2f), new(1f, 0f, -2f), new(1f, 1f, -2f)],
            Indices = [0, 1, 2, 2, 1, 3, 4, 5, 6, 6, 5, 7],
        };
        mesh.RecalculateBounds();
        var obj = new SceneObject("heart");
        obj.Transform.Position = Place;
        obj.Transform.Rotation = Turn;
        var renderer = obj.Add(new MeshRenderer { Mesh = mesh });
        var organ = obj.Add(new RigidZoneMesh { renderComponent = renderer, rootTransform = obj.Transform, hitboxType = HitBoxType.HeartShot, aabbIntersectionTest = true });
        organ.trianglesTags = [.. tags];
        organ.Initialization();
        return organ;
    }

    static Vector3 World(Vector3 local) => Vector3.Transform(local, Turn) + Place;

    static Vector3 WorldDir(Vector3 local) => Vector3.Transform(local, Turn);

    [Fact]
    public void A_swept_sphere_touches_the_nearest_front_face_by_sweep_distance_on_both_roads() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        new SceneObject("registry").Add(new MeshRegistry());
        var heart = MeshRegistry.TagId(nameof(HitBoxType.HeartShot));
        (string What, int[] Tags, float Radius, Vector3 From, Vector3 To, int Triangle, float Distance)[] cases =
        [
            ("straight at the near face from 10 in front", [heart, heart, heart, heart], 1f, new(0.25f, 0.25f, -12f), new(0.25f, 0.25f, 8f), 2, 9f),
            ("the near face skipped, the far one is met", [heart, heart, 1, 1], 1f, new(0.25f, 0.25f, -12f), new(0.25f, 0.25f, 8f), 0, 11f),
            ("from behind both faces", [heart, heart, heart, heart], 1f, new(0.25f, 0.25f, 10f), new(0.25f, 0.25f, -10f), -1, 0f),
            ("touching the near face at the start", [heart, heart, heart, heart], 0.5f, new(0.25f, 0.25f, -2.3f), new(0.25f, 0.25f, -5.3f), 2, 0f),
            // beside the squares' edge: where the sphere meets the plane, its centre lies 1 from it and this far to the
            // side, and the contact holds while the square of the whole distance stays within radius² + radius / 10
            ("grazing an edge within the tolerance", [heart, heart, heart, heart], 1f, new(-0.3f, 0.5f, -12f), new(-0.3f, 0.5f, 8f), 2, 9f),
            ("passing an edge beyond the tolerance", [heart, heart, heart, heart], 1f, new(-0.33f, 0.5f, -12f), new(-0.33f, 0.5f, 8f), -1, 0f),
        ];
        foreach (var (what, tags, radius, from, to, triangle, distance) in cases)
        {
            var organ = Organ(tags);
            Headless.Steps(1);
            var hit = new MeshHitInfo();
            var found = organ.SphereCast(radius, World(from), World(to), ref hit);
            Assert.True(found == triangle >= 0, $"{what}: found {found}");
            organ.PreProcessSCMT(radius, World(from), World(to));
            if (organ.toProcess) organ.SphereCastMT(radius, World(from), World(to));
            var batched = new MeshHitInfo();
            Assert.True(found == organ.PostProcessSCMT(ref batched), $"{what}: the batched road differs");
            if (found)
            {
                Assert.True((triangle, distance) == (hit.triangleIndex, MathF.Round(hit.hitDistance, 3)), $"{what}: triangle {hit.triangleIndex} at {hit.hitDistance}");
                Assert.True((triangle, distance) == (batched.triangleIndex, MathF.Round(batched.hitDistance, 3)), $"{what}: batched triangle {batched.triangleIndex} at {batched.hitDistance}");
                Assert.True(Vector3.Distance(WorldDir(-Vector3.UnitZ), hit.hitNormal) < 1e-5f, $"{what}: normal {hit.hitNormal}");
                Assert.Equal((organ.SceneObject, "HeartShot"), (hit.hitObject, hit.zoneTag));
            }
            organ.SceneObject.Destroy();
            Headless.Steps(1);
        }
    });

    [Fact]
    public void The_overlaps_use_every_triangle_and_the_multi_hit_keeps_the_first_in_order() => Isolated.Run(static () =>
    {
        Headless.Boot(withContent: true);
        new SceneObject("registry").Add(new MeshRegistry());
        var organ = Organ([1, 1, 1, 1]);
        Headless.Steps(1);
        var list = new List<MeshTarget>();
        // Every triangle is skipped by rays and sweeps, yet a sphere on the far face overlaps it.
        organ.OverlapSphere(World(new Vector3(0.5f, 0.5f, 0.1f)), 0.2f, list, includeExcludedObjects: false, testTriangleMesh: true);
        Assert.Equal([organ], list);
        var hit = new MeshHitInfo();
        Assert.False(organ.SphereCast(0.2f, World(new Vector3(0.5f, 0.5f, -5f)), World(new Vector3(0.5f, 0.5f, 5f)), ref hit));

        // Between the faces, 0.5 from each: the bounds alone let it in, the triangles do not.
        list.Clear();
        var between = World(new Vector3(0.5f, 0.5f, -1f));
        organ.OverlapSphere(between, 0.4f, list, false, testTriangleMesh: true);
        Assert.Empty(list);
        organ.OverlapSphere(between, 0.4f, list, false, testTriangleMesh: false);
        Assert.Equal([organ], list);
        list.Clear();
        var box = new OBB(between, WorldDir(Vector3.UnitX), WorldDir(Vector3.UnitY), WorldDir(Vector3.UnitZ), new Vector3(0.3f));
        organ.OverlapBox(box, Turn, list, false, testTriangleMesh: true);
        Assert.Empty(list);
        var deep = new OBB(between, WorldDir(Vector3.UnitX), WorldDir(Vector3.UnitY), WorldDir(Vector3.UnitZ), new Vector3(0.3f, 0.3f, 1.1f));
        organ.OverlapBox(deep, Turn, list, false, testTriangleMesh: true);
        Assert.Equal([organ], list);

        // An organ left out of the system is found only when the caller asks for those too.
        list.Clear();
        organ.excludeFromSystem = true;
        organ.OverlapSphere(between, 0.4f, list, includeExcludedObjects: false, testTriangleMesh: false);
        organ.OverlapBox(box, Turn, list, includeExcludedObjects: false, testTriangleMesh: false);
        Assert.Empty(list);
        organ.OverlapSphere(between, 0.4f, list, includeExcludedObjects: true, testTriangleMesh: false);
        Assert.Equal([organ], list);
        organ.excludeFromSystem = false;

        // A ray through both faces: the single answer is the near face, the multi-hit the first triangle in order.
        var heart = MeshRegistry.TagId(nameof(HitBoxType.HeartShot));
        organ.trianglesTags = [heart, heart, heart, heart];
        var ray = new HitRay(World(new Vector3(0.25f, 0.25f, -10f)), WorldDir(Vector3.UnitZ));
        Assert.True(organ.RayCast(ray, 100f, ref hit));
        Assert.Equal((2, 8f), (hit.triangleIndex, MathF.Round(hit.hitDistance, 3)));
        var hits = new Dictionary<int, MeshHitInfo>();
        Assert.True(organ.RayCastMultiHit(ray, 100f, hits));
        Assert.Equal((heart, 0, 10f), (hits.Keys.Single(), hits[heart].triangleIndex, MathF.Round(hits[heart].hitDistance, 3)));
        // The box pre-test bounds the reach only up to the box: once in, a farther face still counts.
        Assert.False(organ.RayCast(ray, 7.9f, ref hit));
        Assert.True(organ.RayCast(ray, 8.1f, ref hit));
        Assert.Equal(2, hit.triangleIndex);
    });
}
