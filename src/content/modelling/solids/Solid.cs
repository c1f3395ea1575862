using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Modelling;

/// <summary>
/// A hard-surface mesh under construction: pieces in their own looks, combined under transforms, each triangle in
/// the material slot of its finish. Slots come in the order their finishes were first used, so one recipe always
/// gives the same mesh. A front face winds clockwise: the cross product of its first two edges points out.
/// </summary>
public sealed class Solid
{
    readonly List<Vector3> positions = [];
    readonly List<Vector3> normals = [];
    readonly List<Color> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> bones = [];
    readonly List<Finish> finishes = [];
    readonly List<List<int>> slots = [];

    public int VertexCount => positions.Count;

    public int TriangleCount
    {
        get
        {
            var total = 0;
            foreach (var slot in slots) total += slot.Count / 3;
            return total;
        }
    }

    public IReadOnlyList<Finish> Finishes => finishes;
    public IReadOnlyList<Vector3> Positions => positions;

    /// <summary>
    /// Adds a vertex; its texture coordinate maps the part's side view (Z along, Y up) onto grain tiles, with a little
    /// of X so the grain runs on round the rim instead of smearing.
    /// </summary>
    public int Vertex(Vector3 position, Vector3 normal, Color color, int bone = 0)
    {
        positions.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(new Vector2(position.Z / GrainTextures.TileLength, (position.Y + 0.5f * position.X) / GrainTextures.TileHeight));
        bones.Add(bone);
        return positions.Count - 1;
    }

    public Vector3 Position(int vertex) => positions[vertex];

    public void Triangle(int a, int b, int c, Finish finish) => Slot(finish).AddRange([a, b, c]);

    /// <summary>A triangle wound so that its front faces along <paramref name="outward"/>.</summary>
    public void TriangleFacing(int a, int b, int c, Vector3 outward, Finish finish)
    {
        var n = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(n, outward) < 0f) (b, c) = (c, b);
        Triangle(a, b, c, finish);
    }

    /// <summary>Two triangles over a quad given in order around its edge.</summary>
    public void QuadFacing(int a, int b, int c, int d, Vector3 outward, Finish finish)
    {
        TriangleFacing(a, b, c, outward, finish);
        TriangleFacing(a, c, d, outward, finish);
    }

    /// <summary>Copies <paramref name="part"/> in, moved by <paramref name="transform"/> (a row-vector matrix).</summary>
    public Solid Add(Solid part, Matrix4x4 transform)
    {
        var first = positions.Count;
        var mirrored = transform.GetDeterminant() < 0f;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (var v = 0; v < part.positions.Count; v++)
        {
            positions.Add(Vector3.Transform(part.positions[v], transform));
            normals.Add(Vector3.Normalize(Vector3.TransformNormal(part.normals[v], normalMatrix)));
            colors.Add(part.colors[v]);
            uvs.Add(part.uvs[v]);
            bones.Add(part.bones[v]);
        }
        for (var s = 0; s < part.slots.Count; s++)
        {
            var into = Slot(part.finishes[s]);
            var from = part.slots[s];
            // A mirror turns the winding inside out; swapping two corners turns it back.
            for (var i = 0; i < from.Count; i += 3)
                if (mirrored) into.AddRange([first + from[i], first + from[i + 2], first + from[i + 1]]);
                else into.AddRange([first + from[i], first + from[i + 1], first + from[i + 2]]);
        }
        return this;
    }

    public Solid Add(Solid part) => Add(part, Matrix4x4.Identity);

    /// <summary>Hands every vertex to one bone, for pieces that ride rigidly on a skeleton.</summary>
    public Solid OnBone(int bone)
    {
        for (var i = 0; i < bones.Count; i++) bones[i] = bone;
        return this;
    }

    public Bounds Bounds()
    {
        var bounds = Engine.Maths.Bounds.Empty;
        foreach (var p in positions) bounds.Encapsulate(p);
        return bounds;
    }

    /// <summary>The engine's mesh: one sub-mesh per finish in <see cref="Finishes"/>, rigid bone weights when skinned.</summary>
    public Mesh ToMesh(string name, Matrix4x4[]? bindPoses = null)
    {
        var indices = new int[slots.Count][];
        for (var s = 0; s < slots.Count; s++) indices[s] = [.. slots[s]];
        var mesh = new Mesh(name)
        {
            Positions = [.. positions],
            Normals = [.. normals],
            Colors = [.. colors],
            Uv0 = [.. uvs],
            SubMeshes = indices.Length == 0 ? [[]] : indices,
        };
        if (bindPoses is not null)
        {
            var weights = new BoneWeight4[bones.Count];
            for (var v = 0; v < weights.Length; v++) weights[v] = new BoneWeight4(bones[v], 0, 0, 0, 1f, 0f, 0f, 0f);
            mesh.BoneWeights = weights;
            mesh.BindPoses = bindPoses;
        }
        mesh.RecalculateBounds();
        return mesh;
    }

    List<int> Slot(Finish finish)
    {
        var index = finishes.IndexOf(finish);
        if (index >= 0) return slots[index];
        finishes.Add(finish);
        slots.Add([]);
        return slots[^1];
    }
}
