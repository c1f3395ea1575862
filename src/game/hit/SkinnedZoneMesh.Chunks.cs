using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>
/// The skin posed for the queries, and boxes over runs of its triangles so that a ray skips every run it cannot
/// touch. The boxes are grown by a margin so that a crossing the triangle test accepts always lies inside its run's
/// box: skipping changes no answer, only its cost.
/// <para>
/// A ray query poses the skin piecewise: the bake only fixes the bone palette and bounds every run by its bones, and a
/// run's vertices are skinned when a ray first reaches its box. This holds because a skinned vertex is a weighted mean
/// of its bones' copies of it, so it lies in the box of those copies; a mesh whose weights are not such a mean is
/// always skinned whole. Whatever needs every vertex completes the pose from the same palette first.
/// </para>
/// </summary>
public sealed partial class SkinnedZoneMesh
{
    /// <summary>Triangles per box, in index order.</summary>
    public const int RunLength = 32;

    /// <summary>The share of a box's size, and the least distance, by which it is grown against rounding.</summary>
    const float RunMarginShare = 1e-3f;
    const float RunMarginMetres = 1e-4f;

    /// <summary>How far a vertex's weights may sum from 1 for the piecewise pose to bound it by its bones.</summary>
    const float WeightSumSlack = 1e-5f;

    Bounds[] runBoxes = [];
    Matrix4x4[] palette = [];

    // Per run, the bones that move its vertices and the bind-space box of the vertices each one moves.
    int[] runBoneStart = [];
    int[] runBones = [];
    Bounds[] runBoneBoxes = [];
    Vector3[]? runBonesOf;
    bool weightsAreMeans;

    // The bake that each vertex was last skinned for, and whether the present bake left vertices for later.
    int[] vertexPose = [];
    int poseNumber;
    bool posedInPart;

    /// <summary>Fills the palette that carries bind-pose positions into the frame the posed skin is tested in.</summary>
    void UpdatePalette()
    {
        var toTested = WorldToTested();
        if (palette.Length != bones.Length) palette = new Matrix4x4[bones.Length];
        for (var b = 0; b < bones.Length; b++) palette[b] = bindposes[b] * bones[b].LocalToWorld * toTested;
        if (bakedMesh!.Positions.Length != vertices.Length) bakedMesh.Positions = new Vector3[vertices.Length];
    }

    /// <summary>Skins every vertex with the palette.</summary>
    void SkinPositions()
    {
        UpdatePalette();
        var posed = bakedMesh!.Positions;
        for (var i = 0; i < vertices.Length; i++) posed[i] = Skinned(i);
        posedInPart = false;
    }

    /// <summary>Fixes the palette and bounds every run by its bones, skinning nothing yet.</summary>
    void PoseInPart()
    {
        UpdatePalette();
        if (vertexPose.Length != vertices.Length) vertexPose = new int[vertices.Length];
        poseNumber = poseNumber == int.MaxValue ? 1 : poseNumber + 1;
        posedInPart = true;
        for (var r = 0; r < runBoxes.Length; r++)
        {
            var box = Bounds.Empty;
            for (var i = runBoneStart[r]; i < runBoneStart[r + 1]; i++) box.Encapsulate(runBoneBoxes[i].Transformed(palette[runBones[i]]));
            runBoxes[r] = Grown(box);
        }
    }

    /// <summary>Skins what the present piecewise pose has left, so every vertex stands as the last bake had it.</summary>
    void CompletePose()
    {
        if (!posedInPart) return;
        var posed = bakedMesh!.Positions;
        for (var i = 0; i < vertices.Length; i++)
            if (vertexPose[i] != poseNumber) posed[i] = Skinned(i);
        posedInPart = false;
    }

    void SkinRun(int run)
    {
        var posed = bakedMesh!.Positions;
        var end = Math.Min(triangles.Length, (run + 1) * RunLength * 3);
        for (var c = run * RunLength * 3; c < end; c++)
        {
            var v = triangles[c];
            if (vertexPose[v] == poseNumber) continue;
            vertexPose[v] = poseNumber;
            posed[v] = Skinned(v);
        }
    }

