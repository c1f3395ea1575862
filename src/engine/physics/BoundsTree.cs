/*
 * Finds items by their boxes through a binary tree stored in one array, where nodes refer to each
 * other by index and released slots form a free list. Insert hands out a leaf index, which the
 * caller keeps for Move, Remove and FatBounds. Insert, Remove and a Move out of the fat box relink
 * the leaf, then Repair climbs towards the root to restore balance, heights and boxes. Run and
 * RunAlongRay walk down from the root with a stack of indices, and the query decides which boxes
 * to enter and when to stop.
 */
using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Physics;

/// <summary>
/// A dynamic tree of boxes, kept balanced by rotations. Leaves hold a fattened box so that an item that shuffles a
/// little stays put; only one that leaves its fat box is taken out and put back in.
/// </summary>
internal sealed class BoundsTree<T> where T : class
{
    /// <summary>
    /// Stands for no parent, child, root or free slot. Index 0 is a real node, so fields must be
    /// set to this explicitly.
    /// </summary>
    public const int None = -1;

    /// <summary>Deep enough for any balanced tree that fits in memory.</summary>
    const int MaxDepth = 256;

    /// <summary>Room left around a leaf, as a share of its size and in metres, before a move reinserts it.</summary>
    const float FatShare = 0.1f;
    const float FatMetres = 0.05f;

    struct Node
    {
        /// <summary>
        /// The fattened box for a leaf, and the union of both children's boxes for an inner node.
        /// </summary>
        public Bounds Box;
        /// <summary>
        /// While a slot is released, this holds the next free slot instead.
        /// </summary>
        public int Parent;
        public int Left;
        public int Right;
        /// <summary>
        /// 0 for a leaf, one more than the taller child for an inner node, -1 for a released slot.
        /// </summary>
        public int Height;
        public T? Item;
        /// <summary>
        /// An inner node has two children at all times, so testing one side is enough.
        /// </summary>
        public readonly bool IsLeaf => Left == None;
    }

    Node[] nodes = new Node[32];
    /// <summary>
    /// Slots handed out at least once; the free list covers the released ones below this mark.
    /// </summary>
    int used;
    int freeList = None;
    int root = None;

    public int Count { get; private set; }

    public Bounds FatBounds(int leaf) => nodes[leaf].Box;

    /// <summary>
    /// The returned index stays valid until Remove, because moves and rotations change links and
    /// never shift a leaf to another slot.
    /// </summary>
    public int Insert(in Bounds tight, T item)
    {
        var leaf = Allocate();
        nodes[leaf].Box = Fatten(tight);
        nodes[leaf].Item = item;
        nodes[leaf].Height = 0;
        InsertLeaf(leaf);
        Count++;
        return leaf;
    }

    public void Remove(int leaf)
    {
        // Unlinking comes first because it reads the leaf's Parent, which Release overwrites with
        // the free list link.
        RemoveLeaf(leaf);
        Release(leaf);
        Count--;
    }

    /// <summary>Follows an item to its new box; returns true if the leaf had to be reinserted.</summary>
    public bool Move(int leaf, in Bounds tight)
    {
        // The new tight box is tested against the stored fat one, so an item that only shrinks
        // also stays put.
        if (Encloses(nodes[leaf].Box, tight)) return false;
        // This releases the leaf's old parent, and InsertLeaf takes that slot straight back, so a
        // move never grows the array.
        RemoveLeaf(leaf);
        nodes[leaf].Box = Fatten(tight);
        InsertLeaf(leaf);
        return true;
    }

    public void Run<TQuery>(ref TQuery query) where TQuery : ITreeQuery<T>, allows ref struct
    {
        if (root == None) return;
        // Each level leaves at most one sibling waiting, so the stack needs no more than the
        // tree's height plus one. It holds raw indices, so a query must not change the tree while
        // it runs.
        Span<int> stack = stackalloc int[MaxDepth];
        var top = 0;
        stack[top++] = root;
        while (top > 0)
        {
            ref readonly var node = ref nodes[stack[--top]];
            if (!query.Enters(node.Box)) continue;
            if (node.IsLeaf)
            {
                if (!query.Visit(node.Item!)) return;
                continue;
            }
            // Right goes on first so that left is visited first; the order says nothing about
            // distance.
            stack[top++] = node.Right;
            stack[top++] = node.Left;
        }
    }

