using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>
/// How a hide is painted: a dark back over a pale belly, markings of one <see cref="Pattern"/> on the back, darker
/// feet, a red mouth. Unset markings and feet are darker shades of the back.
/// </summary>
public sealed record Skin(Color Back, Color Belly, Pattern Pattern)
{
    const float MarkingShade = 0.42f;
    const float FeetShade = 0.45f;

    public Color Markings { get; init; } = Paint.Shade(Back, MarkingShade);
    public Color Feet { get; init; } = Paint.Shade(Back, FeetShade);
    public Color Mouth { get; init; } = Paint.Gum;
    public Color Eye { get; init; } = Paint.Amber;
    public Color Claws { get; init; } = Paint.Soot;
    public Color Teeth { get; init; } = Paint.Ivory;
    public Color Horns { get; init; } = Paint.Horn;

    /// <summary>The colour of display parts (frills, crests), on both faces, rimmed with the markings.</summary>
    public Color Crest { get; init; } = Back;

    /// <summary>
    /// Bone plates per metre across the crest-coloured parts, their seams painted in the markings' colour in place
    /// of the markings' rim: an armoured head's plates. 0 leaves display parts unseamed.
    /// </summary>
    public float Plates { get; init; }

    /// <summary>Clothes, painted over everything but the mouth and wounds; later ones lie on top.</summary>
    public Garment[] Garments { get; init; } = [];

    /// <summary>How scarred the hide is: 0 unmarked, 1 raked by claws over flanks and face.</summary>
    public float Scars { get; init; }

    /// <summary>Markings per metre along the body; larger is finer.</summary>
    public float PatternFrequency { get; init; } = 2.2f;
}
