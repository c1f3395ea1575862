using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Farlane.Content.Modelling;

/// <summary>
/// Skin weights and hit zones that follow from which bone's parts lie nearest. A bone whose parts are within
/// <c>width</c> of the nearest one shares the vertex, fading to nothing at that distance, so joints bend smoothly where
/// the field blends them and nowhere else.
/// </summary>
public static class SkinWeights
{
    const int MaxInfluences = 4;

    public static BoneWeight4[] Compute(Field field, Vector3[] positions, float width)
    {
        var weights = new BoneWeight4[positions.Length];
        var boneCount = field.BoneCount;
        Parallel.For(0, positions.Length, Preparations.Workers, v =>
        {
            Span<float> distance = stackalloc float[boneCount];
            field.BoneDistances(positions[v], distance);
            weights[v] = Strongest(distance, width);
        });
        return weights;
    }

    /// <summary>Each triangle's zone is the zone of the bone nearest its centre.</summary>
    public static Zone[] Zones(Field field, SurfaceMesh surface, IReadOnlyList<Zone> boneZones)
    {
        var zones = new Zone[surface.TriangleCount];
        var boneCount = field.BoneCount;
        Parallel.For(0, zones.Length, Preparations.Workers, t =>
        {
            Span<float> distance = stackalloc float[boneCount];
            var p = surface.Positions;
            var tri = surface.Triangles;
            field.BoneDistances((p[tri[3 * t]] + p[tri[3 * t + 1]] + p[tri[3 * t + 2]]) / 3f, distance);
            var nearest = 0;
            for (var b = 1; b < boneCount; b++)
                if (distance[b] < distance[nearest]) nearest = b;
            zones[t] = boneZones[nearest];
        });
        return zones;
    }

    static BoneWeight4 Strongest(ReadOnlySpan<float> distance, float width)
    {
        var nearest = float.MaxValue;
        foreach (var d in distance) nearest = MathF.Min(nearest, d);
        Span<int> bone = stackalloc int[MaxInfluences];
        Span<float> weight = stackalloc float[MaxInfluences];
        bone.Fill(0);
        weight.Clear();
        for (var b = 0; b < distance.Length; b++)
        {
            var falloff = 1f - (distance[b] - nearest) / width;
            if (falloff <= 0f) continue;
            var w = falloff * falloff;
            // Insert keeping the strongest first; ties keep the lower bone first, so the order never depends on luck.
            var slot = MaxInfluences;
            while (slot > 0 && w > weight[slot - 1]) slot--;
            if (slot == MaxInfluences) continue;
            for (var s = MaxInfluences - 1; s > slot; s--)
            {
                weight[s] = weight[s - 1];
                bone[s] = bone[s - 1];
            }
            weight[slot] = w;
            bone[slot] = b;
        }
        var total = weight[0] + weight[1] + weight[2] + weight[3];
        return new BoneWeight4(bone[0], bone[1], bone[2], bone[3], weight[0] / total, weight[1] / total, weight[2] / total, weight[3] / total);
    }
}
