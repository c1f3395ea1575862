using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>The ruined city's props: broken towers, wrecked cars and a fallen flyover.</summary>
public static class CityKit
{
    /// <summary>How tall a storey is.</summary>
    const float Floor = 3.5f;

    /// <summary>A tower with bands of windows in its own glass, its top floors broken off in a ragged line.</summary>
    public static Geometry Tower(Rng rng, float width, float depth, float height, Color concrete, Color window)
    {
        var g = new Geometry();
        var floors = (int)(height / Floor);
        for (var f = 0; f < floors; f++)
        {
            var y = f * Floor;
            var broken = f >= floors - 3 ? rng.Range(0.4f, 1f) : 1f;
            var w = width * broken;
            var shift = (width - w) * (rng.Value - 0.5f);
            var last = f == floors - 1 || (broken < 1f && rng.Chance(0.5f));
            // Only the broken floors and the top show a roof; the faces between whole floors are never seen.
            Band(g, new Vector3(shift, y + Floor * 0.5f, 0f), new Vector3(w, Floor * 0.72f, depth), Paint.Shade(concrete, rng.Range(0.92f, 1.05f)), broken < 1f || last);
            Band(g, new Vector3(shift, y + Floor * 0.86f + 0.01f, 0f), new Vector3(w * 0.96f, Floor * 0.28f, depth * 0.96f), window, last);
            if (last) break;
        }
        Piers(g, width, depth, (floors - 3) * Floor, Paint.Shade(concrete, 0.9f));
        return g;
    }

    /// <summary>
    /// What a street front <paramref name="length"/> metres long carries, on the face towards +X when
    /// <paramref name="front"/> is 1 and -X when it is -1, <paramref name="across"/> being the tower's reach in X: a
    /// row of shop fascias in loud colours over the ground floor, an awning under some, and on one tower in three a
    /// billboard high on the face, white-framed so it reads as a sign from the far end of the avenue.
    /// </summary>
    public static void Signs(Geometry g, Rng rng, float length, float across, float height, float front, Color[] paint)
    {
        var face = front * across * 0.5f;
        var shops = Math.Max(1, (int)(length / 7f));
        var span = length / shops;
        for (var i = 0; i < shops; i++)
        {
            if (rng.Chance(0.25f)) continue;
            var along = -length * 0.5f + span * (i + 0.5f);
            var colour = paint[rng.Range(0, paint.Length)];
            g.Box(new Vector3(face + front * 0.25f, Floor * 0.78f, along), new Vector3(0.3f, 0.9f, span * 0.82f), 0f, colour);
            if (rng.Chance(0.5f))
                g.Quad(new Vector3(face, Floor * 0.62f, along - span * 0.38f), new Vector3(face, Floor * 0.62f, along + span * 0.38f),
                    new Vector3(face + front * 1.4f, Floor * 0.48f, along + span * 0.38f), new Vector3(face + front * 1.4f, Floor * 0.48f, along - span * 0.38f),
                    Paint.Shade(paint[rng.Range(0, paint.Length)], 0.9f), new Vector3(front * 0.3f, 1f, 0f));
        }
        var floors = (int)(height / Floor);
        if (floors < 7 || !rng.Chance(0.35f)) return;
        var y = Floor * rng.Range(3, floors - 3) + Floor * 0.5f;
        var board = new Vector3(0.25f, Floor * 1.6f, MathF.Min(length * 0.5f, 10f));
        var at = new Vector3(face + front * 0.4f, y, rng.Range(-0.2f, 0.2f) * length);
        g.Box(at, board + new Vector3(0f, 0.5f, 0.5f), 0f, Color.Hex("#E8E4D8"));
        g.Box(at + new Vector3(front * 0.14f, 0f, 0f), board, 0f, paint[rng.Range(0, paint.Length - 1)]);
    }

    /// <summary>How far apart the piers stand that split the window bands into windows, and how far they stand proud.</summary>
    const float PierSpacing = 3.2f, PierWidth = 0.45f, PierDepth = 0.18f;

