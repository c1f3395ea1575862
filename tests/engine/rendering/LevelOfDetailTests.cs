using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class LevelOfDetailTests
{
    /// <summary>A flat triangle whose bounds are 3 m tall and 4 m deep: the sphere around them is 5 m across.</summary>
    static Mesh Slab(string name)
    {
        var mesh = new Mesh(name) { Positions = [new(0, -1.5f, -2), new(0, 1.5f, 2), new(0, 1.5f, -2)], Indices = [0, 1, 2] };
        mesh.RecalculateBounds();
        return mesh;
    }

    static Camera LookingDownZ(float fov, RenderTexture? target = null) =>
        new SceneObject("camera").Add(new Camera { FieldOfView = fov, Near = 0.5f, Far = 1000f, Target = target });

    // The sphere stands 5 / (2 d tan(fov / 2)) of the picture's height: 1080 logical pixels on the screen.
    // 60° at 20 m: 5 / 23.094 * 1080 = 233.8 px. 60° at 50 m: 5 / 57.735 * 1080 = 93.5 px.
    // 7.5° at 50 m: 5 / 6.554 * 1080 = 823.9 px. 7.5° at 300 m: 5 / 39.33 * 1080 = 137.3 px; at 400 m: 103.0 px.
    // 60° at 30 m into a target 540 high: 5 / 34.64 * 540 = 77.9 px, where the screen would give 155.9 px.
    static readonly (float Fov, float Distance, int TargetHeight, bool Coarse)[] Sights =
    [
        (60f, 20f, 0, false),
        (60f, 50f, 0, true),
        (7.5f, 50f, 0, false),
        (7.5f, 300f, 0, false),
        (7.5f, 400f, 0, true),
        (60f, 30f, 0, false),
        (60f, 30f, 540, true),
    ];

    [Fact]
    public void A_camera_draws_the_coarse_mesh_when_the_bounds_stand_under_the_threshold() => Isolated.Run(() =>
    {
        Headless.Boot();
        var view = new CameraView();
        foreach (var (fov, distance, targetHeight, coarse) in Sights)
        {
            var camera = LookingDownZ(fov, targetHeight > 0 ? new RenderTexture("picture", targetHeight * 16 / 9, targetHeight) : null);
            var obj = new SceneObject("slab");
            obj.Transform.Position = new Vector3(0, 0, distance);
            var renderer = obj.Add(new MeshRenderer { Mesh = Slab("full"), CoarseMesh = Slab("coarse"), Material = new Material("slab", BuiltinShaders.Lit) });
            view.Build(camera, [renderer]);
            var drawn = Assert.Single(view.Opaque).Mesh;
            Assert.True((coarse ? renderer.CoarseMesh : renderer.Mesh) == drawn,
                $"{fov}° at {distance} m (target {targetHeight}): drew {drawn.Name}, expected {(coarse ? "coarse" : "full")}");
        }
    });

    // With a middle mesh too. 60° at 10 m: 5 / 11.547 * 1080 = 467.7 px, full. 60° at 20 m (233.8 px): middle.
    // 30° at 40 m: 5 / 21.436 * 1080 = 251.9 px, middle; 29° at 40 m: 5 / 20.690 * 1080 = 261.0 px, but narrower than
    // a wide view, so full. 7.5° at 300 m (137.3 px): full, as the scope must show what shots strike; at 400 m: coarse.
    static readonly (float Fov, float Distance, string Drawn)[] MiddleSights =
    [
        (60f, 10f, "full"),
        (60f, 20f, "middle"),
        (60f, 50f, "coarse"),
        (30f, 40f, "middle"),
        (29f, 40f, "full"),
        (7.5f, 300f, "full"),
        (7.5f, 400f, "coarse"),
    ];

    [Fact]
    public void Only_a_wide_view_draws_the_middle_mesh_and_only_between_the_thresholds() => Isolated.Run(() =>
    {
        Headless.Boot();
        var view = new CameraView();
        foreach (var (fov, distance, expected) in MiddleSights)
        {
            var camera = LookingDownZ(fov);
            var obj = new SceneObject("slab");
            obj.Transform.Position = new Vector3(0, 0, distance);
            var renderer = obj.Add(new MeshRenderer
            {
                Mesh = Slab("full"), CoarseMesh = Slab("coarse"), MiddleMesh = Slab("middle"), Material = new Material("slab", BuiltinShaders.Lit),
            });
            view.Build(camera, [renderer]);
            var drawn = Assert.Single(view.Opaque).Mesh;
            Assert.True(drawn.Name == expected, $"{fov}° at {distance} m: drew {drawn.Name}, expected {expected}");
        }
    });

    // A detail size stands for the bounds' 5 m sphere, grown by the object's largest scale. 60° at 30 m: the bounds
    // give 155.9 px, middle; a 3 m size gives 3 / 34.641 * 1080 = 93.5 px, coarse; scaled by 2 (or by -2 on one axis),
    // 187.1 px, middle. 60° at 50 m: the bounds give 93.5 px, coarse; an 8 m size 8 / 57.735 * 1080 = 149.6 px, middle.
    static readonly (float DetailSize, Vector3 Scale, float Distance, string Drawn)[] DetailSights =
    [
        (0f, Vector3.One, 30f, "middle"),
        (3f, Vector3.One, 30f, "coarse"),
        (3f, new(2f, 1f, 1f), 30f, "middle"),
        (3f, new(1f, -2f, 0.5f), 30f, "middle"),
        (0f, Vector3.One, 50f, "coarse"),
        (8f, Vector3.One, 50f, "middle"),
    ];

    [Fact]
    public void A_detail_size_stands_in_for_the_bounds_at_the_objects_scale() => Isolated.Run(() =>
    {
        Headless.Boot();
        var camera = LookingDownZ(60f);
        foreach (var (detailSize, scale, distance, expected) in DetailSights)
        {
            var obj = new SceneObject("slab");
            obj.Transform.Position = new Vector3(0, 0, distance);
            var renderer = obj.Add(new MeshRenderer
            {
                Mesh = Slab("full"), CoarseMesh = Slab("coarse"), MiddleMesh = Slab("middle"), DetailSize = detailSize,
                Material = new Material("slab", BuiltinShaders.Lit),
            });
            obj.Transform.LocalScale = scale;
            var drawn = renderer.MeshSeenBy(camera);
            Assert.True(drawn?.Name == expected, $"size {detailSize} scaled {scale} at {distance} m: drew {drawn?.Name}, expected {expected}");
        }
    });

    // With the coarse mesh drawn below 200 px in a wide view. 60° at 30 m (155.9 px): coarse, where the default would
    // draw the middle one; 60° at 20 m (233.8 px): middle. 29° at 60 m: 5 / 31.034 * 1080 = 174.0 px, but a narrow view
    // keeps the lower threshold, so full; 29° at 100 m: 5 / 51.724 * 1080 = 104.4 px, coarse.
    static readonly (float Fov, float Distance, string Drawn)[] WideCoarseSights =
    [
        (60f, 30f, "coarse"),
        (60f, 20f, "middle"),
        (29f, 60f, "full"),
        (29f, 100f, "coarse"),
    ];

    [Fact]
    public void A_raised_wide_threshold_draws_the_coarse_mesh_sooner_in_the_open_but_not_through_a_scope() => Isolated.Run(() =>
    {
        Headless.Boot();
        foreach (var (fov, distance, expected) in WideCoarseSights)
        {
            var camera = LookingDownZ(fov);
            var obj = new SceneObject("slab");
            obj.Transform.Position = new Vector3(0, 0, distance);
            var renderer = obj.Add(new MeshRenderer
            {
                Mesh = Slab("full"), CoarseMesh = Slab("coarse"), MiddleMesh = Slab("middle"), WideCoarseBelowPixels = 200f,
                Material = new Material("slab", BuiltinShaders.Lit),
            });
            var drawn = renderer.MeshSeenBy(camera);
            Assert.True(drawn?.Name == expected, $"{fov}° at {distance} m: drew {drawn?.Name}, expected {expected}");
        }
    });

    /// <summary>
    /// A shoulder bone and an elbow one metre above it. The full arm has a vertex every half metre; the coarse arm
    /// one a metre, built 5 m to the side with bind poses of its own, so that only its own palette brings it home.
    /// </summary>
    static (SkinnedMeshRenderer Skin, Transform Elbow) Arm()
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(10, 0, 0);
        var shoulder = new SceneObject("shoulder", root.Transform);
        var elbow = new SceneObject("elbow", shoulder.Transform);
        elbow.Transform.LocalPosition = new Vector3(0, 1, 0);
        BoneWeight4 onShoulder = new(0, 0, 0, 0, 1, 0, 0, 0), onElbow = new(1, 0, 0, 0, 1, 0, 0, 0), shared = new(0, 1, 0, 0, 0.5f, 0.5f, 0, 0);
        var full = new Mesh("arm")
        {
            Positions = [new(0, 0, 0), new(0, 0.5f, 0), new(0, 1, 0), new(0, 1.5f, 0), new(0, 2, 0)],
            BoneWeights = [onShoulder, onShoulder, shared, onElbow, onElbow],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
            Indices = [0, 1, 2, 2, 3, 4],
        };
        var coarse = new Mesh("arm.coarse")
        {
            Positions = [new(5, 0, 0), new(5, 1, 0), new(5, 2, 0)],
            BoneWeights = [onShoulder, shared, onElbow],
            BindPoses = [Matrix4x4.CreateTranslation(-5, 0, 0), Matrix4x4.CreateTranslation(-5, -1, 0)],
            Indices = [0, 1, 2],
        };
        full.RecalculateBounds();
        coarse.RecalculateBounds();
        var skin = new SceneObject("skin", root.Transform).Add(new SkinnedMeshRenderer
        {
            Mesh = full, CoarseMesh = coarse, ShadowMesh = coarse, Bones = [shoulder.Transform, elbow.Transform],
            Material = new Material("skin", BuiltinShaders.Lit),
        });
        return (skin, elbow.Transform);
    }

    [Fact]
    public void The_coarse_arm_bends_with_the_same_bones_as_the_full_one() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, elbow) = Arm();
        // A quarter turn about +Z at the elbow (10, 1, 0): the hand goes from (10, 2, 0) to (9, 1, 0), the vertex
        // shared half and half to the mean of (10, 1, 0) and the elbow's own copy, also (10, 1, 0).
        elbow.LocalRotation = Angles.AngleAxis(90f, Vector3.UnitZ);
        var full = new Mesh("full");
        var coarse = new Mesh("coarse");
        skin.BakeMesh(full, worldSpace: true);
        skin.BakeMesh(coarse, worldSpace: true, coarse: true);
        (int Full, int Coarse, Vector3 World)[] samePoints = [(0, 0, new(10, 0, 0)), (2, 1, new(10, 1, 0)), (4, 2, new(9, 1, 0))];
        foreach (var (f, c, world) in samePoints)
        {
            Assert.True(Vector3.Distance(world, full.Positions[f]) < 1e-4f, $"full vertex {f}: {full.Positions[f]}, expected {world}");
            Assert.True(Vector3.Distance(full.Positions[f], coarse.Positions[c]) < 1e-4f,
                $"coarse vertex {c} at {coarse.Positions[c]} strays from the full arm's {full.Positions[f]}");
        }
        Assert.Equal(skin.BonePaletteFor(skin.CoarseMesh!).ToArray(), skin.BonePaletteFor(skin.ShadowMesh!).ToArray());
    });

    [Fact]
    public void A_middle_mesh_with_bind_poses_of_its_own_bends_home_by_its_own_palette() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, elbow) = Arm();
        // The coarse arm, 5 m aside in bind space, stands in as the middle one; without one it has no coarse copy.
        skin.MiddleMesh = skin.CoarseMesh;
        skin.CoarseMesh = null;
        elbow.LocalRotation = Angles.AngleAxis(90f, Vector3.UnitZ);
        skin.UpdatePalette();
        var middle = skin.MiddleMesh!;
        var palette = skin.BonePaletteFor(middle);
        // Its hand vertex (5, 2, 0) is all on the elbow: home at (9, 1, 0), as the full arm's hand.
        var hand = Vector3.Transform(middle.Positions[2], palette[middle.BoneWeights[2].Bone0]);
        Assert.True(Vector3.Distance(new Vector3(9, 1, 0), hand) < 1e-4f, $"the middle arm's hand is at {hand}");
        var camera = LookingDownZ(60f);
        camera.Transform.Position = new Vector3(10, 1, -12);
        Assert.Same(middle, skin.MeshSeenBy(camera));
    });

    [Fact]
    public void A_coarse_mesh_without_weights_for_the_bones_is_never_drawn() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, _) = Arm();
        skin.CoarseMesh = Slab("unweighted");
        var camera = LookingDownZ(60f);
        camera.Transform.Position = new Vector3(10, 1, -500);
        Assert.Same(skin.Mesh, skin.MeshSeenBy(camera));
    });

    [Fact]
    public void Choosing_the_mesh_allocates_nothing() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, _) = Arm();
        var camera = LookingDownZ(60f);
        camera.Transform.Position = new Vector3(10, 1, -500);
        var view = new CameraView();
        skin.PrepareDraw(camera.Transform.Position);
        skin.MeshSeenBy(camera);
        view.Build(camera, Renderer.All);
        Assert.Same(skin.CoarseMesh, Assert.Single(view.Opaque).Mesh);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            skin.PrepareDraw(camera.Transform.Position);
            skin.MeshSeenBy(camera);
            view.Build(camera, Renderer.All);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    });
}
