/*
 * Paints the bosses' heads into one texture, a row of square cells, and cuts it into named
 * sprites. Sheet calls Make on first use and keeps the result; Make runs Draw once per entry in
 * Heads, and Draw calls Crowned midway, between the skull's fill and its outline. An entry's place
 * in Heads fixes both its cell and its sprite's rectangle, while its enemy id fixes the sprite's
 * name.
 */
using Farlane.Content.Screens;
using Farlane.Engine.Maths;
using Farlane.Engine.Ui;
using Farlane.Missions;
using SkiaSharp;

namespace Farlane.Content.Mission;

/// <summary>
/// The bosses' heads for the boss bar, in profile and facing the hunt: one skull shape, stretched and crowned for
/// each boss, painted in its own colours and outlined at the icons' one weight.
/// </summary>
static class BossHeads
{
    const int Cell = 192;
    /// <summary>
    /// Full weight is for the skull's outline; the crown takes 0.8 of it, 5.6 pixels, and the mouth
    /// 0.6, 4.2 pixels.
    /// </summary>
    const float Stroke = 7f;

    /// <summary>How a boss's head differs: snout length, skull depth, and what grows on top.</summary>
    sealed record Head(int EnemyId, float Snout, float Depth, Crown Crown, SKColor Skin, SKColor Belly);

    enum Crown { None, TwinCrest, BrowHorns, Heavy, Sail }

    /// <summary>
    /// A snout or depth of 1 is the neutral shape, and Draw applies only part of the difference
    /// from 1. A new row widens the texture by one cell and needs an enemy id of its own, since the
    /// id names the sprite.
    /// </summary>
    static readonly Head[] Heads =
    [
        new(31, Snout: 1.05f, Depth: 0.8f, Crown.None, new SKColor(0x6E, 0x7F, 0x3A), new SKColor(0xD8, 0xC8, 0x96)),
        new(32, Snout: 1.0f, Depth: 0.85f, Crown.TwinCrest, new SKColor(0x4F, 0x8A, 0x5C), new SKColor(0xE4, 0xD2, 0x8A)),
        new(33, Snout: 1.0f, Depth: 1.0f, Crown.BrowHorns, new SKColor(0xA4, 0x6A, 0x3C), new SKColor(0xE8, 0xCF, 0xA8)),
        new(34, Snout: 0.9f, Depth: 1.2f, Crown.Heavy, new SKColor(0x5A, 0x4A, 0x44), new SKColor(0xC9, 0xB0, 0x92)),
        new(35, Snout: 1.45f, Depth: 0.75f, Crown.Sail, new SKColor(0x4C, 0x6A, 0x7C), new SKColor(0xD4, 0xCB, 0xB0)),
    ];

    static SpriteSheet? sheet;

    public static SpriteSheet Sheet => sheet ??= Make();

    static SpriteSheet Make()
    {
        var texture = Paint.Texture("boss heads", Heads.Length * Cell, Cell, static canvas =>
        {
            for (var i = 0; i < Heads.Length; i++)
            {
                // Save and Restore undo the shift and the clip for each head. Without them the
                // shifts would add up, putting the third head at 0 + 192 + 384 = 576 instead of
                // 384. The clip keeps a head out of its neighbour's cell.
                canvas.Save();
                canvas.Translate(i * Cell, 0);
                canvas.ClipRect(new SKRect(0, 0, Cell, Cell));
                Draw(canvas, Heads[i]);
                canvas.Restore();
            }
        });
        var sprites = new Sprite[Heads.Length];
        for (var i = 0; i < Heads.Length; i++)
            sprites[i] = new Sprite(BossGroup.HeadPrefix + Heads[i].EnemyId, texture, new Rect(i * Cell, 0, Cell, Cell), default, Paint.Detail);
        return new SpriteSheet("boss heads", sprites);
    }

