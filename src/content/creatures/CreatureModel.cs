using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Creatures;

/// <summary>
/// Everything built for one species, once, and shared by all its instances: the skinned mesh with a zone per
/// triangle, the coarse copy for shadows and distance, the skeleton at rest, the organs and the markers. Meshes are in
/// model space (the creature's root: X right, Y up, Z forward, feet on Y = 0). The skin's triangles come first in
/// the mesh, then the pieces.
/// </summary>
public sealed record CreatureModel(
    Species Species,
    Skeleton Skeleton,
    Field Field,
    Mesh Mesh,
    Zone[] Zones,
    int SkinTriangleCount,
    Mesh Coarse,
    Zone[] CoarseZones,
    OrganModel[] Organs,
    Marker[] Markers)
{
    /// <summary>Drawn only, like the coarse copy: shots always strike <see cref="Mesh"/>.</summary>
    public required Mesh Middle { get; init; }

    /// <summary>What the creature casts its shadow with; never drawn.</summary>
    public required Mesh Shadow { get; init; }

    /// <summary>The size, in metres, by which a camera chooses among the three meshes (<see cref="Creatures.BodySize"/>).</summary>
    public required float BodySize { get; init; }
}
