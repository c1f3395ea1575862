/*
 * Builds the boss bar's object tree and paints the pictures it needs. Make lays out the track and
 * its fill, collects the head sprites from BossHeads by name, calls Group for each slot and
 * NowHunting for the tag, and hands the results to one BossBar. Ring, Tile and Check are painted
 * on first use and kept in static fields, so the groups share them. The tree is left in its
 * starting state, with an empty fill and open frames.
 */
using System.Numerics;
using Farlane.Content.Screens;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Missions;
using SkiaSharp;

namespace Farlane.Content.Mission;

/// <summary>
/// The boss bar of the boss loading screen: a track across the screen with the tier's six heads on it, a slate
/// tile each, an amber frame that closes as the fill passes, a green mark on the beaten and a cover on the locked.
/// </summary>
static class BossBarArt
{
    public const string NowHuntingId = "boss_now_hunting";
    const float BarY = 0.5f;
    const float TrackHeight = 10f;
    /// <summary>
    /// Heads are placed by anchor, as shares of the parent's width: slot i starts at 0.1 + 0.14 *
    /// i, so slot 0 is at 0.1 and slot 5 at 0.8. A larger step pushes the last slot towards the
    /// right edge.
    /// </summary>
    const float FirstHead = 0.1f;
    const float HeadStep = 0.14f;
    const int RingPixels = 128;
    const float RingWidth = 9f;
    const float TileRadius = 22f;

    static Sprite? ring, tile, check;

    static Sprite Ring => ring ??= Sprite.Whole("boss ring", Paint.Texture("boss ring", RingPixels, RingPixels, static c =>
    {
        using var line = Paint.Stroke(Paint.Sk(Palette.Amber), RingWidth);
        // A stroke is centred on its path, so the rectangle is inset by half the width: the path
        // runs from 4.5 to 123.5 and the line covers the outer 9 pixels. Without the inset the
        // texture's edge would cut off half of it.
        c.DrawRoundRect(new SKRect(RingWidth / 2, RingWidth / 2, RingPixels - RingWidth / 2, RingPixels - RingWidth / 2), TileRadius, TileRadius, line);
    }));

    static Sprite Tile => tile ??= Sprite.Whole("boss tile", Paint.Texture("boss tile", RingPixels, RingPixels, static c =>
    {
        using var fill = Paint.Fill(Paint.Sk(Palette.Slate));
        // The tile's edge lies at pixel 4, within the ring's 9, so a closed frame covers the rim.
        c.DrawRoundRect(new SKRect(4, 4, RingPixels - 4, RingPixels - 4), TileRadius, TileRadius, fill);
    }));

    static Sprite Check => check ??= Sprite.Whole("boss check", Paint.Texture("boss check", 64, 64, static c =>
    {
        using var disc = Paint.Fill(Paint.Sk(Palette.Gain));
        c.DrawCircle(32, 32, 28, disc);
        using var tick = Paint.Stroke(Paint.Sk(Palette.InkDark), 7f);
        using var b = new SKPathBuilder();
        b.MoveTo(18, 33);
        b.LineTo(28, 43);
        b.LineTo(46, 22);
        using var path = b.Detach();
        c.DrawPath(path, tick);
    }));

