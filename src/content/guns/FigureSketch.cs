using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;

namespace Farlane.Content.Guns;

/// <summary>
/// A clothed body drawn for meshing: bones, the distance-field parts of the body each in the colour of what covers
/// it (sleeve, glove, trousers, skin), and rigid gear on bones (hat, pack, tank, fins) as hard-surface solids.
/// </summary>
sealed class FigureSketch
{
    public Skeleton Skeleton { get; } = new();
    public List<Part> Parts { get; } = [];
    public List<Color> PartColors { get; } = [];
    public Solid Gear { get; } = new();

    /// <summary>
    /// Where each separately meshed region's parts begin, and the box inside it meshed twice as fine. Apart regions
    /// (two arms) mesh faster alone than under one grid that spans the gap between them.
    /// </summary>
    public List<(int FirstPart, Bounds Detail)> Regions { get; } = [];

    /// <summary>Starts a region: the parts added from now on are meshed together, finely inside <paramref name="detail"/>.</summary>
    public void Region(Bounds detail) => Regions.Add((Parts.Count, detail));

    public int Bone(string name, int parent, Vector3 at, Vector3 towards, Vector3 up) =>
        Skeleton.Add(name, parent, at, towards, up, Zone.Body);

    /// <summary>A limb segment: a tapered capsule from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public void Limb(int bone, Vector3 a, Vector3 b, float radiusA, float radiusB, Color color, float blend = 0.01f) =>
        Add(Part.Capsule(bone, a, b, radiusA, radiusB, blend), color);

    public void Lump(int bone, Vector3 centre, Vector3 halfSize, Color color, float blend = 0.01f, Quaternion? rotation = null) =>
        Add(Part.Ellipsoid(bone, centre, halfSize, rotation ?? Quaternion.Identity, blend), color);

    /// <summary>A rigid piece of gear on a bone, built in model space.</summary>
    public void Wear(int bone, Solid piece, Matrix4x4 at) => Gear.Add(new Solid().Add(piece, at).OnBone(bone));

    void Add(Part part, Color color)
    {
        Parts.Add(part);
        PartColors.Add(color);
    }
}
