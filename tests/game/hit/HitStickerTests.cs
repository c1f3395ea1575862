/*
 * Checks how a HitSticker, once loaded onto a triangle of a SkinnedZoneMesh, follows that spot as
 * the mesh's bone moves. Triangle supplies a body whose single bone moves all three vertices
 * alike, so the expected spot is the bone's transform applied to the rest position. Load sets the
 * first position, and each later change to the bone needs a step before the sticker is compared.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

public class HitStickerTests
{
    /// <summary>One triangle in the XY plane at z = 2, wholly weighted to one bone at the origin.</summary>
    static (SkinnedZoneMesh Mesh, Transform Bone) Triangle()
    {
        var bone = new SceneObject("bone").Transform;
        var mesh = new SceneObject("body").Add(new SkinnedZoneMesh
        {
            vertices = [new(0f, 0f, 2f), new(0f, 1f, 2f), new(1f, 0f, 2f)],
            triangles = [0, 1, 2],
            bones = [bone],
            bindposes = [Matrix4x4.Identity],
            boneWeights = [new(0, 0, 0, 0, 1f, 0f, 0f, 0f), new(0, 0, 0, 0, 1f, 0f, 0f, 0f), new(0, 0, 0, 0, 1f, 0f, 0f, 0f)],
        });
        return (mesh, bone);
    }

    /// <summary>
    /// Equal weights for the three corners make the spot their centroid: ((0 + 0 + 1) / 3, (0 + 1 +
    /// 0) / 3, 2) = (1/3, 1/3, 2).
    /// </summary>
    static readonly Vector3 Middle = new(1f / 3f);

    [Fact]
    public void A_sticker_rides_its_spot_and_faces_into_the_surface_as_the_body_turns() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var (mesh, bone) = Triangle();
        var sticker = new SceneObject("hole").Add(new HitSticker { lookDir = HitSticker.StickerOrientation.triangleNormal });
        sticker.Load(mesh, 0, Middle, Vector3.UnitZ);
        Assert.Equal(new Vector3(1f / 3f, 1f / 3f, 2f), sticker.Transform.Position);

        bone.Rotation = Angles.FromEuler(new Vector3(0f, 90f, 0f));   // the body turns a quarter to the right
        Headless.Steps(1);
        var spot = Vector3.Transform(new Vector3(1f / 3f, 1f / 3f, 2f), bone.Rotation);
        Assert.True(Vector3.Distance(spot, sticker.Transform.Position) < 1e-4f, $"at {sticker.Transform.Position}, spot {spot}");
        // The face is asked for again after the turn, since its normal turns with the body; the
        // sticker looks against that normal, into the surface.
        mesh.GetPointOnSkinnedMesh(0, Middle, out var face);
        Assert.True(Vector3.Distance(-face!.normal, sticker.Transform.Forward) < 1e-4f, $"faces {sticker.Transform.Forward}");
    });

    [Fact]
    public void A_sticker_in_its_own_orientation_follows_the_spot_but_keeps_its_facing() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var (mesh, bone) = Triangle();
        var sticker = new SceneObject("decal").Add(new HitSticker { lookDir = HitSticker.StickerOrientation.customOrientation });
        sticker.Load(mesh, 0, Middle, Vector3.UnitZ);
        // The spot's height goes from 1/3 to 1/3 + 3 = 10/3, while the forward stays the one given
        // to Load.
        bone.Position = new Vector3(0f, 3f, 0f);
        Headless.Steps(1);
        Assert.True(Vector3.Distance(new Vector3(1f / 3f, 10f / 3f, 2f), sticker.Transform.Position) < 1e-5f);
        Assert.True(Vector3.Distance(Vector3.UnitZ, sticker.Transform.Forward) < 1e-5f);
    });

    [Fact]
    public void A_sticker_on_a_mesh_without_bones_stays_where_it_was_made_and_a_timed_one_goes() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var boneless = new SceneObject("rock").Add(new SkinnedZoneMesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], triangles = [0, 1, 2] });
        var sticker = new SceneObject("hole").Add(new HitSticker { destroyAfter = 2f });
        sticker.Transform.Position = new Vector3(5f, 0f, 0f);
        sticker.Load(boneless, 0, Middle);
        // Sixty steps are one second of the two; the 70 after them bring it to 130 / 60 = 2.17 s,
        // past destroyAfter.
        Headless.Steps(60);
        Assert.Equal(new Vector3(5f, 0f, 0f), sticker.Transform.Position);
        Assert.True(sticker.IsAlive);
        Headless.Steps(70);
        Assert.False(sticker.IsAlive);
    });
}
