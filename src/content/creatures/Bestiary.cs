/*
 * Builds the game's species table once, when the type is first used, as shared Species instances
 * that a body plan such as BipedPlan later reads to draw the animal. Static fields initialise from
 * top to bottom, so Common must stay below the species it lists and All below Common; moved
 * higher, they would gather nulls. All holds the 20 common species and then their 20 bosses, so
 * the boss of index i is at i + 20. Named scans All for an exact, case-sensitive match, returns
 * the first one and throws KeyNotFoundException when there is none.
 */
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>
/// Every species of the game, each a short table over its body plan, and each with its boss. Prey and hunters
/// come in three sizes; every outline differs from every other, so a species is known by its shape at range.
/// </summary>
public static class Bestiary
{
    // Hunters.

    public static readonly Species Raptor = new(BodyPlan.Biped)
    {
        Name = "raptor",
        Length = 4f,
        HipHeight = 1.2f,
        BossGrowth = 1.24f,
        Bulk = 0.82f,
        Head = new(Snout.Narrow, Teeth.Fine),
        HeadSize = 1.05f,
        Neck = 0.9f,
        Arms = 1.45f,
        Tail = 1.3f,
        Ornaments = [Ornament.Quills, Ornament.SickleClaws],
        Skin = new(Back: Paint.Rust, Belly: Paint.Bone, Pattern.Stripes) { Markings = Paint.Umber },
        Seed = 11,
    };

    /// <summary>
    /// Belly above zero makes BipedPlan.Torso add a gut to the spine: at 0.35 its centre drops from
    /// 1.10 to 1.065 and its half height grows from 0.22 to 0.2515, in design units. Display scales
    /// the bull horns, so 0.55 puts their tips 0.178 out from the middle and thins their radius
    /// from 0.045 to about 0.025.
    /// </summary>
    public static readonly Species Ripper = new(BodyPlan.Biped)
    {
        Name = "ripper",
        Length = 9.7f,
        HipHeight = 2.8f,
        BossGrowth = 1.18f,
        Bulk = 1.1f,
        Belly = 0.35f,
        Head = new(Snout.Narrow, Teeth.Fine),
        HeadSize = 1.4f,
        Neck = 0.95f,
        Arms = 1.2f,
        Ornaments = [Ornament.BullHorns],
        Display = 0.55f,
        Skin = new(Back: Color.Hex("#4E5E6E"), Belly: Color.Hex("#E4E0D4"), Pattern.Stripes)
        {
            Markings = Color.Hex("#1C232B"),
            Eye = Color.Hex("#F2D23C"),
            PatternFrequency = 1.6f,
        },
        Seed = 13,
    };

    /// <summary>
    /// Neck multiplies the neck's whole reach, and the head moves with its end: at 1.35 the skull
    /// sits 0.119 higher and 0.091 further forward than in the plan's own drawing. Display 1.4
    /// stretches both crest blades from a rise of 0.15 to 0.21, while their thickness stays as it
    /// is.
    /// </summary>
    public static readonly Species Crestjaw = new(BodyPlan.Biped)
    {
        Name = "crestjaw",
        Length = 6f,
        HipHeight = 1.6f,
        BossGrowth = 1.2f,
        Bulk = 0.88f,
        Head = new(Snout.Narrow, Teeth.Fine),
        HeadSize = 1.05f,
        Neck = 1.35f,
        Tail = 1.1f,
        Ornaments = [Ornament.TwinCrests],
        Display = 1.4f,
        Skin = new(Back: Paint.Ochre, Belly: Paint.Sand, Pattern.Spots)
        {
            Markings = Color.Hex("#5A3A18"),
            Crest = Color.Hex("#D8361E"),
            PatternFrequency = 1.8f,
        },
        Seed = 17,
    };

