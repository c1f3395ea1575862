/*
 * Restates a collider as simple world-space geometry, so that query results can be checked against
 * slow but plain arithmetic. Of reads the collider's settings and transform once and returns
 * either a pair of functions, for boxes, spheres and capsules, or a triangle list for meshes.
 * Spheres and capsules share Round, which treats both as a segment with a radius. The static point
 * helpers serve the shapes and can be called on their own.
 */
using System.Numerics;
using Farlane.Engine.Physics;

namespace Farlane.Tests.Engine.Physics;

/// <summary>
/// A collider as plain geometry, worked out from its public settings and its transform alone: a signed distance and
/// a nearest point for solids, a list of world triangles for meshes. The brute-force queries run on these.
/// </summary>
sealed class ReferenceShape
{
    public required Collider Collider { get; init; }
    public Func<Vector3, float>? Distance { get; init; }
    public Func<Vector3, Vector3>? Nearest { get; init; }
    public Triangle[] Triangles { get; init; } = [];

    /// <summary>
    /// Of gives solids both functions and meshes neither, so a missing Distance marks a mesh.
    /// </summary>
    public bool IsMesh => Distance is null;

    public readonly record struct Triangle(Vector3 A, Vector3 B, Vector3 C, int Index)
    {
        /// <summary>
        /// Points to the side from which A, B, C run counter-clockwise in right-handed axes; a
        /// triangle without area yields NaN.
        /// </summary>
        public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));
    }

    public static ReferenceShape Of(Collider collider)
    {
        var t = collider.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        switch (collider)
        {
            case BoxCollider box:
                {
                    // Pose and size are captured here, so moving the collider afterwards leaves
                    // this shape where it was.
                    var center = t.TransformPoint(box.Center);
                    var inverse = Quaternion.Inverse(t.Rotation);
                    var rotation = t.Rotation;
                    var half = Vector3.Abs(box.Size * 0.5f * t.LossyScale);
                    return new ReferenceShape
                    {
                        Collider = collider,
                        Distance = p =>
                        {
                            var q = Vector3.Abs(Vector3.Transform(p - center, inverse)) - half;
                            // The first term is the distance outside, the second the depth inside,
                            // and one of them is zero. With half sizes of 1, local point (4, 5, 0)
                            // gives q = (3, 4, -1) and distance 5; point (0.5, 0, 0) gives q =
                            // (-0.5, -1, -1) and -0.5.
                            return Vector3.Max(q, Vector3.Zero).Length() + MathF.Min(MathF.Max(q.X, MathF.Max(q.Y, q.Z)), 0f);
                        },
                        Nearest = p => center + Vector3.Transform(Vector3.Clamp(Vector3.Transform(p - center, inverse), -half, half), rotation),
                    };
                }
            case SphereCollider sphere:
                {
                    var center = t.TransformPoint(sphere.Center);
                    // A sphere stays round under uneven scale by taking the largest axis: radius
                    // 0.5 at scale (2, 1, 1) becomes 1.
                    var radius = sphere.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
                    return Round(collider, center, center, radius);
                }
            case CapsuleCollider capsule:
                {
                    var axis = capsule.Direction switch { CapsuleAxis.X => Vector3.UnitX, CapsuleAxis.Y => Vector3.UnitY, _ => Vector3.UnitZ };
                    var along = Vector3.Dot(scale, axis);
                    var across = capsule.Direction switch
                    {
                        CapsuleAxis.X => MathF.Max(scale.Y, scale.Z),
                        CapsuleAxis.Y => MathF.Max(scale.X, scale.Z),
                        _ => MathF.Max(scale.X, scale.Y),
                    };
                    var radius = capsule.Radius * across;
                    // Half the length of the core segment, with the round caps taken off. For
                    // height 2, radius 0.5, direction Y and scale (1, 3, 2), the radius becomes 1
                    // and this is 2 * 3 / 2 - 1 = 2. A capsule shorter than its caps is held at 0
                    // and becomes a sphere.
                    var half = MathF.Max(capsule.Height * along / 2f - radius, 0f);
                    var center = t.TransformPoint(capsule.Center);
                    var direction = Vector3.Transform(axis, t.Rotation);
                    return Round(collider, center - direction * half, center + direction * half, radius);
                }
            case MeshCollider mesh:
                {
                    var triangles = new List<Triangle>();
                    var positions = mesh.Mesh!.Positions;
                    // The index is the list's length before the add, so numbering runs on across
                    // submeshes: after a first submesh of two triangles, the next starts at 2.
                    foreach (var indices in mesh.Mesh.SubMeshes)
                        for (var i = 0; i + 2 < indices.Length; i += 3)
                            triangles.Add(new Triangle(t.TransformPoint(positions[indices[i]]), t.TransformPoint(positions[indices[i + 1]]),
                                t.TransformPoint(positions[indices[i + 2]]), triangles.Count));
                    return new ReferenceShape { Collider = collider, Triangles = [.. triangles] };
                }
            default:
                throw new ArgumentException($"No reference shape for {collider.GetType().Name}.");
        }
    }

    /// <summary>Every point within <paramref name="radius"/> of segment ab; a sphere when a equals b.</summary>
    static ReferenceShape Round(Collider collider, Vector3 a, Vector3 b, float radius) => new()
    {
        Collider = collider,
        Distance = p => Vector3.Distance(p, OnSegment(p, a, b)) - radius,
        Nearest = p =>
        {
            var core = OnSegment(p, a, b);
            var offset = p - core;
            // A point inside is its own nearest point. This also covers a point on the core
            // itself, whose zero offset could not be normalised.
            return offset.Length() <= radius ? p : core + Vector3.Normalize(offset) * radius;
        },
    };

    public static Vector3 OnSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var lengthSquared = ab.LengthSquared();
        // The clamp holds the result between the ends: for a = (0, 0, 0), b = (4, 0, 0) and p =
        // (6, 2, 0) the fraction is 24 / 16 = 1.5, held to 1, which gives b. Equal ends return a
        // instead of dividing by zero.
        return lengthSquared == 0f ? a : a + ab * Math.Clamp(Vector3.Dot(p - a, ab) / lengthSquared, 0f, 1f);
    }

    /// <summary>The nearest point of a triangle: its plane's foot if that falls inside, else the nearest edge point.</summary>
    public static Vector3 OnTriangle(Vector3 p, Triangle tri)
    {
        var n = tri.Normal;
        var foot = p - n * Vector3.Dot(p - tri.A, n);
        if (Inside(foot, tri, n)) return foot;
        var best = OnSegment(p, tri.A, tri.B);
        foreach (var candidate in (ReadOnlySpan<Vector3>)[OnSegment(p, tri.B, tri.C), OnSegment(p, tri.C, tri.A)])
            if (Vector3.DistanceSquared(p, candidate) < Vector3.DistanceSquared(p, best)) best = candidate;
        return best;
    }

    /// <summary>
    /// Each cross product points along n when p is on the inner side of that edge, so n has to
    /// follow the triangle's winding. Points exactly on an edge count as inside.
    /// </summary>
    public static bool Inside(Vector3 p, Triangle tri, Vector3 n) =>
        Vector3.Dot(Vector3.Cross(tri.B - tri.A, p - tri.A), n) >= 0f &&
        Vector3.Dot(Vector3.Cross(tri.C - tri.B, p - tri.B), n) >= 0f &&
        Vector3.Dot(Vector3.Cross(tri.A - tri.C, p - tri.C), n) >= 0f;

    /// <summary>How far a point of the plane lies inside the triangle's edges; negative outside.</summary>
    public static float EdgeMargin(Vector3 p, Triangle tri)
    {
        var margin = float.PositiveInfinity;
        foreach (var (a, b) in (ReadOnlySpan<(Vector3, Vector3)>)[(tri.A, tri.B), (tri.B, tri.C), (tri.C, tri.A)])
        {
            // Normal cross edge points into the triangle. For (0, 0, 0), (4, 0, 0), (0, 4, 0) and
            // p = (1, 0.5, 0) the three edges give 0.5, about 1.77 and 1, so the margin is 0.5.
            var inward = Vector3.Normalize(Vector3.Cross(tri.Normal, b - a));
            margin = MathF.Min(margin, Vector3.Dot(p - a, inward));
        }
        return margin;
    }
}
