/*
 * Checks the queries that map a triangle and barycentric weights to a bone or a skinned point, and
 * the extraction of one tag's triangles into separate arrays. Body builds a two-triangle mesh
 * whose results can be worked out by hand, since its bind poses are identities and only bone 2 is
 * moved. The last test feeds its extracted arrays to HitDebug.CreateMeshSnapshot and looks at the
 * objects that come out.
 */
using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Hit;
using Farlane.Tests.Support;
using Xunit;

namespace Farlane.Tests.Game.Hit;

/// <summary>The questions about a spot of a creature's skin, and the zone cut-outs the hit debugging shows.</summary>
public class SurfaceQueryTests
{
    /// <summary>
    /// Two triangles: 0 wholly on bone 0, 1 shared by bones 1 and 2 (corner 3 names bone 2 first). Bones 0 and 1 stand
    /// at the origin, bone 2 where it is placed.
    /// </summary>
    static (SkinnedZoneMesh Mesh, Transform[] Bones) Body(Vector3 bone2)
    {
        var bones = new[] { new SceneObject("root").Transform, new SceneObject("hip").Transform, new SceneObject("tail").Transform };
        bones[2].Position = bone2;
        var only0 = new BoneWeight4(0, 0, 0, 0, 1f, 0f, 0f, 0f);
        // With identity bind poses, a corner moves by bone 2's position times its weight. Corner 5
        // carries a second weight of only 0.000005, which the point query below must leave without
        // effect.
        var mesh = new SceneObject("body").Add(new SkinnedZoneMesh
        {
            vertices = [new(0f, 0f, 2f), new(0f, 1f, 2f), new(1f, 0f, 2f), new(0f, 0f, 3f), new(0f, 1f, 3f), new(1f, 0f, 3f)],
            triangles = [0, 1, 2, 3, 4, 5],
            bones = bones,
            bindposes = [Matrix4x4.Identity, Matrix4x4.Identity, Matrix4x4.Identity],
            boneWeights = [only0, only0, only0,
                new(2, 1, 0, 0, 0.5f, 0.5f, 0f, 0f), new(1, 2, 0, 0, 0.5f, 0.5f, 0f, 0f), new(1, 0, 0, 0, 1f, 0.000005f, 0f, 0f)],
        });
        return (mesh, bones);
    }

    /// <summary>
    /// In the first case bone 0 is as near as bone 1, as both stand at the origin, but corner 3
    /// names bone 1 and is visited earlier.
    /// </summary>
    static readonly (Vector3 Bone2, Vector3 Barycentric, int Expected)[] Bones =
    [
        // bone 2 far behind: bone 1 is nearest
        (new Vector3(0f, 0f, 40f), new Vector3(1f / 3f), 1),
        // bone 2 on the spot's far side: nearer than the origin
        (new Vector3(0f, 0f, 5f), new Vector3(1f / 3f), 2),
        // bones 1 and 2 both at the origin, equally far: the bone met first on corner 3, 2, is kept
        (Vector3.Zero, new Vector3(1f, 0f, 0f), 2),
    ];

    [Fact]
    public void A_spot_is_skinned_by_its_corners_own_bones_and_the_closest_bone_on_a_tie_is_the_one_met_first() => Isolated.Run(static () =>
    {
        Headless.Boot();
        foreach (var (bone2, barycentric, expected) in Bones)
        {
            var (mesh, bones) = Body(bone2);
            Assert.True(mesh.GetClosestBone(1, barycentric, out var found));
            Assert.True(bones[expected] == found, $"bone 2 at {bone2}, spot {barycentric}: {found?.SceneObject.Name}");
            // Bone 1 stands at the same place as bone 0 but has no part in triangle 0, so only the
            // bones of the triangle's own corners may be considered.
            Assert.True(mesh.GetClosestBone(0, new Vector3(1f / 3f), out found));
            Assert.Same(bones[0], found);
        }

        // The point query skins each corner by its own bones: corner 3 halfway between bone 2 at (0, 0, 6) and the origin.
        var (body, _) = Body(new Vector3(0f, 0f, 6f));
        (Vector3 Barycentric, Vector3 Point)[] corners = [(Vector3.UnitX, new(0f, 0f, 6f)), (Vector3.UnitY, new(0f, 1f, 6f)), (Vector3.UnitZ, new(1f, 0f, 3f))];
        // Corner 3 gives 0.5 * (3 + 6) + 0.5 * 3 = 6 in z. On corner 5, adding the weight of
        // 0.000005 would shift the point by about 0.000016, beyond the tolerance of 0.00001.
        foreach (var (barycentric, point) in corners)
        {
            Assert.True(body.GetPointOnSkinnedMesh(1, barycentric, out var at));
            Assert.True(Vector3.Distance(point, at!.point) < 1e-5f, $"{barycentric}: {at.point}");
        }
        // Both weights are now too small to count, even 0.00001 itself. The query still returns
        // true, but the point is exactly zero, as nothing was added up and the weights are not
        // rescaled.
        body.boneWeights[5] = new(1, 0, 0, 0, 0.00001f, 0.000005f, 0f, 0f);
        Assert.True(body.GetPointOnSkinnedMesh(1, Vector3.UnitZ, out var lost));
        Assert.Equal(Vector3.Zero, lost!.point);

        // Without bones both queries return false and hand back null.
        var boneless = new SceneObject("rock").Add(new SkinnedZoneMesh { vertices = [Vector3.Zero, Vector3.UnitY, Vector3.UnitX], triangles = [0, 1, 2] });
        Assert.False(boneless.GetClosestBone(0, Vector3.UnitX, out var bone));
        Assert.Null(bone);
        Assert.False(boneless.GetPointOnSkinnedMesh(0, Vector3.UnitX, out var face));
        Assert.Null(face);
    });

