using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Menu;

/// <summary>The menu's few words: a pane on its own root canvas, slate panels, text lines, and buttons that answer hover and press.</summary>
static class MenuKit
{
    /// <summary>A full-screen root canvas with its group, for one pane or bar.</summary>
    public static SceneObject Root(string name, int sortingOrder)
    {
        var root = Kit.Rect(name, null);
        root.Add(new Canvas { SortingOrder = sortingOrder });
        root.Add(new CanvasGroup());
        return root;
    }

    public static SceneObject Panel(string name, Transform parent, Color? color = null)
    {
        var o = Kit.Rect(name, parent);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = color ?? Palette.Slate });
        return o;
    }

    public static StringLabelRich Line(Transform parent, string name, float size, bool title, Alignment alignment, string id = "")
    {
        var o = Kit.Rect(name, parent);
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = size;
        text.Alignment = alignment;
        var label = Kit.Label(text);
        label.id = id;
        return label;
    }

    public static UIButton Button(Transform parent, string name, string labelId, Color fill, Color ink, Action press, float width = Kit.ButtonWidth, float height = Kit.ButtonHeight)
    {
        var o = Kit.Rect(name, parent);
        Kit.Element(o, width, height);
        o.Require<RectTransform>().SizeDelta = new Vector2(width, height);
        var image = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = fill });
        o.Add(new Button { Target = image, Looks = Kit.Looks(fill) });
        var controller = o.Add(new UIImageController { image = image });
        var grey = o.Add(new UIGrayscale { imageController = controller });
        var animator = o.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        var words = Kit.Stretched("label", o.Transform, 2 * Kit.Grid);
        var text = words.Add(new Text
        {
            Font = Font.CondensedBold,
            Size = Kit.ButtonTextSize,
            MinSize = 18f,
            BestFit = true,
            Color = ink,
            AllCaps = true,
            Alignment = Alignment.MiddleCenter,
            Wrap = false,
            PointerTarget = false,
        });
        var label = Kit.Label(text);
        label.id = labelId;
        return o.Add(new UIButton { buttonName = name, labelDisplay = label, buttonAnimator = animator, customEvent = press });
    }

    /// <summary>
    /// Lets a narrow button's label take two lines before it shrinks: the label comes closer to the sides than a wide
    /// button's and takes almost its whole height, and its lines stand a little closer than a sentence's.
    /// </summary>
    public static UIButton TwoLines(UIButton button)
    {
        if (button.labelDisplay?.display is not { } text) return button;
        text.Wrap = true;
        text.LineSpacing = TwoLineSpacing;
        var rect = text.SceneObject.Require<RectTransform>();
        rect.Fill();
        rect.SizeDelta = new Vector2(-2 * LabelSide, -Kit.Grid);
        return button;
    }

    /// <summary>A narrow button's label keeps this clear of either side, just inside its rounded corners.</summary>
    const float LabelSide = Kit.Grid;

    /// <summary>Close enough for two lines of capitals in a button, far enough that the marks above and below the
    /// capitals of Vietnamese and Polish stay clear of the other line.</summary>
    const float TwoLineSpacing = 0.9f;

    public static UIButton MainButton(Transform parent, string name, string labelId, Action press, float width = Kit.ButtonWidth) =>
        Button(parent, name, labelId, Palette.Amber, Palette.InkDark, press, width);

    public static UIButton PlainButton(Transform parent, string name, string labelId, Action press, float width = Kit.ButtonWidth) =>
        Button(parent, name, labelId, Palette.Steel, Palette.Ink, press, width);

    /// <summary>Stretches <paramref name="rect"/> over its parent, short of the given left and right margins.</summary>
    public static void Inset(RectTransform rect, float left, float right)
    {
        rect.Fill();
        rect.SizeDelta = new Vector2(-(left + right), 0f);
        rect.AnchoredPosition = new Vector2((left - right) / 2f, 0f);
    }

    /// <summary>An item's icon and its amount, as the top bar shows gold, diamonds and energy.</summary>
    public static StringLabelRich Counter(Transform parent, string name, Sprite icon, float width, out UIImageController iconImage)
    {
        var chip = Panel(name, parent, Palette.Field.WithAlpha(0.85f));
        Kit.Element(chip, width, 7 * Kit.Grid);
        var pictureObject = Kit.Rect("icon", chip.Transform);
        pictureObject.Require<RectTransform>().Place(new Vector2(0f, 0.5f), new Vector2(Kit.Grid, 0f), new Vector2(6 * Kit.Grid), new Vector2(0f, 0.5f));
        var picture = pictureObject.Add(new Image { Sprite = icon, PreserveAspect = true, PointerTarget = false });
        iconImage = pictureObject.Add(new UIImageController { image = picture });
        var amount = Kit.Rect("amount", chip.Transform);
        var rect = amount.Require<RectTransform>();
        rect.Fill();
        Inset(rect, 8 * Kit.Grid, 2 * Kit.Grid);
        var text = Kit.Title(amount);
        text.Size = Kit.TextSize + 2f;
        text.Alignment = Alignment.MiddleRight;
        text.Wrap = false;
        return Kit.Label(text);
    }

    /// <summary>The red dot in a button's top right corner that says something waits behind it; off until told.</summary>
    public static SceneObject RedDot(SceneObject button)
    {
        var dot = Kit.Rect("red dot", button.Transform);
        Kit.Pin(dot, Vector2.One, new Vector2(-1.5f * Kit.Grid, -1.5f * Kit.Grid), new Vector2(3 * Kit.Grid));
        dot.Add(new Image { Sprite = KitSprites.Pill, Kind = ImageKind.Sliced, Color = Palette.Lack, PointerTarget = false });
        dot.SetActive(false);
        return dot;
    }
}
