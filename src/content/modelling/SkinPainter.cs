using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>
/// Vertex paint for a body: belly to back by which way the skin faces, noise-bent markings on the back, fine
/// scale mottling, darker feet, a red mouth, dark sockets, and occlusion from three samples of the field along the
/// normal, so creases and the undersides of limbs darken as they would in the open.
/// </summary>
public sealed class SkinPainter(Field field, Skin skin, int seed, float size)
{
    const float BellyFacing = -0.55f;
    const float MarkingStrength = 0.85f;
    const float BackFacing = 0.35f;
    const float WarpAmount = 0.35f;
    const float ScalesPerMetre = 28f;
    const float ScaleShade = 0.12f;
    const float MouthBand = 0.02f;
    const float CrestReach = 0.05f;
    const float OcclusionStrength = 0.75f;
    const float DarkestOcclusion = 0.3f;

    /// <summary>Below this height, as a share of the body's height, feet darken.</summary>
    public float FeetHeight { get; init; } = 0.12f;

    /// <summary>The height of the spine, where markings are strongest.</summary>
    public float SpineHeight { get; init; } = 1f;

    public Color[] Colors(SurfaceMesh surface)
    {
        var colors = new Color[surface.Positions.Length];
        Parallel.For(0, colors.Length, v => colors[v] = At(surface.Positions[v], surface.Normals[v]));
        return colors;
    }

    public Color At(Vector3 p, Vector3 n)
    {
        var mottle = Noise.Fbm(seed + 5, p * (3f / size), 3) * 0.12f;
        var height = (p.Y - SpineHeight * 0.75f) / SpineHeight;
        var backness = SmoothStep(BellyFacing, BackFacing, n.Y * 0.9f + MathF.Abs(n.X) * 0.3f + mottle + height * 0.12f);
        var color = Color.Lerp(skin.Belly, skin.Back, backness);

        color = Color.Lerp(color, skin.Markings, MarkingStrength * Markings(p) * SmoothStep(0.45f, 0.9f, backness));
        var scale = Noise.Worley(seed + 9, p * (ScalesPerMetre / size));
        color = Paint.Shade(color, 1f - ScaleShade * SmoothStep(0.45f, 0.9f, scale));

        var crest = field.DistanceToMark(p, PartMark.Crest);
        if (crest < CrestReach * size)
        {
            var rim = SmoothStep(0.35f, 0.9f, Markings(p * 1.7f));
            color = Color.Lerp(color, Color.Lerp(skin.Crest, skin.Markings, rim * 0.6f), SmoothStep(CrestReach * size, 0f, crest));
        }

        if (skin.Scars > 0f) color = Color.Lerp(color, Paint.Scar, skin.Scars * Scarred(p));

        var feet = SmoothStep(FeetHeight * SpineHeight, FeetHeight * SpineHeight * 0.3f, p.Y);
        color = Color.Lerp(color, skin.Feet, feet);

        foreach (var garment in skin.Garments) color = Dressed(color, garment, p);

        if (field.DistanceToMark(p, PartMark.Mouth) < MouthBand * size) color = skin.Mouth;
        else if (field.DistanceToMark(p, PartMark.Wound) < MouthBand * size) color = Paint.Shade(skin.Mouth, 0.55f);
        else if (field.DistanceToMark(p, PartMark.Socket) < MouthBand * size) color = Paint.Shade(color, 0.5f);
        else if (field.DistanceToMark(p, PartMark.Nostril) < MouthBand * size) color = Paint.Shade(color, 0.35f);

        return Occluded(color, Occlusion(p, n));
    }

    // Creases darken towards a warmer, deeper shade of the hide, as light bounced inside skin does, never to grey.
    static Color Occluded(Color color, float light) =>
        new(color.R * light, color.G * MathF.Pow(light, 1.25f), color.B * MathF.Pow(light, 1.5f), color.A);

    // The hems wander by a few centimetres and holes open where the cloth is worn.
    Color Dressed(Color hide, in Garment garment, Vector3 p)
    {
        const float HemWander = 0.05f;
        var hem = Noise.Fbm(seed + 13, p * 9f, 3) * HemWander;
        if (p.Y < garment.Bottom + hem || p.Y > garment.Top - hem || MathF.Abs(p.X) > garment.HalfWidth + hem) return hide;
        var wear = Noise.Fbm(seed + 17, p * 6f, 3);
        if (wear > 0.55f - garment.Worn) return Color.Lerp(hide, Paint.Shade(garment.Color, 0.4f), 0.35f);
        var weave = 1f + 0.12f * Noise.Fbm(seed + 19, p * 25f, 2);
        return Paint.Shade(garment.Color, weave);
    }

    // Rakes of three or four parallel lines, as claws leave them, slanting down the flanks in scattered patches.
    float Scarred(Vector3 p)
    {
        const float LinesPerMetre = 11f;
        const float PatchesPerMetre = 0.9f;
        var patch = SmoothStep(0.18f, 0.32f, Noise.Fbm(seed + 29, p * (PatchesPerMetre / size), 2));
        if (patch <= 0f) return 0f;
        var q = Noise.Warp(seed + 23, p, 0.04f * size, 2f / size);
        var across = (q.Y * 0.8f + q.Z * 0.6f) * (LinesPerMetre / size);
        var line = SmoothStep(0.82f, 0.97f, MathF.Abs(MathF.Sin(across * MathF.PI)));
        return line * patch;
    }

    float Markings(Vector3 p)
    {
        var frequency = skin.PatternFrequency / size;
        switch (skin.Pattern)
        {
            case Pattern.Stripes:
                var q = Noise.Warp(seed, p, WarpAmount * size / skin.PatternFrequency, frequency * 0.8f);
                var band = MathF.Sin(q.Z * frequency * MathF.Tau + q.Y * frequency * 2f);
                var width = Noise.Fbm(seed + 4, p * frequency * 1.7f, 2) * 0.35f;
                return SmoothStep(0.45f + width, 0.8f + width, band);
            case Pattern.Spots:
                var r = Noise.Warp(seed, p, 0.25f * size / skin.PatternFrequency, frequency);
                var cell = Noise.Worley(seed + 3, r * frequency * 2f);
                return SmoothStep(0.42f, 0.28f, cell);
            default:
                return 0f;
        }
    }

    /// <summary>1 in the open, darker where the field closes in around the normal.</summary>
    public float Occlusion(Vector3 p, Vector3 n)
    {
        var step = 0.03f * size;
        var occluded = 0f;
        var weight = 1f;
        for (var i = 0; i < 3; i++)
        {
            var d = step * (1 << i);
            occluded += weight * MathF.Max(0f, d - field.Sample(p + n * d)) / d;
            weight *= 0.5f;
        }
        return Math.Clamp(1f - OcclusionStrength * occluded / 1.75f, DarkestOcclusion, 1f);
    }

    static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
