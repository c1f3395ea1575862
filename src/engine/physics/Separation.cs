/*
 * Tests an oriented box against another box or a triangle by projecting both shapes onto a fixed
 * set of candidate axes. Each test works in the first box's frame, where that box is centred on
 * the origin, and returns at the first axis that shows a gap. Comparisons are strict, so shapes
 * that just touch count as overlapping.
 */
using System.Numerics;

namespace Farlane.Engine.Physics;

/// <summary>Overlap by separating axes: two convex shapes are apart exactly when some axis holds them apart.</summary>
internal static class Separation
{
    /// <summary>Added to the rotation terms so that nearly parallel edges give no false separation.</summary>
    const float ParallelSlack = 1e-6f;

    /// <summary>Cross-product axes shorter than this come from parallel edges and are already covered by the face axes.</summary>
    const float DegenerateAxis = 1e-12f;

    public static bool BoxesOverlap(in OrientedBox a, in OrientedBox b)
    {
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
            {
                // Row i, column j holds the dot product of a's axis i and b's axis j, so a row
                // describes one axis of a in b's frame and a column one axis of b in a's.
                r[i * 3 + j] = Vector3.Dot(a.Axis(i), b.Axis(j));
                absR[i * 3 + j] = MathF.Abs(r[i * 3 + j]) + ParallelSlack;
            }
        var t = a.DirectionToLocal(b.Center - a.Center);
        var ha = a.Half;
        var hb = b.Half;

        for (var i = 0; i < 3; i++)
        {
            var rb = hb.X * absR[i * 3] + hb.Y * absR[i * 3 + 1] + hb.Z * absR[i * 3 + 2];
            if (MathF.Abs(t[i]) > ha[i] + rb) return false;
        }
        for (var j = 0; j < 3; j++)
        {
            // Column j gives b's axis j in a's frame, so both a's half sizes and the offset t are
            // projected through it.
            var ra = ha.X * absR[j] + ha.Y * absR[3 + j] + ha.Z * absR[6 + j];
            var along = t.X * r[j] + t.Y * r[3 + j] + t.Z * r[6 + j];
            if (MathF.Abs(along) > ra + hb[j]) return false;
        }
        for (var i = 0; i < 3; i++)
        {
            int i1 = (i + 1) % 3, i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                int j1 = (j + 1) % 3, j2 = (j + 2) % 3;
                // The axis is a's axis i crossed with b's axis j. For i = j = 0 it is (0, -r[6],
                // r[3]) in a's frame, so the offset projects to t.Z * r[3] - t.Y * r[6]. Parallel
                // axes make that zero, and the slack keeps rounding from reporting a gap.
                var ra = ha[i1] * absR[i2 * 3 + j] + ha[i2] * absR[i1 * 3 + j];
                var rb = hb[j1] * absR[i * 3 + j2] + hb[j2] * absR[i * 3 + j1];
                var along = t[i2] * r[i1 * 3 + j] - t[i1] * r[i2 * 3 + j];
                if (MathF.Abs(along) > ra + rb) return false;
            }
        }
        return true;
    }

    public static bool BoxTriangleOverlap(in OrientedBox box, Vector3 a, Vector3 b, Vector3 c)
    {
        var h = box.Half;
        var p0 = box.ToLocal(a);
        var p1 = box.ToLocal(b);
        var p2 = box.ToLocal(c);

        var min = Vector3.Min(p0, Vector3.Min(p1, p2));
        var max = Vector3.Max(p0, Vector3.Max(p1, p2));
        // In the box's own frame its face axes are the coordinate axes, so comparing the
        // triangle's bounds covers all three.
        if (min.X > h.X || max.X < -h.X || min.Y > h.Y || max.Y < -h.Y || min.Z > h.Z || max.Z < -h.Z) return false;

        var e0 = p1 - p0;
        var e1 = p2 - p1;
        var e2 = p0 - p2;
        // Two edges crossed give the triangle's normal, which tests its plane against the box.
        if (Apart(Vector3.Cross(e0, e1), p0, p1, p2, h)) return false;
        for (var i = 0; i < 3; i++)
        {
            var axis = Vector3.Zero;
            axis[i] = 1f;
            if (Apart(Vector3.Cross(axis, e0), p0, p1, p2, h)) return false;
            if (Apart(Vector3.Cross(axis, e1), p0, p1, p2, h)) return false;
            if (Apart(Vector3.Cross(axis, e2), p0, p1, p2, h)) return false;
        }
        return true;
    }

    /// <summary>Whether an axis holds a triangle apart from the box of half size h about the origin.</summary>
    static bool Apart(Vector3 axis, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 h)
    {
        if (axis.LengthSquared() < DegenerateAxis) return false;
        var d0 = Vector3.Dot(axis, p0);
        var d1 = Vector3.Dot(axis, p1);
        var d2 = Vector3.Dot(axis, p2);
        // Half the box's extent along the axis: h = (1, 2, 3) on axis (1, 1, 0) gives 3. The axis
        // need not be unit length, since its length scales both sides alike.
        var reach = h.X * MathF.Abs(axis.X) + h.Y * MathF.Abs(axis.Y) + h.Z * MathF.Abs(axis.Z);
        return MathF.Min(d0, MathF.Min(d1, d2)) > reach || MathF.Max(d0, MathF.Max(d1, d2)) < -reach;
    }
}
