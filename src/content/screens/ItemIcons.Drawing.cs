/*
 * Paints the item pictures that the Icons table points to; Make moves the canvas to an item's
 * cell, clips it and calls the drawing method. Coordinates are pixels within a 128 by 128 cell,
 * with x to the right and y down, and they are plain numbers, so a new CellPixels would not
 * rescale them. Later calls cover earlier ones, so the order of the calls decides what shows.
 * Shape, Line and Poly hold the shared stroke and path work. Paths and paints are disposed where
 * they are used, while the canvas stays the caller's.
 */
using SkiaSharp;

namespace Farlane.Content.Screens;

/// <summary>How each icon is drawn: a filled shape in its colour, outlined and detailed at the one stroke weight.</summary>
public static partial class ItemIcons
{
    /// <summary>
    /// This pair colours both the Energy icon and the small bolt on Battery, so a change here
    /// reaches both.
    /// </summary>
    static readonly SKColor Amberish = new(0xFF, 0xC9, 0x3C);
    static readonly SKColor AmberInk = new(0x8A, 0x55, 0x12);
    static readonly SKColor Ink = new(0x1C, 0x22, 0x28);
    /// <summary>
    /// Alpha 0xD8 is 216 of 255, about 85 percent, so the colour underneath still tints the
    /// highlights.
    /// </summary>
    static readonly SKColor Shine = new(0xFF, 0xFF, 0xFF, 0xD8);

    /// <summary>
    /// Detach hands the outline over as a path and leaves the builder empty, so a builder passed
    /// here has to be filled again before another use. The path is disposed here, the builder by
    /// its owner.
    /// </summary>
    static void Shape(SKCanvas c, SKPathBuilder builder, SKColor fill, SKColor ink)
    {
        using var path = builder.Detach();
        Shape(c, path, fill, ink);
    }

    /// <summary>
    /// The stroke comes second because it is centred on the outline: half of its 7 pixels lies over
    /// the fill and hides the fill's edge, and 3.5 pixels reach outside the given points. Shapes
    /// near the cell's border need that room or the clip cuts them. The path stays the caller's to
    /// dispose.
    /// </summary>
    static void Shape(SKCanvas c, SKPath path, SKColor fill, SKColor ink)
    {
        using var f = Paint.Fill(fill);
        c.DrawPath(path, f);
        using var s = Paint.Stroke(ink, StrokeWidth);
        c.DrawPath(path, s);
    }

