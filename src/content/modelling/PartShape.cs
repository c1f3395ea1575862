namespace Farlane.Content.Modelling;

public enum PartShape : byte
{
    /// <summary>A capsule whose radius runs from one end to the other.</summary>
    Capsule,
    Ellipsoid,
    /// <summary>A box with rounded edges.</summary>
    Box,
}
