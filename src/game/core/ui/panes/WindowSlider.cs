using System.Collections;
using Farlane.Engine;
using Farlane.Engine.Scene;
using Farlane.Engine.Ui;

namespace Farlane.Core;

/// <summary>
/// Slides a rectangle's left and right edges between two pairs of offsets; the right ones count inwards from the
/// right edge. The last step lands exactly on the destination.
/// </summary>
public sealed class WindowSlider : Component
{
    public float startLeft;
    public float startRight;
    public float destinationLeft;
    public float destinationRight;
    public RectTransform? window;
    public float slideTime = 1f;
    public float elapsedTime;

    public void Slide()
    {
        elapsedTime = 0f;
        StartRoutine(SlideC());
    }

    IEnumerator SlideC()
    {
        while (elapsedTime < slideTime)
        {
            elapsedTime += Time.Delta;
            var t = Math.Clamp(elapsedTime / slideTime, 0f, 1f);
            if (window is not null) SetEdges(window, float.Lerp(startLeft, destinationLeft, t), float.Lerp(startRight, destinationRight, t));
            yield return null;
        }
    }

    /// <summary>Our rectangles keep size and position rather than two corner offsets, so the edges are turned into those.</summary>
    static void SetEdges(RectTransform rect, float left, float right)
    {
        var right2 = -right;
        var size = rect.SizeDelta;
        var position = rect.AnchoredPosition;
        var pivot = rect.Pivot.X;
        rect.SizeDelta = size with { X = right2 - left };
        rect.AnchoredPosition = position with { X = left * (1f - pivot) + right2 * pivot };
    }
}
