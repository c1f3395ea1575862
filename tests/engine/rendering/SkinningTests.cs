/*
 * Poses a small two-bone arm and checks what a skinned renderer makes of it: baked vertices and
 * normals, world bounds and the bone palette. Arm builds the scene, a test may then turn the
 * elbow, and the results are compared with positions worked out by hand. Each test boots the
 * headless engine inside its own Isolated.Run before it creates a scene object.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Engine.Rendering;

public class SkinningTests
{
    /// <summary>
    /// An arm of two bones under a root at x = 10: the shoulder at the root's origin, the elbow one metre up. Four
    /// vertices: on the shoulder, on the elbow's pivot, at the hand (elbow only) and at the hand shared half and half.
    /// </summary>
    static (SkinnedMeshRenderer Skin, Transform Elbow) Arm()
    {
        var root = new SceneObject("root");
        root.Transform.Position = new Vector3(10, 0, 0);
        var shoulder = new SceneObject("shoulder", root.Transform);
        var elbow = new SceneObject("elbow", shoulder.Transform);
        elbow.Transform.LocalPosition = new Vector3(0, 1, 0);
        // Each weight entry holds four bone indices and then their four weights. A bind pose takes
        // a vertex from mesh space to its bone's space: the elbow's moves the hand from (0, 2, 0)
        // to (0, 1, 0).
        var mesh = new Mesh("arm")
        {
            Positions = [new(0, 0, 0), new(0, 1, 0), new(0, 2, 0), new(0, 2, 0)],
            Normals = [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, Vector3.UnitX],
            BoneWeights =
            [
                new(0, 0, 0, 0, 1, 0, 0, 0),
                new(1, 0, 0, 0, 1, 0, 0, 0),
                new(1, 0, 0, 0, 1, 0, 0, 0),
                new(0, 1, 0, 0, 0.5f, 0.5f, 0, 0),
            ],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        mesh.RecalculateBounds();
        var skinObject = new SceneObject("skin", root.Transform);
        var skin = skinObject.Add(new SkinnedMeshRenderer { Mesh = mesh, Bones = [shoulder.Transform, elbow.Transform], Material = new Material("skin", BuiltinShaders.Lit) });
        return (skin, elbow.Transform);
    }

    /// <summary>
    /// Rotations leave small rounding errors, so points count as equal when less than 1e-5 apart.
    /// </summary>
    static void Near(Vector3 expected, Vector3 actual, string what) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-5f, $"{what}: expected {expected}, got {actual}");

    [Fact]
    public void In_bind_pose_the_bake_returns_the_mesh_where_the_renderer_stands() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, _) = Arm();
        var baked = new Mesh("baked");
        skin.BakeMesh(baked, worldSpace: true);
        Near(new Vector3(10, 2, 0), baked.Positions[2], "hand in world");
        // This bake goes into the mesh that already holds the world result, so the x of 10 must be
        // gone afterwards.
        skin.BakeMesh(baked);
        Near(new Vector3(0, 2, 0), baked.Positions[2], "hand in the renderer's space");
    });

    [Fact]
    public void Bending_the_elbow_a_quarter_turn_moves_the_hand_and_half_the_shared_vertex() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, elbow) = Arm();
        // A quarter turn about +Z takes up (0, 1, 0) to (-1, 0, 0).
        elbow.LocalRotation = Angles.AngleAxis(90f, Vector3.UnitZ);
        var baked = new Mesh("baked");
        skin.BakeMesh(baked, worldSpace: true);
        Near(new Vector3(10, 0, 0), baked.Positions[0], "shoulder vertex");
        Near(new Vector3(10, 1, 0), baked.Positions[1], "vertex on the elbow's pivot");
        // The bind pose puts the hand at (0, 1, 0) from the elbow, the turn takes that to (-1, 0,
        // 0), and the elbow stands at (10, 1, 0).
        Near(new Vector3(9, 1, 0), baked.Positions[2], "hand, elbow only");
        // Midway between (10, 2, 0), where the shoulder alone would leave it, and (9, 1, 0).
        Near(new Vector3(9.5f, 1.5f, 0), baked.Positions[3], "hand, half shoulder and half elbow");
        Near(Vector3.UnitY, baked.Normals[2], "the hand's normal turns with the elbow");
        Assert.Equal(baked.Indices, skin.Mesh!.Indices);
    });

    [Fact]
    public void The_bounds_follow_the_pose() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, elbow) = Arm();
        // At rest all four vertices stand at x = 10.
        Assert.Equal(10f, skin.WorldBounds.Min.X, 4);
        elbow.LocalRotation = Angles.AngleAxis(90f, Vector3.UnitZ);
        var bounds = skin.WorldBounds;
        var baked = new Mesh("baked");
        skin.BakeMesh(baked, worldSpace: true);
        foreach (var p in baked.Positions)
            Assert.True(bounds.Expanded(1e-4f).Contains(p), $"{p} lies outside the skinned bounds {bounds.Min}..{bounds.Max}");
        // The bent hand reaches x = 9 and the box must end there too; a box that was merely roomy
        // would pass the loop above but fail here.
        Assert.Equal(9f, bounds.Min.X, 4);
    });

    [Fact]
    public void The_palette_takes_bind_space_to_the_world() => Isolated.Run(() =>
    {
        Headless.Boot();
        var (skin, elbow) = Arm();
        elbow.LocalRotation = Angles.AngleAxis(90f, Vector3.UnitZ);
        skin.UpdatePalette();
        var palette = skin.BonePalette;
        Near(new Vector3(9, 1, 0), Vector3.Transform(new Vector3(0, 2, 0), palette[1]), "hand through the elbow's matrix");
        // The palette already ends in world space, with the root's offset included, so any other
        // draw matrix would move the vertices a second time.
        Assert.Equal(Matrix4x4.Identity, skin.DrawMatrix);
    });
}
