using System.Numerics;
using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Online;

namespace Farlane.Core;

/// <summary>
/// Keeps an element no higher on the screen than a height in inches of the real picture, and no lower than a world height, so that on a
/// tall screen it stays within a thumb's reach; the move buttons come down with it once it has dropped far enough.
/// Its base places are the ones it had when it was made; once fitted it leaves, unless told to stay.
/// </summary>
public sealed class UIVerticalLimiter : Component
{
    public bool autoAdjust = true;
    public Camera? cam;
    public bool destroyAfterAdjust = true;
    /// <summary>How far down the element may go, as a share of its range, before the move buttons follow it.</summary>
    public float moveButtonStartProgress;
    public Vector3 baseWorldPos;
    public float screenHeightInch;
    public float maxInchY;
    public float minWorldY;
    public Transform? moveButtonsTransform;
    public Vector3 moveButtonsBaseWorldPos;
    public float moveButtonsMinWorldY;

    protected override void OnCreated()
    {
        baseWorldPos = Transform.Position;
        if (moveButtonsTransform is not null) moveButtonsBaseWorldPos = moveButtonsTransform.Position;
        if (autoAdjust) AdjustYPosition();
    }

    public void AdjustYPosition()
    {
        if (cam is null) return;
        // The screen point is in the logical screen; its inches are those of the real pixels it is drawn on.
        var p = cam.WorldToScreenPoint(baseWorldPos);
        screenHeightInch = p.Y * Screen.PixelScale / Device.DPI;
        var h = Math.Clamp(screenHeightInch, 0f, maxInchY);
        var w = cam.ScreenToWorldPoint(new Vector3(p.X, h * Device.DPI / Screen.PixelScale, p.Z));
        var y = MathF.Max(w.Y, minWorldY);
        Transform.Position = new Vector3(w.X, y, w.Z);
        MoveButtons((y - minWorldY) / (1f - minWorldY));
        if (destroyAfterAdjust) Destroy();
    }

    /// <summary>At <see cref="moveButtonStartProgress"/> or above the buttons keep their base height; at 0 they reach their lowest.</summary>
    public void MoveButtons(float progress)
    {
        if (moveButtonsTransform is null) return;
        var start = moveButtonStartProgress;
        var t = start > 0f ? Math.Clamp((start - MathF.Min(start, progress)) / start, 0f, 1f) : 0f;
        var at = moveButtonsTransform.Position;
        moveButtonsTransform.Position = at with { Y = moveButtonsBaseWorldPos.Y + (moveButtonsMinWorldY - moveButtonsBaseWorldPos.Y) * t };
    }
}
