using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// Puts a label that stands among sprites at its place in their drawing order, once, when it is created: the renderer
/// on its object, or the world canvas that draws it. The renderer keeps one sorting layer, so the order is all.
/// </summary>
public sealed class TextSortingLayer : Component
{
    public int sortingOrder;

    protected override void OnCreated()
    {
        if (GetComponent<Renderer>() is { } renderer) renderer.SortingOrder = sortingOrder;
        else if (GetComponent<Canvas>() is { } canvas) canvas.SortingOrder = sortingOrder;
    }
}
