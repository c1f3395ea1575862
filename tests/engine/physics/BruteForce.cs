/*
 * Supplies the expected answers for the comparisons with the engine's queries. Ray and Sweep
 * return a Probe, and the two overlap tests return true, false or null for undecided. Solids go
 * through their distance functions, with Trace stepping along the line, while meshes are answered
 * triangle by triangle; Apart settles box overlaps from two nearest-point functions. Rays and
 * sweeps that start inside a solid count as misses.
 */
using System.Numerics;

namespace Farlane.Tests.Engine.Physics;

/// <summary>
/// The queries done the slow and plain way on <see cref="ReferenceShape"/>s: sphere tracing on signed distances for
/// solids, every triangle for meshes, alternating projections for box overlaps. Cases too close to call in floats
/// (grazing rays, touching shapes, shared edges) come back ambiguous and are left out of comparisons.
/// </summary>
static class BruteForce
{
    /// <summary>
    /// Ambiguous and Hit are not set together. A miss has infinite distance, so any real hit is
    /// nearer, and Triangle stays -1 unless a ray hit a mesh.
    /// </summary>
    public readonly record struct Probe(bool Ambiguous, bool Hit, float Distance, int Triangle = -1, Vector3 Barycentric = default)
    {
        public static readonly Probe Miss = new(false, false, float.PositiveInfinity);
        public static readonly Probe Unclear = new(true, false, float.PositiveInfinity);
    }

    /// <summary>Distances closer than this to a decision count as too close to call.</summary>
    public const float Margin = 1e-4f;
    /// <summary>
    /// The distance at which Trace takes the surface as reached.
    /// </summary>
    const float Contact = 1e-5f;
    /// <summary>
    /// How far past the contact Trace looks to tell a real entry from a graze.
    /// </summary>
    const float Depth = 2e-3f;
    /// <summary>
    /// Ends the trace of an unlimited ray that meets nothing.
    /// </summary>
    const float Far = 200f;

    public static Probe Ray(ReferenceShape shape, Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (!shape.IsMesh)
        {
            var start = shape.Distance!(origin);
            if (MathF.Abs(start) < Margin) return Probe.Unclear;
            return start < 0f ? Probe.Miss : Trace(shape.Distance, origin, direction, maxDistance);
        }
        var best = Probe.Miss;
        var closestDoubt = float.PositiveInfinity;
        foreach (var tri in shape.Triangles)
        {
            var n = tri.Normal;
            var approach = Vector3.Dot(direction, n);
            // Triangles seen from behind or edge-on are not hit.
            if (approach >= 0f) continue;
            // Distance to the triangle's plane: with direction +Z, normal -Z and the plane 5
            // ahead, -5 / -1 = 5.
            var t = Vector3.Dot(tri.A - origin, n) / approach;
            if (t < -Margin) continue;
            var p = origin + direction * t;
            var margin = ReferenceShape.EdgeMargin(p, tri);
            if (margin < -Margin) continue;
            // Too near an edge, the start or a grazing angle to decide. Only the nearest such
            // distance is kept, because a later doubt cannot matter if that one does not.
            if (margin < Margin || t < Margin || approach > -Margin) { closestDoubt = MathF.Min(closestDoubt, t); continue; }
            if (t < best.Distance) best = new Probe(false, true, t, tri.Index, Weights(p, tri));
        }
        // A doubt counts only if it could be the nearest hit within range. With a sure hit at 4, a
        // doubt at 6 is ignored, but one at 4.0005 makes the answer unclear.
        if (closestDoubt < float.PositiveInfinity && closestDoubt <= best.Distance + 1e-3f && closestDoubt <= maxDistance + 1e-3f) return Probe.Unclear;
        if (!best.Hit) return best;
        if (MathF.Abs(best.Distance - maxDistance) < 1e-3f) return Probe.Unclear;
        return best.Distance > maxDistance ? Probe.Miss : best;
    }

    public static Probe Sweep(ReferenceShape shape, Vector3 origin, Vector3 direction, float radius, float maxDistance)
    {
        if (!shape.IsMesh)
        {
            var start = shape.Distance!(origin) - radius;
            if (MathF.Abs(start) < Margin) return Probe.Unclear;
            // Moving a sphere against a solid equals moving a point against that solid grown by
            // the radius, which is the distance less the radius.
            return start < 0f ? Probe.Miss : Trace(p => shape.Distance(p) - radius, origin, direction, maxDistance);
        }
        var facing = new List<ReferenceShape.Triangle>();
        foreach (var tri in shape.Triangles)
        {
            var approach = Vector3.Dot(direction, tri.Normal);
            var clearance = Vector3.Distance(origin, ReferenceShape.OnTriangle(origin, tri)) - radius;
            // Any triangle nearly edge-on or nearly touched at the start makes the whole shape
            // unclear, even if the sweep would not reach it.
            if (MathF.Abs(approach) < Margin || MathF.Abs(clearance) < Margin) return Probe.Unclear;
            // Triangles facing away or already overlapped at the start take no part in the sweep.
            if (approach < 0f && clearance > 0f) facing.Add(tri);
        }
        if (facing.Count == 0) return Probe.Miss;
        return Trace(p =>
        {
            var least = float.PositiveInfinity;
            foreach (var tri in facing) least = MathF.Min(least, Vector3.Distance(p, ReferenceShape.OnTriangle(p, tri)));
            return least - radius;
        }, origin, direction, maxDistance);
    }

