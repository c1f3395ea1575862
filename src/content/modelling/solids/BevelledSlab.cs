using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// A side outline pushed out across the model's X and bevelled all round its rim: the shape of nearly every flat
/// part of a rifle. The thickness may taper linearly along the outline's U, as a stock thickens towards the butt.
/// Corners sharper than <see cref="CreaseDegrees"/> keep split normals; gentler ones, fillets among them, are smooth.
/// </summary>
public sealed record BevelledSlab(Profile Profile, float HalfWidth)
{
    const float CreaseDegrees = 40f;
    const int RoundBands = 3;
    const float MinMiter = 0.35f;
    const float SafeShare = 0.45f;
    const float BevelSlope = 0.5f;

    public float Bevel { get; init; }
    public Edge Edge { get; init; } = Edge.Round;

    /// <summary>Half width at the outline's largest U, when it differs from <see cref="HalfWidth"/> at its smallest.</summary>
    public float? HalfWidthAtEnd { get; init; }

    public Solid Build(Look look, int seed = 0)
    {
        var p = Profile.Points;
        var n = p.Count;
        var edgeNormal = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var d = p[(i + 1) % n] - p[i];
            edgeNormal[i] = Vector2.Normalize(new Vector2(d.Y, -d.X));
        }
        var bevel = Edge == Edge.Sharp ? 0f : Bevel;
        var miter = new Vector2[n];
        var smooth = new bool[n];
        var miterScale = new float[n];
        var crease = MathF.Cos(CreaseDegrees * MathF.PI / 180f);
        for (var i = 0; i < n; i++)
        {
            var before = edgeNormal[(i + n - 1) % n];
            var after = edgeNormal[i];
            var sum = before + after;
            miter[i] = sum.LengthSquared() > 1e-8f ? Vector2.Normalize(sum) : after;
            miterScale[i] = 1f / MathF.Max(Vector2.Dot(miter[i], after), MinMiter);
            smooth[i] = Vector2.Dot(before, after) >= crease;
        }
        var bevelAt = new float[n];
        for (var i = 0; i < n; i++) bevelAt[i] = MathF.Min(bevel, SafeInset(p, i));
        EaseBevels(p, bevelAt);

        var (uMin, uMax) = Span(p);
        var bands = Edge switch { Edge.Round => RoundBands, Edge.Chamfer => 1, _ => 0 };
        if (bevel <= 0f) bands = 0;
        var levels = Levels(bands);
        var solid = new Solid();

        Vector3 At(int v, Level level)
        {
            var b = bevelAt[v];
            var inset = b * (1f - MathF.Cos(level.Angle));
            var q = p[v] - miter[v] * inset * miterScale[v];
            var x = level.Side * (Width(q.X) - b + b * MathF.Sin(level.Angle));
            return new Vector3(x, q.Y, q.X);
        }

        Vector3 NormalAt(int v, int edge, Level level, Level other)
        {
            var flat = smooth[v] ? miter[v] : edgeNormal[edge];
            var side = new Vector3(0f, flat.Y, flat.X);
            if (Edge == Edge.Chamfer && (level.Angle > 0f || other.Angle > 0f))
                return Vector3.Normalize(side + Vector3.UnitX * level.Side);
            return Vector3.Normalize(side * MathF.Cos(level.Angle) + Vector3.UnitX * (level.Side * MathF.Sin(level.Angle)));
        }

        for (var e = 0; e < n; e++)
        {
            var j = (e + 1) % n;
            for (var l = 0; l + 1 < levels.Length; l++)
            {
                var a = levels[l];
                var b = levels[l + 1];
                var pa = At(e, a);
                var pb = At(j, a);
                var pc = At(j, b);
                var pd = At(e, b);
                var ia = solid.Vertex(pa, NormalAt(e, e, a, b), look.At(pa, seed));
                var ib = solid.Vertex(pb, NormalAt(j, e, a, b), look.At(pb, seed));
                var ic = solid.Vertex(pc, NormalAt(j, e, b, a), look.At(pc, seed));
                var id = solid.Vertex(pd, NormalAt(e, e, b, a), look.At(pd, seed));
                // Levels run from the +X rim to the -X rim and edges run counter-clockwise, so this order always faces out.
                solid.Triangle(ia, ib, ic, look.Finish);
                solid.Triangle(ia, ic, id, look.Finish);
            }
        }

