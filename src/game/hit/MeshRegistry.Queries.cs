using System.Numerics;
using Farlane.Engine.Physics;
using Farlane.Engine.Scene;

namespace Farlane.Hit;

public sealed partial class MeshRegistry
{
    /// <summary>Every mesh hit within <paramref name="distance"/> by distance, then the collider hit; a collider hides what lies behind it unless ignored.</summary>
    public static bool RayCastAll(HitRay ray, float distance, ref MeshHitInfo[] hitInfos, bool ignoreColliders) =>
        RayCastAll(ray, distance, ref hitInfos, ignoreColliders, null);

    /// <summary>The same over the targets of the given groups; with caching on, the answer is kept for the rest of the frame.</summary>
    public static bool RayCastAll(HitRay ray, float distance, ref MeshHitInfo[] hitInfos, bool ignoreColliders, string[]? groupsIDs)
    {
        if (distance == 0f) return false;
        var live = Live;
        if (live.cachingRays && cachedRaysSD.Count > 0 && FindCached(ray, distance, ignoreColliders, groupsIDs, out var cached))
        {
            if (cached.hitInfos is null) return false;
            hitInfos = cached.hitInfos;
            return true;
        }
        var collider = ColliderHit(ray, distance, live.mask);
        var kept = new List<MeshHitInfo>();
        if (live.useMT) QueryBatches.RayCast(registeredTargets, ray, distance, groupsIDs, h => Keep(h));
        else
        {
            foreach (var target in registeredTargets)
            {
                if (groupsIDs is null)
                {
                    if (!target.IsAlive || !target.InActiveHierarchy) continue;
                    var h = new MeshHitInfo();
                    if (target.RayCast(ray, distance, ref h)) Keep(h);
                }
                else if (!InGroups(target, groupsIDs)) target.toProcess = false;
                else
                {
                    try
                    {
                        var h = new MeshHitInfo();
                        if (target.RayCast(ray, distance, ref h)) Keep(h);
                    }
                    catch (Exception) { /* a broken target drops out of a grouped answer, the others stand */ }
                }
            }
        }

        MeshHitInfo[]? answer = null;
        if (kept.Count > 0)
        {
            var sorted = kept.OrderBy(h => h.hitDistance).ToList();
            if (collider is not null) sorted.Add(collider);
            answer = [.. sorted];
        }
        else if (collider is not null) answer = [collider];
        if (groupsIDs is not null && live.cachingRays)
            cachedRaysSD.Add(new CachedObjects(ray.CopyTo(), distance, ignoreColliders, answer is null ? null : [.. answer], groupsIDs));
        if (answer is null) return false;
        hitInfos = answer;
        return true;

        void Keep(MeshHitInfo h)
        {
            var limit = !ignoreColliders && collider is not null ? MathF.Min(collider.hitDistance, distance) : distance;
            if (h.hitDistance <= limit) kept.Add(h);
        }
    }

    static bool FindCached(HitRay ray, float distance, bool ignoreColliders, string[]? groupsIDs, out CachedObjects found)
    {
        foreach (var entry in cachedRaysSD)
        {
            if (!entry.ray.Equals(ray) || entry.ignoreColliders != ignoreColliders || entry.distance != distance) continue;
            if (groupsIDs is not null && !entry.groupdIDs.AsSpan().SequenceEqual(groupsIDs)) continue;
            found = entry;
            return true;
        }
        found = default;
        return false;
    }

    /// <summary>The scene collider that the ray meets first, as a hit record, or none.</summary>
    static MeshHitInfo? ColliderHit(HitRay ray, float distance, int mask)
    {
        if (!PhysicsQueries.Raycast(ray.P0, ray.P1, out var hit, distance, mask) || !(hit.Distance > 0f)) return null;
        return new MeshHitInfo
        {
            hitObject = hit.SceneObject,
            shapeTransform = hit.Transform,
            hitPoint = hit.Point,
            hitNormal = hit.Normal,
            hitDistance = hit.Distance,
            zoneTag = hit.SceneObject.Tag,
            hitObjectType = ObjectType.Collider,
        };
    }

    /// <summary>A copy of the first answer of <see cref="RayCastAll(HitRay, float, ref MeshHitInfo[], bool)"/>.</summary>
    public static bool RayCast(HitRay ray, float distance, ref MeshHitInfo hitInfo, bool ignoreColliders) =>
        RayCast(ray, distance, ref hitInfo, ignoreColliders, null);

    public static bool RayCast(HitRay ray, float distance, ref MeshHitInfo hitInfo, bool ignoreColliders, string[]? groups)
    {
        if (distance == 0f) return false;
        MeshHitInfo[] all = [];
        RayCastAll(ray, distance, ref all, ignoreColliders, groups);
        if (all.Length == 0) return false;
        hitInfo = all[0].CopyTo();
        return true;
    }

