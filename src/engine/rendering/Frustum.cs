using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Engine.Rendering;

/// <summary>The six planes of a view-projection, for testing boxes; a plane's normal points inward.</summary>
public readonly struct Frustum
{
    readonly Plane left, right, bottom, top, near, far;

    /// <summary>From a row-vector view-projection in the OpenGL convention (clip depth -1..1).</summary>
    public Frustum(Matrix4x4 m)
    {
        // A row-vector point p is inside when -w <= x, y, z <= w with (x, y, z, w) = p * m; each inequality is a
        // plane whose coefficients are the sum or difference of a column of m and its last column.
        left = Make(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        right = Make(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        bottom = Make(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        top = Make(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        near = Make(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43);
        far = Make(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    /// <summary>False only when the box lies wholly outside one plane; a box near a corner may pass.</summary>
    public bool Intersects(Bounds box)
    {
        if (box.IsEmpty) return false;
        var center = box.Center;
        var extents = box.Extents;
        return Inside(left, center, extents) && Inside(right, center, extents) && Inside(bottom, center, extents)
            && Inside(top, center, extents) && Inside(near, center, extents) && Inside(far, center, extents);
    }

    public bool Contains(Vector3 point) =>
        Distance(left, point) >= 0 && Distance(right, point) >= 0 && Distance(bottom, point) >= 0
        && Distance(top, point) >= 0 && Distance(near, point) >= 0 && Distance(far, point) >= 0;

    static bool Inside(Plane plane, Vector3 center, Vector3 extents)
    {
        var reach = MathF.Abs(plane.Normal.X) * extents.X + MathF.Abs(plane.Normal.Y) * extents.Y + MathF.Abs(plane.Normal.Z) * extents.Z;
        return Distance(plane, center) + reach >= 0;
    }

    static float Distance(Plane plane, Vector3 point) => Vector3.Dot(plane.Normal, point) + plane.D;

    static Plane Make(float a, float b, float c, float d)
    {
        var length = MathF.Sqrt(a * a + b * b + c * c);
        return length < 1e-12f ? new Plane(0, 0, 0, 1) : new Plane(a / length, b / length, c / length, d / length);
    }
}
