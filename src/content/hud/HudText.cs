using System.Numerics;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Content.Hud;

/// <summary>
/// The HUD's texts that stand among its sprites: a world canvas at a hundred pixels a unit, and on a child that fills
/// it the text mesh and its label, which scale the child with the language and the text.
/// </summary>
static class HudText
{
    public static StringLabel Label(string name, Transform parent, Vector2 pixels, int sortingOrder, int fontSize, Text look)
    {
        var o = HudControls.Layered(name, parent);
        o.Transform.LocalScale = new Vector3(1f / HudPaint.PixelsPerUnit);
        o.Add(new RectTransform()).SizeDelta = pixels;
        o.Add(new Canvas()).Mode = CanvasMode.World;
        o.Add(new TextSortingLayer { sortingOrder = sortingOrder });
        var words = HudControls.Layered("text", o.Transform);
        words.Add(new RectTransform()).Fill();
        look.PointerTarget = false;
        look.Wrap = false;
        words.Add(look);
        var mesh = words.Add(new TextMesh { FontSize = fontSize });
        return words.Add(new StringLabel { display = mesh });
    }
}
