/*
 * Builds the tree of objects behind the privacy-policy template and wires it to the PrivacyPolicy
 * component that drives it. Register hands Templates the method Make, which creates that component
 * on the root first and then fills its fields with each part as it is built. The start and close
 * buttons call back into the same component, through Show and Close. The error line, the download
 * bar, the paragraph column and the scroll mark begin inactive, so the window opens on its title,
 * introduction and buttons until other code switches them on. Paragraphs are not built here: the
 * component receives a method that makes one on demand.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.Other.Info;

namespace Farlane.Content.Screens;

/// <summary>
/// The privacy-policy window: a slate panel above the tutorial's hints with the policy's title, the introduction,
/// the error line, a download bar, the column of paragraphs in a clipped view and, clear of it, the button that closes it.
/// </summary>
public static class PrivacyPolicyWindow
{
    public const int SortingOrder = 960;
    public const string TitleId = "privacy_title";
    public const string IntroId = "privacy_intro";
    public const string CloseId = "button_continue";
    /// <summary>
    /// The widths nest inside this one: the view is 140 grid units wide and leaves 5 on either side
    /// of the panel, while the paragraphs at 136 leave 7. Changing one width means checking the
    /// other two.
    /// </summary>
    static readonly Vector2 PanelSize = new(150 * Kit.Grid, 104 * Kit.Grid);
    const float ParagraphWidth = 136 * Kit.Grid;
    const float ViewHeight = 68 * Kit.Grid;

    public static void Register() => Templates.Register(PrivacyPolicy.TemplateName, Make);

    static SceneObject Make()
    {
        var root = Kit.Rect("PrivacyPolicy", null);
        root.Add(new Canvas { SortingOrder = SortingOrder });
        // The component comes before the children because the code below stores parts in its
        // fields and binds the buttons to its methods.
        var window = root.Add(new PrivacyPolicy());
        // Added before the panel so that the panel lies over it. At alpha 0.6 it lets 40 percent
        // of what is behind the window through.
        Kit.Stretched("dimming", root.Transform).Add(new Image { Color = Color.Black with { A = 0.6f } });

        var panel = Kit.Rect("panel", root.Transform);
        panel.Require<RectTransform>().Place(new Vector2(0.5f), Vector2.Zero, PanelSize);
        panel.Add(new Image { Color = Palette.Slate });

        var title = Kit.Rect("title", panel.Transform);
        title.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -6 * Kit.Grid), new Vector2(PanelSize.X, 8 * Kit.Grid));
        Kit.Label(Kit.Title(title)).id = TitleId;

        var intro = Kit.Rect("introduction", panel.Transform);
        intro.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -16 * Kit.Grid), new Vector2(ParagraphWidth, 8 * Kit.Grid));
        var introText = Kit.Sentence(intro);
        Kit.Label(introText).id = IntroId;
        // The label above and this field share one Text, so the window can overwrite the
        // introduction that the id stands for.
        window.initialTextObject = introText;

        var error = Kit.Rect("error", panel.Transform);
        error.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -12 * Kit.Grid), new Vector2(ParagraphWidth, 5 * Kit.Grid));
        window.errorTextObject = Kit.Sentence(error);
        window.errorTextObject.Color = Palette.Amber;
        error.SetActive(false);

        var track = Kit.Rect("progress", panel.Transform);
        track.Require<RectTransform>().Place(new Vector2(0.5f, 1f), new Vector2(0f, -20 * Kit.Grid), new Vector2(ParagraphWidth, 2 * Kit.Grid));
        track.Add(new Image { Color = Palette.Field });
        var bar = Kit.Rect("bar", track.Transform);
        // The bar spans the track's full height but starts with no width, since both anchors have
        // X at 0 and SizeDelta is zero. Its width follows AnchorMax.X: 0.5 would fill half the
        // track, 68 of 136 grid units.
        var barRect = bar.Require<RectTransform>();
        barRect.AnchorMin = Vector2.Zero;
        barRect.AnchorMax = new Vector2(0f, 1f);
        barRect.SizeDelta = Vector2.Zero;
        bar.Add(new Image { Color = Palette.Amber });
        track.SetActive(false);
        // The window is given the track and not the bar inside it, so the fill has to be reached
        // as the track's child. Keep the bar under it if the track gains other children.
        window.progressBar = track.Require<RectTransform>();

        var view = Kit.Rect("view", panel.Transform);
        view.Require<RectTransform>().Place(new Vector2(0.5f), new Vector2(0f, Kit.Grid), new Vector2(ParagraphWidth + 4 * Kit.Grid, ViewHeight));
        view.Add(new Image { Color = Palette.Field });
        // Clips whatever lies under the view, both the moving column and the scroll mark.
        view.Add(new RectMask());
        var content = Kit.Rect("content", view.Transform);
        var contentRect = content.Require<RectTransform>();
        contentRect.AnchorMin = contentRect.AnchorMax = new Vector2(0.5f, 1f);
        // The column hangs from the view's top edge by its centre, so it grows up and down equally
        // from that point. A column 400 high needs an offset of -200 for its first line to meet
        // the top of the view.
        contentRect.Pivot = new Vector2(0.5f);
        contentRect.SizeDelta = new Vector2(ParagraphWidth, 0f);
        content.Add(new VerticalLayoutGroup { Spacing = 20f, Padding = new Padding(Kit.Grid), ControlChildHeight = true, ForceExpandWidth = true });
        // Takes the height from the paragraphs, which is why SizeDelta starts at 0. The layout
        // group above supplies the sum: three paragraphs add their own heights, two gaps of 20 and
        // the padding.
        content.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        content.SetActive(false);
        window.contentRect = contentRect;
        window.stoppableScroll = view.Add(new StoppableScroll { Content = contentRect, Viewport = view.Require<RectTransform>() });
        // Passes the method itself, so each call builds a new Text under the parent it is given.
        window.paragraphTemplate = Paragraph;

        // A sibling of the content and not its child, so it stays in place while the column moves.
        var scroll = Kit.Rect("scroll", view.Transform);
        scroll.Require<RectTransform>().Place(new Vector2(1f, 0.5f), new Vector2(-Kit.Grid, 0f), new Vector2(Kit.Grid, ViewHeight - 2 * Kit.Grid));
        scroll.Add(new Image { Color = Palette.SlateEdge, PointerTarget = false });
        scroll.SetActive(false);
        window.scroll = scroll;

        var start = Kit.Rect("start", panel.Transform);
        start.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 8 * Kit.Grid), new Vector2(Kit.ButtonWidth, Kit.ButtonHeight));
        Button(start, "button_ok", window.Show);
        window.startButton = start;

        // Has the same anchor, offset and size as the start button, so the two cover each other
        // while both are active. This method leaves both active.
        var close = Kit.Rect("close", panel.Transform);
        close.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 8 * Kit.Grid), new Vector2(Kit.ButtonWidth, Kit.ButtonHeight));
        Button(close, CloseId, window.Close);
        return root;
    }

    /// <summary>
    /// Uses one colour for the image and for the button's looks, and makes the image the button's
    /// target, so state changes tint the same picture. The caption gets its words through the id
    /// alone.
    /// </summary>
    static void Button(SceneObject o, string id, Action clicked)
    {
        var image = o.Add(new Image { Color = Palette.Amber });
        var label = Kit.Stretched("label", o.Transform, Kit.Grid);
        var text = Kit.Title(label);
        text.Color = Palette.InkDark;
        text.Size = Kit.ButtonTextSize;
        Kit.Label(text).id = id;
        var button = o.Add(new Button { Target = image, Looks = Kit.Looks(Palette.Amber) });
        button.Clicked += clicked;
    }

    /// <summary>
    /// The column stacks its children in the order they were added, so paragraphs must be made in
    /// reading order.
    /// </summary>
    static Text Paragraph(Transform parent)
    {
        var o = Kit.Rect("paragraph", parent);
        var text = Kit.Sentence(o);
        text.Alignment = Alignment.UpperLeft;
        text.Size = 26f;
        return text;
    }
}