    Vector3 Skinned(int i)
    {
        var w = boneWeights[i];
        var p = vertices[i];
        var sum = Vector3.Transform(p, palette[w.Bone0]) * w.Weight0;
        if (w.Weight1 != 0) sum += Vector3.Transform(p, palette[w.Bone1]) * w.Weight1;
        if (w.Weight2 != 0) sum += Vector3.Transform(p, palette[w.Bone2]) * w.Weight2;
        if (w.Weight3 != 0) sum += Vector3.Transform(p, palette[w.Bone3]) * w.Weight3;
        return sum;
    }

    bool CanSkinHere => !useLODMesh && bones.Length > 0 && boneWeights.Length == vertices.Length && bindposes.Length >= bones.Length;

    /// <summary>Whether a ray query may pose this skin piecewise: skinned here, in ray mode, with weights that are means.</summary>
    bool CanPoseInPart
    {
        get
        {
            if (!CanSkinHere || transformThe != WhatToTransform.ray) return false;
            if (runBonesOf != vertices) BoundRunsByBones();
            return weightsAreMeans;
        }
    }

    /// <summary>Gathers, per run, each bone's bind-space box of the run's vertices that it moves.</summary>
    void BoundRunsByBones()
    {
        runBonesOf = vertices;
        weightsAreMeans = true;
        foreach (var w in boneWeights)
        {
            var sum = w.Weight0 + w.Weight1 + w.Weight2 + w.Weight3;
            if (w.Weight0 < 0 || w.Weight1 < 0 || w.Weight2 < 0 || w.Weight3 < 0 || MathF.Abs(sum - 1f) > WeightSumSlack) weightsAreMeans = false;
        }
        var runs = (TriangleCount + RunLength - 1) / RunLength;
        if (runBoxes.Length != runs) runBoxes = new Bounds[runs];
        runBoneStart = new int[runs + 1];
        var pairBones = new List<int>();
        var pairBoxes = new List<Bounds>();
        var slot = new int[bones.Length];
        for (var r = 0; r < runs; r++)
        {
            runBoneStart[r] = pairBones.Count;
            Array.Fill(slot, -1);
            var end = Math.Min(triangles.Length, (r + 1) * RunLength * 3);
            for (var c = r * RunLength * 3; c < end; c++)
            {
                var v = triangles[c];
                var w = boneWeights[v];
                Include(w.Bone0, w.Weight0, vertices[v]);
                Include(w.Bone1, w.Weight1, vertices[v]);
                Include(w.Bone2, w.Weight2, vertices[v]);
                Include(w.Bone3, w.Weight3, vertices[v]);
            }
        }
        runBoneStart[runs] = pairBones.Count;
        runBones = [.. pairBones];
        runBoneBoxes = [.. pairBoxes];

        void Include(int bone, float weight, Vector3 position)
        {
            if (!(weight > 0f)) return;
            if (slot[bone] < 0)
            {
                slot[bone] = pairBones.Count;
                pairBones.Add(bone);
                pairBoxes.Add(Bounds.Empty);
            }
            var box = pairBoxes[slot[bone]];
            box.Encapsulate(position);
            pairBoxes[slot[bone]] = box;
        }
    }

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
            runBoxes[r] = Grown(box);
        }
    }

    static Bounds Grown(Bounds box) => box.Expanded(RunMarginShare * box.Size.Length() + RunMarginMetres);

    /// <summary>
    /// Whether the test-space ray can touch run <paramref name="run"/>; boxes are fresh after every bake. A reachable
    /// run of a piecewise pose is skinned before its triangles are read.
    /// </summary>
    bool RunReachable(int run)
    {
        if (run >= runBoxes.Length) return true;
        if (!runBoxes[run].IntersectRay(oM.ray.P0, oM.ray.P1, out _)) return false;
        if (posedInPart) SkinRun(run);
        return true;
    }
}
