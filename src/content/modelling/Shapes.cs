using System.Numerics;
using Farlane.Engine.Maths;

namespace Farlane.Content.Modelling;

/// <summary>
/// Small explicit pieces set on a body: teeth, claws, spines, horns and eyes. Each is closed, faces outward and
/// rides on one bone.
/// </summary>
public static class Shapes
{
    /// <summary>A straight cone from a round base to a point, capped at the base.</summary>
    public static void Cone(MeshBuilder mesh, Vector3 baseCentre, Vector3 tip, float radius, int sides, in Brush brush) =>
        Horn(mesh, baseCentre, tip, Vector3.Zero, radius, sides, 1, brush);

    /// <summary>
    /// A tapering tube from <paramref name="root"/> to a point at <paramref name="tip"/>, bowed sideways by
    /// <paramref name="bend"/> (an offset at the middle), capped at the root: horns, claws, curved teeth.
    /// </summary>
    public static void Horn(MeshBuilder mesh, Vector3 root, Vector3 tip, Vector3 bend, float radius, int sides, int rings, in Brush brush)
    {
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), sides, "A horn needs at least three sides.");
        var ring = new int[rings, sides];
        // The ring frame is carried along the curve rather than chosen afresh, so rings never twist against each other.
        var (u, _) = Perpendiculars(Vector3.Normalize(tip - root));
        for (var r = 0; r < rings; r++)
        {
            var t = (float)r / rings;
            var centre = Along(root, tip, bend, t);
            var direction = Vector3.Normalize(Along(root, tip, bend, t + 0.01f) - centre);
            u = Vector3.Normalize(u - direction * Vector3.Dot(u, direction));
            var v = Vector3.Cross(direction, u);
            var width = radius * (1f - t);
            for (var s = 0; s < sides; s++)
            {
                var angle = MathF.Tau * s / sides;
                var outward = u * MathF.Cos(angle) + v * MathF.Sin(angle);
                ring[r, s] = mesh.Vertex(centre + outward * width, outward, brush);
            }
        }
        var tipVertex = mesh.Vertex(tip, Vector3.Normalize(tip - Along(root, tip, bend, 0.95f)), brush);
        var baseVertex = mesh.Vertex(root, Vector3.Normalize(root - Along(root, tip, bend, 0.05f)), brush);
        for (var s = 0; s < sides; s++)
        {
            var n = (s + 1) % sides;
            for (var r = 0; r + 1 < rings; r++)
            {
                var outward = mesh.Position(ring[r, s]) - Along(root, tip, bend, (float)r / rings);
                mesh.TriangleFacing(ring[r, s], ring[r + 1, s], ring[r + 1, n], outward, brush.Zone);
                mesh.TriangleFacing(ring[r, s], ring[r + 1, n], ring[r, n], outward, brush.Zone);
            }
            var last = rings - 1;
            var side = mesh.Position(ring[last, s]) - Along(root, tip, bend, (float)last / rings);
            mesh.TriangleFacing(ring[last, s], tipVertex, ring[last, n], side, brush.Zone);
            mesh.TriangleFacing(baseVertex, ring[0, s], ring[0, n], root - tip, brush.Zone);
        }
    }

    /// <summary>A sphere of <paramref name="rings"/> bands and <paramref name="sides"/> segments.</summary>
    public static void Sphere(MeshBuilder mesh, Vector3 centre, float radius, int rings, int sides, in Brush brush)
    {
        var top = mesh.Vertex(centre + Vector3.UnitY * radius, Vector3.UnitY, brush);
        var bottom = mesh.Vertex(centre - Vector3.UnitY * radius, -Vector3.UnitY, brush);
        var band = new int[rings - 1, sides];
        for (var r = 1; r < rings; r++)
        {
            var polar = MathF.PI * r / rings;
            for (var s = 0; s < sides; s++)
            {
                var azimuth = MathF.Tau * s / sides;
                var n = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
                band[r - 1, s] = mesh.Vertex(centre + n * radius, n, brush);
            }
        }
        for (var s = 0; s < sides; s++)
        {
            var n = (s + 1) % sides;
            mesh.TriangleFacing(top, band[0, s], band[0, n], mesh.Position(band[0, s]) - centre, brush.Zone);
            mesh.TriangleFacing(bottom, band[rings - 2, n], band[rings - 2, s], mesh.Position(band[rings - 2, s]) - centre, brush.Zone);
            for (var r = 0; r + 1 < rings - 1; r++)
            {
                var outward = mesh.Position(band[r, s]) - centre;
                mesh.TriangleFacing(band[r, s], band[r + 1, s], band[r + 1, n], outward, brush.Zone);
                mesh.TriangleFacing(band[r, s], band[r + 1, n], band[r, n], outward, brush.Zone);
            }
        }
    }

    /// <summary>
    /// An eyeball looking along <paramref name="gaze"/>, with an upright slit of <paramref name="pupil"/> colour
    /// and a dark rim round the iris, so the eye catches light and reads as looking.
    /// </summary>
    public static void Eye(MeshBuilder mesh, Vector3 centre, float radius, Vector3 gaze, Color pupil, in Brush brush)
    {
        const int Rings = 12, Sides = 16;
        var first = mesh.VertexCount;
        Sphere(mesh, centre, radius, Rings, Sides, brush);
        gaze = Vector3.Normalize(gaze);
        var across = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, gaze));
        for (var v = first; v < mesh.VertexCount; v++)
        {
            var n = Vector3.Normalize(mesh.Position(v) - centre);
            var facing = Vector3.Dot(n, gaze);
            if (facing > 0.55f && MathF.Abs(Vector3.Dot(n, across)) < 0.2f) mesh.Recolor(v, pupil);
            else if (facing < 0.45f) mesh.Recolor(v, Color.Lerp(brush.Color, pupil, 0.55f));
        }
    }

    static Vector3 Along(Vector3 root, Vector3 tip, Vector3 bend, float t) =>
        Vector3.Lerp(root, tip, t) + bend * (4f * t * (1f - t));

    /// <summary>Two unit vectors at right angles to <paramref name="direction"/> and to each other.</summary>
    public static (Vector3 U, Vector3 V) Perpendiculars(Vector3 direction)
    {
        var helper = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(direction, helper));
        return (u, Vector3.Cross(direction, u));
    }
}
