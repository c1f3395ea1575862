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
    /// <summary>The neck's length against the plan's; a long neck lifts the head up and forward.</summary>
    public float Neck { get; init; } = 1f;

    /// <summary>The tail's length against the plan's, before the whole is fitted to <see cref="Length"/>.</summary>
    public float Tail { get; init; } = 1f;

    /// <summary>The arms (or a swimmer's paddles) against the plan's, about the shoulder.</summary>
    public float Arms { get; init; } = 1f;

    /// <summary>How far an upright body leans forward from the hips, in metres per metre of height.</summary>
    public float Stoop { get; init; }

    /// <summary>A paunch hung in front of the spine, 0 for none, 1 for a bloated corpse.</summary>
    public float Belly { get; init; }

    /// <summary>
    /// Blunt hoofed toes and fingers in place of claws, long arms that reach for the ground and a grazer's heavier
    /// gait: a two-legged plant-eater's.
    /// </summary>
    public bool Hooves { get; init; }

    /// <summary>A swimmer's hind paddles against its fore ones; a fish's small pelvic fins are a third of them.</summary>
    public float HindFins { get; init; } = 1f;

    /// <summary>The size of horns, plates, sails and crests against the plan's.</summary>
    public float Display { get; init; } = 1f;

    public Ornament[] Ornaments { get; init; } = [];
    public required Skin Skin { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>How much longer and taller the species' boss is than the herd: a tenth or more.</summary>
    public float BossGrowth { get; init; } = 1.12f;

    /// <summary>True for the larger, scarred leader of its kind.</summary>
    public bool IsBoss { get; init; }

    public bool Has(Ornament ornament) => Array.IndexOf(Ornaments, ornament) >= 0;

    /// <summary>
    /// The species' boss: <see cref="BossGrowth"/> larger and a little heavier, ornaments a third bigger, the hide
    /// darker, scarred and with burning eyes, so that the player knows it from the herd at once. Its template is named
    /// "NAME-boss".
    /// </summary>
    public Species Boss() => this with
    {
        Name = Name + BossSuffix,
        Length = Length * BossGrowth,
        HipHeight = HipHeight * BossGrowth,
        BossGrowth = 1f,
        Bulk = Bulk * BossBulk,
        HeadSize = HeadSize * BossHead,
        Display = Display * BossDisplay,
        IsBoss = true,
        Skin = Skin with
        {
            Back = Paint.Shade(Skin.Back, BossShade),
            Belly = Paint.Shade(Skin.Belly, BossBelly),
            Markings = Paint.Shade(Skin.Markings, BossShade * BossShade),
            Crest = Skin.Crest == Skin.Back ? Paint.Blood : Paint.Shade(Skin.Crest, 1.15f),
            Eye = Paint.Ember,
            Scars = 1f,
        },
    };

    public const string BossSuffix = "-boss";
    const float BossBulk = 1.06f;
    const float BossHead = 1.05f;
    const float BossDisplay = 1.3f;
    const float BossShade = 0.62f;
    const float BossBelly = 0.85f;

}
