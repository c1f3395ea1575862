using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>The base's props: arched hangars, fences, watchtowers, a radar dish and floodlights.</summary>
public static class BaseKit
{
    /// <summary>An arched hangar along +Z with a dark open door at its +Z end, a band of <paramref name="mark"/> over it.</summary>
    public static Geometry Hangar(float length, float span, Color skin, Color mark)
    {
        var g = new Geometry();
        const int Arcs = 10;
        var r = span * 0.5f;
        for (var i = 0; i < Arcs; i++)
        {
            float a0 = MathF.PI * i / Arcs, a1 = MathF.PI * (i + 1) / Arcs;
            var p0 = new Vector3(-MathF.Cos(a0) * r, MathF.Sin(a0) * r * 0.8f, 0f);
            var p1 = new Vector3(-MathF.Cos(a1) * r, MathF.Sin(a1) * r * 0.8f, 0f);
            var half = new Vector3(0f, 0f, length * 0.5f);
            var colour = Paint.Shade(skin, i % 2 == 0 ? 1f : 0.93f);
            g.Quad(p0 - half, p1 - half, p1 + half, p0 + half, colour, (p0 + p1) * 0.5f);
            g.Facet(Vector3.Zero - half, p0 - half, p1 - half, Paint.Shade(skin, 0.85f), -Vector3.UnitZ);
            g.Facet(Vector3.Zero + half, p0 + half, p1 + half, Paint.Shade(skin, 0.85f), Vector3.UnitZ);
        }
        g.Box(new Vector3(0f, r * 0.3f, length * 0.5f + 0.05f), new Vector3(span * 0.6f, r * 0.6f, 0.1f), 0f, Color.Hex("#1E2226"));
        g.Box(new Vector3(0f, r * 0.6f + 0.7f, length * 0.5f + 0.08f), new Vector3(span * 0.6f, 1.1f, 0.12f), 0f, mark);
        return g;
    }

    /// <summary>A fence panel along +Z: two posts, rails and a dark mesh.</summary>
    public static Geometry Fence(float length, Color metal)
    {
        var g = new Geometry();
        foreach (var z in (ReadOnlySpan<float>)[-length * 0.5f, length * 0.5f])
            g.Box(new Vector3(0f, 1.4f, z), new Vector3(0.12f, 2.8f, 0.12f), 0f, metal);
        g.Box(new Vector3(0f, 2.7f, 0f), new Vector3(0.06f, 0.06f, length), 0f, metal);
        g.Box(new Vector3(0f, 1.4f, 0f), new Vector3(0.02f, 2.5f, length), 0f, Color.Hex("#41443F"));
        return g;
    }

    /// <summary>A watchtower on four braced legs with a roofed cabin and an amber lamp.</summary>
    public static Geometry Watchtower(float height, Color steel, Color wood)
    {
        var g = new Geometry();
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.6f, -1.6f), (1.6f, -1.6f), (-1.6f, 1.6f), (1.6f, 1.6f)])
        {
            g.Box(new Vector3(x, height * 0.5f, z), new Vector3(0.25f, height, 0.25f), 0f, steel);
            HarborKit.Brace(g, new Vector3(x, 0.5f, z), new Vector3(-x, height * 0.5f, z), 0.1f, steel);
        }
        g.Box(new Vector3(0f, height + 1.2f, 0f), new Vector3(4f, 2.4f, 4f), 0f, wood);
        g.Box(new Vector3(0f, height + 1.6f, 0f), new Vector3(4.05f, 0.8f, 4.05f), 0f, Color.Hex("#1F2428"));
        g.Box(new Vector3(0f, height + 2.6f, 0f), new Vector3(4.8f, 0.3f, 4.8f), 0f, steel);
        return g;
    }

    /// <summary>A radar dish on a turret, tipped towards the sky, facing +Z.</summary>
    public static Geometry Radar(float size, Color white, Color steel)
    {
        var g = new Geometry();
        g.Prism(Vector3.Zero, new Vector3(0f, size * 0.8f, 0f), size * 0.2f, size * 0.14f, 8, steel);
        var centre = new Vector3(0f, size * 1.2f, 0f);
        var normal = Vector3.Normalize(new Vector3(0f, 0.6f, 1f));
        g.Prism(centre - normal * size * 0.2f, centre + normal * size * 0.25f, size * 0.12f, size * 0.95f, 14, white, cap: false);
        g.Prism(centre + normal * size * 0.25f, centre + normal * size * 0.9f, size * 0.05f, size * 0.02f, 5, steel);
        g.Box(new Vector3(0f, size * 0.9f, 0f), new Vector3(size * 0.5f, size * 0.3f, size * 0.5f), 0f, steel);
        return g;
    }

    /// <summary>A floodlight mast; the lamps themselves go in <paramref name="lamps"/>, drawn unlit.</summary>
    public static Geometry Floodlight(float height, Color steel, Geometry lamps)
    {
        var g = new Geometry();
        g.Prism(Vector3.Zero, new Vector3(0f, height, 0f), 0.25f, 0.15f, 6, steel);
        g.Box(new Vector3(0f, height, 0f), new Vector3(3f, 0.2f, 0.3f), 0f, steel);
        foreach (var x in (ReadOnlySpan<float>)[-1.1f, 0f, 1.1f])
            lamps.Box(new Vector3(x, height + 0.35f, 0.1f), new Vector3(0.8f, 0.5f, 0.3f), 0f, Color.Hex("#FFD27A"));
        return g;
    }
}
