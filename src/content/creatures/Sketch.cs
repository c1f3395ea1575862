using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>
/// A creature being drawn by its plan: bones, the parts of its field, pieces, organs and markers. The plan writes in
/// its own design metres; <see cref="At"/> and <see cref="Size"/> scale them to the species.
/// </summary>
public sealed class Sketch(Species species, float designLength, float designHipHeight)
{
    const float RayStep = 0.002f;
    /// <summary>The share of the field's value that a ray may advance at once: the field is a distance, blended and squeezed.</summary>
    const float SafeStride = 0.6f;

    readonly float scale = species.Length / designLength;
    readonly float rise = species.HipHeight / designHipHeight;

    public Species Species => species;
    public Skeleton Skeleton { get; } = new();
    public List<Part> Parts { get; } = [];
    public List<Piece> Pieces { get; } = [];
    public List<Organ> Organs { get; } = [];
    public List<Marker> Markers { get; } = [];

    /// <summary>Where the grid is twice as fine: the head, which the scope and the kill-cam look at closely.</summary>
    public Bounds HeadBox { get; set; } = Bounds.Empty;

    /// <summary>The sides of a creature: left is -X.</summary>
    public static readonly (int Sign, string Suffix)[] Sides = [(-1, ".L"), (1, ".R")];

    public float Scale => scale;

    public Vector3 At(float x, float y, float z) => new(x * scale, y * scale * rise, z * scale);

    public float Size(float r) => r * scale * species.Bulk;

    public int Bone(string name, int parent, Vector3 from, Vector3 to, Zone zone, Vector3? up = null) =>
        Skeleton.Add(name, parent, from, to, up ?? Vector3.UnitY, zone);

    public void Capsule(int bone, Vector3 a, Vector3 b, float radiusA, float radiusB, float blend, float squeeze = 1f) =>
        Parts.Add(Part.Capsule(bone, a, b, Size(radiusA), Size(radiusB), Size(blend), squeeze));

    public void Ellipsoid(int bone, Vector3 centre, Vector3 halfSize, float blend, Quaternion? rotation = null) =>
        Parts.Add(Part.Ellipsoid(bone, centre, halfSize * scale * species.Bulk, rotation ?? Quaternion.Identity, Size(blend)));

    public void Carve(int bone, Vector3 centre, Vector3 halfSize, float blend, PartMark mark) =>
        Parts.Add(Part.Ellipsoid(bone, centre, halfSize * scale, Quaternion.Identity, Size(blend)).Carving(mark));

    public void CarveCapsule(int bone, Vector3 a, Vector3 b, float radiusA, float radiusB, float blend, float squeeze, PartMark mark) =>
        Parts.Add(Part.Capsule(bone, a, b, radiusA * scale, radiusB * scale, Size(blend), squeeze).Carving(mark));

    public void Piece(PieceKind kind, int bone, Vector3 root, Vector3 tip, float radius, Vector3 bend = default) =>
        Pieces.Add(new Piece(kind, bone, root, tip, bend, radius * scale));

    public void Marker(string name, int bone, Vector3 position) => Markers.Add(new Marker(name, bone, position));

    public Field Field() => new(Parts, Skeleton.Count);

    /// <summary>
    /// Scales the parts and pieces added since the given counts about <paramref name="pivot"/>, so that a species can
    /// have a larger head or heavier feet than its plan draws without redrawing them.
    /// </summary>
    public void Grow(int partsFrom, int piecesFrom, Vector3 pivot, float factor)
    {
        for (var i = partsFrom; i < Parts.Count; i++)
        {
            var part = Parts[i];
            Parts[i] = part with
            {
                A = pivot + (part.A - pivot) * factor,
                B = pivot + (part.B - pivot) * factor,
                RadiusA = part.RadiusA * factor,
                RadiusB = part.RadiusB * factor,
                Size = part.Size * factor,
                Blend = part.Blend * factor,
            };
        }
        for (var i = piecesFrom; i < Pieces.Count; i++)
        {
            var piece = Pieces[i];
            var tip = piece.Kind == PieceKind.Eye ? piece.Tip : pivot + (piece.Tip - pivot) * factor;
            Pieces[i] = piece with { Root = pivot + (piece.Root - pivot) * factor, Tip = tip, Bend = piece.Bend * factor, Radius = piece.Radius * factor };
        }
        if (!HeadBox.IsEmpty) HeadBox = new(pivot + (HeadBox.Min - pivot) * factor, pivot + (HeadBox.Max - pivot) * factor);
    }

    /// <summary>
    /// The first point where a ray from <paramref name="from"/> enters the body, or <paramref name="from"/> itself
    /// when it never does within <paramref name="reach"/>: to seat spines, teeth and claws on the skin.
    /// </summary>
    public static Vector3 Surface(Field field, Vector3 from, Vector3 direction, float reach)
    {
        direction = Vector3.Normalize(direction);
        for (var t = 0f; t < reach;)
        {
            var d = field.Sample(from + direction * t);
            if (d < 0f) return from + direction * t;
            t += MathF.Max(d * SafeStride, RayStep);
        }
        return from;
    }
}
