using System.Numerics;
using Farlane.Content.Modelling;
using Farlane.Engine.Maths;
using Farlane.Engine.Rendering;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// The four crates as solids: a bevelled chest of planks on a plinth, banded and capped at the corners in the
/// crate's colour, with a lock plate at the front, and a lid of its own that hinges at the back. The richer the
/// crate, the more metal and the brighter its paint.
/// </summary>
static class CrateModels
{
    /// <summary>Half the chest's width, depth and the height of body and lid, in metres.</summary>
    public const float HalfWidth = 0.75f, HalfDepth = 0.5f, BodyHeight = 0.7f, LidHeight = 0.32f;
    const float Bevel = 0.035f;
    const float Band = 0.06f, BandProud = 0.018f;

    public sealed record Style(Look Wood, Look Trim, Look Paint, int Bands);

    /// <summary>Uncommon, rare, epic and legendary, by crate type.</summary>
    public static readonly Style[] Styles =
    [
        new(Look.Birch, Metal("#8C949C"), Painted("#5CB84A"), 2),
        new(Look.Walnut, Metal("#A6AEB6"), Painted("#3D8BE8"), 2),
        new(Look.Cherry, Metal("#C9B8E0"), Painted("#A05CE8"), 3),
        new(Painted("#3A2C24"), Metal("#F2C45A"), Painted("#F0982C"), 3),
    ];

    static Look Metal(string hex) => new(Color.Hex(hex), Finish.Metal);
    static Look Painted(string hex) => new(Color.Hex(hex), Finish.Polymer);

    static readonly Dictionary<int, (Mesh Body, Finish[] BodyFinishes, Mesh Lid, Finish[] LidFinishes)> built = [];
    static readonly Lock building = new();

    public static (Mesh Body, Finish[] BodyFinishes, Mesh Lid, Finish[] LidFinishes) Of(int type)
    {
        lock (building)
        {
            if (built.TryGetValue(type, out var done)) return done;
            var style = Styles[type];
            var body = Body(style);
            var lid = Lid(style);
            done = (body.ToMesh($"crate {type} body"), [.. body.Finishes], lid.ToMesh($"crate {type} lid"), [.. lid.Finishes]);
            built[type] = done;
            return done;
        }
    }

    /// <summary>A bevelled block, its base at y0 and its top at y1, centred on (x, z).</summary>
    static Solid Block(float halfX, float y0, float y1, float halfZ, float bevel, Look look, float z = 0f, float x = 0f)
    {
        var slab = new BevelledSlab(Modelling.Profile.Rect(z - halfZ, y0, z + halfZ, y1, bevel * 0.5f), halfX) { Bevel = bevel }.Build(look);
        return x == 0f ? slab : new Solid().Add(slab, Matrix4x4.CreateTranslation(x, 0f, 0f));
    }

    static Solid Body(Style style)
    {
        var s = new Solid();
        s.Add(Block(HalfWidth + 0.04f, 0f, 0.08f, HalfDepth + 0.04f, Bevel, style.Trim));
        s.Add(Block(HalfWidth, 0.08f, BodyHeight, HalfDepth, Bevel, style.Wood));
        // Plank seams: thin dark grooves round the body.
        for (var i = 1; i < 3; i++)
        {
            var y = 0.08f + (BodyHeight - 0.08f) * i / 3f;
            s.Add(Block(HalfWidth + 0.004f, y - 0.008f, y + 0.008f, HalfDepth + 0.004f, 0.003f, style.Wood with { Color = Color.Lerp(style.Wood.Color, Color.Black, 0.55f) }));
        }
        AddBands(s, style, 0.08f, BodyHeight);
        AddCorners(s, style, 0.08f, BodyHeight);
        s.Add(Block(0.12f, BodyHeight - 0.2f, BodyHeight - 0.02f, 0.03f, 0.01f, style.Trim, z: -HalfDepth - 0.02f));
        s.Add(Block(0.05f, BodyHeight - 0.16f, BodyHeight - 0.08f, 0.02f, 0.005f, style.Paint, z: -HalfDepth - 0.05f));
        return s;
    }

    /// <summary>The lid, modelled with its hinge at the origin: it reaches forward (towards -z) and up.</summary>
    static Solid Lid(Style style)
    {
        var s = new Solid();
        s.Add(Block(HalfWidth + 0.02f, 0f, LidHeight, HalfDepth + 0.02f, Bevel * 1.4f, style.Paint, z: -HalfDepth));
        s.Add(Block(HalfWidth - 0.1f, LidHeight - 0.02f, LidHeight + 0.04f, HalfDepth - 0.1f, Bevel, style.Wood, z: -HalfDepth));
        for (var i = 0; i < style.Bands; i++)
        {
            var x = -HalfWidth + 2f * HalfWidth * (i + 1) / (style.Bands + 1);
            s.Add(Block(Band, -0.005f, LidHeight + BandProud, HalfDepth + 0.02f + BandProud, 0.01f, style.Trim, z: -HalfDepth, x: x));
        }
        s.Add(Block(0.09f, 0.02f, 0.12f, 0.03f, 0.01f, style.Trim, z: -2f * HalfDepth - 0.04f));
        return s;
    }

    static void AddBands(Solid s, Style style, float y0, float y1)
    {
        for (var i = 0; i < style.Bands; i++)
        {
            var x = -HalfWidth + 2f * HalfWidth * (i + 1) / (style.Bands + 1);
            s.Add(Block(Band, y0, y1, HalfDepth + BandProud, 0.01f, style.Trim, x: x));
        }
    }

    static void AddCorners(Solid s, Style style, float y0, float y1)
    {
        foreach (var x in new[] { -HalfWidth, HalfWidth })
            foreach (var z in new[] { -HalfDepth, HalfDepth })
                s.Add(Block(0.06f, y0, y1, 0.06f, 0.012f, style.Trim, z: z, x: x));
    }
}
