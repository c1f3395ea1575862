using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>
/// The skin posed for the queries, and boxes over runs of its triangles so that a ray skips every run it cannot
/// touch. The boxes are grown by a margin so that a crossing the triangle test accepts always lies inside its run's
/// box: skipping changes no answer, only its cost.
/// </summary>
public sealed partial class SkinnedZoneMesh
{
    /// <summary>Triangles per box, in index order.</summary>
    public const int RunLength = 32;

    /// <summary>The share of a box's size, and the least distance, by which it is grown against rounding.</summary>
    const float RunMarginShare = 1e-3f;
    const float RunMarginMetres = 1e-4f;

    Bounds[] runBoxes = [];
    Matrix4x4[] palette = [];

    /// <summary>Skins the bind-pose positions into the renderer's space, with the sums of the renderer's own bake.</summary>
    void SkinPositions()
    {
        var skin = skinRenderer!;
        var toLocal = skin.Transform.WorldToLocal;
        if (palette.Length != bones.Length) palette = new Matrix4x4[bones.Length];
        for (var b = 0; b < bones.Length; b++) palette[b] = bindposes[b] * bones[b].LocalToWorld * toLocal;
        if (bakedMesh!.Positions.Length != vertices.Length) bakedMesh.Positions = new Vector3[vertices.Length];
        var posed = bakedMesh.Positions;
        for (var i = 0; i < vertices.Length; i++)
        {
            var w = boneWeights[i];
            var p = vertices[i];
            var sum = Vector3.Transform(p, palette[w.Bone0]) * w.Weight0;
            if (w.Weight1 != 0) sum += Vector3.Transform(p, palette[w.Bone1]) * w.Weight1;
            if (w.Weight2 != 0) sum += Vector3.Transform(p, palette[w.Bone2]) * w.Weight2;
            if (w.Weight3 != 0) sum += Vector3.Transform(p, palette[w.Bone3]) * w.Weight3;
            posed[i] = sum;
        }
    }

    bool CanSkinHere => !useLODMesh && bones.Length > 0 && boneWeights.Length == vertices.Length && bindposes.Length >= bones.Length;

    /// <summary>Boxes over the tested positions as they now stand.</summary>
    void BoxRuns()
    {
        var count = TriangleCount;
        var runs = (count + RunLength - 1) / RunLength;
        if (runBoxes.Length != runs) runBoxes = new Bounds[runs];
        for (var r = 0; r < runs; r++)
        {
            var box = Bounds.Empty;
            var end = Math.Min(count, (r + 1) * RunLength);
            for (var k = r * RunLength; k < end; k++)
            {
                box.Encapsulate(verticesTr[triangles[3 * k]]);
                box.Encapsulate(verticesTr[triangles[3 * k + 1]]);
                box.Encapsulate(verticesTr[triangles[3 * k + 2]]);
            }
            runBoxes[r] = box.Expanded(RunMarginShare * box.Size.Length() + RunMarginMetres);
        }
    }

    /// <summary>Whether the test-space ray can touch run <paramref name="run"/>; boxes are fresh after every bake.</summary>
    bool RunReachable(int run) => run >= runBoxes.Length || runBoxes[run].IntersectRay(oM.ray.P0, oM.ray.P1, out _);
}
