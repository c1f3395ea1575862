using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>The temple's props: a stepped pyramid, columns standing and fallen, and a falling sheet of water.</summary>
public static class TempleKit
{
    /// <summary>A stepped pyramid with a stair up its +Z face and a shrine on top, moss creeping over the lower steps.</summary>
    public static Geometry Pyramid(Rng rng, float baseSize, float height, int steps, Color stone, Color moss)
    {
        var g = new Geometry();
        var rise = height / steps;
        for (var s = 0; s < steps; s++)
        {
            var size = baseSize * (1f - 0.8f * s / steps);
            var colour = Color.Lerp(moss, stone, MathX.Clamp01(s / (steps * 0.6f)) * rng.Range(0.8f, 1f));
            g.Box(new Vector3(0f, rise * (s + 0.5f), 0f), new Vector3(size, rise, size), 0f, colour);
        }
        g.Box(new Vector3(0f, height * 0.5f, baseSize * 0.45f), new Vector3(baseSize * 0.16f, height, baseSize * 0.12f), 0f, Paint.Shade(stone, 0.9f));
        var top = baseSize * 0.2f * 0.9f;
        g.Box(new Vector3(0f, height + rise * 1.2f, 0f), new Vector3(top, rise * 2.4f, top), 0f, Paint.Shade(stone, 1.05f));
        g.Box(new Vector3(0f, height + rise * 1f, top * 0.5f + 0.05f), new Vector3(top * 0.35f, rise * 1.6f, 0.1f), 0f, Color.Hex("#221C16"));
        return g;
    }

    /// <summary>A fluted column on a plinth with a capital.</summary>
    public static Geometry Column(float height, Color stone)
    {
        var g = new Geometry();
        g.Box(new Vector3(0f, 0.4f, 0f), new Vector3(2.2f, 0.8f, 2.2f), 0f, Paint.Shade(stone, 0.9f));
        g.Prism(new Vector3(0f, 0.8f, 0f), new Vector3(0f, height - 0.8f, 0f), 0.75f, 0.65f, 10, stone, cap: false);
        g.Box(new Vector3(0f, height - 0.4f, 0f), new Vector3(2f, 0.8f, 2f), 0f, Paint.Shade(stone, 1.05f));
        return g;
    }

    /// <summary>A curtain of falling water from a lip down to a pool, as a strip of pale faces a little bowed.</summary>
    public static Geometry Fall(float width, float height, Color water)
    {
        var g = new Geometry();
        const int Strips = 6;
        for (var i = 0; i < Strips; i++)
        {
            float y0 = height * (1f - i / (float)Strips), y1 = height * (1f - (i + 1) / (float)Strips);
            float z0 = 1.5f * MathF.Sqrt(i / (float)Strips), z1 = 1.5f * MathF.Sqrt((i + 1) / (float)Strips);
            var colour = Color.Lerp(water, Color.Hex("#E8F4F0"), i / (float)Strips) with { A = 0.8f };
            g.Quad(new(-width * 0.5f, y0, z0), new(width * 0.5f, y0, z0), new(width * 0.5f, y1, z1), new(-width * 0.5f, y1, z1), colour, Vector3.UnitZ);
        }
        return g;
    }
}
