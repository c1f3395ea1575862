/*
 * Shapes are made as `Mesh` objects by two paths. `Box`, `Ground`, `Cylinder` and `Rock` feed
 * triangles to a `Builder`, which gives each triangle three vertices of its own and a normal taken
 * from its winding, so the corner order decides both the visible side and the lighting.
 * `SmoothGround` fills its arrays directly and shares vertices between cells. `Indexed` and
 * `Builder` gather lists across calls and turn them into a mesh in `Build`; a `Builder`'s current
 * slot and bone apply to whatever is added after they are set.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Dev.Bench;

/// <summary>
/// Faceted shapes for the renderer's tests, demo and benchmark: each face has its own vertices and flat normal, as
/// the low-poly look wants. Front faces wind clockwise seen from outside.
/// </summary>
public static class RenderShapes
{
    /// <summary>A box centred on <paramref name="center"/>.</summary>
    public static Mesh Box(string name, Vector3 size, Color color, Vector3 center = default)
    {
        var b = new Builder();
        var h = size / 2;
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
        {
            // Any axis not parallel to n will do as u. With v = n x u, u x v comes back to n, so
            // `Quad` faces outward on all six sides: for n = X, u is Y, v is Z and Y x Z = X.
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            b.Quad(center + n * h, u * h, v * h, color);
        }
        return b.Build(name);
    }

    /// <summary>
    /// A square of smooth ground of <paramref name="cells"/> x <paramref name="cells"/> cells sharing their corners, so
    /// that each vertex is shaded once for its six triangles.
    /// </summary>
    public static Mesh SmoothGround(string name, float size, int cells, Func<float, float, float> height, Func<Vector3, Color> color, Vector2 origin = default)
    {
        var step = size / cells;
        // One more vertex than cells along each side: 2 cells need 3 x 3 = 9 vertices and 2 * 2 *
        // 6 = 24 indices.
        var side = cells + 1;
        var positions = new Vector3[side * side];
        var colors = new Color[side * side];
        for (var j = 0; j < side; j++)
            for (var i = 0; i < side; i++)
            {
                var x = origin.X + i * step;
                var z = origin.Y + j * step;
                positions[j * side + i] = new Vector3(x, height(x, z), z);
                colors[j * side + i] = color(positions[j * side + i]);
            }
        var indices = new int[cells * cells * 6];
        var k = 0;
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                // The cell's corner with the lowest x and z; v + 1 is the next along x and v +
                // side the next along z. With 2 cells a side, cell (1, 1) has v = 4 and gives
                // triangles 4, 7, 8 and 4, 8, 5, both facing up.
                var v = j * side + i;
                (indices[k], indices[k + 1], indices[k + 2]) = (v, v + side, v + side + 1);
                (indices[k + 3], indices[k + 4], indices[k + 5]) = (v, v + side + 1, v + 1);
                k += 6;
            }
        var mesh = new Mesh(name) { Positions = positions, Colors = colors, Indices = indices };
        // Normals from the height field's slope, so that chunk edges match their neighbours.
        var normals = new Vector3[positions.Length];
        for (var n = 0; n < positions.Length; n++)
        {
            var p = positions[n];
            // The height difference across one whole step centred on the vertex. On the border
            // this samples half a step outside the square, so `height` must be defined there too.
            var dx = height(p.X + step * 0.5f, p.Z) - height(p.X - step * 0.5f, p.Z);
            var dz = height(p.X, p.Z + step * 0.5f) - height(p.X, p.Z - step * 0.5f);
            // The slope's normal (-dx / step, 1, -dz / step) multiplied by step, which normalising
            // cancels. A rise of 2 over a step of 2 along x gives (-2, 2, 0), leaning 45 degrees
            // back from the climb.
            normals[n] = Vector3.Normalize(new Vector3(-dx, step, -dz));
        }
        mesh.Normals = normals;
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>A square of ground made of <paramref name="cells"/> x <paramref name="cells"/> faceted cells.</summary>
    public static Mesh Ground(string name, float size, int cells, Func<float, float, float> height, Func<Vector3, Color> color, Vector2 origin = default)
    {
        var b = new Builder();
        var step = size / cells;
        // Neighbouring cells each work out their common corners again, so `height` must return the
        // same value for the same x and z, or gaps open between cells.
        Vector3 At(int i, int j)
        {
            var x = origin.X + i * step;
            var z = origin.Y + j * step;
            return new Vector3(x, height(x, z), z);
        }
        for (var j = 0; j < cells; j++)
            for (var i = 0; i < cells; i++)
            {
                var p00 = At(i, j);
                var p10 = At(i + 1, j);
                var p01 = At(i, j + 1);
                var p11 = At(i + 1, j + 1);
                // Colour is sampled once per triangle, at its centroid, so the whole facet has one
                // flat colour.
                b.Triangle(p00, p01, p11, color((p00 + p01 + p11) / 3));
                b.Triangle(p00, p11, p10, color((p00 + p11 + p10) / 3));
            }
        return b.Build(name);
    }

    /// <summary>An upright tapered cylinder standing on <paramref name="baseCenter"/>; a top radius of 0 makes a cone.</summary>
    public static Mesh Cylinder(string name, float bottomRadius, float topRadius, float height, int segments, Color color, Vector3 baseCenter = default)
    {
        var b = new Builder();
        AddCylinder(b, baseCenter, bottomRadius, topRadius, height, segments, color);
        return b.Build(name);
    }

    /// <summary>
    /// Adds the shape to a builder that the caller owns, so several parts can share one mesh. Each
    /// segment gives four triangles, or two for a cone: one side and one base.
    /// </summary>
    public static void AddCylinder(Builder b, Vector3 baseCenter, float bottomRadius, float topRadius, float height, int segments, Color color)
    {
        var top = baseCenter + Vector3.UnitY * height;
        for (var s = 0; s < segments; s++)
        {
            var a0 = s * MathF.Tau / segments;
            var a1 = (s + 1) * MathF.Tau / segments;
            var d0 = new Vector3(MathF.Sin(a0), 0, MathF.Cos(a0));
            // The end of one segment uses the same expression as the start of the next, so their
            // shared edge matches.
            var d1 = new Vector3(MathF.Sin(a1), 0, MathF.Cos(a1));
            var b0 = baseCenter + d0 * bottomRadius;
            var b1 = baseCenter + d1 * bottomRadius;
            var t0 = top + d0 * topRadius;
            var t1 = top + d1 * topRadius;
            b.Triangle(b0, b1, t1, color);
            // For a cone t0 and t1 both fall on the tip, so the first triangle already covers the
            // side, and the second side triangle and the cap would have no area.
            if (topRadius > 0)
            {
                b.Triangle(b0, t1, t0, color);
                b.Triangle(top, t0, t1, color);
            }
            b.Triangle(baseCenter, b1, b0, color);
        }
    }

    /// <summary>A faceted sphere from a subdivided octahedron, squashed by <paramref name="scale"/>.</summary>
    public static Mesh Rock(string name, float radius, Vector3 scale, Color color, int seed, int detail = 2)
    {
        var rng = new Farlane.Engine.Rng(seed);
        var b = new Builder();
        var corners = new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitZ };
        var faces = new List<(Vector3, Vector3, Vector3)>
        {
            (corners[1], corners[0], corners[2]), (corners[1], corners[2], corners[3]), (corners[1], corners[3], corners[5]), (corners[1], corners[5], corners[0]),
            (corners[4], corners[2], corners[0]), (corners[4], corners[3], corners[2]), (corners[4], corners[5], corners[3]), (corners[4], corners[0], corners[5]),
        };
        // Each pass splits a face into four and pushes the new midpoints out to the unit sphere: 8
        // faces become 32, then 128 at the default detail of 2.
        for (var d = 0; d < detail; d++)
        {
            var next = new List<(Vector3, Vector3, Vector3)>();
            foreach (var (a, c, e) in faces)
            {
                var ac = Vector3.Normalize(a + c);
                var ce = Vector3.Normalize(c + e);
                var ea = Vector3.Normalize(e + a);
                next.Add((a, ac, ea));
                next.Add((ac, c, ce));
                next.Add((ea, ce, e));
                next.Add((ac, ce, ea));
            }
            faces = next;
        }
        // One radius factor per corner, keyed by exact position. Faces that share an edge compute
        // the same midpoint from the same two ends, so they find the same factor and the surface
        // stays closed.
        var jitter = new Dictionary<Vector3, float>();
        float J(Vector3 p)
        {
            // Factors are drawn on first sight, so the order in which faces are visited is part of
            // what a seed produces; reordering them changes the rock.
            if (!jitter.TryGetValue(p, out var j)) jitter[p] = j = rng.Range(0.82f, 1.12f);
            return j;
        }
        // The face list winds inward, so the last two corners are swapped here to face outward. A
        // scale that mirrors the shape would undo that.
        foreach (var (a, c, e) in faces)
            b.Triangle(a * J(a) * radius * scale, e * J(e) * radius * scale, c * J(c) * radius * scale, color);
        return b.Build(name);
    }

    /// <summary>Collects vertices that triangles share, each with its own normal and colour.</summary>
    public sealed class Indexed
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Color> colors = [];
        readonly List<int> indices = [];

        /// <summary>
        /// Returns the index to pass to `Triangle`. The normal is stored as given, so the caller
        /// supplies it at unit length.
        /// </summary>
        public int Vertex(Vector3 position, Vector3 normal, Color color)
        {
            positions.Add(position);
            normals.Add(normal);
            colors.Add(color);
            return positions.Count - 1;
        }

        public void Triangle(int a, int b, int c)
        {
            indices.Add(a);
            indices.Add(b);
            indices.Add(c);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name) { Positions = [.. positions], Normals = [.. normals], Colors = [.. colors], Indices = [.. indices] };
            mesh.RecalculateBounds();
            return mesh;
        }
    }

    /// <summary>Collects faceted triangles, then makes the mesh with flat normals and bounds.</summary>
    public sealed class Builder
    {
        readonly List<Vector3> positions = [];
        readonly List<Vector3> normals = [];
        readonly List<Color> colors = [];
        /// <summary>
        /// Filled only while `Bone` is set, so it may be shorter than `positions`; `Build` checks
        /// for that.
        /// </summary>
        readonly List<BoneWeight4> weights = [];
        readonly List<List<int>> slots = [[]];
        /// <summary>
        /// The list inside `slots` that new triangles go to, not a copy of it.
        /// </summary>
        List<int> indices;

        public Builder() => indices = slots[0];

        /// <summary>
        /// The bone that vertices added from now on follow with full weight; a negative value adds
        /// no weights.
        /// </summary>
        public int Bone { get; set; } = -1;

        public int TriangleCount
        {
            get
            {
                var total = 0;
                foreach (var slot in slots) total += slot.Count / 3;
                return total;
            }
        }

        /// <summary>The sub-mesh that triangles go into from now on; each has its own material.</summary>
        public int Slot
        {
            // Skipped numbers get empty lists: setting 2 on a new builder creates slots 1 and 2,
            // and slot 1 stays an empty sub-mesh if nothing goes into it.
            set
            {
                while (slots.Count <= value) slots.Add([]);
                indices = slots[value];
            }
        }

        /// <summary>Adds a mesh with its vertices shared as they are, into the current slot.</summary>
        public void AppendShared(Mesh mesh, Matrix4x4 transform)
        {
            // Indices of the added mesh count from its own first vertex, so they are shifted by
            // the vertices already here: with 30 present, index 4 becomes 34.
            var start = positions.Count;
            for (var i = 0; i < mesh.VertexCount; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], transform));
                // Normals go through the same matrix as positions, which keeps them perpendicular
                // under rotation and uniform scale but not under uneven scale.
                normals.Add(Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], transform)));
                colors.Add(mesh.Colors.Length > 0 ? mesh.Colors[i] : Color.White);
                if (Bone >= 0) weights.Add(new BoneWeight4(Bone, 0, 0, 0, 1, 0, 0, 0));
            }
            foreach (var index in mesh.Indices) indices.Add(start + index);
        }

        /// <summary>Adds every triangle of a faceted mesh moved by <paramref name="transform"/>, recoloured if asked.</summary>
        public void Append(Mesh mesh, Matrix4x4 transform, Func<Color, Color>? tint = null)
        {
            var p = mesh.Positions;
            var c = mesh.Colors;
            foreach (var sub in mesh.SubMeshes)
                for (var i = 0; i + 2 < sub.Length; i += 3)
                {
                    // The first corner's colour stands for the whole triangle, and `Triangle`
                    // works out the normal afresh from the moved corners. All source sub-meshes
                    // land in the current slot.
                    var color = c.Length > 0 ? c[sub[i]] : Color.White;
                    Triangle(Vector3.Transform(p[sub[i]], transform), Vector3.Transform(p[sub[i + 1]], transform),
                        Vector3.Transform(p[sub[i + 2]], transform), tint is null ? color : tint(color));
                }
        }

        public void Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
        {
            var n = Vector3.Cross(b - a, c - a);
            // A triangle without area has a zero cross product, which would normalise to NaN, so
            // it gets an upward normal instead.
            n = n.LengthSquared() > 0 ? Vector3.Normalize(n) : Vector3.UnitY;
            foreach (var p in (ReadOnlySpan<Vector3>)[a, b, c])
            {
                indices.Add(positions.Count);
                positions.Add(p);
                normals.Add(n);
                colors.Add(color);
                if (Bone >= 0) weights.Add(new BoneWeight4(Bone, 0, 0, 0, 1, 0, 0, 0));
            }
        }

        /// <summary>A quad of half-extents <paramref name="u"/> and <paramref name="v"/>; its front faces along u x v.</summary>
        public void Quad(Vector3 center, Vector3 u, Vector3 v, Color color)
        {
            var a = center - u - v;
            var b = center + u - v;
            var c = center + u + v;
            var d = center - u + v;
            Triangle(a, b, c, color);
            Triangle(a, c, d, color);
        }

        public Mesh Build(string name)
        {
            var mesh = new Mesh(name)
            {
                Positions = [.. positions],
                Normals = [.. normals],
                Colors = [.. colors],
            };
            mesh.SubMeshes = slots.Select(list => list.ToArray()).ToArray();
            // Weights must match vertices one to one, so they are attached only if `Bone` was set
            // for every vertex added.
            if (weights.Count == positions.Count && weights.Count > 0) mesh.BoneWeights = [.. weights];
            mesh.RecalculateBounds();
            return mesh;
        }
    }
}
