namespace Farlane.Hit;

/// <summary>A recursive kd-tree over triangles; a triangle that meets both halves of a split is kept in both.</summary>
public sealed class KdNode
{
    /// <summary>The leaf's search reaches no farther than this.</summary>
    public const float LeafReach = 100f;

    public int MAX_TRIANGLES_PER_LEAF;
    public int MAX_TREE_DEPTH;
    public List<KDTriangle> triangles = [];
    public string nodeType = "child";
    public KdBox bbox = new();
    public KdNode? left;
    public KdNode? right;

    public void Init(int depth, int maxTrianglePerLeaf)
    {
        MAX_TREE_DEPTH = depth;
        MAX_TRIANGLES_PER_LEAF = maxTrianglePerLeaf;
    }

    /// <summary>Builds the subtree over <paramref name="trianglesSent"/>, which the node keeps (and empties when it splits).</summary>
    public void Build(List<KDTriangle> trianglesSent, int depth)
    {
        triangles = trianglesSent;
        if (depth == 0)
        {
            nodeType = "root";
            bbox = new KdBox();
            bbox.CalculateBBox(trianglesSent);
        }
        if (depth == MAX_TREE_DEPTH || triangles.Count < MAX_TRIANGLES_PER_LEAF)
        {
            nodeType = "leaf";
            return;
        }
        var (lower, upper) = bbox.Halves();
        left = new KdNode { bbox = lower };
        right = new KdNode { bbox = upper };
        var leftList = new List<KDTriangle>();
        var rightList = new List<KDTriangle>();
        foreach (var t in triangles)
        {
            if (lower.BBoxIntersectTriangle(t)) leftList.Add(t);
            if (upper.BBoxIntersectTriangle(t)) rightList.Add(t);
        }
        triangles.Clear();
        left.Init(MAX_TREE_DEPTH, MAX_TRIANGLES_PER_LEAF);
        right.Init(MAX_TREE_DEPTH, MAX_TRIANGLES_PER_LEAF);
        left.Build(leftList, depth + 1);
        right.Build(rightList, depth + 1);
    }

    /// <summary>Searches the nearer child first; the first child that reports a hit ends the search.</summary>
    public bool KDIntersectRay(HitRay ray, ref MeshHitInfo hitInfo)
    {
        if (nodeType == "leaf")
        {
            var any = false;
            foreach (var t in triangles) any |= KDTriangle.TriangleIntersectRay(t, ray, LeafReach, ref hitInfo);
            return any;
        }
        var tL = left!.bbox.Entry(ray);
        var tR = right!.bbox.Entry(ray);
        if (tL != float.MaxValue && tL < tR)
        {
            if (left.KDIntersectRay(ray, ref hitInfo)) return true;
            if (right.KDIntersectRay(ray, ref hitInfo)) return true;
        }
        if (tR != float.MaxValue && tR <= tL)
        {
            if (right.KDIntersectRay(ray, ref hitInfo)) return true;
            if (left.KDIntersectRay(ray, ref hitInfo)) return true;
        }
        return false;
    }
}
