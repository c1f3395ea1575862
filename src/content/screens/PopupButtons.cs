/*
 * Registers one popup button template per colour variant and builds each from the same parts.
 * Register walks the Variants table, and Make turns a row of it into a sized button with its face,
 * press effects and label. The words stay empty here, since a template is made before its popup's
 * text is known.
 */
using Farlane.Core;
using Farlane.Engine.Maths;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;
using Zelvo.GenericPopups;

namespace Farlane.Content.Screens;

/// <summary>The popup buttons, one template per colour. Amber is the one main action; the others are for the rest.</summary>
static class PopupButtons
{
    /// <summary>
    /// Light fills take the dark ink and dark fills the light one, so that the words stay readable.
    /// A variant without a row here gets no template.
    /// </summary>
    static readonly (PopupButton.Variant Variant, Color Fill, Color Ink)[] Variants =
    [
        (PopupButton.Variant.BlueButton, Palette.Steel, Palette.Ink),
        (PopupButton.Variant.YellowButton, Palette.Amber, Palette.InkDark),
        (PopupButton.Variant.OrangeButton, Palette.Orange, Palette.InkDark),
        (PopupButton.Variant.VioletButton, Palette.Violet, Palette.Ink),
        (PopupButton.Variant.GreenButton, Palette.Gain, Palette.InkDark),
        (PopupButton.Variant.GreenDarkButton, Palette.GainDark, Palette.Ink),
    ];

    public static void Register()
    {
        // Each pass has its own variables, so each lambda keeps its own colours. The variant's
        // name ends the path and also names the button, so renaming the enum member changes both.
        foreach (var (variant, fill, ink) in Variants)
            Templates.Register(PopupButton.TemplatePath + variant, () => Make(variant.ToString(), fill, ink));
    }

    static SceneObject Make(string name, Color fill, Color ink)
    {
        var o = Kit.Rect(name, null);
        o.Require<RectTransform>().SizeDelta = new System.Numerics.Vector2(Kit.ButtonWidth, Kit.ButtonHeight);
        // The size is set twice: on the rect for free placement, and here for a layout group such
        // as a popup's button row.
        var layout = Kit.Element(o, Kit.ButtonWidth, Kit.ButtonHeight);
        var image = o.Add(new Image { Sprite = KitSprites.Button, Kind = ImageKind.Sliced, Color = fill });
        o.Add(new Button { Target = image, Looks = Kit.Looks(fill) });
        var controller = o.Add(new UIImageController { image = image });
        var grey = o.Add(new UIGrayscale { imageController = controller });
        o.Add(new UIButtonAnimator { image = controller, grayscaleControllers = [grey] });
        var labelObject = Kit.Stretched("label", o.Transform, 2 * Kit.Grid);
        var text = labelObject.Add(new Text
        {
            Font = Font.CondensedBold, Size = Kit.ButtonTextSize, MinSize = 18f, BestFit = true, Color = ink, AllCaps = true,
            Alignment = Alignment.MiddleCenter, Wrap = false, PointerTarget = false,
        });
        var label = Kit.Label(text);
        o.Add(new PopupButton { labelDisplay = label, layout = layout, buttonName = name });
        return o;
    }
}
