namespace Farlane.Content.Modelling;

/// <summary>
/// How a surface takes the light, one material slot per finish: <see cref="Gloss"/> is the sharpness of the
/// highlight (0 matte, 1 mirror) and <see cref="Specular"/> its strength. Colour lives in the vertices, so one finish
/// serves walnut and birch alike.
/// </summary>
public sealed record Finish(string Name, float Gloss, float Specular)
{
    /// <summary>The grain printed over the vertex colours by the finish's texture; none for plain surfaces.</summary>
    public Grain Texture { get; init; }

    /// <summary>Oiled wood: a soft sheen that follows the grain.</summary>
    public static readonly Finish Wood = new("Wood", 0.4f, 0.1f) { Texture = Grain.Wood };

    /// <summary>Laminated wood: pressed bands of veneer under a harder lacquer.</summary>
    public static readonly Finish Laminate = new("Laminate", 0.5f, 0.2f) { Texture = Grain.Laminate };

    /// <summary>Moulded polymer: a dull, broad highlight.</summary>
    public static readonly Finish Polymer = new("Polymer", 0.25f, 0.12f);

    /// <summary>Blued or coated steel: a tight, bright highlight that sells the metal.</summary>
    public static readonly Finish Metal = new("Metal", 0.8f, 0.7f);

    /// <summary>Bare steel and brass: brighter still.</summary>
    public static readonly Finish Polished = new("Polished", 0.9f, 1f);

    /// <summary>Rubber pads, gloves' grips, neoprene.</summary>
    public static readonly Finish Rubber = new("Rubber", 0.15f, 0.05f);

    /// <summary>Woven cloth and canvas: no highlight at all.</summary>
    public static readonly Finish Cloth = new("Cloth", 0.05f, 0.02f);

    /// <summary>Leather, worn skin of gloves and boots.</summary>
    public static readonly Finish Leather = new("Leather", 0.3f, 0.08f);

    /// <summary>Coated lenses: dark, with a mirror highlight.</summary>
    public static readonly Finish Glass = new("Glass", 0.97f, 1f);
}
