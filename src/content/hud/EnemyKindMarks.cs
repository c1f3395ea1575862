using Farlane.Content.Screens;
using Farlane.Enemies;
using SkiaSharp;
using UiSprite = Farlane.Engine.Ui.Sprite;

namespace Farlane.Content.Hud;

/// <summary>
/// The two marks of an enemy's kind, drawn the same in the scope and in the windows: a leaf for what grazes and
/// flees, three claw strokes for what comes for you. Each draws in a unit box, y down.
/// </summary>
static class EnemyKindMarks
{
    static readonly SKColor Leaf = new(0x8C, 0xC8, 0x6E), Vein = new(0x24, 0x3A, 0x1E), Claw = new(0xE8, 0x55, 0x3C);

    const int UiPixels = 96;

    public static void Draw(SKCanvas c, TypesOfEnemies kind)
    {
        if (kind == TypesOfEnemies.Hunter) Claws(c);
        else Prey(c);
    }

    static UiSprite? uiPrey, uiHunter;

    /// <summary>The mark as an interface sprite, for the windows.</summary>
    public static UiSprite Ui(TypesOfEnemies kind) => kind == TypesOfEnemies.Hunter
        ? uiHunter ??= Make("hunter mark", kind)
        : uiPrey ??= Make("prey mark", kind);

    static UiSprite Make(string name, TypesOfEnemies kind) => UiSprite.Whole(name, Paint.Texture(name, UiPixels, UiPixels, c =>
    {
        c.Scale(UiPixels);
        Draw(c, kind);
    }), pixelsPerUnit: Paint.Detail);

    static void Prey(SKCanvas c)
    {
        using var shape = new SKPathBuilder();
        shape.MoveTo(0.2f, 0.82f);
        shape.CubicTo(0.14f, 0.40f, 0.44f, 0.12f, 0.86f, 0.14f);
        shape.CubicTo(0.88f, 0.56f, 0.60f, 0.86f, 0.2f, 0.82f);
        shape.Close();
        using var leaf = shape.Detach();
        using var fill = HudPaint.Solid(Leaf);
        c.DrawPath(leaf, fill);
        using var vein = HudPaint.Line(Vein, 0.06f);
        c.DrawLine(0.12f, 0.90f, 0.66f, 0.34f, vein);
    }

    static void Claws(SKCanvas c)
    {
        using var claw = HudPaint.Line(Claw, 0.11f);
        claw.StrokeCap = SKStrokeCap.Round;
        for (var i = 0; i < 3; i++)
        {
            var x = 0.26f + i * 0.22f;
            using var stroke = new SKPathBuilder();
            stroke.MoveTo(x + 0.10f, 0.12f);
            stroke.QuadTo(x + 0.06f, 0.50f, x - 0.12f, 0.88f);
            using var path = stroke.Detach();
            c.DrawPath(path, claw);
        }
    }
}