    static void Draw(SKCanvas c, Head head)
    {
        var ink = new SKColor(0x1C, 0x22, 0x28);
        // The head in a 0..1 box, drawn into the cell with a margin; the snout points right.
        float s = Cell * 0.78f, ox = Cell * 0.08f, oy = Cell * 0.16f;
        // Skia's y runs downwards, so a smaller y is higher. x may pass 1: the longest snout,
        // 1.45, puts the lip at about 1.06, which is pixel 173 of 192 and still inside the cell.
        SKPoint P(float x, float y) => new(ox + x * s, oy + y * s);
        var snout = 0.62f + 0.3f * (head.Snout - 1f);
        // A deeper skull gets a smaller top and so a higher brow: depth 1.2 gives 0.384, depth
        // 0.75 gives 0.465. Crowned repeats this formula, and the two must stay equal or the
        // crowns leave the skull.
        var top = 0.42f - 0.18f * (head.Depth - 1f);
        using var skull = new SKPathBuilder();
        // The outline runs from the back of the neck over the brow to the snout, back along the
        // upper lip to the corner of the mouth, then out along the lower jaw and back to the
        // throat.
        skull.MoveTo(P(0.02f, 0.86f));
        skull.CubicTo(P(0.0f, 0.55f), P(0.12f, top - 0.05f), P(0.34f, top - 0.08f));
        skull.CubicTo(P(0.55f, top - 0.1f), P(0.78f, top + 0.02f), P(0.62f + snout * 0.55f, 0.5f));
        skull.LineTo(P(0.64f + snout * 0.55f, 0.6f));
        skull.LineTo(P(0.38f, 0.66f));
        skull.CubicTo(P(0.5f, 0.72f), P(0.7f + snout * 0.4f, 0.7f), P(0.58f + snout * 0.5f, 0.72f));
        skull.CubicTo(P(0.5f, 0.86f), P(0.3f, 0.9f), P(0.2f, 0.96f));
        skull.Close();
        using var path = skull.Detach();
        using (var fill = Paint.Fill(head.Skin)) c.DrawPath(path, fill);
        using (var belly = Paint.Fill(head.Belly))
        {
            // The belly is a plain band from 0.68 down, wider than the head, and the clip trims it
            // to the skull. Restore must come before the crown, which rises above the skull and
            // would be cut off.
            c.Save();
            c.ClipPath(path);
            c.DrawRect(new SKRect(P(0f, 0.68f).X, P(0f, 0.68f).Y, P(1.4f, 1f).X, P(1.4f, 1f).Y), belly);
            c.Restore();
        }
        // Drawn before the skull's outline, so that line runs over the crown's base and hides the
        // join.
        Crowned(c, head, P, ink);
        using (var line = Paint.Stroke(ink, Stroke)) c.DrawPath(path, line);
        using (var mouth = Paint.Stroke(ink, Stroke * 0.6f))
        {
            using var jaw = new SKPathBuilder();
            jaw.MoveTo(P(0.36f, 0.665f));
            jaw.LineTo(P(0.6f + snout * 0.5f, 0.62f));
            using var jawPath = jaw.Detach();
            c.DrawPath(jawPath, mouth);
        }
        using (var teeth = Paint.Fill(new SKColor(0xF4, 0xEE, 0xDC)))
            for (var t = 0; t < 5; t++)
            {
                // The spacing grows with the snout: at 0.62 a tooth stands every 0.077, the last
                // at about 0.73.
                var x = 0.42f + t * (0.18f + snout * 0.1f) / 5f * 1.6f;
                using var tooth = new SKPathBuilder();
                tooth.AddPoly([P(x, 0.652f), P(x + 0.03f, 0.652f), P(x + 0.015f, 0.7f)], close: true);
                using var toothPath = tooth.Detach();
                c.DrawPath(toothPath, teeth);
            }
        // Tied to top, so the eye rises and sinks with the brow. Socket, iris and pupil are
        // painted from largest to smallest, each over the last.
        var eye = P(0.42f, top + 0.08f);
        using (var socket = Paint.Fill(ink)) c.DrawCircle(eye, s * 0.055f, socket);
        using (var iris = Paint.Fill(new SKColor(0xF2, 0xB0, 0x2C))) c.DrawCircle(eye, s * 0.035f, iris);
        using (var pupil = Paint.Fill(ink)) c.DrawOval(new SKRect(eye.X - s * 0.008f, eye.Y - s * 0.03f, eye.X + s * 0.008f, eye.Y + s * 0.03f), pupil);
    }

    static void Crowned(SKCanvas c, Head head, Func<float, float, SKPoint> P, SKColor ink)
    {
        var top = 0.42f - 0.18f * (head.Depth - 1f);
        using var fill = Paint.Fill(Darker(head.Skin));
        using var line = Paint.Stroke(ink, Stroke * 0.8f);
        void Shape(params SKPoint[] points)
        {
            using var b = new SKPathBuilder();
            b.AddPoly(points, close: true);
            using var p = b.Detach();
            c.DrawPath(p, fill);
            c.DrawPath(p, line);
        }
        // The shapes' feet sit close to the skull's top edge. Crown.None has no case and draws
        // nothing.
        switch (head.Crown)
        {
            case Crown.TwinCrest:
                Shape(P(0.3f, top - 0.06f), P(0.42f, top - 0.3f), P(0.5f, top - 0.26f), P(0.62f, top - 0.04f));
                // The rear crest comes second, so it overlaps the front one where they meet.
                Shape(P(0.22f, top - 0.04f), P(0.3f, top - 0.24f), P(0.36f, top - 0.22f), P(0.4f, top - 0.07f));
                break;
            case Crown.BrowHorns:
                Shape(P(0.4f, top - 0.06f), P(0.46f, top - 0.2f), P(0.52f, top - 0.07f));
                break;
            case Crown.Heavy:
                Shape(P(0.3f, top - 0.07f), P(0.38f, top - 0.14f), P(0.5f, top - 0.09f));
                break;
            case Crown.Sail:
                Shape(P(0.0f, top + 0.05f), P(0.06f, top - 0.3f), P(0.18f, top - 0.26f), P(0.26f, top - 0.05f));
                break;
        }
    }

    /// <summary>
    /// The cast drops the fraction, so 79 becomes 55, and the result is opaque whatever the input's
    /// alpha.
    /// </summary>
    static SKColor Darker(SKColor c) => new((byte)(c.Red * 0.7f), (byte)(c.Green * 0.7f), (byte)(c.Blue * 0.7f));
}
