using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Creatures;

/// <summary>
/// The size a creature's level of detail is chosen by: the box of its body, the tail left out, so that a long tail
/// does not bring its finer mesh nearer than a short one would.
/// </summary>
public static class BodySize
{
    /// <summary>
    /// A hunter's whole outline, tail, neck and head, reaches about half again past the box of its body; the levels of
    /// detail were set for whole outlines of that kind, so the body grown by this much stands for one.
    /// </summary>
    public const float OutlinePerBody = 1.45f;

    /// <summary>The diagonal of the box round the vertices that follow the body more than the tail, grown by <see cref="OutlinePerBody"/>.</summary>
    public static float Of(Mesh mesh, Skeleton skeleton)
    {
        var tail = new bool[skeleton.Count];
        for (var b = 0; b < tail.Length; b++) tail[b] = skeleton[b].Name.StartsWith("Tail", StringComparison.Ordinal);
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        var positions = mesh.Positions;
        var weights = mesh.BoneWeights;
        for (var i = 0; i < positions.Length; i++)
        {
            if (tail[Heaviest(weights[i])]) continue;
            low = Vector3.Min(low, positions[i]);
            high = Vector3.Max(high, positions[i]);
        }
        if (low.X > high.X) throw new InvalidOperationException($"Mesh \"{mesh.Name}\" has no vertex that follows its body rather than its tail.");
        return (high - low).Length() * OutlinePerBody;
    }

    static int Heaviest(in BoneWeight4 w)
    {
        var bone = w.Bone0;
        var weight = w.Weight0;
        if (w.Weight1 > weight) (bone, weight) = (w.Bone1, w.Weight1);
        if (w.Weight2 > weight) (bone, weight) = (w.Bone2, w.Weight2);
        return w.Weight3 > weight ? w.Bone3 : bone;
    }
}
