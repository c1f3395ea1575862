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
}
