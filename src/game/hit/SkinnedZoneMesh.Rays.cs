using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>
/// The ray queries against the baked triangles: the nearest hit, the nearest hit of every zone tag in one pass (the
/// road of every shot), and the three steps of the parallel batches. Only front faces crossed going forward count,
/// and a query's distance bounds only the box pre-test: the registry and the shot drop farther hits themselves.
/// </summary>
public sealed partial class SkinnedZoneMesh
{
    // The per-query frame of ray mode, owned by whichever thread works on this mesh.
    Matrix4x4 normalMatrix;
    Vector3 worldOrigin;

    /// <summary>
    /// The nearest crossing, with its spot's weights in its triangle. Each call takes a new scratch record, so the hit
    /// handed out by an earlier call (which a registry answer or its cache may still hold) stays as it was.
    /// </summary>
    public override bool RayCast(HitRay ray, float distance, ref MeshHitInfo hitInfo)
    {
        oM = new ObjectMemory();
        if (!Prepare(ray, distance, refuseInactive: false)) return false;
        hitInfo = oM.hitInfo;
        hitInfo.Clear();
        oM.nextTrIndex = 0;
        var count = TriangleCount;
        for (var k = 0; k < count; k++)
        {
            if (SkipRun(ref k)) continue;
            if (!Crosses(k, out var point, out var normal, out var dist) || !(dist < hitInfo.hitDistance)) continue;
            Fill(hitInfo, k, point, normal, dist);
            // The spot's weights go with it, as from the batches: a hole pinned there, or the bone nearest it, needs them.
            Barycentric(oM.pt0, oM.pt1, oM.pt2, oM.I, ref hitInfo.barycentricCoordinate);
            FillScene(hitInfo, k, withRenderer: false);
        }
        return hitInfo.hitDistance < float.MaxValue;
    }

    /// <summary>
    /// Adds the nearest crossing of every tag to <paramref name="hitInfos"/>, keyed by tag id; the head keeps its first
    /// crossing in triangle order. Each entry is a new record, so what the caller keeps stays valid after later queries.
    /// </summary>
    public override bool RayCastMultiHit(HitRay ray, float distance, Dictionary<int, MeshHitInfo> hitInfos)
    {
        // An excluded mesh refuses before it touches its scratch, so the last hit it handed out stays as it was.
        if (excludeFromSystem) return false;
        oM.Clear();
        if (!Prepare(ray, distance, refuseInactive: false)) return false;
        oM.multiHitInfo = oM.hitInfo;
        oM.nextTrIndex = 0;
        var count = TriangleCount;
        for (var k = 0; k < count; k++)
        {
            if (SkipRun(ref k)) continue;
            if (!Crosses(k, out var point, out var normal, out var dist)) continue;
            var tag = trianglesTags[k];
            // The held entry is compared, never kept in the scratch: the next query clears the scratch's records.
            if (hitInfos.TryGetValue(tag, out var held) && (tag == MeshRegistry.HEAD_TAG || !(dist < held.hitDistance))) continue;
            var record = new MeshHitInfo();
            Fill(record, k, point, normal, dist);
            FillScene(record, k, withRenderer: false);
            hitInfos[tag] = record;
        }
        return hitInfos.Count > 0;
    }

    /// <summary>At the start of a run the ray cannot touch, moves past it (the tag cursor too) and answers true.</summary>
    bool SkipRun(ref int k)
    {
        if (k % RunLength != 0 || RunReachable(k / RunLength)) return false;
        var end = Math.Min(TriangleCount, k + RunLength);
        oM.nextTrIndex += end - k;
        k = end - 1;
        return true;
    }

    public override void PreProcessRCMT(HitRay ray, float distance)
    {
        toProcess = false;
        oM = new ObjectMemory();
        if (!Prepare(ray, distance, refuseInactive: true)) return;
        toProcess = true;
    }

    public override void RayCastRCMT(HitRay ray, float distance)
    {
        toProcess = false;
        var hit = oM.hitInfo;
        hit.Clear();
        oM.nextTrIndex = 0;
        var count = TriangleCount;
        for (var k = 0; k < count; k++)
        {
            if (SkipRun(ref k)) continue;
            if (!Crosses(k, out var point, out var normal, out var dist) || !(dist < hit.hitDistance)) continue;
            Fill(hit, k, point, normal, dist);
            Barycentric(oM.pt0, oM.pt1, oM.pt2, oM.I, ref hit.barycentricCoordinate);
            toProcess = true;
        }
    }

