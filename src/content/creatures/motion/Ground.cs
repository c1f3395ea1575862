using System.Numerics;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Creatures;

/// <summary>
/// Finds how low a pose reaches by skinning the creature's own mesh as the renderer does, so that a fallen body is
/// laid exactly on the ground rather than on a guess of its shape.
/// </summary>
internal sealed class Ground(Mesh mesh)
{
    readonly Matrix4x4[] palette = new Matrix4x4[mesh.BindPoses.Length];

    public float Lowest(Pose pose)
    {
        for (var b = 0; b < palette.Length; b++) palette[b] = mesh.BindPoses[b] * pose.Matrix(b);
        var lowest = float.MaxValue;
        var positions = mesh.Positions;
        var weights = mesh.BoneWeights;
        for (var i = 0; i < positions.Length; i++)
        {
            var w = weights[i];
            var p = positions[i];
            var y = w.Weight0 * Height(palette[w.Bone0], p);
            if (w.Weight1 != 0) y += w.Weight1 * Height(palette[w.Bone1], p);
            if (w.Weight2 != 0) y += w.Weight2 * Height(palette[w.Bone2], p);
            if (w.Weight3 != 0) y += w.Weight3 * Height(palette[w.Bone3], p);
            lowest = MathF.Min(lowest, y);
        }
        return lowest;
    }

    /// <summary>
    /// The lowest point of the skin that <paramref name="bone"/> and the bones hanging from it carry most, and the
    /// lowest of all the rest: how far a limb or a head is held off whatever the body lies on. With
    /// <paramref name="root"/>, the rest leaves out all that the root carries: a head measured against the trunk,
    /// not against the neck it hangs from.
    /// </summary>
    public (float Part, float Others) Lowest(Pose pose, int bone, int root = -1)
    {
        var parents = pose.Rig.Parents;
        var inside = Carried(parents, bone);
        var apart = root < 0 ? inside : Carried(parents, root);
        for (var b = 0; b < palette.Length; b++) palette[b] = mesh.BindPoses[b] * pose.Matrix(b);
        float part = float.MaxValue, rest = float.MaxValue;
        var positions = mesh.Positions;
        var weights = mesh.BoneWeights;
        for (var i = 0; i < positions.Length; i++)
        {
            var w = weights[i];
            var p = positions[i];
            var y = w.Weight0 * Height(palette[w.Bone0], p);
            if (w.Weight1 != 0) y += w.Weight1 * Height(palette[w.Bone1], p);
            if (w.Weight2 != 0) y += w.Weight2 * Height(palette[w.Bone2], p);
            if (w.Weight3 != 0) y += w.Weight3 * Height(palette[w.Bone3], p);
            var strongest = Strongest(w);
            if (inside[strongest]) part = MathF.Min(part, y);
            else if (!apart[strongest]) rest = MathF.Min(rest, y);
        }
        return (part, rest);
    }

    static bool[] Carried(int[] parents, int bone)
    {
        var carried = new bool[parents.Length];
        for (var b = 0; b < parents.Length; b++) carried[b] = b == bone || (parents[b] >= 0 && carried[parents[b]]);
        return carried;
    }

    static int Strongest(in BoneWeight4 w)
    {
        var (bone, weight) = (w.Bone0, w.Weight0);
        if (w.Weight1 > weight) (bone, weight) = (w.Bone1, w.Weight1);
        if (w.Weight2 > weight) (bone, weight) = (w.Bone2, w.Weight2);
        if (w.Weight3 > weight) bone = w.Bone3;
        return bone;
    }

    static float Height(in Matrix4x4 m, Vector3 p) => p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42;
}
