/*
 * Paints the crate pictures in code and hands them out as sprites cut from one shared texture. The
 * first request for a chip, kind or halo runs Make, which lays the pictures out in a grid, and the
 * sheet is then kept for later requests. A picture's index decides its place: quality chips first,
 * then mod kinds, then the halo, and the accessors add the same offsets that Make paints by. The
 * painters draw back to front in their own cell through a few shared helpers for outlined shapes
 * and plain lines.
 */
using Farlane.Engine.Maths;
using Farlane.Engine.Ui;
using SkiaSharp;

namespace Farlane.Content.Screens.Crates;

/// <summary>
/// The pictures of the crate screens: a chip for each mod quality, a picture for each mod kind, and the soft halo
/// behind a card being turned. Gold, diamonds and blueprints are the item icons.
/// </summary>
public static class CrateArt
{
    /// <summary>
    /// Side of a picture in pixels. The painters use fixed coordinates from 0 to 128 with the
    /// centre at 64, so a change here does not scale them.
    /// </summary>
    const int Cell = 128;
    const int Columns = 8;
    /// <summary>
    /// Eight columns by two rows give 16 cells, of which 5 chips, 9 kinds and the halo take 15. One
    /// more kind still fits; a second would need another row.
    /// </summary>
    const int Rows = 2;
    const float Stroke = 7f;

    /// <summary>Quality colours, common to legendary.</summary>
    public static readonly Color[] QualityColors =
    [
        Color.Hex("#B8BEC4"), Color.Hex("#5CB84A"), Color.Hex("#3D8BE8"), Color.Hex("#A05CE8"), Color.Hex("#F0982C"),
    ];

    static readonly SKColor Ink = new(0x1C, 0x22, 0x28);

    /// <summary>What each mod kind changes, in the order of the mod table.</summary>
    static readonly Action<SKCanvas>[] Kinds = [Damage, Stability, Zoom, Reload, Magazine, LifeDetection, Ranked, Badge, GoldMod];

    /// <summary>
    /// Stays null until a sprite is first asked for, so loading the class paints nothing.
    /// </summary>
    static SpriteSheet? sheet;

    static SpriteSheet Sheet => sheet ??= Make();

    /// <summary>The quality chip of mod quality q (0 common to 4 legendary).</summary>
    public static Sprite Quality(int q) => Sheet.Sprites[q];

    /// <summary>The picture of mod kind k.</summary>
    public static Sprite Kind(int k) => Sheet.Sprites[Qualities + k];

    /// <summary>
    /// The halo follows the last kind, at index 5 + 9 = 14, and moves along by itself when a kind
    /// is added.
    /// </summary>
    public static Sprite Halo => Sheet.Sprites[Qualities + Kinds.Length];

    /// <summary>
    /// Valid kinds run from 0 to one less than this; the index after them belongs to the halo.
    /// </summary>
    public static int KindCount => Kinds.Length;

    /// <summary>
    /// Must equal the length of QualityColors: Make reads one colour for each chip, and the kinds
    /// start right after them.
    /// </summary>
    const int Qualities = 5;

    /// <summary>The ten reward-kind pictures, by card kind.</summary>
    public static Sprite[] RewardPictures() =>
    [
        ItemIcons.Get((int)Economy.ItemId.Gold), ItemIcons.Get((int)Economy.ItemId.Diamonds),
        ItemIcons.Get((int)Economy.ItemId.SniperRifleBlueprint), ItemIcons.Get((int)Economy.ItemId.ShotgunBlueprint),
        ItemIcons.Get((int)Economy.ItemId.AssaultRifleBlueprint), Quality(0), Quality(1), Quality(2), Quality(3), Quality(4),
    ];

    static SpriteSheet Make()
    {
        var count = Qualities + Kinds.Length + 1;
        var texture = Paint.Texture("crate art", Columns * Cell, Rows * Cell, canvas =>
        {
            for (var i = 0; i < count; i++)
            {
                // Save and Restore bracket each picture so that its shift and clip end with it;
                // otherwise the shifts would add up from cell to cell.
                canvas.Save();
                // Integer division picks the row: picture 9 lands in column 1, row 1, so its
                // corner is at (128, 128).
                canvas.Translate(i % Columns * Cell, i / Columns * Cell);
                // Cuts off whatever a painter draws beyond its cell, which would otherwise show up
                // in a neighbour's sprite.
                canvas.ClipRect(new SKRect(0, 0, Cell, Cell));
                if (i < Qualities) Chip(canvas, Paint.Sk(QualityColors[i]));
                else if (i < Qualities + Kinds.Length) Kinds[i - Qualities](canvas);
                else Glow(canvas);
                canvas.Restore();
            }
        });
        var sprites = new Sprite[count];
        // The canvas counts rows down from the top, while the sprite rectangles count them up from
        // the bottom, so the row is flipped. Picture 9, painted at y = 128, is cut out at y = 0.
        for (var i = 0; i < count; i++)
            sprites[i] = new Sprite($"crate art {i}", texture, new Rect(i % Columns * Cell, (Rows - 1 - i / Columns) * Cell, Cell, Cell), default, Paint.Detail);
        return new SpriteSheet("crate art", sprites);
    }