    /// <summary>True or false, or null when the sphere all but touches.</summary>
    public static bool? TouchesSphere(ReferenceShape shape, Vector3 center, float radius)
    {
        float gap;
        if (!shape.IsMesh) gap = shape.Distance!(center) - radius;
        else
        {
            gap = float.PositiveInfinity;
            // Only the surface counts for a mesh: a sphere wholly inside a closed one, clear of
            // its triangles, does not touch.
            foreach (var tri in shape.Triangles) gap = MathF.Min(gap, Vector3.Distance(center, ReferenceShape.OnTriangle(center, tri)) - radius);
        }
        return MathF.Abs(gap) < Margin ? null : gap <= 0f;
    }

    public static bool? TouchesBox(ReferenceShape shape, Vector3 center, Quaternion rotation, Vector3 half)
    {
        var inverse = Quaternion.Inverse(rotation);
        // Nearest point of the box: turn into its own frame, clamp to the half-extents and turn
        // back. A point already inside maps to itself.
        Vector3 OnBox(Vector3 p) => center + Vector3.Transform(Vector3.Clamp(Vector3.Transform(p - center, inverse), -half, half), rotation);
        if (!shape.IsMesh) return Apart(OnBox, shape.Nearest!, center);
        // Half-size of the upright box around the turned one, for rejecting far triangles cheaply.
        // Half-extents of 1 turned 45 degrees about y give 1.414 on x and z and 1 on y.
        var extent = Vector3.Abs(Vector3.Transform(Vector3.UnitX, rotation)) * half.X + Vector3.Abs(Vector3.Transform(Vector3.UnitY, rotation)) * half.Y
            + Vector3.Abs(Vector3.Transform(Vector3.UnitZ, rotation)) * half.Z;
        var unclear = false;
        foreach (var tri in shape.Triangles)
        {
            var min = Vector3.Min(tri.A, Vector3.Min(tri.B, tri.C));
            var max = Vector3.Max(tri.A, Vector3.Max(tri.B, tri.C));
            if (Vector3.Max(min - (center + extent), (center - extent) - max) is var gap && MathF.Max(gap.X, MathF.Max(gap.Y, gap.Z)) > Margin) continue;
            var touches = Apart(OnBox, p => ReferenceShape.OnTriangle(p, tri), center);
            // One sure touch settles it despite earlier doubts, whereas false needs every triangle
            // to be clearly apart.
            if (touches == true) return true;
            if (touches is null) unclear = true;
        }
        return unclear ? null : false;
    }

    /// <summary>
    /// Projecting back and forth between two convex sets closes in on a common point when they meet, and on the
    /// nearest pair when they do not. Only a gap that has stopped shrinking counts as apart: near-touching shapes
    /// close in slowly and are left undecided.
    /// </summary>
    static bool? Apart(Func<Vector3, Vector3> ontoA, Func<Vector3, Vector3> ontoB, Vector3 start)
    {
        const int Window = 200;
        var x = ontoA(start);
        var gap = float.PositiveInfinity;
        var checkpoint = float.PositiveInfinity;
        for (var i = 1; i <= 20 * Window; i++)
        {
            var y = ontoB(x);
            x = ontoA(y);
            gap = Vector3.Distance(x, y);
            if (gap < Contact * 0.1f) return true;
            if (i % Window != 0) continue;
            // Apart means less than 1e-6 gained over 200 rounds with more than 1e-3 still open.
            // The first checkpoint is infinite, so this cannot happen before round 400.
            if (checkpoint - gap < 1e-6f && gap > 1e-3f) return false;
            checkpoint = gap;
        }
        return gap < Contact ? true : null;
    }

    /// <summary>
    /// Advances by the distance to the surface, a step that cannot jump over it because nothing
    /// lies nearer.
    /// </summary>
    static Probe Trace(Func<Vector3, float> distance, Vector3 origin, Vector3 direction, float maxDistance)
    {
        // Runs slightly past the maximum, so a surface just beyond it is still reached and
        // reported as unclear rather than as a miss.
        var limit = MathF.Min(maxDistance + 1e-3f, Far);
        var t = 0f;
        for (var i = 0; i < 20000; i++)
        {
            var d = distance(origin + direction * t);
            if (d < Contact)
            {
                // A true hit is inside the shape a little further on; a line that only brushes
                // past is not.
                if (distance(origin + direction * (t + Depth)) > -Contact) return Probe.Unclear;
                if (MathF.Abs(t - maxDistance) < 1e-3f) return Probe.Unclear;
                return t > maxDistance ? Probe.Miss : new Probe(false, true, t);
            }
            t += d;
            if (t > limit) return Probe.Miss;
        }
        return Probe.Unclear;
    }

    /// <summary>
    /// Each corner's weight is the area of the triangle formed by the point and the other two
    /// corners, over the whole. The areas carry no sign, so the point must lie inside.
    /// </summary>
    static Vector3 Weights(Vector3 p, ReferenceShape.Triangle tri)
    {
        var whole = Vector3.Cross(tri.B - tri.A, tri.C - tri.A).Length();
        return new Vector3(
            Vector3.Cross(tri.B - p, tri.C - p).Length() / whole,
            Vector3.Cross(tri.C - p, tri.A - p).Length() / whole,
            Vector3.Cross(tri.A - p, tri.B - p).Length() / whole);
    }
}
