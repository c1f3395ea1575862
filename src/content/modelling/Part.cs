using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// One primitive of a distance-field body, owned by a bone. Parts join the body with a smooth minimum of width
/// <see cref="Blend"/>; a carving part is taken away instead (eye sockets, nostrils, the mouth).
/// <see cref="Squeeze"/> below 1 narrows the part sideways (along the model's X), as flanks and snouts are.
/// </summary>
public readonly record struct Part
{
    public PartShape Shape { get; init; }
    public Vector3 A { get; init; }
    public Vector3 B { get; init; }
    public float RadiusA { get; init; }
    public float RadiusB { get; init; }

    /// <summary>Half sizes of an ellipsoid or a box, and the box's corner rounding in <see cref="RadiusA"/>.</summary>
    public Vector3 Size { get; init; }

    public Quaternion Rotation { get; init; }
    public float Squeeze { get; init; }
    public float Blend { get; init; }
    public int Bone { get; init; }
    public bool Carves { get; init; }

    /// <summary>A tag the painter reads (the mouth is painted red, sockets dark).</summary>
    public PartMark Mark { get; init; }

    public static Part Capsule(int bone, Vector3 a, Vector3 b, float radiusA, float radiusB, float blend, float squeeze = 1f) =>
        new()
        {
            Shape = PartShape.Capsule,
            Bone = bone,
            A = a,
            B = b,
            RadiusA = radiusA,
            RadiusB = radiusB,
            Blend = blend,
            Squeeze = squeeze,
            Rotation = Quaternion.Identity,
        };

    public static Part Ellipsoid(int bone, Vector3 centre, Vector3 halfSize, Quaternion rotation, float blend) =>
        new()
        {
            Shape = PartShape.Ellipsoid,
            Bone = bone,
            A = centre,
            B = centre,
            Size = halfSize,
            Rotation = rotation,
            Blend = blend,
            Squeeze = 1f,
        };

    public static Part Box(int bone, Vector3 centre, Vector3 halfSize, Quaternion rotation, float rounding, float blend) =>
        new()
        {
            Shape = PartShape.Box,
            Bone = bone,
            A = centre,
            B = centre,
            Size = halfSize,
            Rotation = rotation,
            RadiusA = rounding,
            Blend = blend,
            Squeeze = 1f,
        };

    public Part Carving(PartMark mark = PartMark.None) => this with { Carves = true, Mark = mark };

    public Part Marked(PartMark mark) => this with { Mark = mark };
}
