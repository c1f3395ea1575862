namespace Farlane.Content.Guns;

/// <summary>Whether a bipod hangs under the forend, and how.</summary>
public enum BipodStyle
{
    None,

    /// <summary>Legs folded forward along the forend.</summary>
    Folded,

    /// <summary>Legs down and splayed, ready on the ground.</summary>
    Standing,
}
