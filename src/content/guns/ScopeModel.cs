using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Guns;

/// <summary>
/// A built scope, in the rifle's frame (Z along the bore, rings on Y = 0): the body, the lens disc that shows the
/// scope picture (centred on its own origin, to sit at <see cref="EyepieceAt"/>), and the points its component needs.
/// </summary>
public sealed record ScopeModel(ScopeDesign Design, Mesh Body, Finish[] BodyFinishes, Mesh Eyepiece)
{
    public required Vector3 EyepieceAt { get; init; }
    public required Vector3 ObjectiveAt { get; init; }

    /// <summary>Top of the tube over the turrets: where the interface lines its scope overlay up.</summary>
    public required Vector3 AddonTop { get; init; }
}