    /// <summary>
    /// Piers up every face from the ground to the last whole floor, proud of the bands, so that the dark bands read as
    /// rows of windows; each is a front and two sides, a few triangles for the whole height.
    /// </summary>
    static void Piers(Geometry g, float width, float depth, float height, Color color)
    {
        if (height <= 0f) return;
        foreach (var (along, across, span) in (ReadOnlySpan<(Vector3, Vector3, float)>)[
            (Vector3.UnitX, Vector3.UnitZ, width), (-Vector3.UnitX, -Vector3.UnitZ, width),
            (-Vector3.UnitZ, Vector3.UnitX, depth), (Vector3.UnitZ, -Vector3.UnitX, depth)])
        {
            var half = (across == Vector3.UnitZ || across == -Vector3.UnitZ ? depth : width) * 0.5f;
            var count = Math.Max(1, (int)(span / PierSpacing));
            for (var i = 1; i < count; i++)
            {
                var centre = along * (span * (i / (float)count - 0.5f)) + across * half;
                var a = centre - along * (PierWidth * 0.5f);
                var b = centre + along * (PierWidth * 0.5f);
                var proud = across * PierDepth;
                var up = new Vector3(0f, height, 0f);
                g.Quad(a + proud, b + proud, b + proud + up, a + proud + up, color, across);
                g.Quad(b, b + up, b + proud + up, b + proud, color, along);
                g.Quad(a + proud, a + proud + up, a + up, a, color, -along);
            }
        }
    }

    /// <summary>The four walls of a box, and its top when <paramref name="roof"/> is set.</summary>
    static void Band(Geometry g, Vector3 centre, Vector3 size, Color color, bool roof)
    {
        var h = size * 0.5f;
        Vector3 C(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        g.Quad(C(-1, -1, 1), C(1, -1, 1), C(1, 1, 1), C(-1, 1, 1), color, Vector3.UnitZ);
        g.Quad(C(1, -1, -1), C(-1, -1, -1), C(-1, 1, -1), C(1, 1, -1), color, -Vector3.UnitZ);
        g.Quad(C(1, -1, 1), C(1, -1, -1), C(1, 1, -1), C(1, 1, 1), color, Vector3.UnitX);
        g.Quad(C(-1, -1, -1), C(-1, -1, 1), C(-1, 1, 1), C(-1, 1, -1), color, -Vector3.UnitX);
        if (roof) g.Quad(C(-1, 1, -1), C(-1, 1, 1), C(1, 1, 1), C(1, 1, -1), Paint.Shade(color, 1.05f), Vector3.UnitY);
    }

    /// <summary>A wrecked car: a rusted body and a crushed cabin, on its wheels or not.</summary>
    public static Geometry Car(Rng rng, Color paint)
    {
        var g = new Geometry();
        g.Box(new Vector3(0f, 0.55f, 0f), new Vector3(1.8f, 0.7f, 4.3f), 0f, paint);
        g.Box(new Vector3(0f, 1.15f, -0.2f), new Vector3(1.6f, 0.55f, 2.1f), rng.Range(-4f, 4f), Paint.Shade(paint, 0.8f));
        g.Box(new Vector3(0f, 1.1f, -0.2f), new Vector3(1.64f, 0.35f, 1.9f), 0f, Color.Hex("#2A3034"));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-0.85f, 1.3f), (0.85f, 1.3f), (-0.85f, -1.3f), (0.85f, -1.3f)])
            g.Prism(new Vector3(x - 0.12f, 0.33f, z), new Vector3(x + 0.12f, 0.33f, z), 0.33f, 0.33f, 6, Color.Hex("#222222"));
        return g;
    }

    /// <summary>A flyover's deck span from one end to the other, thick and railed.</summary>
    public static Geometry Deck(float length, float width, Color concrete)
    {
        var g = new Geometry();
        g.Box(new Vector3(0f, 0f, 0f), new Vector3(width, 1.4f, length), 0f, concrete);
        g.Box(new Vector3(0f, -1.1f, 0f), new Vector3(width * 0.6f, 0.9f, length), 0f, Paint.Shade(concrete, 0.8f));
        foreach (var x in (ReadOnlySpan<float>)[-width * 0.5f + 0.2f, width * 0.5f - 0.2f])
            g.Box(new Vector3(x, 1.1f, 0f), new Vector3(0.35f, 0.9f, length), 0f, Paint.Shade(concrete, 1.08f));
        return g;
    }
}
