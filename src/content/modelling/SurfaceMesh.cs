using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>A closed surface taken from a field: vertices on the surface, normals from its gradient, clockwise triangles.</summary>
public sealed record SurfaceMesh(Vector3[] Positions, Vector3[] Normals, int[] Triangles)
{
    public int TriangleCount => Triangles.Length / 3;
}
