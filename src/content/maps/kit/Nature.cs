using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Maps;

/// <summary>Growth and stone: palms, broadleaf trees, grass tufts, bushes and rocks, each a little different by its seed.</summary>
public static class Nature
{
    const int ClumpRings = 3, ClumpSides = 6;

    /// <summary>A faceted stone of about <paramref name="radius"/>, flattened to <paramref name="height"/>, sunk a little so it sits in the ground.</summary>
    public static Geometry Rock(Rng rng, float radius, float height, Color color, int sides = 7)
    {
        var g = new Geometry();
        var rings = new[] { (-0.25f, 1f), (0.45f, 0.92f), (0.85f, 0.55f) };
        var points = new Vector3[rings.Length, sides];
        for (var r = 0; r < rings.Length; r++)
            for (var s = 0; s < sides; s++)
            {
                var angle = MathF.Tau * (s + rng.Range(-0.2f, 0.2f)) / sides;
                var k = rings[r].Item2 * rng.Range(0.78f, 1.12f) * radius;
                points[r, s] = new Vector3(MathF.Cos(angle) * k, rings[r].Item1 * height * rng.Range(0.9f, 1.1f), MathF.Sin(angle) * k);
            }
        var apex = new Vector3(rng.Range(-0.2f, 0.2f) * radius, height, rng.Range(-0.2f, 0.2f) * radius);
        var centre = new Vector3(0f, height * 0.4f, 0f);
        for (var r = 0; r + 1 < rings.Length; r++)
            for (var s = 0; s < sides; s++)
            {
                var n = (s + 1) % sides;
                var shade = Paint.Shade(color, 0.88f + 0.08f * r + rng.Range(-0.05f, 0.05f));
                g.Facet(points[r, s], points[r, n], points[r + 1, n], shade, points[r, s] - centre);
                g.Facet(points[r, s], points[r + 1, n], points[r + 1, s], shade, points[r, s] - centre);
            }
        for (var s = 0; s < sides; s++)
            g.Facet(points[rings.Length - 1, s], points[rings.Length - 1, (s + 1) % sides], apex, Paint.Shade(color, 1.08f), Vector3.UnitY);
        return g;
    }

    /// <summary>A palm: a leaning, ringed trunk and a crown of drooping fronds cut into leaflets; plain has fewer of each.</summary>
    public static Geometry Palm(Rng rng, float height, Color bark, Color frond, bool plain = false)
    {
        var g = new Geometry();
        var lean = Place.Bearing(rng.Range(0f, 360f)) * rng.Range(0.08f, 0.22f);
        var segments = plain ? 3 : 6;
        var previous = Vector3.Zero;
        for (var i = 1; i <= segments; i++)
        {
            var t = i / (float)segments;
            var p = new Vector3(lean.X * height * t * t, height * t, lean.Y * height * t * t);
            var ring = i % 2 == 0 ? bark : Paint.Shade(bark, 0.78f);
            g.Prism(previous, p, 0.32f - 0.12f * (t - 1f / segments), 0.3f - 0.12f * t, 5, ring, cap: false);
            previous = p;
        }
        var crown = previous;
        var fronds = plain ? 6 : rng.Range(7, 10);
        for (var f = 0; f < fronds; f++)
        {
            var bearing = 360f * f / fronds + rng.Range(-12f, 12f);
            Frond(g, rng, crown, Place.Bearing(bearing), height * rng.Range(0.38f, 0.5f), Color.Lerp(frond, Paint.Shade(frond, 1.25f), rng.Value), plain ? 3 : 7);
        }
        return g;
    }

    /// <summary>One frond: a spine that arches up and droops, with a leaflet to each side of every joint.</summary>
    static void Frond(Geometry g, Rng rng, Vector3 root, Vector2 direction, float length, Color color, int joints)
    {
        var out3 = new Vector3(direction.X, 0f, direction.Y);
        var side = Vector3.Cross(Vector3.UnitY, out3);
        var rise = rng.Range(0.15f, 0.45f);
        for (var j = 0; j < joints; j++)
        {
            float t0 = j / (float)joints, t1 = (j + 1) / (float)joints;
            var a = Spine(root, out3, length, rise, t0);
            var b = Spine(root, out3, length, rise, t1);
            var width = length * 0.2f * MathF.Sin(MathF.PI * (0.15f + 0.85f * t1));
            var droop = new Vector3(0f, -width * 0.5f, 0f);
            var dark = Paint.Shade(color, 0.8f);
            g.Facet(a, b, b + side * width + droop + out3 * width * 0.4f, color, Vector3.UnitY);
            g.Facet(a, b, b - side * width + droop + out3 * width * 0.4f, dark, Vector3.UnitY);
        }
    }

