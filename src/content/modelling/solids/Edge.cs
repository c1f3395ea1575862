namespace Farlane.Content.Modelling;

/// <summary>How the rim of an extrusion meets its flat sides.</summary>
public enum Edge
{
    /// <summary>A hard corner with no bevel: machined plates, sights.</summary>
    Sharp,

    /// <summary>One flat bevel at 45 degrees, catching a thin line of light: receivers, rails.</summary>
    Chamfer,

    /// <summary>A quarter round of three bands: stocks, grips, magazines.</summary>
    Round,
}
