using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// A closed side outline: U runs along the part (the model's Z, forward), V up (the model's Y). Each corner may carry
/// a fillet radius, so a stock is a dozen points rather than a hundred. The outline is kept counter-clockwise in
/// (U, V), whatever order it was given in.
/// </summary>
public sealed class Profile
{
    const float DegreesPerFilletStep = 15f;

    public IReadOnlyList<Vector2> Points { get; }

    Profile(List<Vector2> points)
    {
        if (SignedArea(points) < 0f) points.Reverse();
        Points = points;
    }

    /// <summary>An outline through corners (U, V, fillet radius); a radius of 0 keeps the corner sharp.</summary>
    public static Profile Of(params (float U, float V, float Radius)[] corners)
    {
        if (corners.Length < 3) throw new ArgumentException($"An outline needs at least three corners; got {corners.Length}.", nameof(corners));
        var points = new List<Vector2>();
        for (var i = 0; i < corners.Length; i++)
        {
            var (u, v, r) = corners[i];
            var p = new Vector2(u, v);
            var before = new Vector2(corners[(i + corners.Length - 1) % corners.Length].U, corners[(i + corners.Length - 1) % corners.Length].V);
            var after = new Vector2(corners[(i + 1) % corners.Length].U, corners[(i + 1) % corners.Length].V);
            if (r <= 0f) points.Add(p);
            else Fillet(points, before, p, after, r);
        }
        return new Profile(Deduplicated(points));
    }

    /// <summary>A rectangle from (u0, v0) to (u1, v1) with every corner rounded by <paramref name="radius"/>.</summary>
    public static Profile Rect(float u0, float v0, float u1, float v1, float radius = 0f) =>
        Of((u0, v0, radius), (u1, v0, radius), (u1, v1, radius), (u0, v1, radius));

    public float Area => SignedArea(Points);

    static void Fillet(List<Vector2> into, Vector2 before, Vector2 corner, Vector2 after, float radius)
    {
        var toBefore = before - corner;
        var toAfter = after - corner;
        var d1 = Vector2.Normalize(toBefore);
        var d2 = Vector2.Normalize(toAfter);
        var cos = Math.Clamp(Vector2.Dot(d1, d2), -1f, 1f);
        var half = MathF.Acos(cos) * 0.5f;
        if (half < 1e-3f || half > MathF.PI * 0.5f - 1e-3f)
        {
            into.Add(corner);
            return;
        }
        // The fillet may take at most half of either edge, so two fillets on one edge never cross.
        var tangent = MathF.Min(radius / MathF.Tan(half), 0.5f * MathF.Min(toBefore.Length(), toAfter.Length()));
        var r = tangent * MathF.Tan(half);
        var centre = corner + Vector2.Normalize(d1 + d2) * (r / MathF.Sin(half));
        var start = corner + d1 * tangent - centre;
        var end = corner + d2 * tangent - centre;
        var a0 = MathF.Atan2(start.Y, start.X);
        var sweep = MathF.Atan2(end.Y, end.X) - a0;
        if (sweep > MathF.PI) sweep -= MathF.Tau;
        if (sweep < -MathF.PI) sweep += MathF.Tau;
        var steps = Math.Max(2, (int)MathF.Ceiling(MathF.Abs(sweep) * 180f / MathF.PI / DegreesPerFilletStep));
        for (var s = 0; s <= steps; s++)
        {
            var a = a0 + sweep * s / steps;
            into.Add(centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
    }

    static List<Vector2> Deduplicated(List<Vector2> points)
    {
        var kept = new List<Vector2>(points.Count);
        foreach (var p in points)
            if (kept.Count == 0 || Vector2.DistanceSquared(kept[^1], p) > 1e-10f) kept.Add(p);
        while (kept.Count > 1 && Vector2.DistanceSquared(kept[0], kept[^1]) <= 1e-10f) kept.RemoveAt(kept.Count - 1);
        return kept;
    }

    static float SignedArea(IReadOnlyList<Vector2> points)
    {
        var sum = 0f;
        for (var i = 0; i < points.Count; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Count];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return sum * 0.5f;
    }
}
