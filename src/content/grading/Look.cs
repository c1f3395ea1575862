using System.Numerics;

namespace Farlane.Content.Grading;

/// <summary>
/// A colour grade in display values, applied in this order: exposure and warmth, contrast about mid-grey, saturation,
/// a tint that shades the shadows and another that lights the highlights, and a fade towards one colour. Every
/// field at its default changes nothing.
/// </summary>
public sealed record Look
{
    public float Exposure { get; init; } = 1f;

    /// <summary>Positive warms (more red, less blue), negative cools.</summary>
    public float Warmth { get; init; }

    public float Contrast { get; init; } = 1f;
    public float Saturation { get; init; } = 1f;

    /// <summary>Added to the dark end, fading out by the mid-tones.</summary>
    public Vector3 Shadows { get; init; }

    /// <summary>Added to the bright end, fading in from the mid-tones.</summary>
    public Vector3 Highlights { get; init; }

    public Vector3 FadeTo { get; init; }
    public float Fade { get; init; }

    static readonly Vector3 LumaWeights = new(0.2126f, 0.7152f, 0.0722f);

    public Vector3 Apply(Vector3 c)
    {
        c *= Exposure;
        c += new Vector3(Warmth, Warmth * 0.2f, -Warmth);
        c = Vector3.Clamp(c, Vector3.Zero, Vector3.One);
        c = new Vector3(Bend(c.X), Bend(c.Y), Bend(c.Z));
        var luma = Vector3.Dot(c, LumaWeights);
        c = Vector3.Lerp(new Vector3(luma), c, Saturation);
        var dark = (1f - luma) * (1f - luma);
        c += Shadows * dark + Highlights * (luma * luma);
        c = Vector3.Lerp(c, FadeTo, Fade);
        return Vector3.Clamp(c, Vector3.Zero, Vector3.One);
    }

    float Bend(float v)
    {
        // Towards a smooth S about mid-grey (slope 1.5 there, flat at the ends) by as much as gives the wanted slope, so
        // that black and white stay where they are; below 1 it flattens the same way.
        var s = v * v * (3f - 2f * v);
        return Math.Clamp(v + (Contrast - 1f) * 2f * (s - v), 0f, 1f);
    }

    /// <summary>This grade, then <paramref name="next"/> on what it gave.</summary>
    public Func<Vector3, Vector3> Then(Look next) => c => next.Apply(Apply(c));
}
