using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// The desert's landmarks and litter: banded mesas, a rock arch, the bones of something very large, cacti, dry scrub
/// and the wrecks of the trucks that came before.
/// </summary>
public static class DesertKit
{
    /// <summary>A flat-topped butte in banded tiers over a skirt of fallen rock, ragged in outline.</summary>
    public static Geometry Mesa(Rng rng, float radius, float height, Color[] bands)
    {
        var g = new Geometry();
        const int Sides = 14, Tiers = 4;
        var wobble = new float[Sides];
        for (var s = 0; s < Sides; s++) wobble[s] = rng.Range(0.75f, 1.2f);
        for (var t = 0; t < Tiers; t++)
        {
            float y0 = height * t / Tiers - (t == 0 ? height * 0.15f : 0f), y1 = height * (t + 1) / Tiers;
            // The lowest tier flares out as a scree slope; the tiers above are sheer, each a little narrower.
            float r0 = radius * (t == 0 ? 1.45f : 1f - 0.06f * t), r1 = radius * (1f - 0.06f * (t + 1)) * (t == Tiers - 1 ? 0.97f : 1f);
            var colour = bands[t % bands.Length];
            for (var s = 0; s < Sides; s++)
            {
                int n = (s + 1) % Sides;
                Vector3 P(int k, float r, float y) => new(MathF.Cos(MathF.Tau * k / Sides) * r * wobble[k], y, MathF.Sin(MathF.Tau * k / Sides) * r * wobble[k]);
                var out3 = P(s, 1f, 0f) + P(n, 1f, 0f);
                g.Quad(P(s, r0, y0), P(n, r0, y0), P(n, r1, y1), P(s, r1, y1), Paint.Shade(colour, rng.Range(0.9f, 1.05f)), out3);
            }
        }
        var top = new Vector3(0f, height, 0f);
        for (var s = 0; s < Sides; s++)
        {
            int n = (s + 1) % Sides;
            var r = radius * (1f - 0.06f * Tiers) * 0.97f;
            g.Facet(top, new(MathF.Cos(MathF.Tau * s / Sides) * r * wobble[s], height, MathF.Sin(MathF.Tau * s / Sides) * r * wobble[s]),
                new(MathF.Cos(MathF.Tau * n / Sides) * r * wobble[n], height, MathF.Sin(MathF.Tau * n / Sides) * r * wobble[n]), Paint.Shade(bands[^1], 1.1f), Vector3.UnitY);
        }
        return g;
    }

    /// <summary>A natural arch across X: two weathered legs and a sagging span of faceted blocks.</summary>
    public static Geometry Arch(Rng rng, float span, float height, float thickness, Color rock)
    {
        var g = new Geometry();
        const int Blocks = 16;
        for (var i = 0; i < Blocks; i++)
        {
            float a0 = MathF.PI * i / Blocks, a1 = MathF.PI * (i + 1) / Blocks;
            var p0 = new Vector3(-MathF.Cos(a0) * span * 0.5f, MathF.Sin(a0) * height, 0f);
            var p1 = new Vector3(-MathF.Cos(a1) * span * 0.5f, MathF.Sin(a1) * height, 0f);
            // Thicker at the feet, thinner at the crown, as wind wears a span.
            var k = 1f - 0.45f * MathF.Sin((a0 + a1) * 0.5f);
            var colour = Paint.Shade(rock, rng.Range(0.85f, 1.05f) * (i % 3 == 0 ? 0.92f : 1f));
            g.Prism(p0 - Vector3.UnitY * (i == 0 ? 3f : 0f), p1 + Vector3.UnitY * (i == Blocks - 1 ? -3f : 0f), thickness * (0.6f + k) * 0.7f, thickness * (0.6f + k) * 0.66f, 6, colour, twist: rng.Range(-15f, 15f));
        }
        return g;
    }

    /// <summary>A ribcage half out of the sand: paired curved ribs along a spine running along +Z.</summary>
    public static Geometry Ribcage(float length, float height, Color bone)
    {
        var g = new Geometry();
        var mesh = new MeshBuilder();
        var brush = new Brush(0, Zone.Skipped, bone);
        const int Ribs = 9;
        for (var i = 0; i < Ribs; i++)
        {
            var z = (i / (float)(Ribs - 1) - 0.5f) * length;
            var h = height * MathF.Sin(MathF.PI * (0.15f + 0.7f * i / (Ribs - 1)));
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Shapes.Horn(mesh, new Vector3(0f, h, z), new Vector3(side * h * 0.75f, -0.5f, z + length * 0.04f), new Vector3(side * h * 0.55f, h * 0.25f, 0f), h * 0.07f + 0.1f, 6, 6, brush);
        }
        g.Append(mesh.ToMesh("ribs", []), Matrix4x4.Identity);
        for (var i = 0; i < Ribs + 4; i++)
        {
            var z = (i / (float)(Ribs + 3) - 0.5f) * length * 1.4f;
            var t = i / (float)(Ribs + 3);
            var h = height * MathF.Sin(MathF.PI * (0.05f + 0.9f * t)) + 0.2f;
            g.Prism(new Vector3(0f, h - 0.6f, z), new Vector3(0f, h + 0.5f, z), 0.55f, 0.35f, 6, Paint.Shade(bone, 0.92f));
        }
        return g;
    }

