using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine;
using Farlane.Engine.Maths;

namespace Farlane.Content.Maps;

/// <summary>The harbour's props: shipping containers, gantry cranes, bollards, sheds and a stranded freighter.</summary>
public static class HarborKit
{
    public const float ContainerLength = 12.2f, ContainerWidth = 2.45f, ContainerHeight = 2.6f;

    /// <summary>A forty-foot box with corner posts, ribbed and railed sides and a darker door end.</summary>
    public static Geometry Container(Color paint)
    {
        var g = new Geometry();
        var (l, w, h) = (ContainerLength, ContainerWidth, ContainerHeight);
        g.Box(new Vector3(0f, h * 0.5f, 0f), new Vector3(w, h, l), 0f, paint);
        var rib = Paint.Shade(paint, 0.82f);
        // The ribs are faces standing just proud of the sides: seen from the side only, a box each would triple the cost.
        for (var i = -4; i <= 4; i++)
        {
            var z = i * l / 10f;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var x = side * (w * 0.5f + 0.04f);
                g.Quad(new Vector3(x, h * 0.05f, z - 0.17f), new Vector3(x, h * 0.95f, z - 0.17f), new Vector3(x, h * 0.95f, z + 0.17f), new Vector3(x, h * 0.05f, z + 0.17f), rib, new Vector3(side, 0f, 0f));
            }
        }
        var frame = Paint.Shade(paint, 0.6f);
        foreach (var z in (ReadOnlySpan<float>)[-l * 0.5f, l * 0.5f])
            g.Box(new Vector3(0f, h * 0.5f, z), new Vector3(w + 0.1f, h + 0.06f, 0.16f), 0f, frame);
        // The rails along the top and foot of each side, proud of the ribs, with a rust-dark foot where water stands.
        var rust = Paint.Shade(Color.Lerp(paint, Color.Hex("#6A3A22"), 0.55f), 0.7f);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * (w * 0.5f + 0.06f);
            var n = new Vector3(side, 0f, 0f);
            g.Quad(new Vector3(x, h * 0.92f, -l * 0.5f), new Vector3(x, h, -l * 0.5f), new Vector3(x, h, l * 0.5f), new Vector3(x, h * 0.92f, l * 0.5f), frame, n);
            g.Quad(new Vector3(x, 0f, -l * 0.5f), new Vector3(x, h * 0.09f, -l * 0.5f), new Vector3(x, h * 0.09f, l * 0.5f), new Vector3(x, 0f, l * 0.5f), rust, n);
        }
        return g;
    }

    /// <summary>Where the freighter's funnel opens, in the ship's own space.</summary>
    public static Vector3 FunnelTop(float length, float depth) => new(0f, depth + 18f, -length * 0.44f);

    /// <summary>A ship-to-shore crane: a braced portal on four legs and a boom reaching out over the water along +X.</summary>
    public static Geometry Crane(Color paint, Color cabin)
    {
        var g = new Geometry();
        const float Gauge = 16f, Span = 14f, Portal = 32f;
        var dark = Paint.Shade(paint, 0.7f);
        foreach (var x in (ReadOnlySpan<float>)[-Gauge * 0.5f, Gauge * 0.5f])
            foreach (var z in (ReadOnlySpan<float>)[-Span * 0.5f, Span * 0.5f])
            {
                g.Box(new Vector3(x, Portal * 0.5f, z), new Vector3(1.2f, Portal, 1.2f), 0f, paint);
                g.Box(new Vector3(x, 0.6f, z), new Vector3(2.2f, 1.2f, 3.4f), 0f, dark);
            }
        foreach (var z in (ReadOnlySpan<float>)[-Span * 0.5f, Span * 0.5f])
        {
            g.Box(new Vector3(0f, 12f, z), new Vector3(Gauge, 1.4f, 1f), 0f, paint);
            g.Box(new Vector3(0f, Portal, z), new Vector3(Gauge + 2f, 1.8f, 1.2f), 0f, paint);
            Brace(g, new Vector3(-Gauge * 0.5f, 13f, z), new Vector3(Gauge * 0.5f, Portal - 1f, z), 0.5f, dark);
        }
        foreach (var x in (ReadOnlySpan<float>)[-Gauge * 0.5f, Gauge * 0.5f])
            g.Box(new Vector3(x, Portal, 0f), new Vector3(1.2f, 1.8f, Span), 0f, paint);
        // The boom runs from behind the portal to far out over the quay edge, held by stays from the A-frame.
        g.Box(new Vector3(12f, Portal + 2f, 0f), new Vector3(70f, 2.2f, 3.2f), 0f, paint);
        g.Box(new Vector3(-2f, Portal + 9f, 0f), new Vector3(1.2f, 14f, 1.2f), 0f, paint);
        Brace(g, new Vector3(-2f, Portal + 15f, 0f), new Vector3(44f, Portal + 3f, 0f), 0.25f, dark);
        Brace(g, new Vector3(-2f, Portal + 15f, 0f), new Vector3(-22f, Portal + 3f, 0f), 0.25f, dark);
        g.Box(new Vector3(-20f, Portal + 4.5f, 0f), new Vector3(6f, 4f, 5f), 0f, dark);
        g.Box(new Vector3(10f, Portal - 1.5f, 0f), new Vector3(3f, 2.6f, 2.6f), 0f, cabin);
        return g;
    }

    /// <summary>A square strut between two points.</summary>
    public static void Brace(Geometry g, Vector3 from, Vector3 to, float thickness, Color color)
    {
        var mid = (from + to) * 0.5f;
        var d = to - from;
        var up = Vector3.Normalize(d);
        var side = Vector3.Normalize(Vector3.Cross(up, MathF.Abs(up.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var forward = Vector3.Cross(side, up);
        var place = new Matrix4x4(
            side.X * thickness, side.Y * thickness, side.Z * thickness, 0f,
            up.X * d.Length(), up.Y * d.Length(), up.Z * d.Length(), 0f,
            forward.X * thickness, forward.Y * thickness, forward.Z * thickness, 0f,
            mid.X, mid.Y, mid.Z, 1f);
        g.Box(place, color);
    }

    /// <summary>
    /// A freighter's hull with its bridge aft and cargo hatches forward, along +Z, the keel at 0 and the deck at
    /// <c>depth</c>; set it listing and half sunk.
    /// </summary>
    public static Geometry Freighter(float length, float beam, float depth, Color hull, Color bottom, Color deck)
    {
        var g = new Geometry();
        const int Sections = 14;
        var centre = new Vector3(0f, depth * 0.4f, 0f);
        Vector3[] Section(float t)
        {
            var z = (t - 0.5f) * length;
            // Full amidships, fining to a sharp bow and a rounded stern.
            var half = beam * 0.5f * (t > 0.7f ? MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((t - 0.7f) / 0.3f, 2f))) : t < 0.1f ? 0.75f + 2.5f * t : 1f);
            half = MathF.Max(half, 0.05f);
            return
            [
                new Vector3(-half, depth + (t > 0.85f ? (t - 0.85f) * 12f : 0f), z),
                new Vector3(-half, depth * 0.45f, z),
                new Vector3(-half * 0.7f, 0f, z),
                new Vector3(half * 0.7f, 0f, z),
                new Vector3(half, depth * 0.45f, z),
                new Vector3(half, depth + (t > 0.85f ? (t - 0.85f) * 12f : 0f), z),
            ];
        }
        var previous = Section(0f);
        for (var s = 1; s <= Sections; s++)
        {
            var next = Section(s / (float)Sections);
            for (var k = 0; k < 5; k++)
            {
                var colour = k is 1 or 2 or 3 ? bottom : hull;
                var outward = (previous[k] + previous[k + 1] + next[k] + next[k + 1]) * 0.25f - new Vector3(0f, centre.Y, (previous[k].Z + next[k].Z) * 0.5f);
                g.Quad(previous[k], previous[k + 1], next[k + 1], next[k], colour, outward);
            }
            g.Quad(previous[0], previous[5], next[5], next[0], deck, Vector3.UnitY);
            previous = next;
        }
        var stern = Section(0f);
        g.Quad(stern[0], stern[1], stern[4], stern[5], hull, -Vector3.UnitZ);
        g.Quad(stern[1], stern[2], stern[3], stern[4], bottom, -Vector3.UnitZ);
        var white = Color.Hex("#D9D4C7");
        g.Box(new Vector3(0f, depth + 5f, -length * 0.36f), new Vector3(beam * 0.8f, 10f, length * 0.12f), 0f, white);
        g.Box(new Vector3(0f, depth + 11f, -length * 0.37f), new Vector3(beam * 0.95f, 2f, length * 0.06f), 0f, white);
        g.Prism(new Vector3(0f, depth + 10f, -length * 0.43f), FunnelTop(length, depth), 1.6f, 1.4f, 8, Color.Hex("#B83A22"), Color.Hex("#222222"));
        for (var i = 0; i < 4; i++)
            g.Box(new Vector3(0f, depth + 0.6f, -length * 0.18f + i * length * 0.15f), new Vector3(beam * 0.6f, 1.2f, length * 0.1f), 0f, Paint.Shade(deck, 0.75f));
        return g;
    }

    /// <summary>A mooring bollard.</summary>
    /// <summary>A straddle carrier: four legs on wheels, two deep side beams, the spreader hung between them and a cab on top.</summary>
    public static Geometry StraddleCarrier(Color paint)
    {
        var g = new Geometry();
        const float HalfWidth = 2.1f, HalfLength = 4.2f, Height = 11f;
        var dark = Paint.Shade(paint, 0.7f);
        foreach (var x in (ReadOnlySpan<float>)[-HalfWidth, HalfWidth])
        {
            foreach (var z in (ReadOnlySpan<float>)[-HalfLength, HalfLength])
            {
                g.Box(new Vector3(x, Height * 0.5f, z), new Vector3(0.45f, Height, 0.45f), 0f, paint);
                g.Prism(new Vector3(x - 0.35f, 0.55f, z), new Vector3(x + 0.35f, 0.55f, z), 0.55f, 0.55f, 8, Color.Hex("#1F2022"));
            }
            g.Box(new Vector3(x, Height - 0.6f, 0f), new Vector3(0.6f, 1.2f, HalfLength * 2f + 0.6f), 0f, dark);
            g.Box(new Vector3(x, 1.4f, 0f), new Vector3(0.35f, 0.5f, HalfLength * 2f), 0f, dark);
        }
        g.Box(new Vector3(0f, Height - 2.2f, 0f), new Vector3(HalfWidth * 2f - 0.6f, 0.3f, ContainerLength * 0.55f), 0f, Color.Hex("#C9A54A"));
        g.Box(new Vector3(0f, Height + 0.6f, HalfLength - 0.8f), new Vector3(1.6f, 1.6f, 1.6f), 0f, Color.Hex("#D8D2C0"));
        g.Box(new Vector3(0f, Height + 0.85f, HalfLength - 0.05f), new Vector3(1.3f, 0.8f, 0.08f), 0f, Color.Hex("#3A4A52"));
        return g;
    }

    /// <summary>A yard light: a tall mast with a ring of lamps at its head.</summary>
    public static Geometry LightMast(float height, Color steel)
    {
        var g = new Geometry();
        g.Prism(Vector3.Zero, new Vector3(0f, height, 0f), 0.3f, 0.16f, 6, steel);
        g.Prism(new Vector3(0f, height, 0f), new Vector3(0f, height + 0.5f, 0f), 1.2f, 1.2f, 6, Paint.Shade(steel, 0.8f), Color.Hex("#E8E2C8"));
        return g;
    }

    public static Geometry Bollard(Color color)
    {
        var g = new Geometry();
        g.Prism(Vector3.Zero, new Vector3(0f, 0.7f, 0f), 0.3f, 0.25f, 7, color);
        g.Prism(new Vector3(0f, 0.7f, 0f), new Vector3(0f, 0.85f, 0f), 0.38f, 0.38f, 7, color);
        return g;
    }

    /// <summary>A long shed with a pitched roof, its long side along +Z.</summary>
    public static Geometry Shed(float length, float width, float height, Color wall, Color roof)
    {
        var g = new Geometry();
        g.Box(new Vector3(0f, height * 0.5f, 0f), new Vector3(width, height, length), 0f, wall);
        var ridge = height + width * 0.22f;
        var (hl, hw) = (length * 0.5f + 0.3f, width * 0.5f + 0.4f);
        g.Quad(new(-hw, height, -hl), new(0f, ridge, -hl), new(0f, ridge, hl), new(-hw, height, hl), roof, new Vector3(-1f, 2f, 0f));
        g.Quad(new(hw, height, -hl), new(0f, ridge, -hl), new(0f, ridge, hl), new(hw, height, hl), Paint.Shade(roof, 0.9f), new Vector3(1f, 2f, 0f));
        g.Facet(new(-width * 0.5f, height, -length * 0.5f), new(width * 0.5f, height, -length * 0.5f), new(0f, ridge, -length * 0.5f), wall, -Vector3.UnitZ);
        g.Facet(new(-width * 0.5f, height, length * 0.5f), new(width * 0.5f, height, length * 0.5f), new(0f, ridge, length * 0.5f), wall, Vector3.UnitZ);
        var door = Paint.Shade(wall, 0.55f);
        for (var i = -1; i <= 1; i++)
            g.Box(new Vector3(-width * 0.5f - 0.05f, height * 0.35f, i * length * 0.3f), new Vector3(0.1f, height * 0.7f, 4f), 0f, door);
        return g;
    }

    /// <summary>A short stack of containers, each picked from the colours, turned a little as cranes leave them.</summary>
    public static Geometry Stack(Rng rng, int high, Color[] colours)
    {
        var g = new Geometry();
        for (var level = 0; level < high; level++)
        {
            var box = Container(colours[rng.Range(0, colours.Length)]);
            g.Append(box, Place.At(new Vector3(rng.Range(-0.15f, 0.15f), level * ContainerHeight, rng.Range(-0.3f, 0.3f)), rng.Range(-1.5f, 1.5f)));
        }
        return g;
    }
}
