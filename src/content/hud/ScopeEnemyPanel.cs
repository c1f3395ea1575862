using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Data;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Sprite = Farlane.Engine.Rendering.Sprite;
using Farlane.Enemies;
using SkiaSharp;

namespace Farlane.Content.Hud;

/// <summary>
/// The enemy panel high on the lens's left, across from the magnification: a prey or hunter mark, the enemy's name
/// in condensed capitals, and its health bar under them. It moves with the scope's picture as the zoom plays.
/// </summary>
static class ScopeEnemyPanel
{
    const float IconSize = 0.62f;
    const float BarWidth = 2.6f;
    static readonly Vector2 At = new(-2.2f, 3.45f);
    const float PlateHeight = 0.95f, PlateMargin = 0.18f;

    public static EnemyGUIInfo Make(Transform picture)
    {
        var panel = HudControls.Layered("enemy panel", picture);
        panel.Transform.LocalPosition = new Vector3(At, -0.01f);
        var plate = HudControls.Layered("plate", panel.Transform);
        plate.Transform.LocalPosition = new Vector3(0f, 0.08f, 0.001f);
        plate.Add(new SpriteRenderer { Sprite = Plate, SortingOrder = HudOrder.Scope + 1, Material = HudControls.GreyMaterial });
        plate.SetActive(false);
        var icon = HudControls.Layered("kind", panel.Transform);
        icon.Transform.LocalPosition = new Vector3(-BarWidth / 2f + IconSize / 2f, 0.26f, 0f);
        var iconRenderer = icon.Add(new SpriteRenderer { SortingOrder = HudOrder.Scope + 2, Material = HudControls.GreyMaterial });
        var bar = EnemyMarkerTemplates.PanelBar(panel.Transform, BarWidth, HudOrder.Scope + 2);
        bar.Transform.LocalPosition = new Vector3(0f, -0.16f, 0f);
        return panel.Add(new EnemyGUIInfo
        {
            typeIcon = iconRenderer, plate = plate, enemyName = Name(panel.Transform), hpBar = bar,
            preyIcon = Prey, hunterIcon = Hunter,
        });
    }

    /// <summary>The name, left-aligned beside the mark, on its own small canvas like the magnification.</summary>
    static StringLabel Name(Transform panel)
    {
        var label = HudText.Label("name", panel, new Vector2((BarWidth - IconSize - 0.1f) * HudPaint.PixelsPerUnit, 56f), HudOrder.ScopePanelCanvas, 40,
            new Text { Font = Font.CondensedBold, Color = Palette.Ink, AllCaps = true, Alignment = Alignment.MiddleLeft, BestFit = true, MinSize = 22f });
        label.Transform.Parent!.LocalPosition = new Vector3(IconSize / 2f + 0.08f, 0.26f, 0f);
        return label;
    }

    static Sprite? prey, hunter, plate;

    /// <summary>A dark, half-clear slate behind the panel, so that it reads over sky and sand alike.</summary>
    static Sprite Plate => plate ??= HudPaint.Sprite("enemy panel plate", BarWidth + 2 * PlateMargin, PlateHeight, static (c, w) =>
    {
        using var fill = HudPaint.Solid(HudPaint.Slate.WithAlpha(0x99));
        c.DrawRoundRect(new SKRect(0f, 0f, w, PlateHeight), 0.14f, 0.14f, fill);
    });

    static Sprite Prey => prey ??= HudPaint.Square("prey mark", IconSize, static (c, s) =>
    {
        c.Scale(s);
        EnemyKindMarks.Draw(c, TypesOfEnemies.Prey);
    });

    static Sprite Hunter => hunter ??= HudPaint.Square("hunter mark", IconSize, static (c, s) =>
    {
        c.Scale(s);
        EnemyKindMarks.Draw(c, TypesOfEnemies.Hunter);
    });
}
