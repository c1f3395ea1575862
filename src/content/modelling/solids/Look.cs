using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>The pattern painted into a look's vertex colours.</summary>
public enum Grain
{
    /// <summary>One even colour.</summary>
    None,

    /// <summary>Long streaks along the part's length, with darker figure between them.</summary>
    Wood,

    /// <summary>Stacked bands of two tones, as laminated stocks are.</summary>
    Laminate,

    /// <summary>A faint mottle, as moulded and coated surfaces have.</summary>
    Speckle,
}

/// <summary>
/// A material as the eye reads it: a colour, the grain painted over it and the finish that gives the highlight.
/// Painting is a pure function of the point, so one look on one part always gives the same colours.
/// </summary>
public sealed record Look(Color Color, Finish Finish, Grain Grain = Grain.None)
{
    const float WoodAlong = 4f;
    const float WoodAcross = 90f;
    const float WoodContrast = 0.22f;
    const float LaminateBands = 160f;
    const float SpeckleScale = 140f;
    const float SpeckleContrast = 0.06f;

    /// <summary>The second tone of a laminate, or the darker figure of wood; unset means a shade of the colour.</summary>
    public Color? Figure { get; init; }

    public static readonly Look Walnut = new(Color.Hex("#7A4A2A"), Finish.Wood, Grain.Wood) { Figure = Color.Hex("#4A2814") };
    public static readonly Look Birch = new(Color.Hex("#C29A68"), Finish.Wood, Grain.Wood) { Figure = Color.Hex("#94683C") };
    public static readonly Look Cherry = new(Color.Hex("#8A4A30"), Finish.Wood, Grain.Wood) { Figure = Color.Hex("#52281A") };
    public static readonly Look GreyLaminate = new(Color.Hex("#6E6A62"), Finish.Laminate, Grain.Laminate) { Figure = Color.Hex("#3C3A36") };
    public static readonly Look GreenLaminate = new(Color.Hex("#5A6442"), Finish.Laminate, Grain.Laminate) { Figure = Color.Hex("#2E3522") };
    public static readonly Look BlackPolymer = new(Color.Hex("#26272A"), Finish.Polymer, Grain.Speckle);
    public static readonly Look OlivePolymer = new(Color.Hex("#525A3A"), Finish.Polymer, Grain.Speckle);
    public static readonly Look TanPolymer = new(Color.Hex("#B39A6E"), Finish.Polymer, Grain.Speckle);
    public static readonly Look GreyPolymer = new(Color.Hex("#5A5F63"), Finish.Polymer, Grain.Speckle);
    public static readonly Look Blued = new(Color.Hex("#1E2328"), Finish.Metal);
    public static readonly Look Parkerised = new(Color.Hex("#33352F"), Finish.Metal, Grain.Speckle);
    public static readonly Look Anodised = new(Color.Hex("#2A2C30"), Finish.Metal, Grain.Speckle);
    public static readonly Look TanCerakote = new(Color.Hex("#A08A62"), Finish.Metal, Grain.Speckle);
    public static readonly Look OdCerakote = new(Color.Hex("#4E5538"), Finish.Metal, Grain.Speckle);
    public static readonly Look Steel = new(Color.Hex("#767A80"), Finish.Polished);
    public static readonly Look Brass = new(Color.Hex("#B8924A"), Finish.Polished);
    public static readonly Look Copper = new(Color.Hex("#B8693A"), Finish.Polished);
    public static readonly Look Lead = new(Color.Hex("#7C7F84"), Finish.Metal);
    public static readonly Look Rubber = new(Color.Hex("#1A1A1A"), Finish.Rubber);
    public static readonly Look Lens = new(Color.Hex("#1C2A3A"), Finish.Glass);
    public static readonly Look Bore = new(Color.Hex("#050505"), Finish.Rubber);
    public static readonly Look Ebony = new(Color.Hex("#151010"), Finish.Polished);

    public Color At(Vector3 p, int seed) => Grain switch
    {
        Grain.Wood => WoodAt(p, seed),
        Grain.Laminate => LaminateAt(p, seed),
        Grain.Speckle => Paint.Shade(Color, 1f + SpeckleContrast * Noise.Gradient(seed, p * SpeckleScale)),
        _ => Color,
    };

    // Grain runs along Z, the length of every part this kit makes; a slow warp bends the streaks as real figure does.
    Color WoodAt(Vector3 p, int seed)
    {
        var warp = Noise.Gradient(seed, p.X * 3f, p.Z * WoodAlong) * 0.04f;
        var streak = Noise.Gradient(seed + 1, (p.Y + warp) * WoodAcross, p.Z * WoodAlong + p.X * 10f);
        var figure = MathF.Pow(MathF.Abs(streak), 0.6f);
        var dark = Figure ?? Paint.Shade(Color, 0.6f);
        var tone = 1f + WoodContrast * Noise.Gradient(seed + 2, p.Z * 2f, p.Y * 6f);
        return Paint.Shade(Color.Lerp(Color, dark, figure * 0.8f), tone);
    }

    Color LaminateAt(Vector3 p, int seed)
    {
        var wave = Noise.Gradient(seed, p.Z * 3f, p.X * 3f) * 0.015f;
        var band = MathF.Sin((p.Y + wave) * LaminateBands) * 0.5f + 0.5f;
        return Color.Lerp(Color, Figure ?? Paint.Shade(Color, 0.55f), MathF.Round(band * 3f) / 3f);
    }
}
