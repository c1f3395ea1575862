using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>
/// A far silhouette round the whole map: one band of upright faces looking in, its top line drawn by ridged
/// noise. Several at growing distances, each paler towards the haze, make a layered horizon for a few hundred
/// triangles. <paramref name="Peaks"/> shapes the line: 0 rolls like dunes, 1 is jagged like mountains.
/// </summary>
public sealed record HorizonRing(float Radius, float Height, float Base, Color Color, float Peaks = 0.5f, int Segments = 120, float Flat = 0f)
{
    /// <summary>How many arcs a ring is cut into, so that the renderer can cull what is behind the camera.</summary>
    const int Arcs = 8;

    public void Build(ChunkGrid chunks, int seed)
    {
        var per = Segments / Arcs;
        for (var arc = 0; arc < Arcs; arc++)
        {
            var mid = Place.Bearing((arc + 0.5f) * 360f / Arcs) * Radius;
            var geometry = chunks.At(new Vector3(mid.X, 0f, mid.Y), Surface.Far);
            for (var s = arc * per; s < (arc + 1) * per; s++)
            {
                var (a, b) = (Top(seed, s), Top(seed, s + 1));
                var (fa, fb) = (Foot(s), Foot(s + 1));
                var lighter = Color.Lerp(Color, Color * 1.12f, Noise.HashValue(seed, s, 7, 3));
                geometry.Quad(fa, fb, b, a, lighter with { A = 1f }, -new Vector3(fa.X + fb.X, 0f, fa.Z + fb.Z));
            }
        }
    }

    Vector3 Foot(int s)
    {
        var d = Place.Bearing(s * 360f / Segments);
        return new Vector3(d.X * Radius, Base - 40f, d.Y * Radius);
    }

    Vector3 Top(int seed, int s)
    {
        var angle = s * MathF.Tau / Segments;
        var d = Place.Bearing(s * 360f / Segments);
        var u = MathF.Cos(angle) * 3f + 50f;
        var v = MathF.Sin(angle) * 3f + 50f;
        var rolling = Noise.Fbm(seed, u, v, 4) * 0.5f + 0.5f;
        var jagged = Noise.Ridged(seed + 1, u * 1.7f, v * 1.7f, 4);
        var h = Height * MathX.Lerp(rolling, jagged, Peaks);
        if (Flat > 0f) h = MathF.Min(h, Height * (1f - Flat)) + MathF.Max(0f, h - Height * (1f - Flat)) * 0.15f;
        return new Vector3(d.X * Radius, Base + MathF.Max(h, 0f), d.Y * Radius);
    }
}
