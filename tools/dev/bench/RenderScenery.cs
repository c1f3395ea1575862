using System.Numerics;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Dev.Bench;

/// <summary>
/// Low-poly scenery for the renderer's demo and benchmark, made from fixed seeds: rolling grassland with a dirt path,
/// palms, rocks, grass tufts and a ring of hazy mountains. Shapes are faceted and painted in vertex colour.
/// </summary>
public static class RenderScenery
{
    static readonly Color Grass = Color.Hex("#8DB33A");
    static readonly Color GrassDry = Color.Hex("#B8B65A");
    static readonly Color GrassDeep = Color.Hex("#5F8F2E");
    static readonly Color Dirt = Color.Hex("#C9A874");
    static readonly Color Bark = Color.Hex("#6E4A2E");
    static readonly Color BarkDark = Color.Hex("#4A3020");
    static readonly Color Leaf = Color.Hex("#5DA12F");
    static readonly Color LeafLight = Color.Hex("#9CCB45");
    static readonly Color Stone = Color.Hex("#A9A69C");
    static readonly Color Mountain = Color.Hex("#8E9A9A");

    /// <summary>Ground height: flat at the stage, rising into hills away from it, with a shallow path across.</summary>
    public static float Height(float x, float z)
    {
        var r = MathF.Sqrt(x * x + z * z);
        var hills = (Noise(x * 0.012f, z * 0.012f) - 0.4f) * 14f * Smooth(30f, 140f, r);
        var ripple = (Noise(x * 0.08f + 7, z * 0.08f) - 0.5f) * 0.6f;
        return hills + ripple - PathDepth(x, z);
    }

    static float PathDistance(float x, float z) => MathF.Abs(z - 6f - 5f * MathF.Sin(x * 0.045f));

    static float PathDepth(float x, float z) => 0.12f * (1f - Smooth(1.2f, 3f, PathDistance(x, z)));

    public static Color GroundColor(Vector3 p)
    {
        var n = Noise(p.X * 0.05f, p.Z * 0.05f);
        var m = Noise(p.X * 0.21f + 3, p.Z * 0.21f);
        var c = Color.Lerp(GrassDeep, Grass, n * 1.3f);
        c = Color.Lerp(c, GrassDry, Smooth(0.55f, 0.9f, m) * 0.6f);
        var path = 1f - Smooth(1.4f, 3.2f, PathDistance(p.X, p.Z) + (m - 0.5f) * 1.5f);
        return Color.Lerp(c, Dirt, path);
    }

    /// <summary>A curved palm with drooping saw-toothed fronds; fronds go in slot 1, which draws both faces.</summary>
    public static void Palm(RenderShapes.Builder b, Vector3 root, float height, int seed)
    {
        var rng = new Rng(seed);
        var lean = new Vector3(rng.Range(-1f, 1f), 0, rng.Range(-1f, 1f)) * 0.12f;
        var segments = 6;
        var previous = root;
        var radius = 0.24f;
        b.Slot = 0;
        for (var i = 1; i <= segments; i++)
        {
            var f = i / (float)segments;
            var at = root + new Vector3(0, height * f, 0) + lean * height * f * f;
            var r = radius * (1f - f * 0.45f);
            TrunkSegment(b, previous, at, radius * (1f - (f - 1f / segments) * 0.45f), r, i % 2 == 0 ? Bark : BarkDark);
            previous = at;
        }
        b.Slot = 1;
        var fronds = 9;
        var turn = rng.Range(0f, MathF.Tau);
        for (var i = 0; i < fronds; i++)
        {
            var a = turn + i * MathF.Tau / fronds + rng.Range(-0.2f, 0.2f);
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            Frond(b, previous, dir, rng.Range(2.6f, 3.6f), rng.Range(0.25f, 0.55f), rng);
        }
        b.Slot = 0;
    }