    /// <summary>
    /// The sail is one thin ellipsoid marked as crest, with nine spines whose height follows a half
    /// circle: the middle one rises 0.82 times Display, the outermost about 0.38 times. Arms at 1.6
    /// lengthens the limbs by that factor but thickens them only to 0.5 + 0.5 * 1.6 = 1.3. The long
    /// snout draws the head 1.5 times as long and 0.78 times as deep.
    /// </summary>
    public static readonly Species Sailback = new(BodyPlan.Biped)
    {
        Name = "sailback",
        Length = 15f,
        HipHeight = 2.6f,
        BossGrowth = 1.13f,
        Head = new(Snout.Long, Teeth.Fine),
        HeadSize = 1.25f,
        Neck = 1.2f,
        Arms = 1.6f,
        Tail = 1.15f,
        Ornaments = [Ornament.Sail],
        Skin = new(Back: Color.Hex("#3E6A5E"), Belly: Color.Hex("#D6CFAE"), Pattern.Stripes)
        {
            Markings = Color.Hex("#1E3330"),
            Crest = Color.Hex("#E0761E"),
            PatternFrequency = 1.2f,
        },
        Seed = 29,
    };

    /// <summary>
    /// Arms at 0.42 shortens the limbs to 42% but keeps 71% of their thickness, and BipedPlan.Arm
    /// moves the shoulder from 0.16 to 0.218 out and a little down, so that the stubs stand clear
    /// of the chest. BossGrowth is set on the five hunters alone and falls as Length rises, from
    /// 1.24 at 4 m to 1.13 at 15 m; a new hunter should fit that order.
    /// </summary>
    public static readonly Species Tyrant = new(BodyPlan.Biped)
    {
        Name = "tyrant",
        Length = 12.3f,
        HipHeight = 3.3f,
        BossGrowth = 1.14f,
        Bulk = 1.24f,
        Head = new(Snout.Blunt, Teeth.Fine),
        HeadSize = 1.6f,
        Neck = 0.95f,
        Arms = 0.42f,
        Skin = new(Back: Color.Hex("#4A3E30"), Belly: Color.Hex("#CDBB94"), Pattern.Stripes)
        {
            Markings = Color.Hex("#7A2418"),
            Eye = Color.Hex("#F0C020"),
            PatternFrequency = 2.4f,
        },
        Seed = 37,
    };

    // Prey.

    public static readonly Species Compy = new(BodyPlan.Biped)
    {
        Name = "compy",
        Length = 1.25f,
        HipHeight = 0.4f,
        Bulk = 0.95f,
        Head = new(Snout.Narrow, Teeth.Fine),
        HeadSize = 1.75f,
        Neck = 1.5f,
        Tail = 1.35f,
        Arms = 0.9f,
        Skin = new(Back: Color.Hex("#6E7A3A"), Belly: Color.Hex("#E2DCB8"), Pattern.Stripes)
        {
            Markings = Color.Hex("#2E3418"),
            Eye = Color.Hex("#E8C838"),
            PatternFrequency = 2.2f,
        },
        Seed = 19,
    };