    static Vector3 Spine(Vector3 root, Vector3 direction, float length, float rise, float t) =>
        root + direction * length * t + Vector3.UnitY * length * (rise * t - (rise + 0.5f) * t * t);

    /// <summary>A broadleaf tree: a forked trunk under a crown of faceted clumps, lighter on top; plain has two big clumps.</summary>
    public static Geometry Broadleaf(Rng rng, float height, Color bark, Color leaves, bool plain = false)
    {
        var g = new Geometry();
        var top = new Vector3(rng.Range(-0.5f, 0.5f), height * 0.6f, rng.Range(-0.5f, 0.5f));
        g.Prism(Vector3.Zero, top, height * 0.05f, height * 0.03f, plain ? 4 : 6, bark, twist: 25f, cap: false);
        if (plain)
        {
            Clump(g, rng, top + new Vector3(0f, height * 0.14f, 0f), height * 0.3f, leaves);
            Clump(g, rng, top + new Vector3(rng.Range(-1f, 1f) * height * 0.1f, height * 0.3f, rng.Range(-1f, 1f) * height * 0.1f), height * 0.22f, Paint.Shade(leaves, 1.08f));
            return g;
        }
        var clumps = rng.Range(4, 7);
        for (var c = 0; c < clumps; c++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f)) * height * rng.Range(0.08f, 0.3f);
            var centre = top + new Vector3(d.X, height * rng.Range(0.05f, 0.32f), d.Y);
            if (c > 0) g.Prism(top, Vector3.Lerp(top, centre, 0.8f), height * 0.025f, height * 0.012f, 4, bark, cap: false);
            Clump(g, rng, centre, height * rng.Range(0.16f, 0.24f), leaves);
        }
        return g;
    }

    /// <summary>A lumpy ball of flat faces, lit from above by its colour: crowns, bushes, coral heads.</summary>
    public static void Clump(Geometry g, Rng rng, Vector3 centre, float radius, Color color, float squash = 0.75f)
    {
        var mesh = new MeshBuilder();
        // Three rings of six faces are enough for a crown seen past the stage, and a crown is most of a forest's cost.
        Shapes.Sphere(mesh, Vector3.Zero, 1f, ClumpRings, ClumpSides, new Brush(0, Zone.Skipped, color));
        var sphere = mesh.ToMesh("clump", []);
        var jitter = new Vector3[sphere.Positions.Length];
        for (var i = 0; i < jitter.Length; i++)
        {
            var p = sphere.Positions[i] * radius * rng.Range(0.82f, 1.15f);
            jitter[i] = centre + new Vector3(p.X, p.Y * squash, p.Z);
        }
        foreach (var t in Triangles(sphere))
        {
            var (a, b, c) = (jitter[t.A], jitter[t.B], jitter[t.C]);
            var up = ((a + b + c) / 3f - centre).SafeNormalized().Y;
            var shade = Paint.Shade(color, 0.8f + 0.3f * (up * 0.5f + 0.5f) + rng.Range(-0.04f, 0.04f));
            g.Facet(a, b, c, shade, (a + b + c) / 3f - centre);
        }
    }

    /// <summary>A tuft of grass blades leaning out from one root.</summary>
    public static Geometry Tuft(Rng rng, float height, Color color)
    {
        var g = new Geometry();
        var blades = rng.Range(4, 7);
        for (var b = 0; b < blades; b++)
        {
            var d = Place.Bearing(rng.Range(0f, 360f));
            var side = new Vector3(-d.Y, 0f, d.X) * 0.06f;
            var root = new Vector3(d.X, 0f, d.Y) * 0.08f;
            var tip = root + new Vector3(d.X * height * 0.5f, height * rng.Range(0.7f, 1.1f), d.Y * height * 0.5f);
            g.Facet(root - side, root + side, tip, Color.Lerp(Paint.Shade(color, 0.75f), Paint.Shade(color, 1.2f), rng.Value), Vector3.UnitY);
        }
        return g;
    }

    static IEnumerable<(int A, int B, int C)> Triangles(Mesh mesh)
    {
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3) yield return (mesh.Indices[i], mesh.Indices[i + 1], mesh.Indices[i + 2]);
    }
}
