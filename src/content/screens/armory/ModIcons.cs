/*
 * Draws a fixed set of signs with SkiaSharp and serves them as sprites cut from one texture. The
 * first use of Get or Sheet runs Make, which walks the Drawings table, lets each entry paint its
 * own cell, and then cuts a sprite from that same cell; later uses return the stored sheet. An
 * entry's position in Drawings is its icon number, so the table, the public constants and the
 * callers' indices have to agree. The drawing methods work in cell coordinates, with (64, 64) as
 * the middle and y growing downwards, and take most of their paints from Pen, Ink and Faint.
 */
using Farlane.Engine.Ui;
using SkiaSharp;

namespace Farlane.Content.Screens.Armory;

/// <summary>
/// The mods' pictures in one sheet: the nine kinds in the order of their numbers (icon n is kind n + 1), then the
/// slot's lock and its two plus signs, and the plate that carries a mod's quality colour. Signs are drawn in white at
/// the icons' one stroke weight, so a tint gives them any colour.
/// </summary>
static class ModIcons
{
    /// <summary>
    /// Kind icons hold numbers 0 to 8, so kind 3 is Get(2), and the other signs start at 9. A tenth
    /// kind would push Lock and the four numbers after it up by one.
    /// </summary>
    public const int Kinds = 9;
    public const int Lock = 9, UnlockPlus = 10, EmptyPlus = 11, Plate = 12, Back = 13;
    /// <summary>
    /// A cell's side in pixels. The drawings use literal coordinates made for 128, so changing this
    /// alone would not scale them: a smaller cell would clip them and a larger one would leave them
    /// in its upper left corner.
    /// </summary>
    const int Cell = 128;
    /// <summary>
    /// Five by three gives 15 cells for 14 drawings. A sixteenth drawing needs another row, or it
    /// would land below the texture's edge.
    /// </summary>
    const int Columns = 5, Rows = 3;
    /// <summary>
    /// The width Pen takes when none is given. Details and heavy parts pass their own, from 5 for
    /// the lines on the magazine to 16 for the lens's handle.
    /// </summary>
    const float Weight = 8f;

    /// <summary>
    /// The order here is the numbering: LockSign must stay at 9 because Lock is 9, and BackPlate at
    /// 13 because Back is 13. Both plus signs share one method and differ in the arm's length, 30
    /// for UnlockPlus and 22 for EmptyPlus.
    /// </summary>
    static readonly Action<SKCanvas>[] Drawings =
    [
        Damage, Stability, Zoom, Reload, Magazine, Thermal, Survival, Badge, Gold,
        LockSign, static c => PlusSign(c, 30f), static c => PlusSign(c, 22f), PlateSign, BackPlate,
    ];

    static SpriteSheet? sheet;

    public static SpriteSheet Sheet => sheet ??= Make();

    /// <summary>
    /// Valid numbers run from 0 to 13; the first call also pays for drawing the whole sheet.
    /// </summary>
    public static Sprite Get(int n) => Sheet.Sprites[n];

    static SpriteSheet Make()
    {
        var texture = Paint.Texture("mod icons", Columns * Cell, Rows * Cell, static canvas =>
        {
            for (var i = 0; i < Drawings.Length; i++)
            {
                // Save and Restore undo the shift and the clip after each cell; without them the
                // shifts would add up from one drawing to the next. The clip keeps a stroke that
                // overruns its cell out of the neighbour's picture.
                canvas.Save();
                canvas.Translate(i % Columns * Cell, i / Columns * Cell);
                canvas.ClipRect(new SKRect(0, 0, Cell, Cell));
                Drawings[i](canvas);
                canvas.Restore();
            }
        });
        var sprites = new Sprite[Drawings.Length];
        // The canvas counts rows from the top but the sprite's rectangle counts them from the
        // bottom, so the row is flipped. Icon 7 is painted at (256, 128) in the middle row and
        // keeps y = 128, while icon 0, painted at y = 0, is cut at y = 256.
        for (var i = 0; i < Drawings.Length; i++)
            sprites[i] = new Sprite("mod " + i, texture, new Rect(i % Columns * Cell, (Rows - 1 - i / Columns) * Cell, Cell, Cell), default, Paint.Detail);
        return new SpriteSheet("mod icons", sprites);
    }

