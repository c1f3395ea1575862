/*
 * Multiplies the local scale by the screen's long-to-short side ratio over a base ratio. The
 * priority field picks whether creation or start triggers it, and done keeps those two hooks from
 * scaling again. Resize itself doesn't check done, so a repeated direct call compounds the scale.
 */
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;

namespace Zelvo.Helpers;

/// <summary>Scales an object by how much wider the screen is than the shape it was laid out for, once.</summary>
public sealed class AutoScaleResizer : Component
{
    public enum EPriority { atAwake = 0, atStart = 1 }

    public enum Axisy { all = 0, vertical = 1, horizontal = 2 }

    public EPriority priority;
    public bool done;
    public Axisy axis;
    public bool destroyIfDone;
    public Farlane.Online.ScreenRatio baseRatio = Farlane.Online.ScreenRatio.Ratio169;

    protected override void OnCreated()
    {
        if (!done && priority == EPriority.atAwake) Resize();
    }

    protected override void OnStart()
    {
        if (!done && priority == EPriority.atStart) Resize();
    }

    public float GetBaseRatio() => baseRatio switch
    {
        Farlane.Online.ScreenRatio.Ratio11 => 1f,
        Farlane.Online.ScreenRatio.Ratio43 => 4f / 3f,
        Farlane.Online.ScreenRatio.Ratio32 => 1.5f,
        Farlane.Online.ScreenRatio.Ratio1610 => 1.6f,
        _ => 16f / 9f,
    };

    public void Resize()
    {
        var (w, h) = (Screen.PixelWidth, Screen.PixelHeight);
        // Longer over shorter makes orientation irrelevant: 2400 by 1080 gives 2.222, and over
        // 16:9 that is a factor of 1.25.
        var r = (float)Math.Max(w, h) / Math.Min(w, h) / GetBaseRatio();
        var s = Transform.LocalScale;
        // Either single axis also scales Z, leaving only the other screen axis unchanged.
        Transform.LocalScale = axis switch
        {
            Axisy.vertical => s with { Y = s.Y * r, Z = s.Z * r },
            Axisy.horizontal => s with { X = s.X * r, Z = s.Z * r },
            _ => s * r,
        };
        done = true;
        if (destroyIfDone) Destroy();
    }
}
