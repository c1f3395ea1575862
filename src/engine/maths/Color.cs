/*
 * Colours stay in linear light for blending and arithmetic, and are converted only on the way in
 * and out. Hex and FromSrgb decode through ToLinear, while ToRgba32 encodes through ToSrgb; alpha
 * skips both curves. Arithmetic does not clamp its results, so values above 1 survive until
 * packing.
 */
using System.Numerics;

namespace Farlane.Engine.Maths;

/// <summary>A linear RGBA colour with components in 0..1 (HDR values above 1 are allowed).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);

    /// <summary>From sRGB hex text such as "#E8A33C" or "E8A33CFF", converted to linear.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        if (s.Length is not (6 or 8)) throw new FormatException($"\"{hex}\" is not a colour: expected six or eight hex digits.");
        var value = Convert.ToUInt32(s, 16);
        // Six digits gain an opaque alpha byte, so E8A33C becomes E8A33CFF and both lengths unpack
        // alike.
        if (s.Length == 6) value = (value << 8) | 0xFF;
        return FromSrgb((value >> 24) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public static Color FromSrgb(float r, float g, float b, float a = 1f) => new(ToLinear(r), ToLinear(g), ToLinear(b), a);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Vector4 ToVector4() => new(R, G, B, A);
    public Vector3 ToVector3() => new(R, G, B);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
    /// <summary>
    /// Alpha is scaled too: White * 0.5f is half transparent. Follow with WithAlpha to change
    /// brightness only.
    /// </summary>
    public static Color operator *(Color a, float k) => new(a.R * k, a.G * k, a.B * k, a.A * k);
    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>Packs to 8-bit sRGB RGBA, for textures and vertex colours.</summary>
    public uint ToRgba32()
    {
        // Clamping comes before the cast, so HDR values pack as 255 and negative ones as 0. Linear
        // 0.5 encodes to about 0.735 and packs as 188.
        static uint Byte(float v) => (uint)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
        // Red takes the top byte and alpha the lowest, the same order as the eight digits Hex
        // reads.
        return (Byte(ToSrgb(R)) << 24) | (Byte(ToSrgb(G)) << 16) | (Byte(ToSrgb(B)) << 8) | Byte(A);
    }

    public static float ToLinear(float srgb) =>
        srgb <= 0.04045f ? srgb / 12.92f : MathF.Pow((srgb + 0.055f) / 1.055f, 2.4f);

    /// <summary>
    /// Inverse of ToLinear, with the straight piece near black; negative input takes that piece and
    /// stays negative.
    /// </summary>
    public static float ToSrgb(float linear) =>
        linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(MathF.Max(linear, 0f), 1f / 2.4f) - 0.055f;
}
