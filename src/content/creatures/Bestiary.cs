using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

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
        HeadSize = 1.15f,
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
        Skin = new(Back: Paint.Olive, Belly: Paint.Sand, Pattern.Spots)
        {
            Markings = Paint.Shade(Paint.Clay, 0.55f),
            Crest = Paint.Rust,
            PatternFrequency = 1.4f,
        },
        Seed = 23,
    };

    public static readonly Species Walker = new(BodyPlan.Humanoid)
    {
        Name = "walker",
        Length = 1.8f,
        HipHeight = 0.95f,
        Head = new(Snout.Narrow, Teeth.None),
        Skin = new(Back: Color.Hex("#6F7A5C"), Belly: Color.Hex("#A9AE94"), Pattern.Spots)
        {
            Markings = Color.Hex("#4A3F33"),
            Eye = Color.Hex("#D9DCC8"),
            Mouth = Color.Hex("#4E1A1C"),
            Garments = [new(Color.Hex("#3D4A5C"), 0.12f, 1.02f, 0.2f, 0.2f), new(Color.Hex("#8A7A5A"), 0.9f, 1.52f, 0.235f, 0.35f)],
            PatternFrequency = 3f,
        },
        Seed = 31,
    };

    public static readonly Species Deepjaw = new(BodyPlan.Swimmer)
    {
        Name = "deepjaw",
        Length = 6f,
        HipHeight = 1f,
        Head = new(Snout.Narrow, Teeth.Fine),
        Skin = new(Back: Paint.Slate, Belly: Paint.Ivory, Pattern.Stripes) { Markings = Color.Hex("#2C3440"), PatternFrequency = 3f },
        Seed = 41,
    };

    public static readonly Species[] All = [Raptor, Hornback, Walker, Deepjaw];
}
