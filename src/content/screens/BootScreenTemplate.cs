/*
 * Builds the boot screen's object tree in code and registers the builder under
 * BootScreen.TemplateName, so Register has to run before that name is instantiated. Make lays out
 * the backdrop, title, rule, bar and percentage under one canvas, then hands the bar's fill and
 * the number to a BootScreen component, whose Progress setter drives both from then on.
 */
using System.Numerics;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>The boot screen: backdrop, the title with a thin amber rule under it, and the bar near the bottom.</summary>
static class BootScreenTemplate
{
    const int SortingOrder = 1000;
    const float TitleSize = 220f;
    const float BarWidth = 90 * Kit.Grid;
    const float BarHeight = 2 * Kit.Grid;
    const float BarFromBottom = 20 * Kit.Grid;

    public static void Register() => Templates.Register(BootScreen.TemplateName, Make);

    static SceneObject Make()
    {
        var root = Kit.Rect("boot screen", null);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        var backdrop = Kit.Stretched("backdrop", root.Transform);
        backdrop.Add(new RawImage { Texture = Backdrop.Texture });

        // The shadow is created before the words, so the lettering draws over it; both carry the
        // same text and size, and only the 6-unit drop and the colour set them apart.
        var title = Kit.Rect("title", root.Transform);
        title.Require<RectTransform>().Place(new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(1400f, 260f), new Vector2(0.5f));
        var shadow = Kit.Rect("shadow", title.Transform);
        shadow.Require<RectTransform>().Fill();
        shadow.Require<RectTransform>().AnchoredPosition = new Vector2(0f, -6f);
        Kit.Title(shadow, "Farlane").Size = TitleSize;
        shadow.Require<Text>().Color = Color.Black.WithAlpha(0.45f);
        var words = Kit.Stretched("words", title.Transform);
        Kit.Title(words, "Farlane").Size = TitleSize;

        var rule = Kit.Rect("rule", root.Transform);
        // Shares the title's anchor: the title box reaches 130 below it, and this 8-high rule
        // centred at -136 spans -132 to -140, leaving a gap of 2.
        rule.Require<RectTransform>().Place(new Vector2(0.5f, 0.62f), new Vector2(0f, -136f), new Vector2(20 * Kit.Grid, 8f), new Vector2(0.5f));
        rule.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Amber });

        var track = Kit.Rect("bar", root.Transform);
        track.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, BarFromBottom), new Vector2(BarWidth, BarHeight), new Vector2(0.5f));
        track.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Ink.WithAlpha(0.22f) });
        var fillObject = Kit.Stretched("fill", track.Transform, 3f);
        // Starts empty to agree with the "0%" below, since neither changes until Progress is first
        // set.
        var fill = fillObject.Add(new Image { Kind = ImageKind.Filled, Fill = FillMethod.Horizontal, FillAmount = 0f, Color = Palette.Amber });

        var number = Kit.Rect("percent", root.Transform);
        // Centred 6 grid steps above the bar's centre and 6 tall, so its box begins 2 steps above
        // the bar's top edge.
        number.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, BarFromBottom + 6 * Kit.Grid), new Vector2(BarWidth, 6 * Kit.Grid), new Vector2(0.5f));
        var percent = Kit.Title(number, "0%");
        percent.Size = 36f;
        percent.Color = Palette.Ink;

        root.Add(new BootScreen { fill = fill, percent = percent });
        return root;
    }
}