    static void TrunkSegment(RenderShapes.Builder b, Vector3 from, Vector3 to, float r0, float r1, Color color)
    {
        const int sides = 6;
        var axis = Vector3.Normalize(to - from);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitZ, axis));
        var forward = Vector3.Cross(axis, right);
        for (var s = 0; s < sides; s++)
        {
            var (s0, c0) = MathF.SinCos(s * MathF.Tau / sides);
            var (s1, c1) = MathF.SinCos((s + 1) * MathF.Tau / sides);
            var d0 = right * c0 + forward * s0;
            var d1 = right * c1 + forward * s1;
            b.Triangle(from + d0 * r0, from + d1 * r0, to + d1 * r1, color);
            b.Triangle(from + d0 * r0, to + d1 * r1, to + d0 * r1, color);
        }
    }

    static void Frond(RenderShapes.Builder b, Vector3 crown, Vector3 dir, float length, float rise, Rng rng)
    {
        const int steps = 7;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        Vector3 Spine(float t) => crown + dir * (length * t) + Vector3.UnitY * (rise * t - 1.5f * t * t * length * 0.45f);
        for (var i = 0; i < steps; i++)
        {
            var t0 = i / (float)steps;
            var t1 = (i + 1) / (float)steps;
            var p0 = Spine(t0);
            var p1 = Spine(t1);
            var width = 0.75f * MathF.Sin(MathF.PI * MathF.Min(1f, t1 * 1.15f)) + 0.08f;
            var droop = Vector3.UnitY * (-0.28f * width);
            var tint = Color.Lerp(Leaf, LeafLight, rng.Value * 0.7f + t0 * 0.3f);
            b.Triangle(p0, p1, p1 + side * width + droop + dir * 0.15f, tint);
            b.Triangle(p0, p1 - side * width + droop + dir * 0.15f, p1, Color.Lerp(tint, Leaf, 0.4f));
        }
    }

    /// <summary>Three or four blades leaning out from a point, in slot 1.</summary>
    public static void Tuft(RenderShapes.Builder b, Vector3 at, Rng rng, Color baseColor)
    {
        b.Slot = 1;
        var blades = rng.Range(3, 6);
        for (var i = 0; i < blades; i++)
        {
            var a = rng.Range(0f, MathF.Tau);
            var lean = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * rng.Range(0.05f, 0.25f);
            var side = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)) * 0.05f;
            var h = rng.Range(0.25f, 0.55f);
            var color = Color.Lerp(baseColor, LeafLight, rng.Range(0f, 0.6f));
            b.Triangle(at - side, at + lean + Vector3.UnitY * h, at + side, color);
        }
        b.Slot = 0;
    }

    public static void Rock(RenderShapes.Builder b, Vector3 at, float size, int seed)
    {
        var rng = new Rng(seed);
        var mesh = RenderShapes.Rock("rock", size, new Vector3(rng.Range(1f, 1.6f), rng.Range(0.55f, 0.8f), rng.Range(0.9f, 1.3f)), Stone, seed, detail: 1);
        var turn = Matrix4x4.CreateRotationY(rng.Range(0f, MathF.Tau)) * Matrix4x4.CreateTranslation(at + new Vector3(0, size * 0.2f, 0));
        b.Append(mesh, turn, c =>
        {
            var k = rng.Range(0.85f, 1.08f);
            return new Color(c.R * k, c.G * k, c.B * k);
        });
    }

    /// <summary>
    /// Ranges all round the horizon: each a continuous ridge of sharp peaks (ridged noise along its angle) falling in
    /// two faceted slopes to a foot below the ground, so the sky meets a jagged line rather than separate cones. The
    /// nearer range is lower and greener, the farther taller and bluer; haze does the rest.
    /// </summary>
    public static void Mountains(RenderShapes.Builder b, int seed)
    {
        Range(b, distance: 430f, lowest: 12f, highest: 55f, Color.Lerp(Mountain, GrassDeep, 0.45f), seed);
        Range(b, distance: 680f, lowest: 30f, highest: 130f, Color.Lerp(Mountain, Color.Hex("#6F88A8"), 0.7f), seed + 1);
    }

    static void Range(RenderShapes.Builder b, float distance, float lowest, float highest, Color tint, int seed)
    {
        const int segments = 240;
        const float foot = -12f;
        const float depth = 150f;
        var ridges = new Vector3[segments + 1];
        var shoulders = new Vector3[segments + 1];
        var feet = new Vector3[segments + 1];
        for (var i = 0; i <= segments; i++)
        {
            var a = i % segments * MathF.Tau / segments;
            var dir = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            // Angles wrap through the noise by way of the circle, so the ring closes without a seam.
            var (u, v) = (dir.X * 4f + seed * 17f, dir.Z * 4f);
            var ridge = 0f;
            var weight = 0.6f;
            for (var octave = 0; octave < 4; octave++, u *= 2.1f, v *= 2.1f, weight *= 0.5f)
            {
                var r = 1f - MathF.Abs(2f * Noise(u, v) - 1f);
                ridge += weight * r * r * r;
            }
            var height = lowest + (highest - lowest) * Math.Clamp(ridge, 0f, 1f);
            var d = distance + (Noise(u * 0.1f + 40f, v * 0.1f) - 0.5f) * 120f;
            ridges[i] = dir * d + new Vector3(0, height, 0);
            shoulders[i] = dir * (d - depth * (0.45f + 0.2f * Noise(u + 9f, v))) + new Vector3(0, height * (0.35f + 0.2f * Noise(u, v + 9f)), 0);
            feet[i] = dir * (d - depth) + new Vector3(0, foot, 0);
        }
        for (var i = 0; i < segments; i++)
        {
            var shade = Noise(i * 0.37f, seed);
            var upper = Color.Lerp(tint, Mountain, 0.25f + 0.3f * shade);
            var lower = Color.Lerp(tint, GrassDeep, 0.15f + 0.2f * shade);
            Facing(b, shoulders[i], ridges[i], ridges[i + 1], upper);
            Facing(b, shoulders[i], ridges[i + 1], shoulders[i + 1], upper);
            Facing(b, feet[i], shoulders[i], shoulders[i + 1], lower);
            Facing(b, feet[i], shoulders[i + 1], feet[i + 1], lower);
        }
    }

    // Winds a slope's triangle so that its face turns towards the middle of the map, where every camera stands.
    static void Facing(RenderShapes.Builder b, Vector3 p, Vector3 q, Vector3 r, Color color)
    {
        var normal = Vector3.Cross(q - p, r - p);
        if (Vector3.Dot(normal, -(p + q + r)) >= 0) b.Triangle(p, q, r, color);
        else b.Triangle(p, r, q, color);
    }

    /// <summary>Smooth value noise in 0..1 from a hash of the lattice; the same everywhere for the same input.</summary>
    public static float Noise(float x, float y)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        var a = Hash(x0, y0) + (Hash(x0 + 1, y0) - Hash(x0, y0)) * fx;
        var c = Hash(x0, y0 + 1) + (Hash(x0 + 1, y0 + 1) - Hash(x0, y0 + 1)) * fx;
        return a + (c - a) * fy;
    }

    static float Hash(int x, int y)
    {
        var h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFFFF) / 16777215f;
    }

    public static float Smooth(float a, float b, float x)
    {
        var t = Math.Clamp((x - a) / (b - a), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
