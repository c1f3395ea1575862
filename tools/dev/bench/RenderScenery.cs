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

    /// <summary>
    /// A curved palm with drooping saw-toothed fronds; fronds go in slot 1, which draws both faces. Trunk rings and
    /// frond spines share their vertices, so the vertex stage shades each once.
    /// </summary>
    public static void Palm(RenderShapes.Builder b, Vector3 root, float height, int seed)
    {
        var rng = new Rng(seed);
        var lean = new Vector3(rng.Range(-1f, 1f), 0, rng.Range(-1f, 1f)) * 0.12f;
        const int segments = 6;
        const int sides = 6;
        const float radius = 0.24f;
        var trunk = new RenderShapes.Indexed();
        var crown = root;
        for (var i = 0; i <= segments; i++)
        {
            var f = i / (float)segments;
            crown = root + new Vector3(0, height * f, 0) + lean * height * f * f;
            var r = radius * (1f - f * 0.45f);
            for (var s = 0; s < sides; s++)
            {
                var (sin, cos) = MathF.SinCos(s * MathF.Tau / sides);
                var n = new Vector3(cos, 0, sin);
                trunk.Vertex(crown + n * r, n, i % 2 == 0 ? Bark : BarkDark);
            }
        }
        for (var i = 0; i < segments; i++)
            for (var s = 0; s < sides; s++)
            {
                var a0 = i * sides + s;
                var a1 = i * sides + (s + 1) % sides;
                trunk.Triangle(a0, a1 + sides, a1);
                trunk.Triangle(a0, a0 + sides, a1 + sides);
            }
        b.Slot = 0;
        b.AppendShared(trunk.Build("trunk"), Matrix4x4.Identity);
        var fronds = new RenderShapes.Indexed();
        const int count = 9;
        var turn = rng.Range(0f, MathF.Tau);
        for (var i = 0; i < count; i++)
        {
            var a = turn + i * MathF.Tau / count + rng.Range(-0.2f, 0.2f);
            Frond(fronds, crown, new Vector3(MathF.Sin(a), 0, MathF.Cos(a)), rng.Range(2.6f, 3.6f), rng.Range(0.25f, 0.55f), rng);
        }
        b.Slot = 1;
        b.AppendShared(fronds.Build("fronds"), Matrix4x4.Identity);
        b.Slot = 0;
    }

    static void Frond(RenderShapes.Indexed f, Vector3 crown, Vector3 dir, float length, float rise, Rng rng)
    {
        const int steps = 7;
        var side = Vector3.Cross(Vector3.UnitY, dir);
        Vector3 Spine(float t) => crown + dir * (length * t) + Vector3.UnitY * (rise * t - 1.5f * t * t * length * 0.45f);
        var spine = new int[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            spine[i] = f.Vertex(Spine(t), Vector3.UnitY, Color.Lerp(Leaf, LeafLight, t * 0.4f));
        }
        for (var i = 0; i < steps; i++)
        {
            var t1 = (i + 1) / (float)steps;
            var p1 = Spine(t1);
            var width = 0.75f * MathF.Sin(MathF.PI * MathF.Min(1f, t1 * 1.15f)) + 0.08f;
            var droop = Vector3.UnitY * (-0.28f * width);
            var tint = Color.Lerp(Leaf, LeafLight, rng.Value * 0.7f + t1 * 0.3f);
            var right = f.Vertex(p1 + side * width + droop + dir * 0.15f, Vector3.Normalize(Vector3.UnitY - side * 0.5f), tint);
            var left = f.Vertex(p1 - side * width + droop + dir * 0.15f, Vector3.Normalize(Vector3.UnitY + side * 0.5f), Color.Lerp(tint, Leaf, 0.4f));
            f.Triangle(spine[i], spine[i + 1], right);
            f.Triangle(spine[i], left, spine[i + 1]);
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

    /// <summary>A ring of jagged ridges between <paramref name="inner"/> and <paramref name="outer"/> metres away.</summary>
    public static void Mountains(RenderShapes.Builder b, float inner, float outer, int peaks, int seed)
    {
        var rng = new Rng(seed);
        for (var i = 0; i < peaks; i++)
        {
            var a = i * MathF.Tau / peaks + rng.Range(-0.05f, 0.05f);
            var d = rng.Range(inner, outer);
            var center = new Vector3(MathF.Sin(a) * d, -8f, MathF.Cos(a) * d);
            var height = rng.Range(80f, 190f);
            var width = rng.Range(140f, 260f);
            var peak = center + new Vector3(rng.Range(-30f, 30f), height, rng.Range(-30f, 30f));
            var sides = 5;
            var tint = Color.Lerp(Mountain, GrassDeep, rng.Range(0f, 0.35f));
            for (var s = 0; s < sides; s++)
            {
                var a0 = a + s * MathF.Tau / sides;
                var a1 = a + (s + 1) * MathF.Tau / sides;
                var r0 = width * rng.Range(0.6f, 1f);
                var r1 = width * rng.Range(0.6f, 1f);
                var p0 = center + new Vector3(MathF.Sin(a0) * r0, 0, MathF.Cos(a0) * r0);
                var p1 = center + new Vector3(MathF.Sin(a1) * r1, 0, MathF.Cos(a1) * r1);
                var mid = Vector3.Lerp(p0, p1, 0.5f) + (peak - Vector3.Lerp(p0, p1, 0.5f)) * 0.45f + new Vector3(0, rng.Range(-15f, 15f), 0);
                b.Triangle(p0, mid, p1, tint);
                b.Triangle(p0, peak, mid, Color.Lerp(tint, Mountain, 0.3f));
                b.Triangle(mid, peak, p1, tint);
            }
        }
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
