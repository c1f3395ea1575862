/*
 * Builds a kd-tree over triangles as a flat list and searches it with a ray. Build fills the list,
 * SetChildren then links parents to children, and only after that can KDIntersectRay walk it from
 * node 0. Build, SetChildren and the search work on the list they are given, not on the fields of
 * the node they are called through.
 */
namespace Farlane.Hit;

/// <summary>
/// A node of the flat kd-tree: the tree is one list, node 0 the root, nodes naming each other by list index. The
/// tree is built breadth first, and its split count, not its depth, is what the depth limit bounds.
/// </summary>
public sealed class KdFlatNode
{
    public List<KDTriangle> triangles = [];
    public KdBox bbox = new();
    public string nodeType = "";
    public string nodeSide = "";
    public int parentID;
    public int nodeID;
    public int leftNodeID;
    public int rightNodeID;

    public int ParentNodeID { get => parentID; set => parentID = value; }
    public int NodeID { get => nodeID; set => nodeID = value; }
    public int LeftNodeID { get => leftNodeID; set => leftNodeID = value; }
    public int RightNodeID { get => rightNodeID; set => rightNodeID = value; }

    public KdFlatNode() { }

    public KdFlatNode(List<KDTriangle> triangles, KdBox bbox, string nodeType, string nodeSide)
    {
        this.triangles = triangles;
        this.bbox = bbox;
        this.nodeType = nodeType;
        this.nodeSide = nodeSide;
    }

    /// <summary>Two new nodes over the lower and upper half of this node's box; this node's own list is emptied.</summary>
    public KdFlatNode[] Split(List<KDTriangle> trianglesSent)
    {
        // This is the caller's own list, not a copy, so the Clear below empties it for the caller
        // too.
        triangles = trianglesSent;
        var (lowerBox, upperBox) = bbox.Halves();
        var lower = new KdFlatNode { bbox = lowerBox };
        var upper = new KdFlatNode { bbox = upperBox };
        foreach (var t in triangles)
        {
            // The two tests are independent, so a triangle that touches both halves goes into both
            // lists.
            if (lowerBox.BBoxIntersectTriangle(t)) lower.triangles.Add(t);
            if (upperBox.BBoxIntersectTriangle(t)) upper.triangles.Add(t);
        }
        triangles.Clear();
        return [lower, upper];
    }

    /// <summary>
    /// Start with an empty list and nodeID 0: the root is appended but read back as element 0. The
    /// root keeps trianglesSent itself, which is emptied if the root splits.
    /// </summary>
    public void Build(List<KDTriangle> trianglesSent, ref List<KdFlatNode> SKDNodes, int nodeID, int depth, int maxDepth, int maxTrs)
    {
        if (nodeID == 0)
        {
            var box = new KdBox();
            box.CalculateBBox(trianglesSent);
            SKDNodes.Add(new KdFlatNode(trianglesSent, box, "root", "center"));
            var root = SKDNodes[0];
            root.parentID = 0;
            root.nodeID = 0;
            root.leftNodeID = SKDNodes.Count;
            root.rightNodeID = SKDNodes.Count + 1;
        }
        // Counts splits over the whole tree: from depth 0 with maxDepth 3, at most 3 nodes split,
        // which gives at most 7 nodes.
        var splits = depth;
        // Count is read again on each pass, so children appended during the loop are visited in
        // their turn.
        for (var i = nodeID; i < SKDNodes.Count; i++)
        {
            var node = SKDNodes[i];
            if (splits != maxDepth && node.triangles.Count > maxTrs)
            {
                var halves = node.Split(node.triangles);
                halves[0].nodeType = halves[1].nodeType = "child";
                halves[0].nodeSide = "left";
                halves[1].nodeSide = "right";
                // Both numbers are taken before the Adds, so they match the positions the halves
                // are about to get.
                halves[0].nodeID = SKDNodes.Count;
                halves[1].nodeID = SKDNodes.Count + 1;
                halves[0].parentID = halves[1].parentID = i;
                SKDNodes.Add(halves[0]);
                SKDNodes.Add(halves[1]);
                splits++;
            }
            else
            {
                node.leftNodeID = node.rightNodeID = -1;
                node.nodeType = "leaf";
            }
        }
    }

    /// <summary>
    /// Run after Build, which presets child numbers for the root alone; other split nodes would
    /// keep 0 and send the search back to the root.
    /// </summary>
    public void SetChildren(ref List<KdFlatNode> SKDNodes)
    {
        foreach (var node in SKDNodes)
        {
            // The root's side is "center", so it first writes its own number 0 as its right child;
            // its real right child comes later in the list and overwrites that.
            if (node.nodeSide == "left") SKDNodes[node.parentID].leftNodeID = node.nodeID;
            else SKDNodes[node.parentID].rightNodeID = node.nodeID;
        }
    }

    /// <summary>Depth first, nearer child first; ends at the first triangle that a leaf records.</summary>
    public static bool KDIntersectRay(HitRay ray, float distance, ref MeshHitInfo hitInfo, List<KdFlatNode> nodes)
    {
        var stack = new Stack<KdFlatNode>();
        stack.Push(nodes[0]);
        while (stack.Count > 0)
        {
            var node = stack.Pop();
            // A child is pushed even when the ray misses its box, and is dropped here.
            if (!node.bbox.BBoxIntersectRay(ray)) continue;
            if (node.nodeType == "leaf")
            {
                foreach (var t in node.triangles)
                    if (t.TriangleIntersectRay(ray, distance, ref hitInfo)) return true;
                continue;
            }
            var l = nodes[node.leftNodeID];
            var r = nodes[node.rightNodeID];
            var tL = l.bbox.Entry(ray);
            var tR = r.bbox.Entry(ray);
            // The stack returns the last push first, so the nearer child goes on last: with
            // entries 2 and 5, left is popped before right. Equal entries favour left, and if both
            // boxes are missed nothing is pushed.
            if (tL != float.MaxValue && tL <= tR)
            {
                stack.Push(r);
                stack.Push(l);
            }
            else if (tR != float.MaxValue && tL > tR)
            {
                stack.Push(l);
                stack.Push(r);
            }
        }
        return false;
    }
}
