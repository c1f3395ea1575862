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
    static readonly Color Grass = Color.Hex("#7FAF2E");
    static readonly Color GrassDry = Color.Hex("#B3AE48");
    static readonly Color GrassDeep = Color.Hex("#4C8526");
    static readonly Color Dirt = Color.Hex("#C9A874");
    static readonly Color Bark = Color.Hex("#6E4A2E");
    static readonly Color BarkDark = Color.Hex("#4A3020");
    static readonly Color Leaf = Color.Hex("#5DA12F");
    static readonly Color LeafLight = Color.Hex("#9CCB45");
    static readonly Color Stone = Color.Hex("#8E887D");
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

    public static Color GroundColor(Vector3 p) => GroundColor(p, []);

    /// <summary>Grass in patches of lush and dry, the dirt path, and darker ground where trunks and rocks stand.</summary>
    public static Color GroundColor(Vector3 p, IReadOnlyList<(Vector3 At, float Radius)> occluders)
    {
        var n = Noise(p.X * 0.05f, p.Z * 0.05f);
        var m = Noise(p.X * 0.21f + 3, p.Z * 0.21f);
        var fine = Noise(p.X * 0.9f + 11, p.Z * 0.9f);
        var c = Color.Lerp(GrassDeep, Grass, n * 1.25f);
        c = Color.Lerp(c, GrassDry, Smooth(0.5f, 0.85f, m) * 0.65f);
        c *= 0.9f + 0.2f * fine;
        var path = 1f - Smooth(1.4f, 3.2f, PathDistance(p.X, p.Z) + (m - 0.5f) * 1.5f);
        c = Color.Lerp(c, Color.Lerp(Dirt, Dirt * 0.85f, fine), path);
        var shade = 1f;
        foreach (var (at, radius) in occluders)
        {
            var d = new Vector2(p.X - at.X, p.Z - at.Z).Length() / radius;
            if (d < 1f) shade = MathF.Min(shade, 0.55f + 0.45f * d * d);
        }
        return (c * shade) with { A = 1f };
    }

    /// <summary>
    /// A curved palm with drooping saw-toothed fronds; fronds go in slot 1, which draws both faces. Trunk rings and
    /// frond spines share their vertices, so the vertex stage shades each once.
    /// </summary>
    public static void Palm(RenderShapes.Builder b, Vector3 root, float height, int seed)
    {
        var rng = new Rng(seed);
        var lean = new Vector3(rng.Range(-1f, 1f), 0, rng.Range(-1f, 1f)) * 0.12f;
        const int segments = 12;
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
                // Bands of old frond scars, tilted a little so they read as painted strokes.
                var band = (i + (s < sides / 2 ? 0 : 1)) % 2 == 0;
                trunk.Vertex(crown + n * r, n, band ? Bark : BarkDark);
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
        var moss = Color.Hex("#7C8A4A");
        b.Append(mesh, turn, c =>
        {
            var k = rng.Range(0.8f, 1.1f);
            var tinted = Color.Lerp(c, moss, rng.Value < 0.25f ? 0.45f : 0f);
            return new Color(tinted.R * k, tinted.G * k, tinted.B * k);
        });
    }

    /// <summary>
    /// Layered ridges all round the horizon: each layer a jagged crest line from fractal noise, built as a faceted
    /// strip from below the ground to the crest with a shoulder between, nearer layers greener and darker.
    /// </summary>
    public static void Mountains(RenderShapes.Builder b, int seed)
    {
        var layers = new (float Distance, float Height, Color Color)[]
        {
            (950f, 300f, Color.Hex("#6E8299")),
            (700f, 190f, Color.Hex("#5D746E")),
            (480f, 95f, Color.Hex("#4F6E40")),
        };
        var rng = new Rng(seed);
        foreach (var (distance, height, color) in layers)
        {
            const int steps = 140;
            var phase = rng.Range(0f, 100f);
            Vector3 Crest(int i)
            {
                var a = i * MathF.Tau / steps;
                var t = i / (float)steps * 12f + phase;
                var ridge = Fractal(t, 0.7f);
                var h = height * (0.15f + ridge * ridge * 1.3f) * (0.4f + 0.8f * Fractal(t * 0.23f + 5f, 0.5f));
                var d = distance * (1f + 0.08f * (Fractal(t * 0.5f + 9f, 0.5f) - 0.5f));
                return new Vector3(MathF.Sin(a) * d, h - 12f, MathF.Cos(a) * d);
            }
            for (var i = 0; i < steps; i++)
            {
                var c0 = Crest(i);
                var c1 = Crest(i + 1);
                // The shoulder sits a little nearer and lower, so each face tilts its own way to the sun.
                var s0 = new Vector3(c0.X * 0.97f, c0.Y * 0.45f - 12f, c0.Z * 0.97f);
                var s1 = new Vector3(c1.X * 0.97f, c1.Y * 0.45f - 12f, c1.Z * 0.97f);
                var b0 = new Vector3(c0.X * 0.93f, -20f, c0.Z * 0.93f);
                var b1 = new Vector3(c1.X * 0.93f, -20f, c1.Z * 0.93f);
                var tint = Color.Lerp(color, color * 0.85f, rng.Value);
                b.Triangle(s0, c0, c1, tint);
                b.Triangle(s0, c1, s1, Color.Lerp(tint, color, 0.5f));
                b.Triangle(b0, s0, s1, tint * 0.92f);
                b.Triangle(b0, s1, b1, tint * 0.92f);
            }
        }
    }

    /// <summary>Low, wide land from <paramref name="inner"/> out to the mountains, so the ground reaches the horizon.</summary>
    public static void FarLand(RenderShapes.Builder b, float inner, float outer)
    {
        const int segments = 64;
        float[] radii = [inner - 4f, inner + 30f, inner + 80f, inner + 160f, inner + 280f, outer * 0.75f, outer];
        Vector3 At(int ring, int segment)
        {
            var a = segment * MathF.Tau / segments;
            var r = radii[ring];
            var x = MathF.Sin(a) * r;
            var z = MathF.Cos(a) * r;
            return new Vector3(x, Height(x, z) - 0.2f, z);
        }
        for (var ring = 0; ring + 1 < radii.Length; ring++)
            for (var s = 0; s < segments; s++)
            {
                var a0 = At(ring, s);
                var a1 = At(ring, s + 1);
                var b0 = At(ring + 1, s);
                var b1 = At(ring + 1, s + 1);
                b.Triangle(a0, b0, b1, GroundColor((a0 + b1) * 0.5f));
                b.Triangle(a0, b1, a1, GroundColor((a0 + a1 + b1) / 3f));
            }
    }

    /// <summary>1D fractal value noise in 0..1, for crest lines.</summary>
    static float Fractal(float t, float roughness)
    {
        var sum = 0f;
        var amplitude = 1f;
        var total = 0f;
        for (var o = 0; o < 5; o++)
        {
            sum += Noise(t, o * 17.3f) * amplitude;
            total += amplitude;
            amplitude *= roughness;
            t *= 2.1f;
        }
        return sum / total;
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
