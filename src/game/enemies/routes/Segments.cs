using System.Numerics;

namespace Farlane.Enemies;

/// <summary>
/// Crossings of lines and legs on the ground plane, worked from the two end points rather than from slopes, so that
/// a leg running along either axis is as good as any other.
/// </summary>
public static class Segments
{
    /// <summary>Below this the two directions count as parallel.</summary>
    const float ParallelTolerance = 1e-9f;

    /// <summary>Where the line through a1 and a2 meets the line through b1 and b2; null for parallel lines or a line of no length.</summary>
    public static Vector2? LineCrossing(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2) =>
        Parameters(a1, a2, b1, b2) is { } t ? a1 + (a2 - a1) * t.Along : null;

    /// <summary>
    /// Where leg a1–a2 crosses leg b1–b2 strictly inside both; legs that only touch at an end, overlap or run in
    /// parallel do not cross.
    /// </summary>
    public static Vector2? LegCrossing(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        if (Parameters(a1, a2, b1, b2) is not { } t) return null;
        if (t.Along <= 0f || t.Along >= 1f || t.Other <= 0f || t.Other >= 1f) return null;
        return a1 + (a2 - a1) * t.Along;
    }

    static (float Along, float Other)? Parameters(Vector2 a1, Vector2 a2, Vector2 b1, Vector2 b2)
    {
        var r = a2 - a1;
        var s = b2 - b1;
        var denominator = Cross(r, s);
        var scale = r.LengthSquared() * s.LengthSquared();
        if (scale == 0f || denominator * denominator <= ParallelTolerance * scale) return null;
        var q = b1 - a1;
        return (Cross(q, s) / denominator, Cross(q, r) / denominator);
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
