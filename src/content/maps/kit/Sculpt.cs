using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>Shapes for height functions: mounds to shoot from, flats to walk on, channels and banks.</summary>
public static class Sculpt
{
    /// <summary>
    /// Blends the land towards a mound with a flat top of <paramref name="top"/> metres radius at
    /// <paramref name="height"/>, falling smoothly to the land at <paramref name="foot"/> metres.
    /// </summary>
    public static float Mound(float land, Vector2 p, Vector2 centre, float top, float foot, float height)
    {
        var d = Vector2.Distance(p, centre);
        if (d >= foot) return land;
        var t = d <= top ? 1f : 1f - MathX.SmoothStep(0f, 1f, (d - top) / (foot - top));
        return MathX.LerpUnclamped(land, MathF.Max(land, height), t);
    }

    /// <summary>The flat top of a perch, its middle behind the spot, and how far its slopes run ahead and behind.</summary>
    const float PerchTop = 5.5f, PerchBack = 3f, PerchFallAhead = 20f, PerchFallBehind = 30f;

    /// <summary>
    /// A perch to shoot from at <paramref name="height"/>, facing <paramref name="yaw"/>: the player stands near
    /// the front lip of its flat top, and the land falls away ahead steeply at first, so the slope underfoot drops
    /// out of the view and the stage shows over the lip; behind, it eases down to the land as a plain mound does.
    /// </summary>
    public static float Perch(float land, Vector2 p, Vector2 spot, float yaw, float height)
    {
        var forward = Place.Bearing(yaw);
        var centre = spot - forward * PerchBack;
        var offset = p - centre;
        var d = offset.Length();
        if (d <= PerchTop) return MathF.Max(land, height);
        var ahead = MathX.SmoothStep(0f, 1f, MathX.Clamp01((Vector2.Dot(offset / d, forward) + 0.2f) / 0.9f));
        var u = MathX.Clamp01((d - PerchTop) / MathX.Lerp(PerchFallBehind, PerchFallAhead, ahead));
        var t = MathX.Lerp(1f - MathX.SmoothStep(0f, 1f, u), (1f - u) * (1f - u), ahead);
        return MathX.LerpUnclamped(land, MathF.Max(land, height), t);
    }

    /// <summary>Eases the land towards <paramref name="level"/> within <paramref name="inner"/> metres, fully flat there, loose by <paramref name="outer"/>.</summary>
    public static float Flatten(float land, Vector2 p, Vector2 centre, float inner, float outer, float level)
    {
        var d = Vector2.Distance(p, centre);
        var t = 1f - MathX.SmoothStep(0f, 1f, (d - inner) / MathF.Max(outer - inner, 1e-3f));
        return MathX.LerpUnclamped(land, level, t);
    }

    /// <summary>0 on the segment, rising to 1 at <paramref name="width"/> metres from it.</summary>
    public static float FromSegment(Vector2 p, Vector2 a, Vector2 b, float width)
    {
        var along = b - a;
        var t = Math.Clamp(Vector2.Dot(p - a, along) / MathF.Max(along.LengthSquared(), 1e-6f), 0f, 1f);
        return MathX.Clamp01(Vector2.Distance(p, a + along * t) / width);
    }

    /// <summary>A colour shifted lighter or darker by up to <paramref name="amount"/> with low noise, so big surfaces are not flat paint.</summary>
    public static Color Mottle(Color c, int seed, Vector3 p, float scale, float amount)
    {
        var k = 1f + Noise.Fbm(seed, p.X * scale, p.Z * scale, 3) * amount;
        return new Color(c.R * k, c.G * k, c.B * k, c.A);
    }
}
