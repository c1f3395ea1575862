using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>The two parts every row of goals shares: what to do, on one line, and how far along it is.</summary>
static class GoalRows
{
    /// <summary>The goal's sentence, pinned from the row's top left, on one line that shrinks to fit.</summary>
    public static StringLabelRich Goal(SceneObject row, Vector2 offset, Vector2 size)
    {
        var what = Kit.Rect("goal", row.Transform);
        Kit.Pin(what, new Vector2(0f, 1f), offset, size);
        what.Require<RectTransform>().Pivot = new Vector2(0f, 1f);
        var text = Kit.Sentence(what);
        text.Alignment = Alignment.MiddleLeft;
        text.Wrap = false;
        text.BestFit = true;
        text.MinSize = 20f;
        return Kit.Label(text);
    }

    /// <summary>The progress under a goal, pinned from the row's bottom left: a pill track whose fill grows from the left.</summary>
    public static BaseSlider Progress(SceneObject row, Vector2 offset, Vector2 size, Color fillColor)
    {
        var track = Kit.Rect("progress", row.Transform);
        Kit.Pin(track, Vector2.Zero, offset, size);
        track.Require<RectTransform>().Pivot = Vector2.Zero;
        track.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var fill = Kit.Rect("fill", track.Transform);
        var fillRect = fill.Require<RectTransform>();
        fillRect.AnchorMin = Vector2.Zero;
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fillRect.SizeDelta = Vector2.Zero;
        fill.Add(new Image { Sprite = KitSprites.White, Color = fillColor, PointerTarget = false });
        return track.Add(new BaseSlider { fillBars = [fillRect] });
    }
}