    public void RunAlongRay<TQuery>(ref TQuery query) where TQuery : IRayTreeQuery<T>, allows ref struct
    {
        if (root == None) return;
        // An entry of positive infinity means the ray misses the box.
        var rootEntry = query.Entry(nodes[root].Box);
        if (float.IsPositiveInfinity(rootEntry)) return;
        Span<int> stack = stackalloc int[MaxDepth];
        Span<float> entries = stackalloc float[MaxDepth];
        var top = 0;
        stack[top] = root;
        entries[top++] = rootEntry;
        while (top > 0)
        {
            top--;
            // Reach is read again here because a visit may have shortened it since the push: a box
            // entered at 8 is skipped once Reach is 5.
            if (entries[top] > query.Reach) continue;
            ref readonly var node = ref nodes[stack[top]];
            if (node.IsLeaf)
            {
                if (!query.Visit(node.Item!)) return;
                continue;
            }
            var left = query.Entry(nodes[node.Left].Box);
            var right = query.Entry(nodes[node.Right].Box);
            var (near, nearEntry, far, farEntry) = left <= right
                ? (node.Left, left, node.Right, right)
                : (node.Right, right, node.Left, left);
            // The far child goes below the near one, so nearer items are visited first and can
            // rule out the far side.
            if (!float.IsPositiveInfinity(farEntry)) { stack[top] = far; entries[top++] = farEntry; }
            if (!float.IsPositiveInfinity(nearEntry)) { stack[top] = near; entries[top++] = nearEntry; }
        }
    }

    /// <summary>The number of levels below the root, for tests of the balance.</summary>
    public int Height => root == None ? 0 : nodes[root].Height;

    /// <summary>Checks every parent link, height and enclosing box; throws naming the first broken node.</summary>
    public void Validate()
    {
        if (root != None && nodes[root].Parent != None) throw new InvalidOperationException($"Tree root {root} has a parent.");
        var leaves = root == None ? 0 : ValidateNode(root);
        if (leaves != Count) throw new InvalidOperationException($"Tree reaches {leaves} leaves but holds {Count}.");
    }

    /// <summary>
    /// Returns the number of leaves under the node, which Validate compares with Count.
    /// </summary>
    int ValidateNode(int index)
    {
        ref readonly var node = ref nodes[index];
        if (node.IsLeaf) return node.Height == 0 ? 1 : throw new InvalidOperationException($"Leaf {index} has height {node.Height}.");
        ref readonly var left = ref nodes[node.Left];
        ref readonly var right = ref nodes[node.Right];
        if (left.Parent != index || right.Parent != index) throw new InvalidOperationException($"Children of node {index} do not point back to it.");
        if (node.Height != 1 + Math.Max(left.Height, right.Height)) throw new InvalidOperationException($"Node {index} has a wrong height.");
        // An exact comparison works because parent boxes are built from the children's own
        // coordinates by minimum and maximum.
        if (!Encloses(node.Box, left.Box) || !Encloses(node.Box, right.Box)) throw new InvalidOperationException($"Node {index} does not hold its children.");
        return ValidateNode(node.Left) + ValidateNode(node.Right);
    }

    static Bounds Fatten(in Bounds tight)
    {
        var size = tight.Size;
        // The longest side sets one margin for all axes: a 2 x 1 x 1 box gets 2 * 0.1 + 0.05 =
        // 0.25. The fixed part gives even a flat or point-like box some room.
        var margin = MathF.Max(MathF.Max(size.X, size.Y), size.Z) * FatShare + FatMetres;
        return tight.Expanded(margin);
    }

    static bool Encloses(in Bounds outer, in Bounds inner) =>
        outer.Min.X <= inner.Min.X && outer.Min.Y <= inner.Min.Y && outer.Min.Z <= inner.Min.Z &&
        outer.Max.X >= inner.Max.X && outer.Max.Y >= inner.Max.Y && outer.Max.Z >= inner.Max.Z;