    /// <summary>A great horned skull lying on its jaw, facing +Z.</summary>
    public static Geometry Skull(Rng rng, float size, Color bone)
    {
        var g = new Geometry();
        Nature.Clump(g, rng, new Vector3(0f, size * 0.45f, 0f), size * 0.6f, bone, 0.7f);
        Nature.Clump(g, rng, new Vector3(0f, size * 0.3f, size * 0.6f), size * 0.38f, Paint.Shade(bone, 0.95f), 0.6f);
        var mesh = new MeshBuilder();
        var brush = new Brush(0, Zone.Skipped, Paint.Shade(bone, 0.9f));
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            Shapes.Horn(mesh, new Vector3(side * size * 0.35f, size * 0.7f, -size * 0.1f), new Vector3(side * size * 1.3f, size * 1.5f, size * 0.4f), new Vector3(side * 0.2f, size * 0.4f, -size * 0.3f), size * 0.14f, 7, 6, brush);
        g.Append(mesh.ToMesh("horns", []), Matrix4x4.Identity);
        // Dark sockets where the eyes were.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            g.Prism(new Vector3(side * size * 0.3f, size * 0.5f, size * 0.35f), new Vector3(side * size * 0.33f, size * 0.55f, size * 0.52f), size * 0.12f, size * 0.1f, 6, Color.Hex("#2E2620"));
        return g;
    }

    /// <summary>A branching cactus: a ribbed column with two raised arms.</summary>
    public static Geometry Cactus(Rng rng, float height, Color skin)
    {
        var g = new Geometry();
        g.Prism(Vector3.Zero, new Vector3(0f, height, 0f), height * 0.09f, height * 0.07f, 7, skin, Paint.Shade(skin, 1.15f));
        for (var a = 0; a < 2; a++)
        {
            var side = a == 0 ? -1f : 1f;
            var y = height * rng.Range(0.35f, 0.55f);
            var elbow = new Vector3(side * height * 0.25f, y + height * 0.05f, 0f);
            g.Prism(new Vector3(0f, y, 0f), elbow, height * 0.06f, height * 0.055f, 6, skin);
            g.Prism(elbow, elbow + new Vector3(0f, height * rng.Range(0.2f, 0.35f), 0f), height * 0.055f, height * 0.045f, 6, skin, Paint.Shade(skin, 1.15f));
        }
        return g;
    }

    /// <summary>
    /// A dry bush about <paramref name="size"/> metres across: bare twigs fanning up and out from one root, forking
    /// once or not at all, tufted with small clusters of leaves that grow lighter towards the tips, over a low dark
    /// heart. Sky shows between the twigs, so the outline is broken and twiggy where a stone's is whole.
    /// </summary>
    public static Geometry Scrub(Rng rng, float size, Color leaves)
    {
        var g = new Geometry();
        var twig = Color.Hex("#56442F");
        var tips = Color.Lerp(Paint.Shade(leaves, 1.3f), Color.Hex("#B4B46C"), 0.35f);
        Nature.Clump(g, rng, new Vector3(0f, size * 0.1f, 0f), size * 0.2f, Paint.Shade(leaves, 0.6f), 0.6f);
        var twigs = rng.Range(5, 8);
        for (var i = 0; i < twigs; i++)
        {
            var out2 = Place.Bearing(360f * (i + rng.Range(-0.3f, 0.3f)) / twigs) * (size * 0.5f * rng.Range(0.55f, 1f));
            var root = new Vector3(out2.X * 0.1f, 0f, out2.Y * 0.1f);
            var tip = new Vector3(out2.X, size * rng.Range(0.3f, 0.6f), out2.Y);
            g.Prism(root, tip, size * 0.022f, size * 0.008f, 3, twig, cap: false);
            Leaves(g, rng, root, tip, size, leaves, tips);
            if (!rng.Chance(0.35f)) continue;
            var fork = Vector3.Lerp(root, tip, 0.5f);
            var side = Place.Bearing(rng.Range(0f, 360f)) * (size * 0.2f);
            var forkTip = fork + new Vector3(side.X, size * rng.Range(0.1f, 0.25f), side.Y);
            g.Prism(fork, forkTip, size * 0.012f, size * 0.006f, 3, twig, cap: false);
            Leaves(g, rng, fork, forkTip, size, leaves, tips);
        }
        return g;
    }

