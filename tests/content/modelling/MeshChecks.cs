using System.Numerics;
using Farlane.Content.Modelling;
using Xunit;

namespace Farlane.Tests.Content;

/// <summary>Shape facts that several suites assert of whole meshes.</summary>
static class MeshChecks
{
    /// <summary>Every edge is used once in each direction: the surface is closed and consistently wound.</summary>
    public static void Closed(int[] triangles, int first = 0, int count = -1, string what = "mesh")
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
            Assert.True(uses == 1, $"{what}: edge {edge} runs the same way in {uses} triangles");
            Assert.True(edges.ContainsKey((edge.Item2, edge.Item1)), $"{what}: edge {edge} has no partner, so the surface is open there");
        }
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
