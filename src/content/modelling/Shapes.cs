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

    /// <summary>
    /// The outline of a plate of bone, across from -1 to 1 and up from 0 to 1: a broad foot, a rounded front, a back
    /// edge that sweeps up to a blunt point leaning towards the tail.
    /// </summary>
    static readonly Vector2[] PlateOutline =
    [
        new(0.5f, 0f), new(0.8f, 0.2f), new(0.88f, 0.42f), new(0.62f, 0.7f), new(0.3f, 0.9f), new(0.06f, 1f),
        new(-0.2f, 0.9f), new(-0.5f, 0.68f), new(-0.78f, 0.4f), new(-0.76f, 0.16f), new(-0.5f, 0f), new(0f, -0.04f),
    ];

    /// <summary>
    /// A thin plate of bone standing from <paramref name="root"/> to <paramref name="tip"/>, <paramref name="along"/>
    /// its half-width towards the front, <paramref name="thickness"/> thick in the middle and thinning to a sharp
    /// rim: two shallow faces of <paramref name="face"/> that rise out of <paramref name="foot"/> at the hide and
    /// darken to <paramref name="rim"/> at the edge. Plain, it is the outline and a flat face a side.
    /// </summary>
    public static void Plate(MeshBuilder mesh, Vector3 root, Vector3 tip, Vector3 along, float thickness, Color foot, Color face, Color rim, bool detailed, in Brush brush)
    {
        var up = tip - root;
        var across = along - Vector3.Normalize(up) * Vector3.Dot(along, Vector3.Normalize(up));
        var normal = Vector3.Normalize(Vector3.Cross(across, up));
        var weight = MeshBuilder.Rigid(brush.Bone);
        var n = PlateOutline.Length;
        var centre = root + up * 0.45f;
        Color Rising(float height) => Color.Lerp(foot, face, MathF.Min(1f, MathF.Max(0f, (height - 0.05f) / 0.45f)));
        Vector3 At(Vector2 p, float inset, float lift) => Vector3.Lerp(root + across * p.X + up * p.Y, centre, inset) + normal * lift;
        var edge = new int[n];
        for (var i = 0; i < n; i++)
        {
            var next = PlateOutline[(i + 1) % n] - PlateOutline[(i + n - 1) % n];
            var outward = Vector3.Normalize(across * next.Y - up * next.X);
            edge[i] = mesh.Vertex(At(PlateOutline[i], 0f, 0f), outward, Color.Lerp(Rising(PlateOutline[i].Y), rim, 0.6f), weight);
        }
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var middle = mesh.Vertex(centre + normal * (side * thickness * 0.5f), normal * side, Rising(0.45f), weight);
            if (!detailed)
            {
                for (var i = 0; i < n; i++) mesh.TriangleFacing(middle, edge[i], edge[(i + 1) % n], normal * side, brush.Zone);
                continue;
            }
            var inner = new int[n];
            for (var i = 0; i < n; i++)
            {
                var outward = Vector3.Normalize(mesh.Normal(edge[i]) * 0.6f + normal * side);
                var p = Vector2.Lerp(PlateOutline[i], new Vector2(0f, 0.45f), 0.3f);
                inner[i] = mesh.Vertex(At(PlateOutline[i], 0.3f, side * thickness * 0.38f), outward, Color.Lerp(Rising(p.Y), rim, 0.15f), weight);
            }
            for (var i = 0; i < n; i++)
            {
                var j = (i + 1) % n;
                var outward = normal * side + mesh.Normal(edge[i]) * 0.5f;
                mesh.TriangleFacing(edge[i], edge[j], inner[j], outward, brush.Zone);
                mesh.TriangleFacing(edge[i], inner[j], inner[i], outward, brush.Zone);
                mesh.TriangleFacing(middle, inner[i], inner[j], normal * side, brush.Zone);
            }
        }
    }

    /// <summary>
    /// A low boss of bone on the hide: a broad foot of <paramref name="radius"/> at <paramref name="root"/> rising
    /// along <paramref name="normal"/> to a blunt peak <paramref name="height"/> high, as an armoured back is studded.
    /// </summary>
    public static void Stud(MeshBuilder mesh, Vector3 root, Vector3 normal, float radius, float height, int sides, in Brush brush) =>
        Horn(mesh, root, root + normal * height, Vector3.Zero, radius, sides, 2, brush);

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
