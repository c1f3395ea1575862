using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Creatures;

/// <summary>
/// A creature being drawn by its plan: bones, the parts of its field, pieces, organs and markers. The plan writes in
/// its own design metres; <see cref="At"/> and <see cref="Size"/> scale them to the species.
/// </summary>
public sealed class Sketch
{
    const float RayStep = 0.002f;
    /// <summary>The share of the field's value that a ray may advance at once: the field is a distance, blended and squeezed.</summary>
    const float SafeStride = 0.6f;

    readonly Species species;
    readonly float scale;
    readonly float rise;
    Vector3 framePivot, frameScale = Vector3.One, frameOffset;
    float frameRadius = 1f;
    float? frameBulk;
    float shearFrom, shear, framedShear, frameShift;

    /// <summary>
    /// <paramref name="fit"/> scales the drawing along and across without changing its height, so that a species
    /// whose neck, snout or tail differ from the plan's still measures the length it declares.
    /// </summary>
    public Sketch(Species species, float designLength, float designHipHeight, float fit = 1f)
    {
        this.species = species;
        scale = species.Length / designLength * fit;
        rise = species.HipHeight / designHipHeight / scale;
    }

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

    /// <summary>Metres per design metre where the pen is now: inside a frame, the frame's girth too.</summary>
    public float Scale => scale * frameRadius;

    /// <summary>A design point in model space, through the frame when one is open.</summary>
    public Vector3 At(float x, float y, float z)
    {
        var p = framePivot + (new Vector3(x * scale, y * scale * rise, z * scale + frameShift) - framePivot) * frameScale + frameOffset;
        return p with { Z = p.Z + (p.Y - shearFrom) * shear };
    }

    /// <summary>
    /// From now on, leans everything forward by <paramref name="forwardPerMetre"/> for each metre above
    /// <paramref name="height"/> (model space): a stoop or a sprinter's lean, without redrawing the body.
    /// </summary>
    public void Lean(float height, float forwardPerMetre)
    {
        shearFrom = height;
        shear = forwardPerMetre;
    }

    /// <summary>A design offset (a bend, a reach) in model space: scaled as <see cref="At"/> scales, never moved.</summary>
    public Vector3 By(float x, float y, float z) => At(x, y, z) - At(0, 0, 0);

    /// <summary>A design point whose height is kept as drawn, not raised with the hips: soles, pads and toes.</summary>
    public Vector3 Floor(float x, float y, float z) => new(x * scale, y * scale, z * scale);

    public float Size(float r) => r * Scale * Bulk;

    /// <summary>The species' girth, or the frame's own when it has one.</summary>
    float Bulk => frameBulk ?? species.Bulk;

    /// <summary>
    /// No part is drawn thinner than this share of the body's length: the skin's grid could not follow it, and it
    /// would fold into itself (the fingers of a tyrant's stubs, the rim of a sail).
    /// </summary>
    const float ThinnestShare = 0.006f;

    float Thinnest => ThinnestShare * species.Length;

    /// <summary>
    /// Until <see cref="Unframe"/>, draws about <paramref name="pivot"/> (model space) at <paramref name="size"/>,
    /// <paramref name="length"/> times longer forward and <paramref name="depth"/> times deeper and thicker, then
    /// moved by <paramref name="offset"/>: how a species gets a longer snout, a heavier head or a head on a long neck
    /// from the plan's one drawing. Bones, parts, pieces and markers drawn meanwhile all follow. A leaning body
    /// carries its framed head forward with it but keeps the head upright.
    /// </summary>
    public void Frame(Vector3 pivot, float size, float length = 1f, float depth = 1f, Vector3 offset = default, float? bulk = null)
    {
        frameBulk = bulk;
        framedShear = shear;
        frameShift = shear * (pivot.Y - shearFrom);
        shear = 0f;
        framePivot = pivot;
        frameScale = new Vector3(size * depth, size * depth, size * length);
        frameRadius = size * depth;
        frameOffset = offset;
    }

    public void Unframe()
    {
        framePivot = frameOffset = Vector3.Zero;
        frameScale = Vector3.One;
        frameRadius = 1f;
        frameBulk = null;
        shear = framedShear;
        framedShear = frameShift = 0f;
    }

