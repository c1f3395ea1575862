/*
 * Makes the panels, labels and buttons that the armory and other screens are assembled from. Each
 * method creates an object under the given parent, adds its components in order of dependence, and
 * returns what the caller needs to go on. Panel and Label position their object, whereas Button
 * leaves its placing to the caller.
 */
using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Armory;

/// <summary>Building words on top of the screens' kit, first made for the armory: slate panels, labels that the game writes, buttons.</summary>
public static class ArmoryKit
{
    public static SceneObject Panel(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector2 pivot)
    {
        var o = Kit.Rect(name, parent);
        o.Require<RectTransform>().Place(anchor, offset, size, pivot);
        o.Add(new Image { Sprite = KitSprites.Panel, Kind = ImageKind.Sliced, Color = Palette.Slate });
        return o;
    }

    /// <summary>A label pinned inside <paramref name="parent"/> by anchor, offset and size.</summary>
    public static StringLabelRich Label(Transform parent, string name, Vector2 anchor, Vector2 offset, Vector2 size, float textSize,
        bool title, Alignment alignment, Color? color = null)
    {
        var o = Kit.Rect(name, parent);
        Kit.Pin(o, anchor, offset, size);
        // The anchor is also the pivot, so a label hugs the edge it is anchored to. An anchor of
        // (1, 0.5) with no offset puts its right edge on the parent's right edge.
        o.Require<RectTransform>().Pivot = anchor;
        var text = title ? Kit.Title(o) : Kit.Sentence(o);
        text.Size = textSize;
        // Long text shrinks on one line and does not wrap, down to 60 percent: a label of 48 can
        // fall to 28.8.
        text.MinSize = textSize * 0.6f;
        text.BestFit = true;
        text.Wrap = false;
        text.Alignment = alignment;
        // Without a colour the text keeps the one that Kit gave it.
        if (color is { } c) text.Color = c;
        return Kit.Label(text);
    }

    /// <summary>A button in the theme: a filled pill with a condensed caption; greyed while inactive.</summary>
    public static UIButton Button(string name, Transform parent, Color fill, Color ink, Action clicked, float textSize = Kit.ButtonTextSize)
    {
        var o = Kit.Rect(name, parent);
        // Only the height is fixed; -1 stands in the place of a width, which the caller supplies
        // by pinning the button.
        var layout = Kit.Element(o, -1f, Kit.ButtonHeight);
        var image = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = fill });
        o.Add(new Farlane.Engine.Ui.Button { Target = image, Looks = Kit.Looks(fill) });
        // The controller, the greying and the animator build on each other in this order and all
        // act on the one image. Callers can also look the controller up on the finished button.
        var controller = o.Add(new UIImageController { image = image });
        var grey = o.Add(new UIGrayscale { imageController = controller });
        o.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        var caption = Kit.Stretched("label", o.Transform, 2 * Kit.Grid);
        var text = caption.Add(new Text
        {
            Font = Font.CondensedBold,
            Size = textSize,
            MinSize = 18f,
            BestFit = true,
            Color = ink,
            AllCaps = true,
            Alignment = Alignment.MiddleCenter,
            Wrap = false,
            PointerTarget = false,
        });
        var label = Kit.Label(text);
        // The action is given to UIButton as customEvent and is not attached to the engine button
        // above.
        return o.Add(new UIButton { labelDisplay = label, layout = layout, buttonName = name, customEvent = clicked });
    }
}
