using System.Numerics;

namespace Farlane.Content.Modelling;

/// <summary>
/// A turned shape about the model's Z: barrels, brakes, scope tubes, bolt knobs, cartridges. The outline runs
/// through (Z, radius) points with the solid on the axis side, so it may step back inside itself to cut a bore or
/// a lens recess. Both ends are closed by flat discs, the first facing back and the last forward. Corners sharper
/// than <see cref="CreaseDegrees"/> keep split normals, so a shoulder reads as a machined edge.
/// </summary>
public sealed record TurnedShape(params (float Z, float Radius)[] Outline)
{
    const float CreaseDegrees = 40f;

    public int Sides { get; init; } = 24;

    public Solid Build(Look look, int seed = 0)
    {
        var o = Outline;
        if (o.Length < 2) throw new ArgumentException($"A turned outline needs at least two points; got {o.Length}.", nameof(Outline));
        foreach (var (z, r) in o)
            if (r <= 0f) throw new ArgumentException($"A turned outline keeps off the axis: the point at z {z} has radius {r}.", nameof(Outline));
        var segments = o.Length - 1;
        var normal = new Vector2[segments];
        for (var s = 0; s < segments; s++)
        {
            var d = new Vector2(o[s + 1].Z - o[s].Z, o[s + 1].Radius - o[s].Radius);
            normal[s] = Vector2.Normalize(new Vector2(-d.Y, d.X));
        }
        var crease = MathF.Cos(CreaseDegrees * MathF.PI / 180f);
        var solid = new Solid();
        for (var s = 0; s < segments; s++)
        {
            var start = EndNormal(normal, s, s - 1, crease);
            var end = EndNormal(normal, s, s + 1, crease);
            var ringA = Ring(solid, o[s], start, look, seed);
            var ringB = Ring(solid, o[s + 1], end, look, seed);
            // With the solid on the axis side of the outline this order faces out, whichever way the outline runs.
            for (var k = 0; k < Sides; k++)
            {
                var next = (k + 1) % Sides;
                solid.Triangle(ringA + k, ringA + next, ringB + next, look.Finish);
                solid.Triangle(ringA + k, ringB + next, ringB + k, look.Finish);
            }
        }
        Cap(solid, o[0], -Vector3.UnitZ, look, seed);
        Cap(solid, o[^1], Vector3.UnitZ, look, seed);
        return solid;
    }

    Vector2 EndNormal(Vector2[] normal, int segment, int neighbour, float crease)
    {
        if (neighbour < 0 || neighbour >= normal.Length) return normal[segment];
        var mean = normal[segment] + normal[neighbour];
        return Vector2.Dot(normal[segment], normal[neighbour]) >= crease && mean.LengthSquared() > 1e-8f ? Vector2.Normalize(mean) : normal[segment];
    }

    int Ring(Solid solid, (float Z, float Radius) point, Vector2 normal, Look look, int seed)
    {
        var first = solid.VertexCount;
        for (var k = 0; k < Sides; k++)
        {
            var angle = MathF.Tau * k / Sides;
            var p = new Vector3(MathF.Cos(angle) * point.Radius, MathF.Sin(angle) * point.Radius, point.Z);
            solid.Vertex(p, Radial(normal, angle), look.At(p, seed));
        }
        return first;
    }

    void Cap(Solid solid, (float Z, float Radius) point, Vector3 facing, Look look, int seed)
    {
        var centre = new Vector3(0f, 0f, point.Z);
        var middle = solid.Vertex(centre, facing, look.At(centre, seed));
        var first = solid.VertexCount;
        for (var k = 0; k < Sides; k++)
        {
            var angle = MathF.Tau * k / Sides;
            var p = new Vector3(MathF.Cos(angle) * point.Radius, MathF.Sin(angle) * point.Radius, point.Z);
            solid.Vertex(p, facing, look.At(p, seed));
        }
        for (var k = 0; k < Sides; k++)
            if (facing.Z > 0f) solid.Triangle(middle, first + k, first + (k + 1) % Sides, look.Finish);
            else solid.Triangle(middle, first + (k + 1) % Sides, first + k, look.Finish);
    }

    // A normal in the (Z, radius) half plane swung round the axis to the given angle.
    static Vector3 Radial(Vector2 normal, float angle) =>
        Vector3.Normalize(new Vector3(MathF.Cos(angle) * normal.Y, MathF.Sin(angle) * normal.Y, normal.X));
}
