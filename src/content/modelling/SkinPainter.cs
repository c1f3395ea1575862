using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;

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
        Parallel.For(0, colors.Length, Preparations.Workers, v => colors[v] = At(surface.Positions[v], surface.Normals[v]));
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
            var rim = skin.Plates > 0f ? Seam(p) : 0.6f * SmoothStep(0.35f, 0.9f, Markings(p * 1.7f));
            color = Color.Lerp(color, Color.Lerp(skin.Crest, skin.Markings, rim), SmoothStep(CrestReach * size, 0f, crest));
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

    // Claw rakes: in about one lattice cell in three a scar of three parallel lines, each a third of a metre long
    // on a raptor and longer on bigger beasts, slanting a random way across the hide.
    float Scarred(Vector3 p)
    {
        const float CellsPerMetre = 2.2f;
        const float ScarredShare = 0.35f;
        const float HalfLength = 0.17f;
        const float Spacing = 0.045f;
        const float Width = 0.014f;
        var cellSize = size / CellsPerMetre;
        var q = p / cellSize;
        int cx = (int)MathF.Floor(q.X), cy = (int)MathF.Floor(q.Y), cz = (int)MathF.Floor(q.Z);
        var strongest = 0f;
        for (var dz = -1; dz <= 1; dz++)
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, y = cy + dy, z = cz + dz;
                    if (Noise.HashValue(seed + 31, x, y, z) > ScarredShare) continue;
                    var centre = new Vector3(x + Noise.HashValue(seed + 37, x, y, z), y + Noise.HashValue(seed + 41, x, y, z), z + Noise.HashValue(seed + 43, x, y, z)) * cellSize;
                    var angle = Noise.HashValue(seed + 47, x, y, z) * MathF.PI;
                    var along = new Vector3(0, MathF.Sin(angle), MathF.Cos(angle));
                    var across = new Vector3(0, along.Z, -along.Y);
                    var offset = (p - centre) / size;
                    var t = Vector3.Dot(offset, along) / HalfLength;
                    if (MathF.Abs(t) >= 1f) continue;
                    var side = Vector3.Dot(offset, across) / Spacing;
                    var line = MathF.Abs(side - MathF.Round(Math.Clamp(side, -1f, 1f)));
                    var taper = 1f - t * t;
                    strongest = MathF.Max(strongest, SmoothStep(Width * taper / Spacing, 0f, line) * MathF.Sqrt(taper));
                }
        return strongest;
    }

    // The seams between bone plates: the edges of a jittered lattice of cells a plate wide, each a few centimetres
    // across, so the plates read as separate pieces of armour to the scope without a cut in the skin.
    float Seam(Vector3 p)
    {
        const float SeamWidth = 0.06f;
        const float SeamShade = 0.9f;
        var cellSize = 1f / skin.Plates;
        var q = p / cellSize;
        int cx = (int)MathF.Floor(q.X), cy = (int)MathF.Floor(q.Y), cz = (int)MathF.Floor(q.Z);
        Span<Vector3> centres = stackalloc Vector3[27];
        var n = 0;
        var nearest = 0;
        var best = float.MaxValue;
        for (var dz = -1; dz <= 1; dz++)
            for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int x = cx + dx, y = cy + dy, z = cz + dz;
                    var centre = new Vector3(x + Noise.HashValue(seed + 53, x, y, z), y + Noise.HashValue(seed + 59, x, y, z), z + Noise.HashValue(seed + 61, x, y, z)) * cellSize;
                    var d = Vector3.DistanceSquared(p, centre);
                    if (d < best) (best, nearest) = (d, n);
                    centres[n++] = centre;
                }
        // How far p lies from the nearest plate's border: the least distance to the planes halfway to its neighbours.
        var edge = float.MaxValue;
        for (var i = 0; i < n; i++)
        {
            if (i == nearest) continue;
            var towards = centres[i] - centres[nearest];
            var length = towards.Length();
            if (length < 1e-6f) continue;
            edge = MathF.Min(edge, Vector3.Dot(0.5f * (centres[i] + centres[nearest]) - p, towards / length));
        }
        return SeamShade * SmoothStep(SeamWidth * 0.5f, SeamWidth * 0.2f, edge);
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
