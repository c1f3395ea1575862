/*
 * Moves a sphere along a step against the posed skin, and answers whether a sphere or a box
 * overlaps it. SphereCast does a whole sweep in one call; the batch form runs PreProcessSCMT,
 * SphereCastMT and PostProcessSCMT in that order, handing the matrix and the hit on through oM and
 * the outcome through toProcess. The ray batches use the same two fields, so a mesh can serve one
 * batch at a time. Both forms end in Sweep and SweepTouches, which work in the skin's own space in
 * ray mode and in world space in mesh mode. The overlaps try the renderer's world bounds first and
 * walk the triangles only on request.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Hit;

/// <summary>
/// The sphere sweep and the overlap tests of the skinned zone mesh. A sweep reports the first triangle in triangle
/// order that the sphere touches, within a tolerance of a tenth of the radius; skipped triangles still count for
/// overlaps.
/// </summary>
public sealed partial class SkinnedZoneMesh
{
    /// <summary>How far beyond the radius, as a share of it, a closest point still counts as contact.</summary>
    public const float ContactTolerance = 0.1f;

    /// <summary>
    /// On a miss hitInfo is left as the caller passed it.
    /// </summary>
    public override bool SphereCast(float radius, Vector3 oldPosition, Vector3 currentPosition, ref MeshHitInfo hitInfo)
    {
        if (excludeFromSystem || !bActiveAndEnabled || !SweepReachesBounds(radius, oldPosition, currentPosition)) return false;
        // Sweep reads every triangle without asking RunReachable, which is what skins a run on
        // demand, so the pose must be whole.
        PoseForQuery(whole: true);
        var m = Matrix4x4.Identity;
        var s0 = oldPosition;
        var s1 = currentPosition;
        if (transformThe == WhatToTransform.ray)
        {
            m = SkinPlacement();
            var inverse = Inverse(m);
            s0 = Vector3.Transform(s0, inverse);
            s1 = Vector3.Transform(s1, inverse);
        }
        if (!Sweep(radius, s0, s1, out var k, out var contact, out var normal, out var distance)) return false;
        if (transformThe == WhatToTransform.ray)
        {
            contact = Vector3.Transform(contact, m);
            normal = Vector3.Normalize(Vector3.TransformNormal(normal, NormalMatrix(m)));
        }
        // A new record, so a hit handed out by an earlier sweep is not overwritten.
        hitInfo = new MeshHitInfo();
        Fill(hitInfo, k, contact, normal, distance);
        FillScene(hitInfo, k, withRenderer: true);
        // Replaces the skinRenderer that FillScene has just set.
        hitInfo.hitObjectRenderer = renderComponent;
        return true;
    }

    public override void PreProcessSCMT(float radius, Vector3 oldPosition, Vector3 currentPosition)
    {
        toProcess = false;
        // PostProcessSCMT hands out oM.hitInfo itself, so each batch needs new scratch to leave
        // the previous batch's hit intact.
        oM = new ObjectMemory();
        if (excludeFromSystem || !bActiveAndEnabled || !SweepReachesBounds(radius, oldPosition, currentPosition)) return;
        PoseForQuery(whole: true);
        // Stored here so that SphereCastMT reads the matrix from the scratch and not from the
        // scene's transforms.
        oM.objectMatrix = SkinPlacement();
        toProcess = true;
    }

    /// <summary>
    /// Overwrites the flag PreProcessSCMT set without reading it, so a caller that wants to pass
    /// over refused meshes must look at it before this call. Afterwards the flag means that a hit
    /// was found.
    /// </summary>
    public override void SphereCastMT(float radius, Vector3 oldPosition, Vector3 currentPosition)
    {
        toProcess = false;
        var s0 = oldPosition;
        var s1 = currentPosition;
        if (transformThe == WhatToTransform.ray)
        {
            var inverse = Inverse(oM.objectMatrix);
            s0 = Vector3.Transform(s0, inverse);
            s1 = Vector3.Transform(s1, inverse);
        }
        if (!Sweep(radius, s0, s1, out var k, out var contact, out var normal, out var distance)) return;
        if (!(distance < oM.hitInfo.hitDistance)) return;
        if (transformThe == WhatToTransform.ray)
        {
            contact = Vector3.Transform(contact, oM.objectMatrix);
            normal = Vector3.Normalize(Vector3.TransformNormal(normal, oM.objectMatrix));
        }
        Fill(oM.hitInfo, k, contact, normal, distance);
        // A sweep works out neither weights nor texture coordinates, so both are zeroed.
        oM.hitInfo.barycentricCoordinate = Vector3.Zero;
        oM.hitInfo.textureCoordinates = Vector2.Zero;
        toProcess = true;
    }

    /// <summary>
    /// Both kinds of batch leave their result in oM.hitInfo and toProcess, so the ray version's
    /// last step serves here too.
    /// </summary>
    public override bool PostProcessSCMT(ref MeshHitInfo hitInfo) => PostProcessRCMT(ref hitInfo);

    Matrix4x4 SkinPlacement() => usesBlendShapes ? skinRenderer!.Transform.LocalToWorld : Placement(skinRenderer!.Transform);

    bool SweepReachesBounds(float radius, Vector3 from, Vector3 to)
    {
        if (!aabbIntersectionTest) return true;
        if (skinRenderer is not { } skin) return false;
        // Growing the box by the radius lets the sphere be tested as the path of its centre.
        var grown = skin.WorldBounds.Expanded(radius);
        // The ray has no end, so the entry distance is held against the length of the step: a step
        // of 2 towards a box 3 away is refused.
        return grown.IntersectRay(from, Vector3.Normalize(to - from), out var entry) && entry <= (to - from).Length();
    }

    /// <summary>The first triangle in order that a sphere moving from s0 to s1 touches, in test space.</summary>
    bool Sweep(float radius, Vector3 s0, Vector3 s1, out int triangle, out Vector3 contact, out Vector3 normal, out float distance)
    {
        var tolerance = radius * ContactTolerance + radius * radius;
        var count = TriangleCount;
        for (var k = 0; k < count; k++)
        {
            if (trianglesTags[k] == SkippedTag) continue;
            var p0 = verticesTr[triangles[3 * k]];
            var p1 = verticesTr[triangles[3 * k + 1]];
            var p2 = verticesTr[triangles[3 * k + 2]];
            if (SweepTouches(radius, tolerance, s0, s1, p0, p1, p2, out contact, out normal, out distance))
            {
                triangle = k;
                return true;
            }
        }
        // A refused triangle leaves its normal in the out values, so they are reset before a miss
        // is reported.
        triangle = 0;
        contact = normal = default;
        distance = 0f;
        return false;
    }

    /// <summary>Contact of a swept sphere with one triangle: touching at the start, or where it first meets the plane from the front.</summary>
    internal static bool SweepTouches(float radius, float tolerance, Vector3 s0, Vector3 s1, Vector3 p0, Vector3 p1, Vector3 p2,
        out Vector3 contact, out Vector3 normal, out float distance)
    {
        var n = normal = Vector3.Normalize(Vector3.Cross(p1 - p0, p2 - p0));
        var d = -Vector3.Dot(p0, n);
        // Signed height of the start above the triangle's plane, positive on the front side. A
        // triangle without area has a NaN normal, which fails both comparisons below, so it is
        // never touched.
        var u = Vector3.Dot(n, s0) + d;
        contact = default;
        distance = 0f;
        if (MathF.Abs(u) <= radius)
        {
            // The plane goes on beyond the triangle, so nearness to the plane must be confirmed
            // against the triangle itself. A contact at the start keeps distance 0.
            ClosestPointToTriangle(s0, p0, p1, p2, ref contact);
            return (contact - s0).LengthSquared() <= tolerance;
        }
        // Here the sphere is clear of the plane; one wholly behind it is refused, whichever way it
        // moves.
        if (!(u > radius)) return false;
        var w = Vector3.Dot(n, s1) + d;
        if (!(w < radius)) return false;
        // The share of the step at which the centre is one radius above the plane. With radius
        // 0.5, u = 2 and w = -1, f = 1.5 / 3 = 0.5, and the height there is 0.5. The two checks
        // above ensure u > w, so the divisor is positive.
        var f = (u - radius) / (u - w);
        var s = s0 * (1 - f) + s1 * f;
        ClosestPointToTriangle(s, p0, p1, p2, ref contact);
        if (!((contact - s).LengthSquared() <= tolerance)) return false;
        distance = (s0 - s).Length();
        return true;
    }

    public override void OverlapSphere(Vector3 sphereCenter, float sphereRadius, List<MeshTarget> overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh)
    {
        if (!bActiveAndEnabled || (excludeFromSystem && !includeExcludedObjects) || skinRenderer is not { } skin) return;
        var box = skin.WorldBounds;
        // Clamping the centre to the box gives the box's nearest point. For a box from 0 to 1 and
        // a centre at x = 3, that is x = 1, so a radius of 1 falls short.
        if (Vector3.DistanceSquared(Vector3.Clamp(sphereCenter, box.Min, box.Max), sphereCenter) > sphereRadius * sphereRadius) return;
        if (!testTriangleMesh)
        {
            overlappedObjects.Add(this);
            return;
        }
        TransformVertices();
        // With row vectors the left factor acts first, so vertices are scaled before they are
        // placed.
        var place = Matrix4x4.CreateScale(usesBlendShapes ? skin.Transform.LossyScale : Vector3.One) * Placement(skin.Transform);
        var closest = Vector3.Zero;
        for (var k = 0; k < TriangleCount; k++)
        {
            Corners(k, place, out var p0, out var p1, out var p2);
            ClosestPointToTriangle(sphereCenter, p0, p1, p2, ref closest);
            if (Vector3.DistanceSquared(closest, sphereCenter) > sphereRadius * sphereRadius) continue;
            overlappedObjects.Add(this);
            // One touching triangle is enough, and stopping here adds the mesh only once.
            return;
        }
    }

    public override void OverlapBox(OBB obb, Quaternion boxOrientation, List<MeshTarget> overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh)
    {
        if (!bActiveAndEnabled || (excludeFromSystem && !includeExcludedObjects) || skinRenderer is not { } skin) return;
        var box = skin.WorldBounds;
        // The world bounds become a box along the world axes so that one test serves both.
        if (!OverlapOBBOBB(obb, new OBB(box.Center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, box.Extents))) return;
        if (!testTriangleMesh)
        {
            overlappedObjects.Add(this);
            return;
        }
        // Maps the query box onto the cube from -0.5 to 0.5: with obb.e.X = 2, a point 2 from the
        // centre along the box's X axis lands on 0.5. The turn comes from boxOrientation while the
        // test above uses obb, so the two must describe the same box.
        var toUnit = Inverse(Matrix4x4.CreateScale(2 * obb.e) * Matrix4x4.CreateFromQuaternion(boxOrientation) * Matrix4x4.CreateTranslation(obb.c));
        TransformVertices();
        var t = transformThe == WhatToTransform.mesh ? toUnit : Placement(skin.Transform) * toUnit;
        var unit = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        for (var k = 0; k < TriangleCount; k++)
        {
            var p0 = Vector3.Transform(verticesTr[triangles[3 * k]], t);
            var p1 = Vector3.Transform(verticesTr[triangles[3 * k + 1]], t);
            var p2 = Vector3.Transform(verticesTr[triangles[3 * k + 2]], t);
            if (!AABBIntersectTriangle(unit, p0, p1, p2)) continue;
            overlappedObjects.Add(this);
            return;
        }
    }

    /// <summary>A triangle's corners in world space: as baked in mesh mode, placed by <paramref name="place"/> in ray mode.</summary>
    void Corners(int k, in Matrix4x4 place, out Vector3 p0, out Vector3 p1, out Vector3 p2)
    {
        p0 = verticesTr[triangles[3 * k]];
        p1 = verticesTr[triangles[3 * k + 1]];
        p2 = verticesTr[triangles[3 * k + 2]];
        if (transformThe == WhatToTransform.mesh) return;
        p0 = Vector3.Transform(p0, place);
        p1 = Vector3.Transform(p1, place);
        p2 = Vector3.Transform(p2, place);
    }
}
