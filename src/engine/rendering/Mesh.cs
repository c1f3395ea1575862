using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>Four bone influences of one vertex; weights sum to 1.</summary>
public record struct BoneWeight4(int Bone0, int Bone1, int Bone2, int Bone3, float Weight0, float Weight1, float Weight2, float Weight3);

/// <summary>
/// Triangles with their vertex streams. Built once and shared by every renderer that draws it; the GPU copy is
/// refreshed when <see cref="Version"/> moves. A front face winds clockwise.
/// </summary>
public sealed class Mesh(string name)
{
    public string Name { get; } = name;
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector4[] Tangents { get; set; } = [];
    public Color[] Colors { get; set; } = [];
    public Vector2[] Uv0 { get; set; } = [];
    public Vector2[] Uv1 { get; set; } = [];
    public BoneWeight4[] BoneWeights { get; set; } = [];

    /// <summary>Per bone, the inverse of its pose when the mesh was bound, as row-vector matrices.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    /// <summary>One index list per material slot.</summary>
    public int[][] SubMeshes { get; set; } = [[]];

    public int[] Indices
    {
        get => SubMeshes[0];
        set => SubMeshes = [value];
    }

    public Bounds Bounds { get; set; } = Bounds.Empty;

    /// <summary>Set for meshes rewritten often, such as particles and interface batches.</summary>
    public bool Dynamic { get; set; }

    public int Version { get; private set; }

    public int VertexCount => Positions.Length;

    public int TriangleCount
    {
        get
        {
            var total = 0;
            foreach (var sub in SubMeshes) total += sub.Length / 3;
            return total;
        }
    }

    /// <summary>Marks the streams changed so that the GPU copy is rebuilt before the next draw.</summary>
    public void Changed() => Version++;

    public void RecalculateBounds()
    {
        var bounds = Bounds.Empty;
        foreach (var p in Positions) bounds.Encapsulate(p);
        Bounds = bounds;
    }

    /// <summary>Area-weighted smooth normals over each vertex's triangles, for the clockwise front face.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Positions.Length];
        foreach (var indices in SubMeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                var n = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
                normals[a] += n;
                normals[b] += n;
                normals[c] += n;
            }
        for (var i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 0 ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";
}
