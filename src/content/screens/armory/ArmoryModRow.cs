/*
 * Builds the strip of mod slots that stands over the rifle's part tiles. Build makes the row and
 * its caption in one pass and returns an AddonList that is given the same row to fill from the
 * slot template. ArmoryScreen calls it while making its pane, which keeps both the list and the
 * row's canvas.
 */
using System.Numerics;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Screens.Armory;

/// <summary>The rifle's mod slots, a row above its parts with its caption on the left; a canvas of its own lets it rise over the mod popup.</summary>
static class ArmoryModRow
{
    public const string CaptionId = "armory_mods";
    public const string Name = "mod slots";
    const int MostSlots = 5;
    const float CaptionWidth = 11 * Kit.Grid;

    public static AddonList Build(Transform canvas, float centreX, float bottom, out Canvas rowCanvas)
    {
        // The width is reckoned for MostSlots however many the rifle has, so the row's box stays
        // put around centreX.
        var width = CaptionWidth + MostSlots * (ModViews.SlotSize + Kit.Grid);
        var row = Kit.Rect(Name, canvas);
        row.Require<RectTransform>().Place(new Vector2(0.5f, 0f), new Vector2(centreX, bottom), new Vector2(width, ModViews.SlotSize), new Vector2(0.5f, 0f));
        rowCanvas = row.Add(new Canvas());
        row.Add(new HorizontalLayoutGroup { Spacing = 1.5f * Kit.Grid, ChildAlignment = Alignment.MiddleCenter, ControlChildWidth = true, ControlChildHeight = true });

        var caption = Kit.Rect("caption", row.Transform);
        Kit.Element(caption, CaptionWidth, ModViews.SlotSize);
        var text = Kit.Title(caption);
        text.Size = 30f;
        text.Color = Palette.InkDim;
        text.Alignment = Alignment.MiddleRight;
        text.Wrap = false;
        Kit.Label(text).id = CaptionId;

        // The row itself is the holder, so slots placed in it become siblings of the caption and
        // share its layout.
        return row.Add(new AddonList { contentHolder = row.Require<RectTransform>(), itemTemplate = Templates.Get(ModViews.SlotTemplate) });
    }
}
