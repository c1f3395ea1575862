using System.Numerics;

namespace Farlane.Enemies;

/// <summary>
/// Where two legs of a mission's routes cross on the ground, and the windows in which the alert planner has sent
/// enemies through each crossing, so that no two alerted enemies pass one place at once.
/// </summary>
public static partial class CrossPointManager
{
    public static List<CrossPoint> crossPointList = [];

    /// <summary>One leg of a route, from <see cref="point1"/> to <see cref="point2"/>.</summary>
    public struct LineSegment(Point point1, Point point2)
    {
        public Point point1 = point1;
        public Point point2 = point2;

        /// <summary>Whether the leg joins the two points, either way round.</summary>
        public readonly bool Joins(Point a, Point b) => (point1 == a && point2 == b) || (point1 == b && point2 == a);

        /// <summary>Whether (x, z) lies strictly inside the leg's box on the ground plane.</summary>
        public readonly bool ContaintPoint(float x, float z) =>
            StrictlyBetween(x, point1.position.X, point2.position.X) && StrictlyBetween(z, point1.position.Z, point2.position.Z);

        static bool StrictlyBetween(float v, float a, float b) => v > MathF.Min(a, b) && v < MathF.Max(a, b);
    }

    /// <summary>A line z = a·x + b of the ground plane.</summary>
    public struct Line
    {
        public float a;
        public float b;
    }

    /// <summary>The legs of a route: each move point's links, then its branches into attack points, then the attack paths.</summary>
    public static List<LineSegment> GetLineSegments(NavPointRoute route)
    {
        var segments = new List<LineSegment>();
        foreach (var point in route.points)
        {
            foreach (var next in point.nextPoints) segments.Add(new LineSegment(point, next));
            foreach (var attack in point.attackPoints) segments.Add(new LineSegment(point, attack));
        }
        foreach (var point in route.attackPoints)
            foreach (var next in point.nextPoints) segments.Add(new LineSegment(point, next));
        return segments;
    }

    /// <summary>
    /// Where leg p1–p2 crosses leg q1–q2 on the ground, at the height of p1; none for legs that share a point, run
    /// in parallel or only meet beyond an end. Legs along either axis cross like any others.
    /// </summary>
    public static CrossPoint? GetCrossPoint(Point p1, Point p2, Point q1, Point q2)
    {
        if (p1 == q1 || p1 == q2 || p2 == q1 || p2 == q2) return null;
        if (Segments.LegCrossing(p1.Position2D, p2.Position2D, q1.Position2D, q2.Position2D) is not { } at) return null;
        return new CrossPoint(new LineSegment(p1, p2), new LineSegment(q1, q2), new Vector3(at.X, p1.position.Y, at.Y));
    }

    /// <summary>
    /// The crossings among the legs of the routes that <paramref name="holder"/> keeps under the mission's route ids.
    /// An id the holder lacks adds no legs: that route's spawns are skipped the same way.
    /// </summary>
    public static void GetCrossPointsMission(int[] missionRoutes, RouteHolder holder, ref List<CrossPoint> crossPoints)
    {
        var segments = new List<LineSegment>();
        foreach (var id in missionRoutes)
            if (holder.navPointSpawnDict.TryGetValue(id, out var route)) segments.AddRange(GetLineSegments(route));
        crossPoints.Clear();
        Collect(segments, crossPoints);
    }

    /// <summary>The crossings of the holder's routes under ids 0 to count − 1, into <see cref="crossPointList"/>.</summary>
    public static void GetCrossPoints(RouteHolder holder)
    {
        var ids = new int[holder.navPointSpawnDict.Count];
        for (var i = 0; i < ids.Length; i++) ids[i] = i;
        GetCrossPointsMission(ids, holder, ref crossPointList);
    }

    static void Collect(List<LineSegment> segments, List<CrossPoint> crossPoints)
    {
        for (var i = 0; i < segments.Count; i++)
            for (var j = i + 1; j < segments.Count; j++)
            {
                var (p, q) = (segments[i], segments[j]);
                if (GetCrossPoint(p.point1, p.point2, q.point1, q.point2) is { } cross) crossPoints.Add(cross);
            }
    }

    public static Line GetLine(Vector2 p1, Vector2 p2)
    {
        var a = (p2.Y - p1.Y) / (p2.X - p1.X);
        return new Line { a = a, b = p1.Y - a * p1.X };
    }

    public static Vector2 GetCrossPoint(Line l1, Line l2)
    {
        var x = (l2.b - l1.b) / (l1.a - l2.a);
        return new Vector2(x, l1.b + x * l1.a);
    }
}