    /// <summary>
    /// Colours are worked out while the type initialises, here by darkening a shared paint with
    /// Paint.Shade. An exception thrown in any one row therefore surfaces as a
    /// TypeInitializationException at the first use of the Bestiary, and no species can be reached
    /// after it.
    /// </summary>
    public static readonly Species Hornback = new(BodyPlan.Quadruped)
    {
        Name = "hornback",
        Length = 8.5f,
        HipHeight = 2.1f,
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

    /// <summary>
    /// Head size, neck and tail are factors on the body plan's own proportions, not metres, whereas
    /// Length and HipHeight are absolute. The small head of 0.55 therefore keeps its proportion to
    /// the body if the animal is made longer.
    /// </summary>
    public static readonly Species Spineplate = new(BodyPlan.Quadruped)
    {
        Name = "spineplate",
        Length = 9f,
        HipHeight = 2.3f,
        Head = new(Snout.Narrow, Teeth.None),
        HeadSize = 0.55f,
        Neck = 1.2f,
        Tail = 1.2f,
        Ornaments = [Ornament.Plates, Ornament.TailSpikes],
        Skin = new(Back: Paint.Moss, Belly: Color.Hex("#D8D2A0"), Pattern.Stripes)
        {
            Markings = Color.Hex("#2E3A18"),
            Crest = Color.Hex("#D8602A"),
            PatternFrequency = 1.3f,
        },
        Seed = 43,
    };

    /// <summary>
    /// HipHeight is not derived from Length, so the two must be changed together to keep the
    /// stance. Here the hips stand at 1.22 / 7, about 0.17 of the length and the lowest share among
    /// the four quadrupeds; the spineplate has about 0.26.
    /// </summary>
    public static readonly Species Clubtail = new(BodyPlan.Quadruped)
    {
        Name = "clubtail",
        Length = 7f,
        HipHeight = 1.22f,
        Bulk = 1.15f,
        Head = new(Snout.Blunt, Teeth.None),
        HeadSize = 0.75f,
        Neck = 0.8f,
        Tail = 1.1f,
        Ornaments = [Ornament.Armour, Ornament.TailClub],
        Skin = new(Back: Color.Hex("#B08A4A"), Belly: Color.Hex("#E2CFA0"), Pattern.Spots)
        {
            Markings = Color.Hex("#5A3E20"),
            PatternFrequency = 2.4f,
        },
        Seed = 47,
    };

    /// <summary>
    /// Hooves switches several branches of BipedPlan at once: the neck reaches forward instead of
    /// up, the tail is 1.25 times deeper, the toes lose their claws, and the arms hang down, 1.45
    /// times thicker, ending in mittens. With Neck at 1.45 the head ends 0.05 lower and 0.262
    /// further forward than the plan draws it. Display 2 carries the tube's tip up to 2.12 and back
    /// to 0.54.
    /// </summary>
    public static readonly Species Tubecrest = new(BodyPlan.Biped)
    {
        Name = "tubecrest",
        Length = 9.5f,
        HipHeight = 2.7f,
        Bulk = 1.22f,
        Belly = 0.9f,
        Hooves = true,
        Head = new(Snout.Duck, Teeth.None),
        Neck = 1.45f,
        Arms = 1.6f,
        Tail = 0.95f,
        Ornaments = [Ornament.TubeCrest],
        Display = 2f,
        Skin = new(Back: Color.Hex("#3A6A8A"), Belly: Color.Hex("#E6E0C8"), Pattern.Stripes)
        {
            Markings = Color.Hex("#1A2E40"),
            Crest = Color.Hex("#E8B02A"),
            PatternFrequency = 1.6f,
        },
        Seed = 53,
    };

    /// <summary>
    /// The extremes of the table meet here: the greatest Length, the largest Neck factor and the
    /// lowest PatternFrequency given. It has no ornaments, so its outline rests on the neck, the
    /// tail and the small head; bringing those factors nearer to the other quadrupeds' would cost
    /// it its distinct shape.
    /// </summary>
    public static readonly Species Longneck = new(BodyPlan.Quadruped)
    {
        Name = "longneck",
        Length = 20f,
        HipHeight = 3.6f,
        Bulk = 1.05f,
        Head = new(Snout.Narrow, Teeth.None),
        HeadSize = 0.42f,
        Neck = 5.6f,
        Tail = 1.9f,
        Skin = new(Back: Color.Hex("#7A6652"), Belly: Color.Hex("#D4C8AE"), Pattern.Stripes)
        {
            Markings = Color.Hex("#3E2E24"),
            PatternFrequency = 0.8f,
        },
        Seed = 59,
    };

    /// <summary>
    /// Hooves is left unset although this is a plant-eater, so BipedPlan gives it clawed feet and
    /// folded, clawed arms, and a neck that rises steeply: at 2.3 the head sits 0.442 higher.
    /// Quills are tried every 0.085 along the back to 68% of the tail, which at Tail 0.8 makes at
    /// most 23. Display 0.7 gives the largest a size of about 0.07.
    /// </summary>
    public static readonly Species Strider = new(BodyPlan.Biped)
    {
        Name = "strider",
        Length = 4.5f,
        HipHeight = 1.45f,
        Bulk = 0.85f,
        Head = new(Snout.Beaked, Teeth.None),
        HeadSize = 0.75f,
        Neck = 2.3f,
        Arms = 1.2f,
        Tail = 0.8f,
        Ornaments = [Ornament.Quills],
        Display = 0.7f,
        Skin = new(Back: Color.Hex("#D07A2E"), Belly: Color.Hex("#F4EEE0"), Pattern.Stripes)
        {
            Markings = Color.Hex("#6A2E14"),
            PatternFrequency = 3f,
        },
        Seed = 61,
    };

    // The dead. A humanoid's length is its height, and its hips stand at the share of it that a person's do.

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

    /// <summary>
    /// Length matches the walker's, so the difference in outline comes from Bulk, Belly and the
    /// slightly larger head. The hips stand at 0.92 / 1.8, about 0.51 of the height; the five
    /// humanoids keep this share between 0.51 and 0.53, and a changed Length needs its HipHeight
    /// changed to suit.
    /// </summary>
    public static readonly Species Bloater = new(BodyPlan.Humanoid)
    {
        Name = "bloater",
        Length = 1.8f,
        HipHeight = 0.92f,
        Bulk = 1.28f,
        Belly = 1.1f,
        Head = new(Snout.Narrow, Teeth.None),
        HeadSize = 1.05f,
        Skin = new(Back: Color.Hex("#8A8E4E"), Belly: Color.Hex("#B8B07A"), Pattern.Spots)
        {
            Markings = Color.Hex("#5A3A4A"),
            Eye = Color.Hex("#E8E0A0"),
            Mouth = Color.Hex("#3A1418"),
            Garments = [new(Color.Hex("#5A4A3A"), 0.3f, 1.0f, 0.3f, 0.4f), new(Color.Hex("#C8C0B0"), 1.05f, 1.5f, 0.16f, 0.5f)],
            PatternFrequency = 4f,
        },
        Seed = 67,
    };

    /// <summary>
    /// Bulk is the lowest in the table and PatternFrequency the highest. Only this species and the
    /// brute set Stoop, and this one has the larger value. The hips follow the height: 1.03 / 1.95
    /// is about 0.53, the same share as the walker's.
    /// </summary>
    public static readonly Species Runner = new(BodyPlan.Humanoid)
    {
        Name = "runner",
        Length = 1.95f,
        HipHeight = 1.03f,
        Bulk = 0.78f,
        Arms = 1.06f,
        Stoop = 0.28f,
        Head = new(Snout.Narrow, Teeth.None),
        HeadSize = 0.95f,
        Skin = new(Back: Color.Hex("#9A9488"), Belly: Color.Hex("#C4BCAE"), Pattern.Stripes)
        {
            Markings = Color.Hex("#5E3A36"),
            Eye = Color.Hex("#F0E8D0"),
            Mouth = Color.Hex("#5A1618"),
            Garments = [new(Color.Hex("#B8281E"), 0.08f, 1.0f, 0.2f, 0.15f), new(Color.Hex("#E8E4DA"), 0.98f, 1.5f, 0.3f, 0.3f)],
            PatternFrequency = 5f,
        },
        Seed = 71,
    };

    /// <summary>
    /// The only species with a plain pattern, so it sets neither Markings nor PatternFrequency and
    /// both keep the defaults of Skin. Garment numbers are passed by position and are easy to swap
    /// unnoticed; in each garment of the table the first is below the second, and here the first
    /// two garments meet exactly at 0.2.
    /// </summary>
    public static readonly Species Soldier = new(BodyPlan.Humanoid)
    {
        Name = "soldier",
        Length = 1.9f,
        HipHeight = 0.98f,
        Bulk = 1.1f,
        Head = new(Snout.Narrow, Teeth.None),
        Ornaments = [Ornament.Helmet, Ornament.Pack],
        Skin = new(Back: Color.Hex("#7A7E6A"), Belly: Color.Hex("#A4A490"), Pattern.Plain)
        {
            Eye = Color.Hex("#D8DCC8"),
            Mouth = Color.Hex("#4E1A1C"),
            Garments =
            [
                new(Color.Hex("#2A2620"), 0f, 0.2f, 0.3f, 0f),
                new(Color.Hex("#5A6238"), 0.2f, 1.55f, 0.3f, 0.1f),
                new(Color.Hex("#4A5230"), 1.79f, 2f, 0.3f, 0f),
            ],
        },
        Seed = 73,
    };

    /// <summary>
    /// Much the tallest of the dead, yet its hips keep the common share: 1.41 / 2.7 is about 0.52.
    /// Long arms, a stoop and a head factor below one set it apart from a walker merely scaled up.
    /// </summary>
    public static readonly Species Brute = new(BodyPlan.Humanoid)
    {
        Name = "brute",
        Length = 2.7f,
        HipHeight = 1.41f,
        Bulk = 1.2f,
        Arms = 1.22f,
        Stoop = 0.18f,
        Head = new(Snout.Narrow, Teeth.None),
        HeadSize = 0.85f,
        Skin = new(Back: Color.Hex("#7A6A72"), Belly: Color.Hex("#A8989A"), Pattern.Spots)
        {
            Markings = Color.Hex("#3E2A30"),
            Eye = Color.Hex("#F0E0C0"),
            Mouth = Color.Hex("#4A1014"),
            Garments = [new(Color.Hex("#3A3A44"), 0.25f, 1.45f, 0.3f, 0.45f)],
            PatternFrequency = 2f,
        },
        Seed = 79,
    };

    // The sea.

    public static readonly Species Deepjaw = new(BodyPlan.Swimmer)
    {
        Name = "deepjaw",
        Length = 15f,
        HipHeight = 1.6f,
        Bulk = 1f,
        Head = new(Snout.Long, Teeth.Fine),
        HeadSize = 1.1f,
        Neck = 1.2f,
        Arms = 1.15f,
        Tail = 1.4f,
        Skin = new(Back: Paint.Slate, Belly: Paint.Ivory, Pattern.Stripes) { Markings = Color.Hex("#2C3440"), PatternFrequency = 3f },
        Seed = 41,
    };

    /// <summary>
    /// Neck at 4.5 against Tail at 0.55, the shortest tail factor given, puts the animal's reach
    /// ahead of its body, the reverse of the deepjaw's balance of 1.2 and 1.4. That contrast keeps
    /// the two toothed swimmers apart in outline.
    /// </summary>
    public static readonly Species Swanneck = new(BodyPlan.Swimmer)
    {
        Name = "swanneck",
        Length = 10f,
        HipHeight = 1.2f,
        Bulk = 0.95f,
        Head = new(Snout.Narrow, Teeth.Fine),
        HeadSize = 0.5f,
        Neck = 4.5f,
        Arms = 1.45f,
        Tail = 0.55f,
        // A dark, warm back and a pale belly: a teal one would melt into the water it swims in.
        Skin = new(Back: Color.Hex("#5A3E2C"), Belly: Color.Hex("#F0E6CC"), Pattern.Spots)
        {
            Markings = Color.Hex("#E8C890"),
            PatternFrequency = 1.6f,
        },
        Seed = 83,
    };

    /// <summary>
    /// HindFins and Plates are set on this species alone. Being last in Common it has index 19, and
    /// its boss is last in All. A new species takes part only once it is listed in Common, and
    /// wherever it is put there, the bosses' indices in All shift, so look species up by name
    /// rather than by a stored index.
    /// </summary>
    public static readonly Species Greyfin = new(BodyPlan.Swimmer)
    {
        Name = "greyfin",
        Length = 8f,
        HipHeight = 1.3f,
        Display = 0.75f,
        Bulk = 1.05f,
        Head = new(Snout.Blunt, Teeth.None),
        HeadSize = 1.65f,
        Neck = 0.4f,
        Arms = 0.75f,
        HindFins = 0.35f,
        Tail = 0.9f,
        Ornaments = [Ornament.DorsalFin, Ornament.PlatedHead],
        // A bronze hide and pale bone plates with dark seams: the armoured head is what names it, even through murky water.
        Skin = new(Back: Color.Hex("#393226"), Belly: Color.Hex("#DCD2BA"), Pattern.Spots)
        {
            Markings = Color.Hex("#3A3024"),
            Crest = Color.Hex("#BFAE86"),
            Plates = 1.5f,
            Eye = Paint.Soot,
            Mouth = Color.Hex("#5A1C1C"),
            PatternFrequency = 4f,
        },
        Seed = 89,
    };

    /// <summary>Every ordinary species: five hunters, seven plant-eaters and small game, five of the dead and three of the sea.</summary>
    public static readonly Species[] Common =
    [
        Raptor, Ripper, Crestjaw, Sailback, Tyrant,
        Compy, Hornback, Spineplate, Clubtail, Tubecrest, Longneck, Strider,
        Walker, Bloater, Runner, Soldier, Brute,
        Deepjaw, Swanneck, Greyfin,
    ];

    /// <summary>Every species the game can spawn: the common ones, then their bosses in the same order.</summary>
    public static readonly Species[] All = [.. Common, .. Common.Select(species => species.Boss())];

    /// <summary>The species of that template name.</summary>
    public static Species Named(string name) =>
        Array.Find(All, species => species.Name == name) ?? throw new KeyNotFoundException($"The bestiary has no species named \"{name}\".");
}