    [Fact]
    public void One_zones_triangles_come_out_as_a_mesh_of_their_own_with_a_vertex_per_corner() => Isolated.Run(static () =>
    {
        Headless.Boot();
        var (mesh, _) = Body(new Vector3(0f, 0f, 4f));
        // Shifted by 10 in x, so that the comparison shows the cut-out is taken from verticesTr
        // and not from vertices.
        mesh.verticesTr = [.. mesh.vertices.Select(v => v + Vector3.UnitX * 10f)];
        mesh.uvs = [.. mesh.vertices.Select(v => new Vector2(v.Y, v.Z))];
        mesh.bHasUVs = true;
        mesh.trianglesTags = [MeshRegistry.HEAD_TAG, MeshRegistry.HEAD_TAG];

        mesh.GetTrianglesFromTag(MeshRegistry.HEAD_TAG, out var vertices, out var triangles, out var uvs, out var normals);
        Assert.Equal(mesh.verticesTr, vertices);
        Assert.Equal([0, 1, 2, 3, 4, 5], triangles!);
        Assert.Equal(mesh.uvs, uvs);
        Assert.Equal(6, normals!.Length);

        // Now only triangle 1 has the tag. Its corners 3, 4, 5 are renumbered 0, 1, 2, and the UVs
        // come out empty because the flag is off, although the uvs array is still filled.
        mesh.trianglesTags = [MeshRegistry.BODY_TAG, MeshRegistry.HEAD_TAG];
        mesh.bHasUVs = false;
        mesh.GetTrianglesFromTag(MeshRegistry.HEAD_TAG, out vertices, out triangles, out uvs, out normals);
        Assert.Equal(mesh.verticesTr[3..], vertices);
        Assert.Equal([0, 1, 2], triangles!);
        Assert.Empty(uvs!);
        Assert.Equal(3, normals!.Length);

        // No triangle has tag 7, and the result is four empty arrays, not null, which the snapshot
        // below must accept.
        mesh.GetTrianglesFromTag(7, out vertices, out triangles, out uvs, out normals);
        Assert.Empty(vertices!);
        Assert.Empty(triangles!);
        Assert.Empty(uvs!);
        Assert.Empty(normals!);

        var cut = HitDebug.CreateMeshSnapshot(vertices!, triangles!, uvs!, normals!);
        var whole = HitDebug.CreateMeshSnapshot(mesh.verticesTr, mesh.triangles);
        // The call with four arrays names its object differently from the one with only vertices
        // and triangles.
        Assert.Equal(["_Obj", "Snapshot"], new[] { cut.Name, whole.Name });
        foreach (var shown in new[] { cut, whole })
        {
            var material = shown.GetComponent<MeshRenderer>()!.Material!;
            Assert.Equal((BlendMode.Alpha, false, RenderQueue.Transparent, 0.5f),
                (material.Blend, material.DepthWrite, material.RenderQueue, material.Color.A));
        }
        // No normals were passed for this one, yet its mesh has one for each of the six vertices.
        Assert.Equal(6, whole.GetComponent<MeshRenderer>()!.Mesh!.Normals.Length);
    });
}