    /// <summary>
    /// The points form one open run, with no segment from the last back to the first and no fill.
    /// </summary>
    static void Line(SKCanvas c, SKColor ink, params SKPoint[] points)
    {
        using var s = Paint.Stroke(ink, StrokeWidth);
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: false);
        using var path = builder.Detach();
        c.DrawPath(path, s);
    }

    /// <summary>
    /// The last point is joined to the first, so callers don't repeat it. The returned path belongs
    /// to the caller, who must dispose it.
    /// </summary>
    static SKPath Poly(params SKPoint[] points)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly(points, close: true);
        return builder.Detach();
    }

    static SKPoint P(float x, float y) => new(x, y);

    static void Diamond(SKCanvas c)
    {
        var ink = new SKColor(0x17, 0x5E, 0x7A);
        using var gem = Poly(P(34, 40), P(94, 40), P(112, 58), P(64, 112), P(16, 58));
        Shape(c, gem, new SKColor(0x6F, 0xDB, 0xF5), ink);
        using var table = Poly(P(34, 40), P(94, 40), P(80, 58), P(48, 58));
        // The pale facet gets no outline of its own and covers the inner half of the gem's top
        // outline. The facet lines follow it because they run along its other three sides and
        // would be half hidden if drawn earlier.
        using (var light = Paint.Fill(new SKColor(0xC8, 0xF4, 0xFF)))
            c.DrawPath(table, light);
        Line(c, ink, P(16, 58), P(112, 58));
        Line(c, ink, P(48, 58), P(64, 112), P(80, 58));
        Line(c, ink, P(34, 40), P(48, 58));
        Line(c, ink, P(94, 40), P(80, 58));
        Spark(c, 100, 24);
    }

    /// <summary>
    /// Four long points lie 12 pixels from the centre and four waist corners 3 pixels off on both
    /// axes, so a spark at (100, 24) fills x 88 to 112 and y 12 to 36.
    /// </summary>
    static void Spark(SKCanvas c, float x, float y)
    {
        using var f = Paint.Fill(Shine);
        using var path = Poly(P(x, y - 12), P(x + 3, y - 3), P(x + 12, y), P(x + 3, y + 3), P(x, y + 12), P(x - 3, y + 3), P(x - 12, y), P(x - 3, y - 3));
        c.DrawPath(path, f);
    }

    /// <summary>
    /// Ten corners, 36 degrees apart, alternate between radius 54 and 24 to make a five-pointed
    /// star. With y down, -90 degrees is up, so the first corner is (64, 14) and the second about
    /// (78, 49). The centre is at 68 rather than 64 because the lowest points reach just 44 below
    /// it, to about 112, which keeps the star balanced in the cell.
    /// </summary>
    static void Experience(SKCanvas c)
    {
        var ink = new SKColor(0x3A, 0x2C, 0x8C);
        using var path = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? 54f : 24f;
            var p = P(64 + r * MathF.Cos(a), 68 + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        Shape(c, path, new SKColor(0xA3, 0x8C, 0xFF), ink);
        using var inner = Paint.Fill(new SKColor(0xD6, 0xCC, 0xFF));
        c.DrawCircle(64, 70, 12, inner);
    }

    static void Coin(SKCanvas c)
    {
        var ink = new SKColor(0x8A, 0x5A, 0x10);
        using (var f = Paint.Fill(new SKColor(0xF5, 0xC4, 0x42)))
            c.DrawCircle(64, 64, 48, f);
        using (var s = Paint.Stroke(ink, StrokeWidth))
        {
            c.DrawCircle(64, 64, 48, s);
            c.DrawCircle(64, 64, 32, s);
        }
        using var mark = Poly(P(64, 44), P(76, 64), P(64, 84), P(52, 64));
        using var m = Paint.Fill(ink);
        c.DrawPath(mark, m);
        // The arc has radius 40, midway between the rings at 48 and 32. Those outlines leave 9
        // pixels free, so the stroke is thinned to 4.9 to fit without touching them. Angles run
        // clockwise from the right, so 200 to 250 degrees lies at the upper left.
        using var glint = Paint.Stroke(Shine, StrokeWidth * 0.7f);
        c.DrawArc(new SKRect(24, 24, 104, 104), 200, 50, false, glint);
    }

    static void Battery(SKCanvas c)
    {
        var ink = new SKColor(0x14, 0x4E, 0x45);
        using var body = new SKPathBuilder();
        body.AddRoundRect(new SKRect(22, 30, 98, 98), 12, 12);
        Shape(c, body, new SKColor(0x4F, 0xC3, 0xA8), ink);
        // The cap starts at x 98, where the body ends, so their outlines merge into one line. The
        // bolt comes last to lie on top of the body.
        using var cap = new SKPathBuilder();
        cap.AddRoundRect(new SKRect(98, 50, 112, 78), 4, 4);
        Shape(c, cap, new SKColor(0x4F, 0xC3, 0xA8), ink);
        using var bolt = Poly(P(66, 38), P(42, 68), P(60, 68), P(52, 92), P(78, 58), P(60, 58));
        Shape(c, bolt, Amberish, AmberInk);
    }

    static void Grenade(SKCanvas c)
    {
        var ink = Ink;
        using (var rays = Paint.Stroke(new SKColor(0xFF, 0xF3, 0xB0), StrokeWidth))
            for (var i = 0; i < 5; i++)
            {
                // Angles go from -171 degrees in steps of 39.6 to about -13, a fan over the upper
                // side of (88, 30). The rays are drawn first so that the later parts cover them
                // where they meet.
                var a = -MathF.PI * 0.95f + i * MathF.PI * 0.22f;
                c.DrawLine(88 + 14 * MathF.Cos(a), 30 + 14 * MathF.Sin(a), 88 + 28 * MathF.Cos(a), 30 + 28 * MathF.Sin(a), rays);
            }
        using var body = new SKPathBuilder();
        body.AddRoundRect(new SKRect(30, 44, 86, 114), 24, 24);
        Shape(c, body, new SKColor(0x8C, 0x9A, 0x7A), ink);
        Line(c, ink, P(36, 79), P(80, 79));
        Line(c, ink, P(58, 50), P(58, 108));
        using var top = new SKPathBuilder();
        top.AddRect(new SKRect(46, 30, 72, 46));
        Shape(c, top, new SKColor(0xC9, 0xCE, 0xD2), ink);
        using var s = Paint.Stroke(ink, StrokeWidth);
        // The ring has centre (82, 36) and radius 12. It starts at its left end, (70, 36), inside
        // the top block, and sweeps clockwise over the top to a little past the right side.
        c.DrawArc(new SKRect(70, 24, 94, 48), 180, 200, false, s);
    }

    static void Bullet(SKCanvas c)
    {
        var ink = Ink;
        c.Save();
        // The round is laid out upright and turned 40 degrees clockwise about the cell's centre,
        // which takes the tip from (64, 8) to about (100, 21). Save and Restore keep the turn from
        // reaching later drawing.
        c.RotateDegrees(40, 64, 64);
        using var casing = new SKPathBuilder();
        casing.AddRoundRect(new SKRect(48, 62, 80, 118), 4, 4);
        Shape(c, casing, new SKColor(0xD9, 0xA4, 0x4A), ink);
        Line(c, ink, P(48, 106), P(80, 106));
        using var tip = Poly(P(48, 62), P(54, 28), P(64, 8), P(74, 28), P(80, 62));
        Shape(c, tip, new SKColor(0x79, 0xE0, 0xF2), new SKColor(0x17, 0x5E, 0x7A));
        Line(c, new SKColor(0x17, 0x5E, 0x7A), P(64, 14), P(64, 60));
        c.Restore();
    }

    /// <summary>
    /// Colours are parameters because the Energy icon uses this at full size and ExterminationBolt
    /// draws it smaller in its own colours.
    /// </summary>
    static void Bolt(SKCanvas c, SKColor fill, SKColor ink)
    {
        using var bolt = Poly(P(74, 10), P(28, 72), P(60, 72), P(50, 118), P(100, 52), P(68, 52));
        Shape(c, bolt, fill, ink);
    }

    static void ExterminationBolt(SKCanvas c)
    {
        var ink = new SKColor(0x5A, 0x12, 0x10);
        using var hex = new SKPathBuilder();
        for (var i = 0; i < 6; i++)
        {
            // Corners at 30, 90, 150 degrees and so on put one at the bottom, (64, 120), and one
            // at the top, (64, 8), with upright sides left and right.
            var a = MathF.PI / 6 + i * MathF.PI / 3;
            var p = P(64 + 56 * MathF.Cos(a), 64 + 56 * MathF.Sin(a));
            if (i == 0) hex.MoveTo(p); else hex.LineTo(p);
        }
        hex.Close();
        Shape(c, hex, new SKColor(0x4A, 0x1C, 0x1A), ink);
        c.Save();
        // Moving the centre to the origin before scaling, and back after, shrinks the bolt towards
        // (64, 64): its top point (74, 10) lands near (71, 25). The outline shrinks too, from 7 to
        // about 5 pixels.
        c.Translate(64, 64);
        c.Scale(0.72f);
        c.Translate(-64, -64);
        Bolt(c, new SKColor(0xF0, 0x5A, 0x3C), ink);
        c.Restore();
    }

    /// <summary>
    /// The gun callback draws over the finished sheet and grid with the paint it is handed. That
    /// paint is disposed here, so a callback must not dispose or keep it.
    /// </summary>
    static void Blueprint(SKCanvas c, Action<SKCanvas, SKPaint> gun)
    {
        var ink = new SKColor(0x10, 0x2E, 0x5C);
        using var sheet = new SKPathBuilder();
        sheet.AddRoundRect(new SKRect(14, 26, 114, 102), 6, 6);
        Shape(c, sheet, new SKColor(0x3B, 0x7D, 0xD8), ink);
        using var roll = new SKPathBuilder();
        roll.AddRoundRect(new SKRect(8, 20, 26, 108), 9, 9);
        Shape(c, roll, new SKColor(0x66, 0x9E, 0xEA), ink);
        using var grid = Paint.Stroke(new SKColor(0xFF, 0xFF, 0xFF, 0x40), 2f);
        // Lines fall at x 38, 54, 70, 86 and 102, and at y 42, 58, 74 and 90; they start right of
        // the roll, which ends at x 26.
        for (var x = 38; x < 110; x += 16) c.DrawLine(x, 30, x, 98, grid);
        for (var y = 42; y < 100; y += 16) c.DrawLine(30, y, 110, y, grid);
        using var silhouette = Paint.Fill(SKColors.White);
        gun(c, silhouette);
    }

    /// <summary>
    /// Blueprint passes an opaque white fill as ink, so overlapping parts merge into one
    /// silhouette. The two small blocks bridge the gap between scope and receiver.
    /// </summary>
    static void SniperRifle(SKCanvas c, SKPaint ink)
    {
        c.DrawRect(new SKRect(60, 61, 110, 65), ink);                 // the long barrel
        c.DrawRect(new SKRect(48, 58, 76, 70), ink);                  // receiver
        c.DrawRoundRect(new SKRect(50, 47, 80, 54), 3, 3, ink);        // scope
        c.DrawRect(new SKRect(56, 53, 60, 58), ink);
        c.DrawRect(new SKRect(70, 53, 74, 58), ink);
        using var stock = Poly(P(30, 60), P(50, 60), P(50, 70), P(38, 82), P(30, 82));
        c.DrawPath(stock, ink);
        using var grip = Poly(P(58, 70), P(64, 70), P(60, 82), P(54, 82));
        c.DrawPath(grip, ink);
    }

    static void Shotgun(SKCanvas c, SKPaint ink)
    {
        c.DrawRect(new SKRect(50, 56, 110, 62), ink);                 // barrel
        // The pump starts 2 pixels below the barrel, and that gap is what keeps the two apart in a
        // single colour.
        c.DrawRoundRect(new SKRect(72, 64, 100, 72), 3, 3, ink);       // pump
        c.DrawRect(new SKRect(44, 56, 74, 68), ink);                  // receiver
        using var stock = Poly(P(28, 58), P(46, 58), P(46, 68), P(36, 80), P(28, 80));
        c.DrawPath(stock, ink);
    }

    static void AssaultRifle(SKCanvas c, SKPaint ink)
    {
        c.DrawRect(new SKRect(82, 60, 110, 64), ink);                 // barrel
        c.DrawRect(new SKRect(42, 56, 86, 68), ink);                  // body
        c.DrawRect(new SKRect(50, 48, 74, 52), ink);                  // carry handle
        c.DrawRect(new SKRect(52, 50, 56, 56), ink);
        c.DrawRect(new SKRect(68, 50, 72, 56), ink);
        using var mag = new SKPathBuilder();
        // The magazine hangs from the body's underside at y 68, and both long sides curve the same
        // way, towards the muzzle.
        mag.MoveTo(62, 68);
        mag.QuadTo(62, 82, 70, 92);
        mag.LineTo(78, 88);
        mag.QuadTo(72, 80, 72, 68);
        mag.Close();
        c.DrawPath(mag, ink);
        using var stock = Poly(P(28, 58), P(44, 58), P(44, 68), P(28, 76));
        c.DrawPath(stock, ink);
    }

    static void Crate(SKCanvas c, SKColor color, bool ribbon)
    {
        var ink = Ink;
        // Three tones of one colour give the box its depth: the lid is 30 lighter per channel, the
        // left side plain, the right side 70 percent. A red of 61 gives 91, 61 and 42. The lid
        // needs the cap at 255, as 240 would become 270 and not fit a byte; the darker tone cannot
        // overflow.
        var dark = new SKColor((byte)(color.Red * 0.7f), (byte)(color.Green * 0.7f), (byte)(color.Blue * 0.7f));
        using var lid = Poly(P(16, 40), P(64, 22), P(112, 40), P(64, 58));
        Shape(c, lid, new SKColor((byte)Math.Min(255, color.Red + 30), (byte)Math.Min(255, color.Green + 30), (byte)Math.Min(255, color.Blue + 30)), ink);
        using var left = Poly(P(16, 40), P(64, 58), P(64, 114), P(16, 94));
        Shape(c, left, color, ink);
        using var right = Poly(P(64, 58), P(112, 40), P(112, 94), P(64, 114));
        Shape(c, right, dark, ink);
        if (ribbon)
        {
            var band = new SKColor(0xE8, 0x5A, 0x4A);
            // The band runs through the midpoints of the box's edges, so it follows the slant of
            // the faces: across the lid from (40, 31) to (88, 49), then down the right side.
            // Moving a corner of the box means moving these too.
            Line(c, band, P(40, 31), P(88, 49), P(88, 104));
            Line(c, band, P(40, 49), P(40, 104));
            using var bow = Paint.Fill(band);
            c.DrawCircle(52, 30, 9, bow);
            c.DrawCircle(72, 28, 9, bow);
            // A ribboned crate ends here and gets neither the dark straps nor the stud.
            return;
        }
        Line(c, ink, P(40, 49), P(40, 104));
        Line(c, ink, P(88, 49), P(88, 104));
        using var stud = Paint.Fill(Shine);
        c.DrawCircle(64, 40, 5, stud);
    }

    static void Hourglass(SKCanvas c)
    {
        var ink = new SKColor(0x0F, 0x4A, 0x52);
        using var glass = new SKPathBuilder();
        glass.MoveTo(32, 22);
        glass.LineTo(96, 22);
        // The curves narrow the glass to 12 pixels at y 64, from x 58 to 70, and the left side
        // mirrors the right about x 64.
        glass.CubicTo(96, 52, 70, 56, 70, 64);
        glass.CubicTo(70, 72, 96, 76, 96, 106);
        glass.LineTo(32, 106);
        glass.CubicTo(32, 76, 58, 72, 58, 64);
        glass.CubicTo(58, 56, 32, 52, 32, 22);
        glass.Close();
        Shape(c, glass, new SKColor(0xCF, 0xEE, 0xF2), ink);
        using var sand = Paint.Fill(new SKColor(0xF2, 0xB1, 0x3C));
        using var top = Poly(P(44, 38), P(84, 38), P(66, 58), P(62, 58));
        c.DrawPath(top, sand);
        using var bottom = Poly(P(40, 100), P(88, 100), P(64, 82));
        c.DrawPath(bottom, sand);
        using var frame = Paint.Stroke(ink, StrokeWidth);
        // The bars overlap the outlines of the glass's flat ends at y 22 and 106, so glass and
        // frame join without a gap.
        c.DrawLine(24, 18, 104, 18, frame);
        c.DrawLine(24, 110, 104, 110, frame);
    }

    static void Token(SKCanvas c)
    {
        var ink = new SKColor(0x4E, 0x16, 0x10);
        using (var f = Paint.Fill(new SKColor(0xC8, 0x5A, 0x3A)))
            c.DrawCircle(64, 64, 48, f);
        using var s = Paint.Stroke(ink, StrokeWidth);
        c.DrawCircle(64, 64, 48, s);
        using var sight = Paint.Stroke(new SKColor(0xFF, 0xE4, 0xD0), StrokeWidth);
        c.DrawCircle(64, 64, 22, sight);
        // Each tick runs from 36 to 16 pixels off the centre, crossing the ring at radius 22 and
        // leaving the middle open.
        c.DrawLine(64, 28, 64, 48, sight);
        c.DrawLine(64, 80, 64, 100, sight);
        c.DrawLine(28, 64, 48, 64, sight);
        c.DrawLine(80, 64, 100, 64, sight);
    }

    static void Shield(SKCanvas c)
    {
        var ink = new SKColor(0x16, 0x46, 0x2C);
        using var shield = new SKPathBuilder();
        shield.MoveTo(64, 12);
        shield.LineTo(108, 28);
        shield.CubicTo(108, 72, 92, 100, 64, 116);
        shield.CubicTo(36, 100, 20, 72, 20, 28);
        shield.Close();
        Shape(c, shield, new SKColor(0x58, 0xB8, 0x6A), ink);
        using var heart = new SKPathBuilder();
        // The heart starts at its lower tip, climbs the left lobe to the notch at (64, 52) and
        // returns down the right. Heart and shield are both symmetric about x 64, so a point moved
        // on one side needs its partner at 128 - x moved as well.
        heart.MoveTo(64, 88);
        heart.CubicTo(34, 68, 40, 42, 56, 44);
        heart.CubicTo(60, 44, 63, 47, 64, 52);
        heart.CubicTo(65, 47, 68, 44, 72, 44);
        heart.CubicTo(88, 42, 94, 68, 64, 88);
        heart.Close();
        using var f = Paint.Fill(new SKColor(0xF4, 0xF1, 0xE8));
        c.DrawPath(heart, f);
    }
}
