using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Guns;

/// <summary>
/// Everything built for one rifle, once, and shared by every copy: the body, bolt and magazine meshes with the finish
/// of each sub-mesh, and the rest positions of the named points in the rifle's frame.
/// </summary>
public sealed record RifleModel(
    Rifle Rifle,
    Mesh Body,
    Finish[] BodyFinishes,
    Mesh Bolt,
    Finish[] BoltFinishes,
    Mesh Magazine,
    Finish[] MagazineFinishes,
    Mesh WaterMagazine,
    Finish[] WaterMagazineFinishes)
{
    public required Vector3 BoltPivot { get; init; }
    public required Vector3 MagazineWell { get; init; }
    public required Vector3 Muzzle { get; init; }
    public required Vector3 Eject { get; init; }
    public required Vector3[] ScopeSlots { get; init; }
    public required Vector3 GripRight { get; init; }
    public required Vector3 GripLeft { get; init; }

    /// <summary>How far the bolt handle turns up, in degrees about the bore, before it slides.</summary>
    public float BoltLift { get; init; } = 65f;
}
