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
        var problem = MeshFacts.OpenOrFolded(triangles, first, count);
        Assert.True(problem is null, $"{what}: {problem}");
    }

    /// <summary>The share of triangles whose clockwise front face looks up the field, out of the body.</summary>
    public static float ShareFacingOut(Field field, Vector3[] positions, int[] triangles, int first, int count) =>
        MeshFacts.ShareFacingOut(field, positions, triangles, first, count);
}
