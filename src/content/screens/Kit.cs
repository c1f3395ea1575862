using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens;

/// <summary>
/// The few words the screens are built from, on the 8-unit grid: rectangles, panels, labels and the looks of the
/// buttons. Titles and numbers are condensed capitals; sentences are plain.
/// </summary>
static class Kit
{
    public const float Grid = 8f;
    public const float TitleSize = 44f;
    public const float TextSize = 30f;
    public const float ButtonTextSize = 30f;
    public const float ButtonHeight = 9 * Grid;
    public const float ButtonWidth = 30 * Grid;

    public static SceneObject Rect(string name, Transform? parent)
    {
        var o = parent is null ? new SceneObject(name) : new SceneObject(name, parent);
        o.Add(new RectTransform());
        return o;
    }

    public static SceneObject Stretched(string name, Transform parent, float inset = 0f)
    {
        var o = Rect(name, parent);
        o.Require<RectTransform>().Fill(inset);
        return o;
    }

    public static Text Title(SceneObject o, string text = "") => o.Add(new Text
    {
        Content = text, Font = Font.CondensedBold, Size = TitleSize, Color = Palette.Ink, AllCaps = true,
        Alignment = Alignment.MiddleCenter, Wrap = true, PointerTarget = false,
    });

    public static Text Sentence(SceneObject o, string text = "") => o.Add(new Text
    {
        Content = text, Font = Font.Regular, Size = TextSize, Color = Palette.Ink, Alignment = Alignment.UpperCenter,
        Wrap = true, LineSpacing = 1.1f, PointerTarget = false,
    });

    /// <summary>A text that a label binds to its id; the label is what the game talks to.</summary>
    public static StringLabelRich Label(Text text)
    {
        var label = text.SceneObject.Add(new StringLabelRich());
        label.display = text;
        return label;
    }

    public static SelectableLooks Looks(Color c) =>
        new(c, Color.Lerp(c, Color.White, 0.16f), Color.Lerp(c, Color.Black, 0.22f), c);

    /// <summary>
    /// The amber button of a panel's one main action, centred on the panel's foot. Its label sits on the button's own
    /// object, so that showing that object shows the button; with no id the button reads its name.
    /// </summary>
    public static StringLabelRich FootButton(Transform panel, string name, string? labelId, Action press)
    {
        var o = Rect(name, panel);
        o.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(0f, 3 * Grid), new Vector2(ButtonWidth, ButtonHeight), new Vector2(0.5f, 0f));
        var image = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = Palette.Amber });
        o.Add(new Button { Target = image, Looks = Looks(Palette.Amber) });
        var controller = o.Add(new UIImageController { image = image });
        var grey = o.Add(new UIGrayscale { imageController = controller });
        o.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        var words = Stretched("label", o.Transform, 2 * Grid);
        var text = words.Add(new Text
        {
            Font = Font.CondensedBold, Size = ButtonTextSize, Color = Palette.InkDark, AllCaps = true,
            Alignment = Alignment.MiddleCenter, Wrap = false, PointerTarget = false, Content = labelId is null ? name : "",
        });
        var label = o.Add(new StringLabelRich { display = text, id = labelId ?? "" });
        o.Add(new UIButton { buttonName = name, labelDisplay = label, customEvent = press });
        return label;
    }

    public static LayoutElement Element(SceneObject o, float width = -1f, float height = -1f)
    {
        var e = o.GetComponent<LayoutElement>() ?? o.Add(new LayoutElement());
        if (width >= 0f) { e.MinWidth = width; e.PreferredWidth = width; }
        if (height >= 0f) { e.MinHeight = height; e.PreferredHeight = height; }
        return e;
    }

    public static void Pin(SceneObject o, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        o.Require<RectTransform>().Place(anchor, offset, size);
        Element(o).IgnoreLayout = true;
    }
}
