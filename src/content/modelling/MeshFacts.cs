using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>Shape facts of whole meshes that the content must hold to: closed, consistently wound, facing out.</summary>
public static class MeshFacts
{
    /// <summary>
    /// What is wrong with the surface of triangles <paramref name="first"/> on (<paramref name="count"/> of them, or
    /// all the rest), or null when every edge is used once in each direction: closed and consistently wound.
    /// </summary>
    public static string? OpenOrFolded(int[] triangles, int first = 0, int count = -1)
    {
        if (count < 0) count = triangles.Length / 3 - first;
        var edges = new Dictionary<(int, int), int>();
        for (var t = first; t < first + count; t++)
            for (var e = 0; e < 3; e++)
            {
                var key = (triangles[3 * t + e], triangles[3 * t + (e + 1) % 3]);
                edges[key] = edges.GetValueOrDefault(key) + 1;
            }
        foreach (var (edge, uses) in edges)
        {
            if (uses != 1) return $"edge {edge} runs the same way in {uses} triangles";
            if (!edges.ContainsKey((edge.Item2, edge.Item1))) return $"edge {edge} has no partner, so the surface is open there";
        }
        return null;
    }

    /// <summary>The share of triangles whose clockwise front face looks up the field, out of the body.</summary>
    public static float ShareFacingOut(Field field, Vector3[] positions, int[] triangles, int first, int count)
    {
        var outward = 0;
        var measured = 0;
        for (var t = first; t < first + count; t++)
        {
            Vector3 a = positions[triangles[3 * t]], b = positions[triangles[3 * t + 1]], c = positions[triangles[3 * t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() < 1e-14f) continue;
            measured++;
            if (Vector3.Dot(n, field.Gradient((a + b + c) / 3f, 1e-3f)) > 0f) outward++;
        }
        return (float)outward / measured;
    }
}