    static Bounds Union(in Bounds a, in Bounds b) => new(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max));

    /// <summary>Half the surface area: the cost a box adds to every query that reaches it.</summary>
    static float Area(in Bounds box)
    {
        var s = box.Max - box.Min;
        // A 1 x 2 x 3 box gives 2 + 6 + 3 = 11. Costs are only compared with each other, so the
        // missing factor of two does not matter.
        return s.X * s.Y + s.Y * s.Z + s.Z * s.X;
    }

    /// <summary>
    /// May replace the array, so callers must not hold a ref into nodes across this call.
    /// </summary>
    int Allocate()
    {
        int index;
        if (freeList != None)
        {
            index = freeList;
            freeList = nodes[index].Parent;
        }
        else
        {
            if (used == nodes.Length) Array.Resize(ref nodes, nodes.Length * 2);
            index = used++;
        }
        nodes[index] = new Node { Parent = None, Left = None, Right = None };
        return index;
    }

    void Release(int index)
    {
        // Overwriting the whole node also drops the reference to its item, so the tree does not
        // keep it alive.
        nodes[index] = new Node { Parent = freeList, Left = None, Right = None, Height = -1 };
        freeList = index;
    }

    void InsertLeaf(int leaf)
    {
        if (root == None)
        {
            root = leaf;
            nodes[leaf].Parent = None;
            return;
        }

        var box = nodes[leaf].Box;
        var index = root;
        while (!nodes[index].IsLeaf)
        {
            var area = Area(nodes[index].Box);
            var combinedArea = Area(Union(nodes[index].Box, box));
            // Stopping here costs a new parent of the combined size; going deeper costs this box's
            // growth plus the child's own cost. If area 10 grows to 12, here is 24 and inherited
            // is 4; child costs of 9 and 15 then make 13 and 19, so the descent goes left.
            var here = 2f * combinedArea;
            var inherited = 2f * (combinedArea - area);
            var left = DescentCost(nodes[index].Left, box) + inherited;
            var right = DescentCost(nodes[index].Right, box) + inherited;
            if (here < left && here < right) break;
            index = left < right ? nodes[index].Left : nodes[index].Right;
        }

        // The sibling can be a leaf or a whole subtree. A new parent takes its place and holds
        // both it and the leaf.
        var sibling = index;
        var oldParent = nodes[sibling].Parent;
        var newParent = Allocate();
        nodes[newParent].Parent = oldParent;
        nodes[newParent].Box = Union(box, nodes[sibling].Box);
        nodes[newParent].Height = nodes[sibling].Height + 1;
        nodes[newParent].Left = sibling;
        nodes[newParent].Right = leaf;
        nodes[sibling].Parent = newParent;
        nodes[leaf].Parent = newParent;
        if (oldParent == None) root = newParent;
        else if (nodes[oldParent].Left == sibling) nodes[oldParent].Left = newParent;
        else nodes[oldParent].Right = newParent;

        Repair(nodes[leaf].Parent);
    }

    /// <summary>
    /// A leaf child would need a new parent as large as the union, while an inner child only grows
    /// by the difference.
    /// </summary>
    float DescentCost(int child, in Bounds box)
    {
        var combined = Area(Union(box, nodes[child].Box));
        return nodes[child].IsLeaf ? combined : combined - Area(nodes[child].Box);
    }

    /// <summary>
    /// Takes the parent out too, since it would be left with one child, and puts the sibling in its
    /// place. The leaf's own slot is not released, so Move can link it again.
    /// </summary>
    void RemoveLeaf(int leaf)
    {
        if (leaf == root)
        {
            root = None;
            return;
        }
        var parent = nodes[leaf].Parent;
        var grandParent = nodes[parent].Parent;
        var sibling = nodes[parent].Left == leaf ? nodes[parent].Right : nodes[parent].Left;
        Release(parent);
        nodes[sibling].Parent = grandParent;
        if (grandParent == None)
        {
            root = sibling;
            return;
        }
        if (nodes[grandParent].Left == parent) nodes[grandParent].Left = sibling;
        else nodes[grandParent].Right = sibling;
        Repair(grandParent);
    }

    /// <summary>Walks up from a changed node, balancing and refitting boxes and heights.</summary>
    void Repair(int index)
    {
        while (index != None)
        {
            // Balancing may put another node on top, so the refit and the climb continue from the
            // returned index. Working upwards means both children are already correct.
            index = Balance(index);
            ref var node = ref nodes[index];
            ref readonly var left = ref nodes[node.Left];
            ref readonly var right = ref nodes[node.Right];
            node.Height = 1 + Math.Max(left.Height, right.Height);
            node.Box = Union(left.Box, right.Box);
            index = node.Parent;
        }
    }

    /// <summary>Lifts the taller grandchild side when the two sides of a node differ by more than one level.</summary>
    int Balance(int a)
    {
        if (nodes[a].IsLeaf || nodes[a].Height < 2) return a;
        var b = nodes[a].Left;
        var c = nodes[a].Right;
        // Heights of 1 on the left and 3 on the right give 2, which lifts the right child. A side
        // that much taller is at least 2 high, so it has two children for Lift to share out.
        var balance = nodes[c].Height - nodes[b].Height;
        if (balance > 1) return Lift(a, c, b, upIsRight: true);
        if (balance < -1) return Lift(a, b, c, upIsRight: false);
        return a;
    }

    /// <summary>Makes <paramref name="up"/> the parent of <paramref name="a"/>; up's shorter child moves under a.</summary>
    int Lift(int a, int up, int stays, bool upIsRight)
    {
        var f = nodes[up].Left;
        var g = nodes[up].Right;

        nodes[up].Left = a;
        // Read a's parent before the next line replaces it.
        nodes[up].Parent = nodes[a].Parent;
        nodes[a].Parent = up;
        var parent = nodes[up].Parent;
        if (parent == None) root = up;
        else if (nodes[parent].Left == a) nodes[parent].Left = up;
        else nodes[parent].Right = up;

        int keep, give;
        // The taller child stays directly under up, which is what lowers the tree. With heights 1
        // and 0 here and a leaf in stays, a becomes 1 high and up 2, where a was 3 before.
        if (nodes[f].Height > nodes[g].Height) { keep = f; give = g; }
        else { keep = g; give = f; }

        nodes[up].Right = keep;
        if (upIsRight) nodes[a].Right = give;
        else nodes[a].Left = give;
        nodes[give].Parent = a;

        // The lowered node is refitted first because up's box and height are built from it.
        nodes[a].Box = Union(nodes[stays].Box, nodes[give].Box);
        nodes[a].Height = 1 + Math.Max(nodes[stays].Height, nodes[give].Height);
        nodes[up].Box = Union(nodes[a].Box, nodes[keep].Box);
        nodes[up].Height = 1 + Math.Max(nodes[a].Height, nodes[keep].Height);
        return up;
    }
}
