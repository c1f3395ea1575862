/*
 * Copies a mesh's triangles into slots, orders the slots into a tree of boxes, and walks that tree
 * for rays and box queries. For hands out the cached tree or builds a new one; the constructor
 * fills the slots, and Build halves them by count, with SortRange reordering them on the way, so
 * that each leaf is one unbroken run of slots. Raycast, RunAlongRay and Query report slots, which
 * Triangle turns into the mesh's numbering.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Engine.Physics;

/// <summary>
/// A fixed tree over a mesh's triangles in the mesh's own space, built once per mesh and version and shared by every
/// collider that uses the mesh. Nodes are stored depth first: a node's left child follows it.
/// </summary>
internal sealed class TriangleTree
{
    /// <summary>A leaf holds at most this many triangles.</summary>
    const int LeafSize = 4;

    /// <summary>
    /// Room on the walks' stacks. A popped inner node pushes at most two children, so a stack holds
    /// at most about one entry per level, and halving by count keeps even an int's worth of
    /// triangles to about 30 levels.
    /// </summary>
    const int MaxDepth = 128;

    /// <summary>
    /// Keys are held weakly and a tree keeps no reference to its mesh, so an entry does not keep
    /// the mesh alive.
    /// </summary>
    static readonly ConditionalWeakTable<Mesh, TriangleTree> built = new();

    /// <summary>
    /// Count 0 marks an inner node, which uses Right; a leaf has 1 to 4 slots from Start. Build
    /// makes no empty leaf, so the mark is unambiguous.
    /// </summary>
    struct Node
    {
        public Bounds Box;
        public int Start;
        public int Count;
        public int Right;
    }

    readonly Node[] nodes;
    readonly int version;

    public readonly Vector3[] A;
    public readonly Vector3[] B;
    public readonly Vector3[] C;

    /// <summary>Per slot, the triangle's number in the mesh.</summary>
    public readonly int[] Triangle;

    public Bounds Bounds => nodes.Length == 0 ? Bounds.Empty : nodes[0].Box;

    public static TriangleTree For(Mesh mesh)
    {
        // A changed version makes the cached tree stale; whoever already holds the old tree keeps
        // it until asking again.
        if (built.TryGetValue(mesh, out var tree) && tree.version == mesh.Version) return tree;
        tree = new TriangleTree(mesh);
        built.AddOrUpdate(mesh, tree);
        return tree;
    }

    TriangleTree(Mesh mesh)
    {
        version = mesh.Version;
        var count = mesh.TriangleCount;
        A = new Vector3[count];
        B = new Vector3[count];
        C = new Vector3[count];
        Triangle = new int[count];
        var positions = mesh.Positions;
        var slot = 0;
        foreach (var indices in mesh.SubMeshes)
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                // Throwing inside the constructor means no tree is cached, so the next call for
                // this mesh tries again.
                if (indices[i] >= positions.Length || indices[i + 1] >= positions.Length || indices[i + 2] >= positions.Length)
                    throw new ArgumentException($"Mesh '{mesh.Name}': triangle {slot} points past its {positions.Length} vertices.");
                A[slot] = positions[indices[i]];
                B[slot] = positions[indices[i + 1]];
                C[slot] = positions[indices[i + 2]];
                Triangle[slot] = slot;
                slot++;
            }
        var list = new List<Node>(Math.Max(1, 2 * count / LeafSize));
        if (count > 0) Build(list, 0, count, new float[count]);
        nodes = [.. list];
    }

    /// <summary>
    /// Adds the node for a range of slots, then its children, and returns the node's index. Ten
    /// triangles split 5 and 5, then each 5 into 2 and 3, giving seven nodes: the root at 0, its
    /// left child at 1 and its right at 4.
    /// </summary>
    int Build(List<Node> list, int start, int count, float[] keys)
    {
        var index = list.Count;
        var box = Bounds.Empty;
        var centers = Bounds.Empty;
        for (var i = start; i < start + count; i++)
        {
            box.Encapsulate(A[i]);
            box.Encapsulate(B[i]);
            box.Encapsulate(C[i]);
            centers.Encapsulate((A[i] + B[i] + C[i]) / 3f);
        }
        list.Add(new Node { Box = box, Start = start, Count = count });
        if (count <= LeafSize) return index;

        var extent = centers.Size;
        // The widest spread of triangle centres picks the axis, ties going to X, then Y: an extent
        // of (2, 5, 5) gives 1. Even when all centres coincide the split is by count, so the
        // recursion ends.
        var axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        for (var i = start; i < start + count; i++) keys[i] = (A[i][axis] + B[i][axis] + C[i][axis]) / 3f;
        SortRange(keys, start, count);

        var half = count / 2;
        list[index] = new Node { Box = box, Start = start, Count = 0 };
        Build(list, start, half, keys);
        var right = Build(list, start + half, count - half, keys);
        // Right is known only once the whole left subtree is in the list; the node is a struct, so
        // it is written back whole.
        list[index] = new Node { Box = box, Start = start, Count = 0, Right = right };
        return index;
    }

    /// <summary>Orders one range of slots by key, carrying the corners and triangle numbers along.</summary>
    void SortRange(float[] keys, int start, int count)
    {
        var order = new int[count];
        for (var i = 0; i < count; i++) order[i] = start + i;
        // The slice is a copy, so keys itself stays unsorted; each Build call refills its range
        // before sorting. With start 4 and keys 9, 3, 5, order becomes 5, 6, 4: the old slot to
        // take for each new place.
        Array.Sort(keys[start..(start + count)], order);
        var a = new Vector3[count];
        var b = new Vector3[count];
        var c = new Vector3[count];
        var t = new int[count];
        for (var i = 0; i < count; i++)
        {
            a[i] = A[order[i]];
            b[i] = B[order[i]];
            c[i] = C[order[i]];
            t[i] = Triangle[order[i]];
        }
        Array.Copy(a, 0, A, start, count);
        Array.Copy(b, 0, B, start, count);
        Array.Copy(c, 0, C, start, count);
        Array.Copy(t, 0, Triangle, start, count);
    }

    /// <summary>
    /// The nearest front face along a ray in mesh space. The direction need not be unit length: distances are in its
    /// lengths.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance,
        out float distance, out int slot, out Vector3 barycentric)
    {
        // Serves as the search limit as well as the result: each hit shortens it. On a miss it
        // stays at maxDistance, with slot -1.
        distance = maxDistance;
        slot = -1;
        barycentric = default;
        if (nodes.Length == 0) return false;
        var inverse = PhysicsQueries.InverseDirection(direction);
        var rootEntry = PhysicsQueries.RayEntry(nodes[0].Box, origin, inverse, distance);
        if (float.IsPositiveInfinity(rootEntry)) return false;
        Span<int> stack = stackalloc int[MaxDepth];
        Span<float> entries = stackalloc float[MaxDepth];
        var top = 0;
        stack[top] = 0;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            // A box pushed earlier may now lie past a nearer hit: entry 6 is dropped once a hit at
            // 4 is found.
            if (entries[top] > distance) continue;
            var index = stack[top];
            ref readonly var node = ref nodes[index];
            if (node.Count == 0)
            {
                var left = PhysicsQueries.RayEntry(nodes[index + 1].Box, origin, inverse, distance);
                var right = PhysicsQueries.RayEntry(nodes[node.Right].Box, origin, inverse, distance);
                var (near, nearEntry, far, farEntry) = left <= right ? (index + 1, left, node.Right, right) : (node.Right, right, index + 1, left);
                // The far child goes on first, so the near one is popped first and can shorten the
                // distance before the far one is tried.
                if (!float.IsPositiveInfinity(farEntry)) { stack[top] = far; entries[top++] = farEntry; }
                if (!float.IsPositiveInfinity(nearEntry)) { stack[top] = near; entries[top++] = nearEntry; }
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                var found = Rays.Triangle(origin, direction, A[i], B[i], C[i], distance, out var t, out var weights);
                if (!found || t > distance) continue;
                distance = t;
                slot = i;
                barycentric = weights;
            }
        }
        return slot >= 0;
    }

    /// <summary>Hands the triangles of the boxes that a ray (in mesh space) enters to the query, nearer boxes first.</summary>
    public void RunAlongRay<TQuery>(ref TQuery query) where TQuery : IRayTreeQuery<int>, allows ref struct
    {
        if (nodes.Length == 0) return;
        var rootEntry = query.Entry(nodes[0].Box);
        if (float.IsPositiveInfinity(rootEntry)) return;
        Span<int> stack = stackalloc int[MaxDepth];
        Span<float> entries = stackalloc float[MaxDepth];
        var top = 0;
        stack[top] = 0;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            // Reach is read afresh at each pop, so a query that lowers it in Visit prunes the
            // boxes still waiting.
            if (entries[top] > query.Reach) continue;
            var index = stack[top];
            ref readonly var node = ref nodes[index];
            if (node.Count == 0)
            {
                var left = query.Entry(nodes[index + 1].Box);
                var right = query.Entry(nodes[node.Right].Box);
                var (near, nearEntry, far, farEntry) = left <= right ? (index + 1, left, node.Right, right) : (node.Right, right, index + 1, left);
                if (!float.IsPositiveInfinity(farEntry)) { stack[top] = far; entries[top++] = farEntry; }
                if (!float.IsPositiveInfinity(nearEntry)) { stack[top] = near; entries[top++] = nearEntry; }
                continue;
            }
            // Slots go to the query without a test of their own; a false from Visit ends the whole
            // walk, not just this leaf.
            for (var i = node.Start; i < node.Start + node.Count; i++)
                if (!query.Visit(i)) return;
        }
    }

    /// <summary>Hands every triangle whose box meets <paramref name="box"/> (in mesh space) to the query.</summary>
    public void Query<TQuery>(in Bounds box, ref TQuery query) where TQuery : ITriangleQuery, allows ref struct
    {
        if (nodes.Length == 0) return;
        Span<int> stack = stackalloc int[MaxDepth];
        var top = 0;
        stack[top++] = 0;
        while (top > 0)
        {
            var index = stack[--top];
            ref readonly var node = ref nodes[index];
            if (!node.Box.Intersects(box)) continue;
            if (node.Count == 0)
            {
                stack[top++] = node.Right;
                stack[top++] = index + 1;
                continue;
            }
            for (var i = node.Start; i < node.Start + node.Count; i++)
            {
                // A leaf's box covers up to four triangles, so it can meet the query box where one
                // triangle's own box does not.
                var triangleBox = new Bounds(Vector3.Min(A[i], Vector3.Min(B[i], C[i])), Vector3.Max(A[i], Vector3.Max(B[i], C[i])));
                if (triangleBox.Intersects(box) && !query.Visit(i)) return;
            }
        }
    }
}
