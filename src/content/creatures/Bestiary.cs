using Farlane.Content.Modelling;

namespace Farlane.Content.Creatures;

/// <summary>Every species of the game, each a short table over its body plan.</summary>
public static class Bestiary
{
    public static readonly Species Raptor = new(BodyPlan.Biped)
    {
        Name = "raptor",
        Length = 3.4f,
        HipHeight = 1.2f,
        Head = new(Snout.Narrow, Teeth.Fine),
        Ornaments = [Ornament.Quills, Ornament.SickleClaws],
        Skin = new(Back: Paint.Rust, Belly: Paint.Bone, Pattern.Stripes) { Markings = Paint.Umber },
        Seed = 11,
    };

    public static readonly Species Hornback = new(BodyPlan.Quadruped)
    {
        Name = "hornback",
        Length = 5.5f,
        HipHeight = 1.5f,
        Bulk = 1.05f,
        Head = new(Snout.Beaked, Teeth.None),
        Ornaments = [Ornament.Frill, Ornament.BrowHorns, Ornament.NoseHorn],
        Skin = new(Back: Paint.Olive, Belly: Paint.Sand, Pattern.Spots) { Markings = Paint.Shade(Paint.Clay, 0.55f), PatternFrequency = 1.4f },
        Seed = 23,
    };

    public static readonly Species[] All = [Raptor, Hornback];
}
