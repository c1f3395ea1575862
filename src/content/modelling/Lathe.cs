using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// Turned shapes: a profile of (radius, height) points spun about an axis, for barrels, brakes, scope tubes, knobs
/// and trunks. The profile runs up the axis; a point of radius 0 closes the shape to a point, any other end is
/// closed by a flat cap with a hard edge, so the result is always watertight.
/// </summary>
public static class Lathe
{
    const float OnAxis = 1e-6f;

    public static void Add(MeshBuilder mesh, ReadOnlySpan<Vector2> profile, Vector3 origin, Vector3 axis, int sides, in Brush brush)
    {
        if (profile.Length < 2) throw new ArgumentException("A lathe profile needs at least two points.", nameof(profile));
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "A lathe needs at least three sides.");
        if (profile[^1].Y <= profile[0].Y) throw new ArgumentException("A lathe profile must run up its axis: its last height above its first.", nameof(profile));
        axis = Vector3.Normalize(axis);
        var (u, v) = Shapes.Perpendiculars(axis);
        var rings = new int[profile.Length, sides];
        for (var r = 0; r < profile.Length; r++)
        {
            // The outward normal of a profile running up is its direction turned a quarter towards larger radius.
            var along = profile[Math.Min(r + 1, profile.Length - 1)] - profile[Math.Max(r - 1, 0)];
            if (profile[r].X < OnAxis)
            {
                var point = mesh.Vertex(origin + axis * profile[r].Y, axis * MathF.Sign(-along.X), brush);
                for (var s = 0; s < sides; s++) rings[r, s] = point;
                continue;
            }
            for (var s = 0; s < sides; s++)
            {
                var radial = Radial(u, v, s, sides);
                var normal = Vector3.Normalize(radial * along.Y - axis * along.X);
                rings[r, s] = mesh.Vertex(origin + axis * profile[r].Y + radial * profile[r].X, normal, brush);
            }
        }
        for (var r = 0; r + 1 < profile.Length; r++)
        {
            var along = profile[r + 1] - profile[r];
            for (var s = 0; s < sides; s++)
            {
                var n = (s + 1) % sides;
                var outward = Radial(u, v, s, sides) * along.Y - axis * along.X + Radial(u, v, n, sides) * along.Y;
                if (profile[r + 1].X >= OnAxis) mesh.TriangleFacing(rings[r, s], rings[r + 1, s], rings[r + 1, n], outward, brush.Zone);
                if (profile[r].X >= OnAxis) mesh.TriangleFacing(rings[r, s], rings[r + 1, n], rings[r, n], outward, brush.Zone);
            }
        }
        if (profile[0].X >= OnAxis) Cap(mesh, origin + axis * profile[0].Y, -axis, u, v, profile[0].X, sides, brush);
        if (profile[^1].X >= OnAxis) Cap(mesh, origin + axis * profile[^1].Y, axis, u, v, profile[^1].X, sides, brush);
    }

    static Vector3 Radial(Vector3 u, Vector3 v, int side, int sides)
    {
        var angle = MathF.Tau * side / sides;
        return u * MathF.Cos(angle) + v * MathF.Sin(angle);
    }

    static void Cap(MeshBuilder mesh, Vector3 centre, Vector3 outward, Vector3 u, Vector3 v, float radius, int sides, in Brush brush)
    {
        var middle = mesh.Vertex(centre, outward, brush);
        var first = mesh.VertexCount;
        for (var s = 0; s < sides; s++) mesh.Vertex(centre + Radial(u, v, s, sides) * radius, outward, brush);
        for (var s = 0; s < sides; s++) mesh.TriangleFacing(middle, first + s, first + (s + 1) % sides, outward, brush.Zone);
    }
}