    public override bool PostProcessRCMT(ref MeshHitInfo hitInfo)
    {
        if (!toProcess) return false;
        FillScene(oM.hitInfo, oM.hitInfo.triangleIndex, withRenderer: true);
        hitInfo = oM.hitInfo;
        return true;
    }

    /// <summary>The refusals, the box pre-test, the pose and the ray in test space, shared by every ray query.</summary>
    bool Prepare(HitRay ray, float distance, bool refuseInactive)
    {
        if (excludeFromSystem || (refuseInactive && !bActiveAndEnabled)) return false;
        if (aabbIntersectionTest)
        {
            oM.platformRay = new Ray(ray.P0, ray.P1);
            if (skinRenderer is not { } skin) return false;
            if (!skin.WorldBounds.IntersectRay(ray.P0, ray.P1, out oM.aabbDist) || oM.aabbDist > distance) return false;
        }
        PoseForQuery(whole: false);
        ray.CopyTo(oM.ray);
        if (transformThe == WhatToTransform.ray)
        {
            var skin = skinRenderer!;
            oM.objectMatrix = usesBlendShapes ? skin.Transform.LocalToWorld : Placement(skin.Transform);
            var inverse = Inverse(oM.objectMatrix);
            oM.ray.P0 = Vector3.Transform(ray.P0, inverse);
            oM.ray.P1 = Vector3.Normalize(Vector3.TransformNormal(ray.P1, inverse));
            normalMatrix = Matrix4x4.Transpose(inverse);
            worldOrigin = Vector3.Transform(oM.ray.P0, oM.objectMatrix);
        }
        return true;
    }

    /// <summary>
    /// Whether the test-space ray crosses triangle <paramref name="k"/> from its front, going forward; the point,
    /// normal and distance come back in world space. Skipped triangles never cross. Advances the tag cursor.
    /// </summary>
    bool Crosses(int k, out Vector3 point, out Vector3 normal, out float distance)
    {
        point = normal = default;
        distance = 0f;
        var tag = trianglesTags[oM.nextTrIndex++];
        if (tag == SkippedTag) return false;
        var p0 = oM.pt0 = verticesTr[triangles[3 * k]];
        var p1 = oM.pt1 = verticesTr[triangles[3 * k + 1]];
        var p2 = oM.pt2 = verticesTr[triangles[3 * k + 2]];
        var o = oM.ray.P0;
        var d = oM.ray.P1;
        if (!ZoneTriangles.InsideEdges(o, d, p0, p1, p2)) return false;
        var n = MeshTarget.FrontNormal(p0, p1, p2);
        oM.n = n;
        oM.w0 = o - p0;
        oM.a = -Vector3.Dot(n, oM.w0);
        if (!(oM.a < 0f)) return false;
        oM.b = Vector3.Dot(n, d);
        oM.r = oM.a / oM.b;
        var crossing = oM.I = o + d * oM.r;
        if (transformThe == WhatToTransform.ray)
        {
            point = Vector3.Transform(crossing, oM.objectMatrix);
            distance = (point - worldOrigin).Length();
            normal = Vector3.Normalize(Vector3.TransformNormal(n, normalMatrix));
        }
        else
        {
            point = crossing;
            distance = (crossing - o).Length();
            normal = n;
        }
        oM.hitDistance = distance;
        return true;
    }

    void Fill(MeshHitInfo hit, int k, Vector3 point, Vector3 normal, float distance)
    {
        hit.hitPoint = point;
        hit.hitNormal = normal;
        hit.hitDistance = distance;
        hit.triangleIndex = k;
        hit.hitObjectType = objectType;
        hit.meshTarget = this;
    }

    /// <summary>The parts of a hit that need the scene's objects, so never filled on a worker.</summary>
    void FillScene(MeshHitInfo hit, int k, bool withRenderer)
    {
        hit.hitObject = rootTransform!.SceneObject;
        hit.shapeTransform = rootTransform;
        hit.zoneTag = MeshRegistry.GetTag(trianglesTags[k]);
        if (withRenderer) hit.hitObjectRenderer = skinRenderer;
    }
}