    /// <summary>
    /// Pen, Ink and Faint make a new paint at every call; the caller owns it, hence the using at
    /// each place.
    /// </summary>
    static SKPaint Pen(float width = Weight) => Paint.Stroke(SKColors.White, width);
    static SKPaint Ink() => Paint.Fill(SKColors.White);
    /// <summary>
    /// Alpha 90 of 255 is about 35 percent, so a body filled with it stays lighter than its outline
    /// and still follows the tint.
    /// </summary>
    static SKPaint Faint() => Paint.Fill(new SKColor(255, 255, 255, 90));

    /// <summary>A round with a burst behind its tip.</summary>
    static void Damage(SKCanvas c)
    {
        using var pen = Pen(6f);
        for (var i = 0; i < 7; i++)
        {
            // Seven rays 54 degrees apart run from -162 to 162 degrees round (64, 40), each from
            // radius 34 to radius 50. Negative angles point upwards, since y grows downwards.
            var a = -MathF.PI * 0.9f + i * MathF.PI * 0.3f;
            c.DrawLine(64 + 34 * MathF.Cos(a), 40 + 34 * MathF.Sin(a), 64 + 50 * MathF.Cos(a), 40 + 50 * MathF.Sin(a), pen);
        }
        using var round = new SKPathBuilder();
        round.MoveTo(50, 112);
        round.LineTo(50, 56);
        round.CubicTo(50, 38, 58, 26, 64, 18);
        round.CubicTo(70, 26, 78, 38, 78, 56);
        round.LineTo(78, 112);
        round.Close();
        using var path = round.Detach();
        using var faint = Faint();
        c.DrawPath(path, faint);
        using var outline = Pen();
        c.DrawPath(path, outline);
        c.DrawLine(50, 60, 78, 60, outline);
        c.DrawLine(50, 98, 78, 98, outline);
    }

    /// <summary>A rifle rest's spirit level: a bubble held in the middle.</summary>
    static void Stability(SKCanvas c)
    {
        using var pen = Pen();
        c.DrawRoundRect(new SKRect(14, 46, 114, 82), 18, 18, pen);
        using var faint = Faint();
        c.DrawRoundRect(new SKRect(14, 46, 114, 82), 18, 18, faint);
        using var ink = Ink();
        c.DrawCircle(64, 64, 10, ink);
        c.DrawLine(44, 50, 44, 78, pen);
        c.DrawLine(84, 50, 84, 78, pen);
        c.DrawLine(64, 96, 64, 116, pen);
        c.DrawLine(40, 116, 88, 116, pen);
    }

    /// <summary>A lens with a plus in it.</summary>
    static void Zoom(SKCanvas c)
    {
        using var pen = Pen();
        using var faint = Faint();
        c.DrawCircle(54, 54, 36, faint);
        c.DrawCircle(54, 54, 36, pen);
        using var handle = Pen(16f);
        c.DrawLine(82, 82, 110, 110, handle);
        c.DrawLine(54, 36, 54, 72, pen);
        c.DrawLine(36, 54, 72, 54, pen);
    }

    /// <summary>An arrow running round, as the bolt cycles.</summary>
    static void Reload(SKCanvas c)
    {
        using var pen = Pen(10f);
        // The sweep of 290 degrees from -60 ends at 230 and leaves a gap of 70 degrees at the top.
        // The arc starts near (85, 28), inside the triangle drawn next, so the head covers that
        // end.
        c.DrawArc(new SKRect(22, 22, 106, 106), -60, 290, false, pen);
        using var head = new SKPathBuilder();
        head.AddPoly([new SKPoint(82, 10), new SKPoint(112, 34), new SKPoint(76, 46)], close: true);
        using var path = head.Detach();
        using var ink = Ink();
        c.DrawPath(path, ink);
        using var hand = Pen(7f);
        c.DrawLine(64, 64, 64, 42, hand);
        c.DrawLine(64, 64, 80, 72, hand);
    }