        var cap = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var q = At(i, levels[0]);
            cap[i] = new Vector2(q.Z, q.Y);
        }
        var triangles = CapTriangulation.Triangulate(cap);
        var slope = HalfWidthAtEnd is { } end && uMax > uMin ? (end - HalfWidth) / (uMax - uMin) : 0f;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var level = new Level(side, MathF.PI * 0.5f);
            var normal = Vector3.Normalize(new Vector3(side, 0f, -slope));
            var first = solid.VertexCount;
            for (var i = 0; i < n; i++)
            {
                var q = At(i, level);
                solid.Vertex(q, normal, look.At(q, seed));
            }
            // Counter-clockwise in (Z, Y) seen from +X is clockwise from -X: the -X cap keeps the order, the +X cap turns it.
            for (var t = 0; t < triangles.Count; t += 3)
                if (side > 0f) solid.Triangle(first + triangles[t], first + triangles[t + 2], first + triangles[t + 1], look.Finish);
                else solid.Triangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2], look.Finish);
        }
        return solid;

        float Width(float u) => HalfWidthAtEnd is { } w && uMax > uMin ? HalfWidth + (w - HalfWidth) * (u - uMin) / (uMax - uMin) : HalfWidth;
    }

    /// <summary>
    /// How deep a convex corner may be inset before its neighbours' insets cross it and the bevel folds over: about
    /// the radius of the curve the corner lies on. Concave corners open up when inset, so they take any bevel.
    /// </summary>
    static float SafeInset(IReadOnlyList<Vector2> p, int i)
    {
        var n = p.Count;
        var toBefore = p[(i + n - 1) % n] - p[i];
        var toAfter = p[(i + 1) % n] - p[i];
        var incoming = -toBefore;
        if (incoming.X * toAfter.Y - incoming.Y * toAfter.X <= 0f) return float.MaxValue;
        var turn = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(incoming), Vector2.Normalize(toAfter)), -1f, 1f));
        return SafeShare * MathF.Min(toBefore.Length(), toAfter.Length()) / MathF.Max(MathF.Tan(turn * 0.5f), 1e-4f);
    }

    /// <summary>
    /// A corner may be bevelled deeper than its neighbour only by a share of the edge between them; a sudden step
    /// would push the deeper inset past the shallower one and fold the rim.
    /// </summary>
    static void EaseBevels(IReadOnlyList<Vector2> p, float[] bevelAt)
    {
        var n = p.Count;
        for (var pass = 0; pass < n; pass++)
        {
            var changed = false;
            for (var k = 0; k < 2 * n; k++)
            {
                var i = k < n ? k : 2 * n - 1 - k;
                var j = k < n ? (i + n - 1) % n : (i + 1) % n;
                var limit = bevelAt[j] + BevelSlope * Vector2.Distance(p[i], p[j]);
                if (bevelAt[i] <= limit) continue;
                bevelAt[i] = limit;
                changed = true;
            }
            if (!changed) return;
        }
    }

    readonly record struct Level(float Side, float Angle);

    // From the +X cap's rim round the bevel, down the wall and round the other bevel to the -X cap's rim.
    static Level[] Levels(int bands)
    {
        if (bands == 0) return [new Level(1f, 0f), new Level(-1f, 0f)];
        var levels = new List<Level>();
        for (var k = bands; k >= 0; k--) levels.Add(new Level(1f, MathF.PI * 0.5f * k / bands));
        for (var k = 0; k <= bands; k++) levels.Add(new Level(-1f, MathF.PI * 0.5f * k / bands));
        return [.. levels];
    }

    static (float Min, float Max) Span(IReadOnlyList<Vector2> points)
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var q in points)
        {
            min = MathF.Min(min, q.X);
            max = MathF.Max(max, q.X);
        }
        return (min, max);
    }
}
