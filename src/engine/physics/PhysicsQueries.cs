using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Physics;

/// <summary>
/// Questions about the colliders in the world: rays, sweeps and overlaps, each limited to the layers in a mask and
/// leaving triggers out unless asked. A ray that starts inside a solid does not hit it; mesh colliders are hit only
/// on their front faces. Nothing here allocates, so the shot resolver and sight tests may call it freely. Main
/// thread only.
/// </summary>
public static class PhysicsQueries
{
    /// <summary>Stands in for a zero direction component, so that slab tests never divide zero by zero.</summary>
    const float TinyComponent = 1e-20f;

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        hit = default;
        var direction = ray.Direction.SafeNormalized();
        if (direction == Vector3.Zero) return false;
        PoseWatch.Drain();
        var query = new NearestRay(ray.Origin, direction, maxDistance, layerMask, includeTriggers);
        Collider.World.Tree.RunAlongRay(ref query);
        hit = query.Hit;
        return query.Found;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool includeTriggers = false) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, includeTriggers);

    /// <summary>The nearest hit between two points, for lines of sight; false when the way is clear.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        var offset = to - from;
        return Raycast(new Ray(from, offset), out hit, offset.Length(), layerMask, includeTriggers);
    }

    /// <summary>
    /// One hit per collider along the ray, nearest first, written into <paramref name="results"/>; returns how many.
    /// When there are more hits than room, the nearest ones are kept.
    /// </summary>
    public static int RaycastAll(Ray ray, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        var direction = ray.Direction.SafeNormalized();
        if (direction == Vector3.Zero || results.Length == 0) return 0;
        PoseWatch.Drain();
        var query = new AllRay(ray.Origin, direction, maxDistance, layerMask, includeTriggers, results);
        Collider.World.Tree.RunAlongRay(ref query);
        return query.Count;
    }

    /// <summary>
    /// The first collider that a sphere of <paramref name="radius"/> meets as it moves along the ray. Colliders that
    /// the sphere already touches where it starts are left out.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        hit = default;
        var direction = ray.Direction.SafeNormalized();
        if (direction == Vector3.Zero) return false;
        PoseWatch.Drain();
        var query = new NearestSweep(ray.Origin, direction, radius, maxDistance, layerMask, includeTriggers);
        Collider.World.Tree.RunAlongRay(ref query);
        hit = query.Hit;
        return query.Found;
    }

    /// <summary>The colliders that touch the sphere, written into <paramref name="results"/> until it is full; returns how many.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Span<Collider> results,
        int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        if (results.Length == 0) return 0;
        PoseWatch.Drain();
        var query = new SphereOverlap(center, radius, layerMask, includeTriggers, results);
        Collider.World.Tree.Run(ref query);
        return query.Count;
    }

    /// <summary>Whether any collider touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        PoseWatch.Drain();
        var query = new SphereOverlap(center, radius, layerMask, includeTriggers, []);
        Collider.World.Tree.Run(ref query);
        return query.Count > 0;
    }

    /// <summary>The colliders that touch a turned box, written into <paramref name="results"/> until it is full; returns how many.</summary>
    public static int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results,
        int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        if (results.Length == 0) return 0;
        PoseWatch.Drain();
        var query = new BoxOverlap(new OrientedBox(center, Quaternion.Normalize(rotation), halfExtents), layerMask, includeTriggers, results);
        Collider.World.Tree.Run(ref query);
        return query.Count;
    }

    /// <summary>The front-most 2D collider (least world Z) under a point of the screen plane, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        Span<Collider2D> one = [null!];
        return OverlapPointAll(point, one, layerMask, includeTriggers) > 0 ? one[0] : null;
    }

    /// <summary>
    /// The 2D colliders under a point of the screen plane, front-most (least world Z) first, written into
    /// <paramref name="results"/>; returns how many. When there are more than room, the front-most are kept.
    /// </summary>
    public static int OverlapPointAll(Vector2 point, Span<Collider2D> results, int layerMask = LayerMask.Everything, bool includeTriggers = false)
    {
        if (results.Length == 0) return 0;
        PoseWatch.Drain();
        var query = new PointOverlap(point, layerMask, includeTriggers, results);
        Collider2D.World.Tree.Run(ref query);
        return query.Count;
    }

    internal static Vector3 InverseDirection(Vector3 d) => new(1f / Nudge(d.X), 1f / Nudge(d.Y), 1f / Nudge(d.Z));

    static float Nudge(float component) => MathF.Abs(component) < TinyComponent ? MathF.CopySign(TinyComponent, component) : component;

    /// <summary>How far along the ray the box begins (0 from inside), or infinity if not within <paramref name="maxDistance"/>.</summary>
    internal static float RayEntry(in Bounds box, Vector3 origin, Vector3 inverseDirection, float maxDistance)
    {
        var t1 = (box.Min - origin) * inverseDirection;
        var t2 = (box.Max - origin) * inverseDirection;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var leave = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, maxDistance));
        return enter <= leave ? enter : float.PositiveInfinity;
    }

    internal static bool Accepts(Collider collider, int layerMask, bool includeTriggers) =>
        (layerMask & (1 << collider.owner!.Layer)) != 0 && (includeTriggers || !collider.IsTrigger);

    static bool SphereTouchesBox(in Bounds box, Vector3 center, float radius) =>
        Vector3.DistanceSquared(Vector3.Clamp(center, box.Min, box.Max), center) <= radius * radius;

    struct NearestRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers) : IRayTreeQuery<Collider>
    {
        readonly Vector3 inverse = InverseDirection(direction);
        float reach = maxDistance;
        public RaycastHit Hit;
        public bool Found;

        public readonly float Reach => reach;

        public readonly float Entry(in Bounds box) => RayEntry(box, origin, inverse, reach);

        public bool Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, includeTriggers)) return true;
            var hit = default(RaycastHit);
            if (!collider.IntersectRay(origin, direction, reach, ref hit)) return true;
            Hit = hit;
            Found = true;
            reach = hit.Distance;
            return true;
        }
    }

    ref struct AllRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, Span<RaycastHit> results) : IRayTreeQuery<Collider>
    {
        readonly Vector3 inverse = InverseDirection(direction);
        readonly Span<RaycastHit> results = results;
        public int Count;

        public readonly float Reach => Count == results.Length ? results[Count - 1].Distance : maxDistance;

        public readonly float Entry(in Bounds box) => RayEntry(box, origin, inverse, Reach);

        public bool Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, includeTriggers)) return true;
            var hit = default(RaycastHit);
            if (!collider.IntersectRay(origin, direction, Reach, ref hit)) return true;
            var at = Count < results.Length ? Count++ : Count - 1;
            while (at > 0 && results[at - 1].Distance > hit.Distance)
            {
                results[at] = results[at - 1];
                at--;
            }
            results[at] = hit;
            return true;
        }
    }

    struct NearestSweep(Vector3 origin, Vector3 direction, float radius, float maxDistance, int layerMask, bool includeTriggers) : IRayTreeQuery<Collider>
    {
        readonly Vector3 inverse = InverseDirection(direction);
        float reach = maxDistance;
        public RaycastHit Hit;
        public bool Found;

        public readonly float Reach => reach;

        public readonly float Entry(in Bounds box) => RayEntry(box.Expanded(radius), origin, inverse, reach);

        public bool Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, includeTriggers)) return true;
            var hit = default(RaycastHit);
            if (!collider.IntersectSweptSphere(origin, direction, radius, reach, ref hit)) return true;
            Hit = hit;
            Found = true;
            reach = hit.Distance;
            return true;
        }
    }

    /// <summary>With no room for results it stops at the first touch, which is what a check needs.</summary>
    ref struct SphereOverlap(Vector3 center, float radius, int layerMask, bool includeTriggers, Span<Collider> results) : ITreeQuery<Collider>
    {
        readonly Span<Collider> results = results;
        public int Count;

        public readonly bool Enters(in Bounds box) => SphereTouchesBox(box, center, radius);

        public bool Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, includeTriggers) || !collider.OverlapsSphere(center, radius)) return true;
            if (results.Length == 0) { Count = 1; return false; }
            results[Count++] = collider;
            return Count < results.Length;
        }
    }

    ref struct BoxOverlap(OrientedBox box, int layerMask, bool includeTriggers, Span<Collider> results) : ITreeQuery<Collider>
    {
        readonly OrientedBox box = box;
        readonly Bounds reach = box.Bounds;
        readonly Span<Collider> results = results;
        public int Count;

        public readonly bool Enters(in Bounds node) => node.Intersects(reach);

        public bool Visit(Collider collider)
        {
            if (!Accepts(collider, layerMask, includeTriggers) || !collider.OverlapsBox(box)) return true;
            results[Count++] = collider;
            return Count < results.Length;
        }
    }

    ref struct PointOverlap(Vector2 point, int layerMask, bool includeTriggers, Span<Collider2D> results) : ITreeQuery<Collider2D>
    {
        readonly Vector3 at = new(point, 0f);
        readonly Span<Collider2D> results = results;
        public int Count;

        public readonly bool Enters(in Bounds box) => box.Contains(at);

        public bool Visit(Collider2D collider)
        {
            if ((layerMask & (1 << collider.owner!.Layer)) == 0 || (!includeTriggers && collider.IsTrigger) || !collider.Contains(point)) return true;
            if (Count == results.Length && results[Count - 1].depth <= collider.depth) return true;
            var slot = Count < results.Length ? Count++ : Count - 1;
            while (slot > 0 && results[slot - 1].depth > collider.depth)
            {
                results[slot] = results[slot - 1];
                slot--;
            }
            results[slot] = collider;
            return true;
        }
    }
}