    public int Bone(string name, int parent, Vector3 from, Vector3 to, Zone zone, Vector3? up = null) =>
        Skeleton.Add(name, parent, from, to, up ?? Vector3.UnitY, zone);

    public void Capsule(int bone, Vector3 a, Vector3 b, float radiusA, float radiusB, float blend, float squeeze = 1f) =>
        Parts.Add(Part.Capsule(bone, a, b, MathF.Max(Size(radiusA), Thinnest), MathF.Max(Size(radiusB), Thinnest), Size(blend), squeeze));

    public void Ellipsoid(int bone, Vector3 centre, Vector3 halfSize, float blend, Quaternion? rotation = null) =>
        Parts.Add(Part.Ellipsoid(bone, centre, Vector3.Max(halfSize * scale * frameScale * Bulk, new Vector3(Thinnest * 1.5f)), rotation ?? Quaternion.Identity, Size(blend)));

    /// <summary>A rounded box, turned by <paramref name="rotation"/>: a plate of bone, a pack. A frame stretches it as it does an ellipsoid.</summary>
    public void Block(int bone, Vector3 centre, Vector3 halfSize, float rounding, float blend, Quaternion rotation) =>
        Parts.Add(Part.Box(bone, centre, Vector3.Max(halfSize * scale * frameScale * Bulk, new Vector3(Thinnest * 1.5f)), rotation, Size(rounding), Size(blend)));

    public void Carve(int bone, Vector3 centre, Vector3 halfSize, float blend, PartMark mark) =>
        Parts.Add(Part.Ellipsoid(bone, centre, halfSize * Scale, Quaternion.Identity, Size(blend)).Carving(mark));

    public void CarveCapsule(int bone, Vector3 a, Vector3 b, float radiusA, float radiusB, float blend, float squeeze, PartMark mark) =>
        Parts.Add(Part.Capsule(bone, a, b, radiusA * Scale, radiusB * Scale, Size(blend), squeeze).Carving(mark));

    public void Piece(PieceKind kind, int bone, Vector3 root, Vector3 tip, float radius, Vector3 bend = default) =>
        Pieces.Add(new Piece(kind, bone, root, tip, bend, radius * Scale));

    public void Marker(string name, int bone, Vector3 position) => Markers.Add(new Marker(name, bone, position));

    public Field Field() => new(Parts, Skeleton.Count);

    /// <summary>How far the body and its pieces reach along Z, front to back, in metres.</summary>
    public float Span()
    {
        float min = float.MaxValue, max = float.MinValue;
        foreach (var part in Parts)
        {
            if (part.Carves) continue;
            var (lo, hi) = part.Shape == PartShape.Capsule
                ? (MathF.Min(part.A.Z - part.RadiusA, part.B.Z - part.RadiusB), MathF.Max(part.A.Z + part.RadiusA, part.B.Z + part.RadiusB))
                : (part.A.Z - ReachZ(part), part.A.Z + ReachZ(part));
            min = MathF.Min(min, lo);
            max = MathF.Max(max, hi);
        }
        foreach (var piece in Pieces)
        {
            if (piece.Kind == PieceKind.Eye) continue;
            min = MathF.Min(min, MathF.Min(piece.Root.Z, piece.Tip.Z));
            max = MathF.Max(max, MathF.Max(piece.Root.Z, piece.Tip.Z));
        }
        return max - min;
    }

    // How far a turned ellipsoid or box reaches along Z from its centre.
    static float ReachZ(in Part part)
    {
        var x = Vector3.Transform(Vector3.UnitX, part.Rotation);
        var y = Vector3.Transform(Vector3.UnitY, part.Rotation);
        var z = Vector3.Transform(Vector3.UnitZ, part.Rotation);
        var s = part.Size;
        return part.Shape == PartShape.Box
            ? MathF.Abs(x.Z * s.X) + MathF.Abs(y.Z * s.Y) + MathF.Abs(z.Z * s.Z)
            : MathF.Sqrt(x.Z * x.Z * s.X * s.X + y.Z * y.Z * s.Y * s.Y + z.Z * z.Z * s.Z * s.Z);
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
