/*
 * Drives fill bars through their anchors, so a bar's extent is a fraction of its parent.
 */
using System.Numerics;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>A bar made of fill rectangles whose right edges follow progress.</summary>
public class BaseSlider : Component
{
    public RectTransform[] fillBars = [];

    public static void SetBar(RectTransform bar, float minX, float minY, float maxX, float maxY)
    {
        bar.AnchorMin = new Vector2(minX, minY);
        bar.AnchorMax = new Vector2(maxX, maxY);
    }

    /// <summary>
    /// Moves only the right anchor: 1.3 is held to 1 and -0.2 to 0. An index outside fillBars
    /// throws.
    /// </summary>
    public void SetBarProgress(int no, float progress)
    {
        var bar = fillBars[no];
        bar.AnchorMax = bar.AnchorMax with { X = Math.Clamp(progress, 0f, 1f) };
    }
}
