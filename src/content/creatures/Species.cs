using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>
/// A kind of creature as a short table over a body plan: its size, head, ornaments and hide. Everything the player
/// sees of it is built from this and its seed.
/// </summary>
public sealed record Species(BodyPlan Plan)
{
    public required string Name { get; init; }

    /// <summary>From the tip of the snout to the tip of the tail, in metres.</summary>
    public float Length { get; init; } = 3.4f;

    /// <summary>Height of the hip joint over the ground, standing, in metres.</summary>
    public float HipHeight { get; init; } = 1.2f;

    /// <summary>Girth against the plan's own build; 1.2 is a fifth heavier all over.</summary>
    public float Bulk { get; init; } = 1f;

    public Head Head { get; init; } = new(Snout.Narrow, Teeth.Fine);

    /// <summary>The head against the plan's own, about the top of the neck; a hunter's reads better a little large.</summary>
    public float HeadSize { get; init; } = 1f;
    public Ornament[] Ornaments { get; init; } = [];
    public required Skin Skin { get; init; }
    public int Seed { get; init; } = 1;

    public bool Has(Ornament ornament) => Array.IndexOf(Ornaments, ornament) >= 0;
}