    static SKPoint P(float x, float y) => new(x, y);

    /// <summary>
    /// Fills first and strokes after, so the ink lies over the fill. The stroke is centred on the
    /// outline and reaches 3.5 pixels outside it, which the painters' margins must allow for. The
    /// path still belongs to the caller, who disposes of it.
    /// </summary>
    static void Shape(SKCanvas c, SKPath path, SKColor fill)
    {
        using var f = Paint.Fill(fill);
        c.DrawPath(path, f);
        using var s = Paint.Stroke(Ink, Stroke);
        c.DrawPath(path, s);
    }

    /// <summary>
    /// Joins the points in the order given and closes the outline back to the first. The caller
    /// owns the returned path and must dispose of it.
    /// </summary>
    static SKPath Poly(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }

    /// <summary>
    /// Strokes an open run of points in one colour, without fill or ink edge, for marks laid over a
    /// shape.
    /// </summary>
    static void Line(SKCanvas c, SKColor colour, float width, params SKPoint[] points)
    {
        using var s = Paint.Stroke(colour, width);
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: false);
        using var path = builder.Detach();
        c.DrawPath(path, s);
    }

    /// <summary>A rail attachment: a bevelled block with a clamp, in the quality's colour.</summary>
    static void Chip(SKCanvas c, SKColor colour)
    {
        // Each channel is raised by 40 and capped at 255, since a cast to byte could wrap round:
        // the legendary red, 240, would reach 280 and come out as 24.
        var light = new SKColor((byte)Math.Min(255, colour.Red + 40), (byte)Math.Min(255, colour.Green + 40), (byte)Math.Min(255, colour.Blue + 40));
        using var body = Poly(P(22, 44), P(106, 44), P(114, 56), P(114, 86), P(106, 96), P(22, 96), P(14, 86), P(14, 56));
        Shape(c, body, colour);
        using var top = Poly(P(26, 50), P(102, 50), P(106, 60), P(22, 60));
        using (var f = Paint.Fill(light)) c.DrawPath(top, f);
        using var clamp = Poly(P(40, 96), P(88, 96), P(94, 112), P(34, 112));
        Shape(c, clamp, new SKColor(0x4A, 0x50, 0x58));
        using var bolt = Paint.Fill(Ink);
        c.DrawCircle(40, 76, 6, bolt);
        c.DrawCircle(88, 76, 6, bolt);
    }

    static void Damage(SKCanvas c)
    {
        using var round = Poly(P(52, 18), P(76, 18), P(80, 34), P(80, 98), P(48, 98), P(48, 34));
        Shape(c, round, new SKColor(0xE8, 0xB0, 0x48));
        using var tip = Poly(P(48, 34), P(64, 8), P(80, 34));
        Shape(c, tip, new SKColor(0xC8, 0x6A, 0x30));
        using var rim = Poly(P(42, 98), P(86, 98), P(86, 114), P(42, 114));
        Shape(c, rim, new SKColor(0xB0, 0x86, 0x38));
    }

    static void Stability(SKCanvas c)
    {
        var ink = new SKColor(0xF0, 0xEC, 0xE2);
        using var ring = Paint.Stroke(ink, 9f);
        c.DrawCircle(64, 64, 38, ring);
        // The four hairs cross the ring but stop 20 pixels short of the centre, leaving room for
        // the dot.
        Line(c, ink, 9f, P(64, 10), P(64, 44));
        Line(c, ink, 9f, P(64, 84), P(64, 118));
        Line(c, ink, 9f, P(10, 64), P(44, 64));
        Line(c, ink, 9f, P(84, 64), P(118, 64));
        using var dot = Paint.Fill(new SKColor(0xE0, 0x54, 0x3C));
        c.DrawCircle(64, 64, 7, dot);
    }

    static void Zoom(SKCanvas c)
    {
        using var tube = Poly(P(14, 52), P(98, 52), P(98, 76), P(14, 76));
        Shape(c, tube, new SKColor(0x3A, 0x42, 0x4C));
        // The bell starts at x = 92, inside the tube's end at 98, and is drawn later so that it
        // hides the joint.
        using var bell = Poly(P(92, 40), P(118, 34), P(118, 94), P(92, 88));
        Shape(c, bell, new SKColor(0x4E, 0x58, 0x64));
        using var glass = Paint.Fill(new SKColor(0x8F, 0xD8, 0xF0));
        c.DrawOval(new SKRect(106, 44, 116, 84), glass);
        using var turret = Poly(P(46, 36), P(66, 36), P(66, 52), P(46, 52));
        Shape(c, turret, new SKColor(0x5A, 0x64, 0x70));
    }

    static void Reload(SKCanvas c)
    {
        var ink = new SKColor(0x7C, 0xD0, 0x6A);
        using var arc = Paint.Stroke(ink, 12f);
        // Angles run clockwise from the right, so the arc starts at 200 degrees, left and slightly
        // above the centre, and sweeps 250 over the top to end at the bottom. The arrow head
        // covers its start.
        c.DrawArc(new SKRect(24, 24, 104, 104), 200f, 250f, false, arc);
        using var head = Poly(P(24, 40), P(44, 12), P(56, 44));
        Shape(c, head, ink);
    }

    static void Magazine(SKCanvas c)
    {
        using var mag = Poly(P(44, 14), P(84, 14), P(92, 112), P(60, 118), P(52, 112));
        Shape(c, mag, new SKColor(0x56, 0x5E, 0x68));
        Line(c, new SKColor(0xE8, 0xB0, 0x48), 7f, P(54, 30), P(78, 30));
        // Starts one pixel further right than the line above it, following the lean of the
        // magazine.
        Line(c, new SKColor(0xE8, 0xB0, 0x48), 7f, P(55, 44), P(79, 44));
    }

    static void LifeDetection(SKCanvas c)
    {
        // Two curves for each half, from the bottom point up the left side to the notch at (64,
        // 36), then down the right.
        using var builder = new SKPathBuilder();
        builder.MoveTo(64, 112);
        builder.CubicTo(8, 74, 14, 22, 46, 22);
        builder.CubicTo(56, 22, 62, 30, 64, 36);
        builder.CubicTo(66, 30, 72, 22, 82, 22);
        builder.CubicTo(114, 22, 120, 74, 64, 112);
        builder.Close();
        using var heart = builder.Detach();
        Shape(c, heart, new SKColor(0xE0, 0x54, 0x3C));
        Line(c, new SKColor(0xF8, 0xF0, 0xE0), 6f, P(26, 62), P(46, 62), P(54, 46), P(66, 80), P(74, 62), P(100, 62));
    }

    static void Ranked(SKCanvas c)
    {
        var points = new SKPoint[10];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart,
            // which makes five tips. Subtracting 90 degrees puts the first tip straight up, at
            // (64, 16).
            var r = i % 2 == 0 ? 52f : 22f;
            var a = (i * 36f - 90f) * MathF.PI / 180f;
            points[i] = P(64 + r * MathF.Cos(a), 68 + r * MathF.Sin(a));
        }
        using var star = Poly(points);
        Shape(c, star, new SKColor(0xFF, 0xC9, 0x3C));
    }

    static void Badge(SKCanvas c)
    {
        using var shield = Poly(P(64, 12), P(108, 28), P(104, 74), P(64, 116), P(24, 74), P(20, 28));
        Shape(c, shield, new SKColor(0x4A, 0x78, 0xB8));
        Line(c, new SKColor(0xF0, 0xEC, 0xE2), 9f, P(44, 62), P(60, 80), P(88, 46));
    }

    static void GoldMod(SKCanvas c)
    {
        using var coin = Paint.Fill(new SKColor(0xFF, 0xC9, 0x3C));
        c.DrawCircle(64, 64, 46, coin);
        using var rim = Paint.Stroke(new SKColor(0x8A, 0x55, 0x12), Stroke);
        c.DrawCircle(64, 64, 46, rim);
        c.DrawCircle(64, 64, 32, rim);
        Line(c, new SKColor(0x8A, 0x55, 0x12), 8f, P(64, 44), P(64, 84));
    }

    /// <summary>A soft white disc, bright at its heart; tinted by the frame that wears it.</summary>
    static void Glow(SKCanvas c)
    {
        // The gradient is fully transparent at radius 62, just inside the circle of 64, so the
        // disc shows no hard edge.
        using var shader = SKShader.CreateRadialGradient(P(64, 64), 62f, [new SKColor(255, 255, 255, 230), new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shader, IsAntialias = true };
        c.DrawCircle(64, 64, 64, paint);
    }
}