    public static BossBar Make(Transform parent)
    {
        var o = Kit.Stretched("boss bar", parent);
        var bar = o.Add(new BossBar { canvasRect = o.Require<RectTransform>() });

        var track = Kit.Rect("track", o.Transform);
        track.Require<RectTransform>().Place(new Vector2(0.5f, BarY), Vector2.Zero, new Vector2(0f, TrackHeight));
        var trackRect = track.Require<RectTransform>();
        // Place sets one anchor point, so the anchors are spread from 0 to 1 after it. The width
        // of 0 given above then adds nothing to the parent's width.
        trackRect.AnchorMin = new Vector2(0f, BarY);
        trackRect.AnchorMax = new Vector2(1f, BarY);
        track.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field.WithAlpha(0.85f), PointerTarget = false });
        var fill = Kit.Rect("fill", track.Transform);
        var fillRect = fill.Require<RectTransform>();
        fillRect.Fill();
        // Fill stretches the rectangle over the track; pulling its right anchor back to 0
        // afterwards leaves it without width, so the bar starts empty.
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fill.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        bar.bossBar = track.Add(new BaseSlider { fillBars = [fillRect] });

        var heads = new SpriteReferencerSO();
        // The key is the sprite's name, which BossHeads makes from BossGroup.HeadPrefix and the
        // enemy id, so both sides must keep to that prefix.
        foreach (var sprite in BossHeads.Sheet.Sprites) heads.sprites.Add(sprite.Name, sprite);
        var groups = new BossGroup[BossBar.BossesPerTier];
        // The settings are read from the bar itself, so it has to exist before its groups are
        // made.
        for (var i = 0; i < groups.Length; i++) groups[i] = Group(o.Transform, i, heads, bar.settings);
        bar.bossGroups = groups;
        bar.descriptionGroup = NowHunting(o.Transform);
        return bar;
    }

    static BossGroup Group(Transform parent, int index, SpriteReferencerSO heads, BossLoaderDataSO settings)
    {
        var x = FirstHead + index * HeadStep;
        var o = Kit.Rect($"boss {index + 1}", parent);
        var holder = o.Require<RectTransform>();
        // The pivot at (0, 0.5) puts the tile's left edge on x and centres it on the track's
        // height.
        holder.Place(new Vector2(x, BarY), Vector2.Zero, new Vector2(settings.baseSize43), new Vector2(0f, 0.5f));
        o.Add(new Image { Sprite = Tile, PointerTarget = false });
        var head = Kit.Stretched("head", o.Transform, 8f);
        var headImage = head.Add(new Image { PointerTarget = false });
        // The two frame images share the ring picture but fill from opposite ends, so together
        // they close it from both sides. Both start at 0, with no frame showing.
        var top = Kit.Stretched("frame right", o.Transform).Add(new Image { Sprite = Ring, Kind = ImageKind.Filled, Fill = FillMethod.Radial, FillAmount = 0f, PointerTarget = false });
        var bottom = Kit.Stretched("frame left", o.Transform).Add(new Image
        {
            Sprite = Ring,
            Kind = ImageKind.Filled,
            Fill = FillMethod.Radial,
            FillFromEnd = true,
            FillAmount = 0f,
            PointerTarget = false,
        });

        // The cover is made after the head and the frames so that it lies over them. Neither it
        // nor the beaten mark is switched off here; the group receives both objects.
        var hidden = Kit.Stretched("locked", o.Transform, 4f);
        hidden.Add(new Image { Sprite = Tile, Color = Palette.Field, PointerTarget = false });
        var mark = Kit.Title(Kit.Stretched("mark", hidden.Transform));
        mark.Content = "?";
        mark.Color = Palette.InkDim;
        mark.Size = 56f;

        var done = Kit.Rect("beaten", o.Transform);
        done.Require<RectTransform>().Place(new Vector2(1f, 0f), new Vector2(-4f, 4f), new Vector2(40f), new Vector2(1f, 0f));
        done.Add(new Image { Sprite = Check, PointerTarget = false });

        // The names differ across this hand-over: "frame right" becomes topBar and "frame left"
        // becomes bottomBar.
        return o.Add(new BossGroup
        {
            headImage = head.Add(new UIImageController { image = headImage }),
            bossHeads = heads,
            completedGO = done,
            hiddenGO = hidden,
            holder = holder,
            settings = settings,
            topBar = top,
            bottomBar = bottom,
        });
    }

    /// <summary>The tag under the boss about to be hunted.</summary>
    static RectTransform NowHunting(Transform parent)
    {
        var o = Kit.Rect("now hunting", parent);
        var rect = o.Require<RectTransform>();
        // The tag starts at the first head's left edge, its top at 0.5 - 0.12 = 0.38 of the
        // height. Make passes the returned rectangle to the bar as descriptionGroup.
        rect.Place(new Vector2(FirstHead, BarY - 0.12f), Vector2.Zero, new Vector2(120f, 8f), new Vector2(0f, 1f));
        var text = Kit.Title(o);
        text.Size = Kit.TextSize;
        text.Color = Palette.Amber;
        text.Alignment = Alignment.LowerCenter;
        text.Wrap = false;
        Kit.Label(text).id = NowHuntingId;
        return rect;
    }
}