    /// <summary>A box magazine with rounds showing at its lips.</summary>
    static void Magazine(SKCanvas c)
    {
        using var body = new SKPathBuilder();
        body.AddPoly([new SKPoint(40, 40), new SKPoint(82, 40), new SKPoint(94, 112), new SKPoint(56, 116)], close: true);
        using var path = body.Detach();
        using var faint = Faint();
        c.DrawPath(path, faint);
        using var pen = Pen();
        c.DrawPath(path, pen);
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(46, 14, 60, 40), 6, 6, ink);
        c.DrawRoundRect(new SKRect(64, 20, 78, 40), 6, 6, ink);
        using var thin = Pen(5f);
        c.DrawLine(52, 64, 84, 62, thin);
        c.DrawLine(55, 84, 87, 82, thin);
    }

    /// <summary>An eye over heat waves.</summary>
    static void Thermal(SKCanvas c)
    {
        using var pen = Pen();
        using var eye = new SKPathBuilder();
        eye.MoveTo(14, 52);
        eye.CubicTo(38, 18, 90, 18, 114, 52);
        eye.CubicTo(90, 86, 38, 86, 14, 52);
        eye.Close();
        using var path = eye.Detach();
        using var faint = Faint();
        c.DrawPath(path, faint);
        c.DrawPath(path, pen);
        using var ink = Ink();
        c.DrawCircle(64, 52, 14, ink);
        using var wave = Pen(6f);
        for (var row = 0; row < 2; row++)
        {
            using var w = new SKPathBuilder();
            var y = 96 + row * 16;
            w.MoveTo(22, y);
            // Three curves start at x = 22, 50 and 78 and end at 106. Each ends at the height it
            // began, so the next one joins it without a step.
            for (var x = 22; x < 106; x += 28) w.CubicTo(x + 7, y - 8, x + 21, y + 8, x + 28, y);
            using var line = w.Detach();
            c.DrawPath(line, wave);
        }
    }

    /// <summary>A shield with a star, for points that keep a survivor going.</summary>
    static void Survival(SKCanvas c)
    {
        using var shield = new SKPathBuilder();
        shield.MoveTo(64, 12);
        shield.LineTo(106, 28);
        shield.CubicTo(106, 72, 90, 100, 64, 116);
        shield.CubicTo(38, 100, 22, 72, 22, 28);
        shield.Close();
        using var path = shield.Detach();
        using var faint = Faint();
        c.DrawPath(path, faint);
        using var pen = Pen();
        c.DrawPath(path, pen);
        Star(c, 64, 62, 24, 10);
    }

    /// <summary>A medal on its ribbon.</summary>
    static void Badge(SKCanvas c)
    {
        using var pen = Pen();
        using var ribbon = new SKPathBuilder();
        // Both bands go into one path, so the translucent fill is laid down once and does not
        // double where they cross.
        ribbon.AddPoly([new SKPoint(40, 10), new SKPoint(60, 10), new SKPoint(72, 50), new SKPoint(52, 50)], close: true);
        ribbon.AddPoly([new SKPoint(88, 10), new SKPoint(68, 10), new SKPoint(56, 50), new SKPoint(76, 50)], close: true);
        using var rpath = ribbon.Detach();
        using var faint = Faint();
        c.DrawPath(rpath, faint);
        c.DrawPath(rpath, pen);
        c.DrawCircle(64, 82, 32, faint);
        c.DrawCircle(64, 82, 32, pen);
        Star(c, 64, 83, 17, 7);
    }

    /// <summary>A stack of coins.</summary>
    static void Gold(SKCanvas c)
    {
        using var pen = Pen();
        using var faint = Faint();
        for (var i = 0; i < 3; i++)
        {
            // The coins go from the bottom up, centred at y = 96, 74 and 52. Each is 24 high but
            // only 22 above the last, so neighbours overlap by 2. The solid oval after the loop is
            // centred on the top coin, and moves by hand if the count or step changes.
            var y = 96 - i * 22;
            var rect = new SKRect(24, y - 12, 104, y + 12);
            c.DrawOval(rect, faint);
            c.DrawOval(rect, pen);
        }
        using var ink = Ink();
        c.DrawOval(new SKRect(50, 46, 78, 58), ink);
    }

    /// <summary>
    /// Fills a five-pointed star from ten corners that alternate between the outer and the inner
    /// radius.
    /// </summary>
    static void Star(SKCanvas c, float x, float y, float outer, float inner)
    {
        using var star = new SKPathBuilder();
        for (var i = 0; i < 10; i++)
        {
            // The first corner points straight up and each next one turns 36 degrees. For the
            // shield's star at (64, 62) with radius 24, that puts the top point at (64, 38).
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            var p = new SKPoint(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            if (i == 0) star.MoveTo(p); else star.LineTo(p);
        }
        star.Close();
        using var path = star.Detach();
        using var ink = Ink();
        c.DrawPath(path, ink);
    }

    static void LockSign(SKCanvas c)
    {
        using var pen = Pen(11f);
        // The half circle ends at y = 44 on both sides; the two lines carry it down to 60, past
        // the body's top at 56, so no gap shows.
        c.DrawArc(new SKRect(40, 18, 88, 70), 180, 180, false, pen);
        c.DrawLine(40, 44, 40, 60, pen);
        c.DrawLine(88, 44, 88, 60, pen);
        using var ink = Ink();
        c.DrawRoundRect(new SKRect(28, 56, 100, 114), 10, 10, ink);
        // Painting with a transparent colour would normally change nothing. Clear mode erases the
        // pixels instead, so the keyhole is a real hole that shows whatever lies behind the icon;
        // it must therefore come after the body.
        using var hole = Paint.Fill(SKColors.Transparent);
        hole.BlendMode = SKBlendMode.Clear;
        c.DrawCircle(64, 80, 8, hole);
        c.DrawRect(new SKRect(60, 80, 68, 98), hole);
    }

    /// <summary>
    /// The stroke grows with the arm, so both sizes keep their proportions: an arm of 30 gets a
    /// width of 13.5, and one of 22 gets 9.9.
    /// </summary>
    static void PlusSign(SKCanvas c, float arm)
    {
        using var pen = Pen(arm * 0.45f);
        c.DrawLine(64, 64 - arm, 64, 64 + arm, pen);
        c.DrawLine(64 - arm, 64, 64 + arm, 64, pen);
    }

    /// <summary>The dark tile under every mod and slot sign; it is drawn in its own colour so that white leaves it as it is.</summary>
    static void BackPlate(SKCanvas c)
    {
        using var fill = Paint.Fill(Paint.Sk(Palette.Field));
        c.DrawRoundRect(new SKRect(4, 4, 124, 124), 22, 22, fill);
        // The line is 3 wide and centred 6 in from the cell's edge, so it covers 4.5 to 7.5 and
        // stays on the tile, which begins at 4.
        using var edge = Paint.Stroke(new SKColor(255, 255, 255, 28), 3f);
        c.DrawRoundRect(new SKRect(6, 6, 122, 122), 20, 20, edge);
    }

    /// <summary>The quality plate: a lit frame round the icon and a faint glow filling it.</summary>
    static void PlateSign(SKCanvas c)
    {
        var rect = new SKRect(6, 6, 122, 122);
        using var glow = Paint.Fill(new SKColor(255, 255, 255, 60));
        c.DrawRoundRect(rect, 22, 22, glow);
        using var frame = Pen(7f);
        // At width 7 and 9 in from the edge, the frame covers 5.5 to 12.5, so the cell's clip does
        // not cut it.
        c.DrawRoundRect(new SKRect(9, 9, 119, 119), 20, 20, frame);
        using var foot = Paint.Fill(new SKColor(255, 255, 255, 120));
        c.DrawRoundRect(new SKRect(12, 98, 116, 116), 10, 10, foot);
    }
}
