/*
 * Checks PhysicsQueries against BruteForce on the live shapes of a RandomScene. Rays, Sweeps and
 * Overlaps follow one pattern: draw a query from the scene's generator, collect the brute-force
 * answer over the shapes that Accepts lets through, then ask the engine and compare. A query with
 * a doubtful shape is counted as unclear and its comparison skipped, and the share of those is
 * checked at the end, so that a run cannot pass by skipping nearly everything. Same compares one
 * hit by rank, and CheckSurface tests a ray hit's normal and point against the shape itself.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Physics;
using Xunit;

namespace Farlane.Tests.Engine.Physics;

/// <summary>Runs random queries on a scene both ways and fails on the first disagreement, naming the query.</summary>
static class Agreement
{
    /// <summary>
    /// Used both for comparing distances and for deciding when two hits are so close that their
    /// order may differ.
    /// </summary>
    const float DistanceTolerance = 1e-3f;

    /// <summary>Queries too close to call may be left out, but never more than this share of them.</summary>
    const float MostUnclear = 0.1f;

    /// <summary>
    /// A layer is one bit of the mask: layer 2 passes when the mask contains 1 &lt;&lt; 2 = 4.
    /// Triggers need the flag as well as the bit.
    /// </summary>
    static bool Accepts(ReferenceShape shape, int mask, bool triggers) =>
        (mask & (1 << shape.Collider.Layer)) != 0 && (triggers || !shape.Collider.IsTrigger);

    /// <summary>
    /// Compares the nearest hit, the full hit list and a list cut to two slots for each ray. The
    /// context string opens every failure message, so it should say which scene is being tested.
    /// </summary>
    public static void Rays(RandomScene scene, int count, string context)
    {
        var live = scene.Live();
        var unclear = 0;
        // Must hold every hit of one ray, since the count is compared with the full brute-force
        // list. Each shape adds at most one entry there.
        var buffer = new RaycastHit[64];
        for (var q = 0; q < count; q++)
        {
            // All random values are drawn before anything can skip the query, so a skipped ray
            // uses up the same draws as a compared one and the later queries do not shift.
            var origin = scene.RandomPoint(RandomScene.Extent);
            var direction = scene.RandomDirection();
            var max = scene.Rng.Chance(0.5f) ? float.PositiveInfinity : scene.Rng.Range(2f, 30f);
            var mask = scene.RandomMask();
            var triggers = scene.Rng.Chance(0.5f);
            var where = $"{context}, ray {q} from {origin} along {direction}, max {max}, mask {mask}, triggers {triggers}";

            var expected = new List<(ReferenceShape Shape, BruteForce.Probe Probe)>();
            var doubt = false;
            foreach (var shape in live)
            {
                if (!Accepts(shape, mask, triggers)) continue;
                var probe = BruteForce.Ray(shape, origin, direction, max);
                // One doubtful shape spoils the whole query: it might be the nearest hit, and it
                // changes the expected count either way.
                if (probe.Ambiguous) doubt = true;
                else if (probe.Hit) expected.Add((shape, probe));
            }
            if (doubt) { unclear++; continue; }
            // Same pairs hits by index, so this order is what requires RaycastAll to return its
            // hits nearest first.
            expected.Sort((a, b) => a.Probe.Distance.CompareTo(b.Probe.Distance));

            var found = PhysicsQueries.Raycast(new Ray(origin, direction), out var hit, max, mask, triggers);
            Assert.True(found == expected.Count > 0, $"{where}: hit {Describe(found, hit)}, brute force {expected.Count > 0}");
            if (found)
            {
                Same(expected, 0, hit, where);
                CheckSurface(expected[0].Shape, hit, direction, where);
            }

            var all = PhysicsQueries.RaycastAll(new Ray(origin, direction), buffer, max, mask, triggers);
            Assert.True(all == expected.Count, $"{where}: RaycastAll found {all}, brute force {expected.Count}");
            for (var i = 0; i < all; i++) Same(expected, i, buffer[i], where);

            // With more hits than slots, the two nearest must be kept, not the first two the
            // search happens to meet.
            var few = PhysicsQueries.RaycastAll(new Ray(origin, direction), buffer.AsSpan(0, 2), max, mask, triggers);
            Assert.Equal(Math.Min(2, expected.Count), few);
            for (var i = 0; i < few; i++) Same(expected, i, buffer[i], where + " (two slots)");
        }
        // The limit is strict: of 100 rays, 9 unclear ones pass and 10 fail.
        Assert.True(unclear < count * MostUnclear, $"{context}: {unclear} of {count} rays were too close to call");
    }

    /// <summary>
    /// Like Rays, but moves a sphere along the line and checks the contact from the geometry of the
    /// sphere, which works the same for solids and meshes.
    /// </summary>
    public static void Sweeps(RandomScene scene, int count, string context)
    {
        var live = scene.Live();
        var unclear = 0;
        for (var q = 0; q < count; q++)
        {
            var origin = scene.RandomPoint(RandomScene.Extent);
            var direction = scene.RandomDirection();
            var radius = scene.Rng.Range(0.05f, 1f);
            var max = scene.Rng.Chance(0.5f) ? float.PositiveInfinity : scene.Rng.Range(2f, 30f);
            var mask = scene.RandomMask();
            var triggers = scene.Rng.Chance(0.5f);
            var where = $"{context}, sweep {q} of radius {radius} from {origin} along {direction}, max {max}, mask {mask}, triggers {triggers}";

            var expected = new List<(ReferenceShape Shape, BruteForce.Probe Probe)>();
            var doubt = false;
            foreach (var shape in live)
            {
                if (!Accepts(shape, mask, triggers)) continue;
                var probe = BruteForce.Sweep(shape, origin, direction, radius, max);
                if (probe.Ambiguous) doubt = true;
                else if (probe.Hit) expected.Add((shape, probe));
            }
            if (doubt) { unclear++; continue; }
            expected.Sort((a, b) => a.Probe.Distance.CompareTo(b.Probe.Distance));

            var found = PhysicsQueries.SphereCast(new Ray(origin, direction), radius, out var hit, max, mask, triggers);
            Assert.True(found == expected.Count > 0, $"{where}: hit {Describe(found, hit)}, brute force {expected.Count > 0}");
            if (!found) continue;
            // The brute-force sweep reports only a distance, with triangle -1 and zero weights
            // even for a mesh, so there is no triangle to compare.
            Same(expected, 0, hit, where, compareTriangles: false);
            // The hit distance is how far the centre has travelled. The contact must then lie one
            // radius from that centre, and the normal must run from the contact to the centre;
            // dividing by the radius brings that line to unit length.
            var center = origin + direction * hit.Distance;
            Assert.True(MathF.Abs(Vector3.Distance(center, hit.Point) - radius) < 2e-3f, $"{where}: contact {hit.Point} is not on the sphere at {center}");
            Assert.True(((center - hit.Point) / radius).ApproxEqualsWithin(hit.Normal, 2e-3f), $"{where}: normal {hit.Normal} does not point at the sphere");
        }
        Assert.True(unclear < count * MostUnclear, $"{context}: {unclear} of {count} sweeps were too close to call");
    }

    /// <summary>
    /// Tests a sphere and a rotated box at the same centre with the same filters, each against its
    /// own set and its own doubt.
    /// </summary>
    public static void Overlaps(RandomScene scene, int count, string context)
    {
        var live = scene.Live();
        var unclear = 0;
        var buffer = new Collider[64];
        for (var q = 0; q < count; q++)
        {
            var center = scene.RandomPoint(RandomScene.Extent * 0.8f);
            var mask = scene.RandomMask();
            var triggers = scene.Rng.Chance(0.5f);
            var radius = scene.Rng.Range(0.1f, 3f);
            // Half-extents: a box drawn with 3 on an axis is 6 long there.
            var half = new Vector3(scene.Rng.Range(0.1f, 3f), scene.Rng.Range(0.1f, 3f), scene.Rng.Range(0.1f, 3f));
            var rotation = Angles.FromEuler(scene.Rng.Range(-180f, 180f), scene.Rng.Range(-180f, 180f), scene.Rng.Range(-180f, 180f));
            var where = $"{context}, overlap {q} at {center}, mask {mask}, triggers {triggers}";

            // Sets, because the order in which overlaps are reported is not part of what is
            // compared.
            var inSphere = new HashSet<Collider>();
            var inBox = new HashSet<Collider>();
            bool sphereDoubt = false, boxDoubt = false;
            foreach (var shape in live)
            {
                if (!Accepts(shape, mask, triggers)) continue;
                var touches = BruteForce.TouchesSphere(shape, center, radius);
                if (touches is null) sphereDoubt = true;
                else if (touches.Value) inSphere.Add(shape.Collider);
                var inside = BruteForce.TouchesBox(shape, center, rotation, half);
                if (inside is null) boxDoubt = true;
                else if (inside.Value) inBox.Add(shape.Collider);
            }
            // Counted once even when both are doubtful. A doubtful box does not stop the sphere
            // from being checked, nor the other way round.
            if (sphereDoubt || boxDoubt) unclear++;
            if (!sphereDoubt)
            {
                var n = PhysicsQueries.OverlapSphere(center, radius, buffer, mask, triggers);
                // Only the first n slots belong to this query; the rest may still hold colliders
                // from earlier ones.
                Assert.True(inSphere.SetEquals(buffer[..n]), $"{where}, sphere of {radius}: found [{string.Join(", ", buffer[..n].Select(Label))}], brute force [{string.Join(", ", inSphere.Select(Label))}]");
                Assert.Equal(inSphere.Count > 0, PhysicsQueries.CheckSphere(center, radius, mask, triggers));
            }
            if (!boxDoubt)
            {
                var n = PhysicsQueries.OverlapBox(center, half, rotation, buffer, mask, triggers);
                Assert.True(inBox.SetEquals(buffer[..n]), $"{where}, box of {half}: found [{string.Join(", ", buffer[..n].Select(Label))}], brute force [{string.Join(", ", inBox.Select(Label))}]");
            }
        }
        Assert.True(unclear < count * MostUnclear, $"{context}: {unclear} of {count} overlaps were too close to call");
    }

    /// <summary>
    /// Compares the hit with the brute-force entry of the same rank. The distance is checked in
    /// every case, the collider and triangle only when no neighbour in the sorted list is too close
    /// to tell apart.
    /// </summary>
    static void Same(List<(ReferenceShape Shape, BruteForce.Probe Probe)> expected, int index, RaycastHit hit, string where, bool compareTriangles = true)
    {
        var (shape, probe) = expected[index];
        Assert.True(MathF.Abs(hit.Distance - probe.Distance) < DistanceTolerance, $"{where}: hit {index} at {hit.Distance} on {hit.Collider.Name}, brute force {probe.Distance} on {shape.Collider.Name}");
        // With hits at 5 and 5.0005, rounding may swap the two, so which collider comes first is
        // left open. Looking at both neighbours is enough because the list is sorted.
        var tie = (index > 0 && expected[index - 1].Probe.Distance > probe.Distance - DistanceTolerance)
            || (index + 1 < expected.Count && expected[index + 1].Probe.Distance < probe.Distance + DistanceTolerance);
        if (tie) return;
        Assert.True(hit.Collider == shape.Collider, $"{where}: hit {index} on {hit.Collider.Name}, brute force on {shape.Collider.Name}");
        if (!compareTriangles) return;
        // Solids have triangle -1 in the probe, so this also requires the engine to report -1 for
        // them.
        Assert.Equal(probe.Triangle, hit.TriangleIndex);
        if (probe.Triangle >= 0)
            Assert.True(hit.Barycentric.ApproxEqualsWithin(probe.Barycentric, 1e-3f), $"{where}: weights {hit.Barycentric}, brute force {probe.Barycentric}");
    }

    /// <summary>The point lies on the surface, and stepping out along the normal moves away from the surface at full speed.</summary>
    static void CheckSurface(ReferenceShape shape, RaycastHit hit, Vector3 direction, string where)
    {
        Assert.True(MathF.Abs(hit.Normal.Length() - 1f) < 1e-4f, $"{where}: normal {hit.Normal} is not unit length");
        // The slack lets a grazing ray, whose dot product with the normal is close to zero, land
        // slightly on the wrong side.
        Assert.True(Vector3.Dot(hit.Normal, direction) <= 1e-4f, $"{where}: normal {hit.Normal} faces along the ray");
        if (shape.IsMesh)
        {
            // A mesh hit takes its normal from the triangle, looked up by the engine's own index.
            // The checks after this branch need a signed distance.
            var tri = shape.Triangles[hit.TriangleIndex];
            Assert.True(hit.Normal.ApproxEqualsWithin(tri.Normal, 1e-3f), $"{where}: normal {hit.Normal}, triangle faces {tri.Normal}");
            return;
        }
        const float Step = 1e-2f;
        Assert.True(MathF.Abs(shape.Distance!(hit.Point)) < 1e-3f, $"{where}: point {hit.Point} is off the surface");
        // Stepping 0.01 out must raise the distance by 0.01. On a flat face, a normal tilted by 60
        // degrees would gain only 0.005 and fail.
        Assert.True(MathF.Abs(shape.Distance(hit.Point + hit.Normal * Step) - Step) < 1e-3f, $"{where}: normal {hit.Normal} is not the surface's");
    }

    static string Label(Collider collider) => $"{collider.Name} ({collider.GetType().Name})";

    static string Describe(bool found, RaycastHit hit) =>
        found ? $"{hit.Collider.Name} ({hit.Collider.GetType().Name}) at {hit.Distance}, point {hit.Point}" : "nothing";

    static bool ApproxEqualsWithin(this Vector3 a, Vector3 b, float tolerance) => Vector3.Distance(a, b) < tolerance;
}
