namespace Farlane.Content.Creatures;

/// <summary>What a species wears besides its body; each is part of the outline that names it at a distance.</summary>
public enum Ornament
{
    /// <summary>A crest of swept-back spines from the neck down the tail.</summary>
    Quills,
    /// <summary>A raised hooked claw on each foot.</summary>
    SickleClaws,
    /// <summary>A bony shield rising behind the skull.</summary>
    Frill,
    /// <summary>Two long horns over the eyes, sweeping forward.</summary>
    BrowHorns,
    /// <summary>A short horn on the nose.</summary>
    NoseHorn,
    /// <summary>A tall sail of skin on long spines over the back.</summary>
    Sail,
    /// <summary>Two thin blades of bone along the top of the head.</summary>
    TwinCrests,
    /// <summary>Two thick horns over the eyes, turned out and up like a bull's.</summary>
    BullHorns,
    /// <summary>A long hollow tube of bone swept back from the top of the head.</summary>
    TubeCrest,
    /// <summary>Tall alternating plates along the back and tail.</summary>
    Plates,
    /// <summary>Four long spikes at the end of the tail.</summary>
    TailSpikes,
    /// <summary>A low, wide shell of bony studs over the back, with spikes along the flanks.</summary>
    Armour,
    /// <summary>A heavy knob of bone at the tip of the tail.</summary>
    TailClub,
    /// <summary>A tall triangular fin on the back, a shark's.</summary>
    DorsalFin,
    /// <summary>Plates of bone over the head, the jaws and the shoulders, their edges blades in place of teeth.</summary>
    PlatedHead,
    /// <summary>A steel helmet.</summary>
    Helmet,
    /// <summary>A pack on the back.</summary>
    Pack,
}
