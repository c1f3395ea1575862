/*
 * Answers ray, sphere-sweep and overlap queries against the triangles of one rigid mesh. A ray
 * passes BoxAdmits, is carried into mesh space by ToLocal, and is tested by Walk, which reports in
 * world units; sweeps go through SweepAdmits and FirstContact in the same way. The batched forms
 * split this into a pre-step, a worker step and a post-step that must run in that order, with
 * toProcess saying whether the next step has anything to do. Ray queries and batched sweeps share
 * oM, so a target can serve only one of them at a time. Overlap queries carry the triangles to the
 * query's space instead and leave oM alone.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Hit;

/// <summary>The queries of the rigid zone mesh, each carried into the mesh's space once through the renderer's matrix.</summary>
public sealed partial class RigidZoneMesh
{
    public override bool RayCast(HitRay ray, float distance, ref MeshHitInfo hitInfo)
    {
        if (excludeFromSystem) return false;
        oM.Clear();
        if (!BoxAdmits(ray, distance)) return false;
        ToLocal(ray);
        Walk(firstOnly: false, withScene: true);
        // The caller receives the scratch record itself, not a copy; a later direct ray query on
        // this target clears and refills it unless a batched one has replaced oM in between.
        hitInfo = oM.hitInfo;
        return hitInfo.hitDistance < float.MaxValue;
    }

    /// <summary>Adds this organ's first crossing in index order, under its tag; an organ adds at most one entry.</summary>
    public override bool RayCastMultiHit(HitRay ray, float distance, Dictionary<int, MeshHitInfo> hitInfos)
    {
        if (excludeFromSystem) return false;
        oM.Clear();
        if (!BoxAdmits(ray, distance)) return false;
        ToLocal(ray);
        // With firstOnly the walk stops at the lowest-numbered triangle crossed, which need not be
        // the nearest.
        var k = Walk(firstOnly: true, withScene: true);
        // Add throws on a key that is already present, so the tag must not be in the dictionary
        // yet.
        if (k >= 0) hitInfos.Add(trianglesTags[k], oM.hitInfo);
        // The answer covers the whole dictionary, so entries from earlier targets also make it
        // true.
        return hitInfos.Count > 0;
    }

    public override void PreProcessRCMT(HitRay ray, float distance)
    {
        // Cleared first and set last, so any early return or exception leaves the target out of
        // the worker step.
        toProcess = false;
        if (excludeFromSystem || !bActiveAndEnabled) return;
        // A fresh memory keeps records handed out by earlier queries from being overwritten by
        // this one.
        oM = new ObjectMemory();
        if (!BoxAdmits(ray, distance)) return;
        ToLocal(ray);
        toProcess = true;
    }

    public override void RayCastRCMT(HitRay ray, float distance)
    {
        toProcess = false;
        // The worker reads the ray that ToLocal stored, not its arguments. Scene links are left
        // out here and filled on the main thread by PostProcessRCMT.
        toProcess = Walk(firstOnly: false, withScene: false) >= 0;
    }

    public override bool PostProcessRCMT(ref MeshHitInfo hitInfo)
    {
        if (!toProcess) return false;
        // The zone tag is looked up from triangleIndex, so this has to follow the walk.
        FillScene(oM.hitInfo);
        hitInfo = oM.hitInfo;
        return true;
    }

    bool BoxAdmits(HitRay ray, float distance)
    {
        if (!aabbIntersectionTest) return true;
        oM.platformRay = new Ray(ray.P0, ray.P1);
        oM.aabbDist = float.MaxValue;
        // Compares the way to the box with the limit: an entry at 12 with a distance of 10 is
        // refused, an entry at exactly 10 is admitted.
        return renderComponent!.WorldBounds.IntersectRay(ray.P0, ray.P1, out oM.aabbDist) && !(distance < oM.aabbDist);
    }

    void ToLocal(HitRay ray)
    {
        oM.hitInfo.Clear();
        // The same ray object is passed to every target of a query, so the mesh-space version goes
        // into this target's own copy.
        ray.CopyTo(oM.ray);
        oM.objectMatrix = LocalToWorld;
        var inverse = Inverse(oM.objectMatrix);
        oM.ray.P0 = Vector3.Transform(ray.P0, inverse);
        // The direction is carried without translation and not made unit length again; Walk
        // divides by it and measures in world space, so its length does not matter.
        oM.ray.P1 = Vector3.TransformNormal(ray.P1, inverse);
        oM.platformRay = new Ray(oM.ray.P0, oM.ray.P1);
        // Kept in world space because Walk measures each crossing from here after carrying it
        // back.
        worldOrigin = ray.P0;
    }

    /// <summary>Tests the triangles in index order into the scratch hit; the number of the last one kept, or -1.</summary>
    int Walk(bool firstOnly, bool withScene)
    {
        var kept = -1;
        var hit = oM.hitInfo;
        var o = oM.ray.P0;
        var d = oM.ray.P1;
        var normals = NormalMatrix(oM.objectMatrix);
        oM.nextTrIndex = 0;
        for (var c = 0; c < triangles.Length; c += 3)
        {
            // The counter moves on for skipped triangles too, or the tags would fall out of step
            // with the corners. There must be a tag for each triangle.
            if (trianglesTags[oM.nextTrIndex++] == SkippedTag) continue;
            var p0 = vertices[triangles[c]];
            var p1 = vertices[triangles[c + 1]];
            var p2 = vertices[triangles[c + 2]];
            if (!ZoneTriangles.InsideEdges(o, d, p0, p1, p2)) continue;
            var n = FrontNormal(p0, p1, p2);
            var a = -Vector3.Dot(n, o - p0);
            // Drops triangles whose plane the start lies on or behind, and those without area,
            // whose normal is NaN.
            if (!(a < 0f)) continue;
            // A start 3 units in front gives a = -3; a direction straight at the plane gives n·d =
            // -1, so the crossing is 3 steps along d.
            var crossing = o + d * (a / Vector3.Dot(n, d));
            var world = Vector3.Transform(crossing, oM.objectMatrix);
            var distance = (world - worldOrigin).Length();
            // Only a strictly nearer crossing replaces the kept one, so of two equal ones the
            // lower index stays. The first comparison relies on the record having been cleared to
            // the float maximum.
            if (!(distance < hit.hitDistance)) continue;
            // Weights are taken in mesh space, where corners and crossing already are; an affine
            // matrix would not change them.
            Barycentric(p0, p1, p2, crossing, ref hit.barycentricCoordinate);
            var w = hit.barycentricCoordinate;
            hit.textureCoordinates = bHasUVs ? w.X * uvs[triangles[c]] + w.Y * uvs[triangles[c + 1]] + w.Z * uvs[triangles[c + 2]] : Vector2.Zero;
            hit.hitPoint = world;
            // The inverse transpose keeps the normal perpendicular to the surface even if the
            // matrix scales its axes unevenly.
            hit.hitNormal = Vector3.Normalize(Vector3.TransformNormal(n, normals));
            hit.hitDistance = distance;
            hit.triangleIndex = c / 3;
            hit.hitObjectType = objectType;
            hit.meshTarget = this;
            if (withScene) FillScene(hit);
            kept = c / 3;
            if (firstOnly) break;
        }
        return kept;
    }

    void FillScene(MeshHitInfo hit)
    {
        // Needs a root and a valid triangleIndex. The renderer link becomes null when the renderer
        // is not a MeshRenderer.
        hit.hitObject = rootTransform!.SceneObject;
        hit.hitObjectRenderer = renderComponent as MeshRenderer;
        hit.shapeTransform = rootTransform;
        hit.zoneTag = MeshRegistry.GetTag(trianglesTags[hit.triangleIndex]);
    }

    public override bool SphereCast(float radius, Vector3 oldPosition, Vector3 currentPosition, ref MeshHitInfo hitInfo)
    {
        if (excludeFromSystem || !bActiveAndEnabled || !SweepAdmits(radius, oldPosition, currentPosition)) return false;
        var m = LocalToWorld;
        var inverse = Inverse(m);
        // Radius and distance cross between the spaces unscaled, so they agree with world units
        // only while LocalToWorld keeps unit scale.
        if (!FirstContact(radius, Vector3.Transform(oldPosition, inverse), Vector3.Transform(currentPosition, inverse), out var k, out var contact, out var n, out var distance))
            return false;
        // A new record, not the scratch, so the caller may keep it. Its weights and texture
        // coordinates are not set here.
        hitInfo = new MeshHitInfo
        {
            hitPoint = Vector3.Transform(contact, m),
            hitNormal = Vector3.Normalize(Vector3.TransformNormal(n, NormalMatrix(m))),
            hitDistance = distance,
            triangleIndex = k,
            hitObjectType = objectType,
            meshTarget = this,
        };
        FillScene(hitInfo);
        return true;
    }

    /// <summary>
    /// The nearest contact by sweep distance, ties to the lower triangle; a contact at the start is distance 0 and
    /// comes before every contact on the way.
    /// </summary>
    bool FirstContact(float radius, Vector3 s, Vector3 e, out int triangle, out Vector3 contact, out Vector3 normal, out float distance)
    {
        // A squared reach with slack: for a ContactTolerance small beside the radius, the root is
        // about radius plus half of it.
        var tolerance = radius * radius + SkinnedZoneMesh.ContactTolerance * radius;
        triangle = -1;
        contact = normal = default;
        distance = float.MaxValue;
        for (var c = 0; c < triangles.Length; c += 3)
        {
            if (trianglesTags[c / 3] == SkippedTag) continue;
            // The outputs go into locals first, so a farther contact cannot disturb the one
            // already kept.
            if (!SkinnedZoneMesh.SweepTouches(radius, tolerance, s, e, vertices[triangles[c]], vertices[triangles[c + 1]], vertices[triangles[c + 2]],
                out var at, out var n, out var d) || !(d < distance)) continue;
            triangle = c / 3;
            contact = at;
            normal = n;
            distance = d;
        }
        return triangle >= 0;
    }

    bool SweepAdmits(float radius, Vector3 from, Vector3 to)
    {
        if (!aabbIntersectionTest) return true;
        var grown = renderComponent!.WorldBounds.Expanded(radius);
        // A sweep of length 4 is refused when the expanded box is entered at 5 and admitted when
        // it is entered at 4.
        return grown.IntersectRay(from, Vector3.Normalize(to - from), out var entry) && entry <= (to - from).Length();
    }

    public override void PreProcessSCMT(float radius, Vector3 oldPosition, Vector3 currentPosition)
    {
        toProcess = false;
        oM = new ObjectMemory();
        if (excludeFromSystem || !bActiveAndEnabled || !SweepAdmits(radius, oldPosition, currentPosition)) return;
        // For sweeps this field holds world to mesh, the opposite of what ToLocal stores for rays;
        // SphereCastMT inverts it to get back.
        oM.objectMatrix = Inverse(LocalToWorld);
        toProcess = true;
    }

    public override void SphereCastMT(float radius, Vector3 oldPosition, Vector3 curPosition)
    {
        toProcess = false;
        var toWorld = Inverse(oM.objectMatrix);
        // On a miss toProcess stays false, so the post-step hands out nothing.
        if (!FirstContact(radius, Vector3.Transform(oldPosition, oM.objectMatrix), Vector3.Transform(curPosition, oM.objectMatrix), out var k, out var contact, out var n, out var distance))
            return;
        var hit = oM.hitInfo;
        hit.hitPoint = Vector3.Transform(contact, toWorld);
        hit.hitNormal = Vector3.Normalize(Vector3.TransformNormal(n, toWorld));
        hit.hitDistance = distance;
        hit.barycentricCoordinate = Vector3.Zero;
        hit.textureCoordinates = Vector2.Zero;
        hit.triangleIndex = k;
        hit.hitObjectType = objectType;
        hit.meshTarget = this;
        toProcess = true;
    }

    /// <summary>
    /// Both worker steps leave their result in oM.hitInfo and toProcess, so one completion serves
    /// both.
    /// </summary>
    public override bool PostProcessSCMT(ref MeshHitInfo hitInfo) => PostProcessRCMT(ref hitInfo);

    public override void OverlapSphere(Vector3 sphereCenter, float sphereRadius, List<MeshTarget> overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh)
    {
        if (!bActiveAndEnabled || (excludeFromSystem && !includeExcludedObjects)) return;
        var box = renderComponent!.WorldBounds;
        // Clamping the centre into the box gives the box point nearest to it. With radius 2,
        // centre x = 0 and a box from x = 3, 4 < 9 ends the query.
        if (sphereRadius * sphereRadius < Vector3.DistanceSquared(Vector3.Clamp(sphereCenter, box.Min, box.Max), sphereCenter)) return;
        if (!testTriangleMesh)
        {
            overlappedObjects.Add(this);
            return;
        }
        var m = LocalToWorld;
        var closest = Vector3.Zero;
        // Tags are not consulted, so triangles marked SkippedTag count for overlaps. The first
        // touch returns, which adds the target only once.
        for (var c = 0; c < triangles.Length; c += 3)
        {
            ClosestPointToTriangle(sphereCenter, Vector3.Transform(vertices[triangles[c]], m), Vector3.Transform(vertices[triangles[c + 1]], m),
                Vector3.Transform(vertices[triangles[c + 2]], m), ref closest);
            if (Vector3.DistanceSquared(closest, sphereCenter) > sphereRadius * sphereRadius) continue;
            overlappedObjects.Add(this);
            return;
        }
    }

    public override void OverlapBox(OBB obb, Quaternion boxOrientation, List<MeshTarget> overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh)
    {
        if (!bActiveAndEnabled || (excludeFromSystem && !includeExcludedObjects)) return;
        var box = renderComponent!.WorldBounds;
        // The renderer's bounds become an oriented box on the world axes, so a cheap box test
        // comes before any triangle.
        if (!OverlapOBBOBB(obb, new OBB(box.Center, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, box.Extents))) return;
        if (!testTriangleMesh)
        {
            overlappedObjects.Add(this);
            return;
        }
        // Maps the unit cube onto the query box: half extents (1,2,3) give a scale of (2,4,6),
        // taking corner 0.5 to 1, 2 and 3. boxOrientation must describe the same turn as the axes
        // in obb.
        var b = Matrix4x4.CreateScale(2 * obb.e) * Matrix4x4.CreateFromQuaternion(boxOrientation) * Matrix4x4.CreateTranslation(obb.c);
        // Matrices apply left to right, so a vertex goes from mesh to world and then into the
        // space where the query box is the unit cube.
        var t = LocalToWorld * Inverse(b);
        var unit = new Bounds(new Vector3(-0.5f), new Vector3(0.5f));
        for (var c = 0; c < triangles.Length; c += 3)
        {
            if (!AABBIntersectTriangle(unit, Vector3.Transform(vertices[triangles[c]], t), Vector3.Transform(vertices[triangles[c + 1]], t),
                Vector3.Transform(vertices[triangles[c + 2]], t))) continue;
            overlappedObjects.Add(this);
            return;
        }
    }

    public override void GetTrianglesFromTag(int tagID, out Vector3[]? vertices, out int[]? triangles, out Vector2[]? uvs, out Vector3[]? normals)
    {
        var corners = new List<Vector3>();
        var indices = new List<int>();
        var coords = new List<Vector2>();
        var shading = new List<Vector3>();
        var meshNormals = (renderComponent as MeshRenderer)?.Mesh?.Normals ?? [];
        for (var t = 0; t < trianglesTags.Count; t++)
        {
            if (trianglesTags[t] != tagID) continue;
            for (var j = 0; j < 3; j++)
            {
                var v = this.triangles[3 * t + j];
                // Corners are written out anew for each triangle, so the indices simply count up:
                // triangle 4 reads entries 12 to 14 and, if it is the first match, becomes 0, 1,
                // 2.
                indices.Add(corners.Count);
                corners.Add(this.vertices[v]);
                // A vertex beyond the mesh's normals gets a zero normal, which keeps this list as
                // long as the corners.
                shading.Add(v < meshNormals.Length ? meshNormals[v] : Vector3.Zero);
                if (bHasUVs) coords.Add(this.uvs[v]);
            }
        }
        // Positions stay in mesh space. A tag no triangle carries gives empty arrays, not null,
        // and uvs is also empty for a mesh without them.
        vertices = [.. corners];
        triangles = [.. indices];
        uvs = [.. coords];
        normals = [.. shading];
    }
}
