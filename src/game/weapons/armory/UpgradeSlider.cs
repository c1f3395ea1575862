/*
 * Draws progress by moving the horizontal anchors of the inherited fill bars and keeping their
 * vertical ones, with values clamped to 0 to 1.
 */
using Farlane.Core;

namespace Farlane.Weapons;

/// <summary>A stat bar of three spans: fill 0 the current value, fill 1 the gain of the previewed upgrade, fill 2 a need.</summary>
public sealed class UpgradeSlider : BaseSlider
{
    public const int NoNeed = -1;

    public void SetUpgradeBar(float statsProgress, float upgradeProgress)
    {
        statsProgress = Math.Clamp(statsProgress, 0f, 1f);
        upgradeProgress = Math.Clamp(upgradeProgress, 0f, 1f);
        var current = fillBars[0];
        SetBar(current, current.AnchorMin.X, current.AnchorMin.Y, statsProgress, current.AnchorMax.Y);
        Span(1, statsProgress, upgradeProgress);
    }

    public void SetNeedBar(float statsProgress, float needProgress)
    {
        if (fillBars.Length < 3) return;
        fillBars[2].SceneObject.SetActive(needProgress != NoNeed);
        // NoNeed is tested before the clamp, which would turn -1 into a real position of 0.
        if (needProgress == NoNeed) return;
        Span(2, Math.Clamp(statsProgress, 0f, 1f), Math.Clamp(needProgress, 0f, 1f));
    }

    void Span(int no, float a, float b)
    {
        // The ends may come in either order: 0.6 and 0.4 still span 0.4 to 0.6.
        var bar = fillBars[no];
        SetBar(bar, MathF.Min(a, b), bar.AnchorMin.Y, MathF.Max(a, b), bar.AnchorMax.Y);
    }
}
