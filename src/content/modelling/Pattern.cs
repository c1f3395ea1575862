namespace Farlane.Content.Modelling;

/// <summary>The markings painted over a creature's back.</summary>
public enum Pattern : byte
{
    Plain,
    /// <summary>Bands across the back, bent by noise so that no two are alike.</summary>
    Stripes,
    /// <summary>Blotches, denser along the spine.</summary>
    Spots,
}