    // Two clusters of leaves along a twig, the one at its tip the palest.
    static void Leaves(Geometry g, Rng rng, Vector3 root, Vector3 tip, float size, Color leaves, Color tips)
    {
        foreach (var t in (ReadOnlySpan<float>)[0.65f, 1f])
        {
            var colour = Color.Lerp(Paint.Shade(leaves, rng.Range(0.8f, 0.95f)), tips, t * t * rng.Range(0.7f, 1f));
            Cluster(g, rng, Vector3.Lerp(root, tip, t), size * rng.Range(0.09f, 0.13f), colour);
        }
    }

    // A cluster of leaves as a small four-faced solid, turned at random, so it shows a face from every side.
    static void Cluster(Geometry g, Rng rng, Vector3 centre, float radius, Color colour)
    {
        Span<Vector3> corner = stackalloc Vector3[4];
        for (var k = 0; k < 4; k++)
            corner[k] = centre + Vector3.Normalize(new Vector3(rng.Range(-1f, 1f), rng.Range(-0.6f, 1f), rng.Range(-1f, 1f)) + TetraCorners[k]) * radius;
        for (var k = 0; k < 4; k++)
        {
            Vector3 a = corner[k], b = corner[(k + 1) % 4], c = corner[(k + 2) % 4], away = corner[(k + 3) % 4];
            var mid = (a + b + c) / 3f;
            g.Facet(a, b, c, Paint.Shade(colour, 0.9f + 0.2f * MathX.Clamp01((mid.Y - centre.Y) / radius + 0.5f)), mid - away);
        }
    }

    static readonly Vector3[] TetraCorners = [new(1f, 1f, 1f), new(1f, -1f, -1f), new(-1f, 1f, -1f), new(-1f, -1f, 1f)];

    /// <summary>
    /// A pickup abandoned to the sand: paint burnt off to rust in patches, glass gone, the bed's tailgate and a wheel
    /// missing. Its front is +Z; set it sunk and tilted, as the sand has taken it.
    /// </summary>
    public static Geometry Wreck(Rng rng, Color paint, Color rust)
    {
        var g = new Geometry();
        Color Worn() => Color.Lerp(paint, rust, rng.Range(0.3f, 0.9f));
        var dark = Color.Hex("#1E1A18");
        g.Box(new Vector3(0f, 0.45f, 0f), new Vector3(1.9f, 0.18f, 5.2f), 0f, Paint.Shade(rust, 0.6f));
        // The bonnet and wings, the cab, and the cab's empty windows as a dark band.
        g.Box(new Vector3(0f, 0.8f, 1.75f), new Vector3(1.85f, 0.55f, 1.7f), 0f, Worn());
        g.Box(new Vector3(0f, 1.05f, 0.45f), new Vector3(1.8f, 1.05f, 1.2f), 0f, Worn());
        g.Box(new Vector3(0f, 1.35f, 0.47f), new Vector3(1.84f, 0.4f, 1.08f), 0f, dark);
        g.Box(new Vector3(0f, 1.6f, 0.45f), new Vector3(1.7f, 0.1f, 1.1f), rng.Range(-3f, 3f), Worn());
        // The bed: a floor and three walls, open at the back.
        g.Box(new Vector3(0f, 0.62f, -1.45f), new Vector3(1.8f, 0.12f, 2.3f), 0f, rust);
        g.Box(new Vector3(-0.87f, 0.9f, -1.45f), new Vector3(0.07f, 0.5f, 2.3f), 0f, Worn());
        g.Box(new Vector3(0.87f, 0.9f, -1.45f), new Vector3(0.07f, 0.5f, 2.3f), 0f, Worn());
        g.Box(new Vector3(0f, 0.9f, -0.27f), new Vector3(1.8f, 0.5f, 0.07f), 0f, Worn());
        // A bumper hanging off, and the wheels on bare rims, one gone.
        g.Box(new Vector3(0.2f, 0.45f, 2.65f), new Vector3(1.9f, 0.16f, 0.12f), 8f, Color.Hex("#6E6A66"));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.88f, 1.7f), (0.88f, 1.7f), (-0.88f, -1.6f)])
            g.Prism(new Vector3(x - 0.14f, 0.4f, z), new Vector3(x + 0.14f, 0.4f, z), 0.4f, 0.4f, 7, dark);
        return g;
    }
}
