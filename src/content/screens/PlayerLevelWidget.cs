/*
 * Registers a template that builds the rank label and experience bar from code. Make creates the
 * rank text and the bar's track and fill, then ties them together from the inside out: the slider
 * gets the fill, ExperienceBar gets the slider, and PlayerLevel gets the bar and the rank.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Farlane.Engine.Maths;
using Farlane.Profile;

namespace Farlane.Content.Screens;

/// <summary>The rank and experience bar of the top bar: the rank in condensed capitals over a thin amber bar.</summary>
public static class PlayerLevelWidget
{
    public const string TemplateName = "PlayerLevel";
    const float Width = 30 * Kit.Grid;
    const float Height = 8 * Kit.Grid;
    const float BarHeight = Kit.Grid;

    public static void Register() => Templates.Register(TemplateName, Make);

    static SceneObject Make()
    {
        var root = Kit.Rect(TemplateName, null);
        root.Require<RectTransform>().SizeDelta = new Vector2(Width, Height);
        Kit.Element(root, Width, Height);

        var rankObject = Kit.Rect("rank", root.Transform);
        // The rank hangs from the top left and is 8 - 2 = 6 grid units high, so it ends 2 above
        // the bottom. The bar covers 0.5 to 1.5, which leaves half a unit between them.
        rankObject.Require<RectTransform>().Place(new Vector2(0f, 1f), Vector2.Zero, new Vector2(Width, Height - 2 * BarHeight), new Vector2(0f, 1f));
        var text = Kit.Title(rankObject);
        text.Size = Kit.TextSize;
        text.Alignment = Alignment.MiddleLeft;
        var rank = Kit.Label(text);

        var track = Kit.Rect("bar", root.Transform);
        track.Require<RectTransform>().Place(new Vector2(0f, 0f), new Vector2(0f, BarHeight * 0.5f), new Vector2(Width, BarHeight), new Vector2(0f, 0f));
        track.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Field, PointerTarget = false });
        var fill = Kit.Rect("fill", track.Transform);
        var fillRect = fill.Require<RectTransform>();
        fillRect.Fill();
        // Fill stretches the rect over the track, and this then pulls its right edge to the left
        // one, so the bar starts empty. The order matters, since Fill sets the anchors too.
        fillRect.AnchorMax = new Vector2(0f, 1f);
        fill.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber, PointerTarget = false });
        var slider = track.Add(new BaseSlider { fillBars = [fillRect] });

        var bar = root.Add(new ExperienceBar { slider = slider });
        root.Add(new PlayerLevel { experienceBar = bar, rank = rank });
        return root;
    }
}