    static readonly List<Farlane.Enemies.NavPointEnemyController> bodyOrder = [];

    /// <summary>
    /// The first enemy body that the ray meets before the scene's first collider, enemies tried nearest first and
    /// only their body zones tested: the cheap question of what lies under the crosshair, asked every physics step.
    /// Without a hit <paramref name="hitInfo"/> may hold a tested mesh's record and is not to be read.
    /// </summary>
    public static bool RayCastAllBody(HitRay ray, float distance, ref MeshHitInfo hitInfo, bool ignoreColliders)
    {
        if (distance == 0f) return false;
        var walled = PhysicsQueries.Raycast(ray.P0, ray.P1, out var wall, distance, Live.mask) && wall.Distance > 0f;
        var sceneDistance = walled ? wall.Distance : distance;
        Farlane.Enemies.SpawnController.OrderEnemies(sceneDistance, bodyOrder);
        foreach (var enemy in bodyOrder)
        {
            if (enemy.GetBodyHitBox() is not { IsAlive: true } body || !body.InActiveHierarchy) continue;
            // The mesh's distance bounds only its box: a body that the box lets through may still lie behind the wall.
            if (!body.RayCast(ray, sceneDistance, ref hitInfo) || (walled && !ignoreColliders && hitInfo.hitDistance > sceneDistance)) continue;
            if (hitInfo.hitDistance <= distance)
            {
                bodyOrder.Clear();
                return true;
            }
        }
        bodyOrder.Clear();
        return false;
    }

    public static bool RayCastOpti(HitRay ray, float distance, ref MeshHitInfo hitInfo, bool ignoreColliders) =>
        RayCast(ray, distance, ref hitInfo, ignoreColliders);

    /// <summary>Every target's first contact with a sphere moving from one position to another, by distance.</summary>
    public static bool SphereCast(float radius, Vector3 oldPosition, Vector3 currentPosition, ref MeshHitInfo[] hitInfo) =>
        SphereCast(radius, oldPosition, currentPosition, ref hitInfo, null);

    public static bool SphereCast(float radius, Vector3 oldPosition, Vector3 currentPosition, ref MeshHitInfo[] hitInfo, string[]? groupIDs)
    {
        var kept = new List<MeshHitInfo>();
        if (Live.useMT) QueryBatches.SphereCast(registeredTargets, radius, oldPosition, currentPosition, groupIDs, kept.Add);
        else
        {
            foreach (var target in registeredTargets)
            {
                if (groupIDs is null)
                {
                    if (!target.IsAlive || !target.InActiveHierarchy) continue;
                    var record = new MeshHitInfo();
                    if (target.SphereCast(radius, oldPosition, currentPosition, ref record)) kept.Add(record);
                }
                else if (InGroups(target, groupIDs))
                {
                    try
                    {
                        var record = new MeshHitInfo();
                        if (target.SphereCast(radius, oldPosition, currentPosition, ref record)) kept.Add(record);
                    }
                    catch (Exception) { /* a broken target drops out of a grouped answer, the others stand */ }
                }
            }
        }
        if (kept.Count == 0) return false;
        hitInfo = [.. kept.OrderBy(h => h.hitDistance)];
        return true;
    }

    /// <summary>The targets that the sphere touches, in registration order.</summary>
    public static bool OverlapSphere(Vector3 center, float radius, ref MeshTarget[] overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh, string[]? groupIDs = null) =>
        Overlap(ref overlappedObjects, groupIDs, (t, list) => t.OverlapSphere(center, radius, list, includeExcludedObjects, testTriangleMesh));

    /// <summary>The targets that the turned box touches; <paramref name="extents"/> are half extents.</summary>
    public static bool OverlapBox(Vector3 center, Vector3 extents, Quaternion boxOrientation, ref MeshTarget[] overlappedObjects, bool includeExcludedObjects, bool testTriangleMesh, string[]? groupIDs = null)
    {
        var box = new OBB(center, Vector3.Transform(Vector3.UnitX, boxOrientation), Vector3.Transform(Vector3.UnitY, boxOrientation),
            Vector3.Transform(Vector3.UnitZ, boxOrientation), extents);
        return Overlap(ref overlappedObjects, groupIDs, (t, list) => t.OverlapBox(box, boxOrientation, list, includeExcludedObjects, testTriangleMesh));
    }

    static bool Overlap(ref MeshTarget[] overlappedObjects, string[]? groupIDs, Action<MeshTarget, List<MeshTarget>> test)
    {
        var list = new List<MeshTarget>();
        foreach (var target in registeredTargets)
        {
            if (!target.bActiveAndEnabled || (groupIDs is not null && !InGroups(target, groupIDs))) continue;
            try { test(target, list); }
            catch (Exception) { /* a broken target drops out of the overlap, the others stand */ }
        }
        if (list.Count == 0) return false;
        overlappedObjects = [.. list];
        return true;
    }
}
