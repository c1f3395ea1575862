using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Modelling;

/// <summary>
/// Gathers vertices and triangles, each triangle with its zone, and makes the engine's mesh. A front face winds
/// clockwise: the cross product of its first two edges points out of the model.
/// </summary>
public sealed class MeshBuilder
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<BoneWeight4> weights = [];
    readonly List<int> indices = [];
    readonly List<Zone> zones = [];

    public int VertexCount => positions.Count;
    public int TriangleCount => zones.Count;

    public int Vertex(Vector3 position, Vector3 normal, Color color, BoneWeight4 weight)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        weights.Add(weight);
        return positions.Count - 1;
    }

    public int Vertex(Vector3 position, Vector3 normal, in Brush brush) =>
        Vertex(position, normal, brush.Color, Rigid(brush.Bone));

    public void Triangle(int a, int b, int c, Zone zone)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
        zones.Add(zone);
    }

    /// <summary>A triangle wound so that its front faces along <paramref name="outward"/>.</summary>
    public void TriangleFacing(int a, int b, int c, Vector3 outward, Zone zone)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        Triangle(a, b, c, zone);
    }

    /// <summary>Adds a whole surface with per-vertex colours and weights already worked out.</summary>
    public void Surface(SurfaceMesh surface, Color[] vertexColors, BoneWeight4[] vertexWeights, Zone[] triangleZones)
    {
        var first = positions.Count;
        positions.AddRange(surface.Positions);
        normals.AddRange(surface.Normals);
        colors.AddRange(vertexColors);
        weights.AddRange(vertexWeights);
        foreach (var i in surface.Triangles) indices.Add(first + i);
        zones.AddRange(triangleZones);
    }

    public Vector3 Position(int vertex) => positions[vertex];
    public Vector3 Normal(int vertex) => normals[vertex];

    public void Recolor(int vertex, Color color) => colors[vertex] = color;

    public Zone[] Zones() => [.. zones];

    public Mesh ToMesh(string name, Matrix4x4[] bindPoses)
    {
        var mesh = new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            BoneWeights = [.. weights],
            BindPoses = bindPoses,
            Indices = [.. indices],
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    public static BoneWeight4 Rigid(int bone) => new(bone, 0, 0, 0, 1f, 0f, 0f, 0f);
}
