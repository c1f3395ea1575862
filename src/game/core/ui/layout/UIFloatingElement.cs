using Farlane.Engine.Rendering;
using Farlane.Engine.Scene;
using Farlane.Online;

namespace Farlane.Core;

/// <summary>
/// Moves an element sideways for screens wider or narrower than the one it was laid out on: by the difference in
/// shape, or in proportion to it. Once placed it leaves, unless told to stay.
/// </summary>
public sealed class UIFloatingElement : Component
{
    public enum UIFloatSide { Left = 0, Right = 1 }

    public enum UIFloatType { Relative = 0, Proportional = 1, SideFloat = 2 }

    public bool destroyAfterAdjust = true;
    public Camera? cam;
    public float camSize = 1f;
    public bool autoAdjust = true;
    public UIFloatSide side;
    public UIFloatType type;
    public float designLimit = 1.7777f;

    protected override void OnCreated()
    {
        if (autoAdjust) AdjustPosition();
    }

    public void DebugAdjustPosition()
    {
        Device.ResetAspect();
        AdjustPosition();
    }

    /// <summary>
    /// Side floating puts a marker on the screen's edge through the camera, which our screen canvases have no need of:
    /// they anchor to their edges. Such an element stays where it is.
    /// </summary>
    public void AdjustPosition()
    {
        if (cam is not null) camSize = cam.OrthographicSize;
        var p = Transform.LocalPosition;
        switch (type)
        {
            case UIFloatType.Relative:
                var s = side == UIFloatSide.Left ? -1f : 1f;
                Transform.LocalPosition = p with { X = p.X + camSize * s * (Device.UIRange - designLimit) };
                break;
            case UIFloatType.Proportional:
                Transform.LocalPosition = p with { X = p.X / designLimit * Device.UIRange };
                break;
            case UIFloatType.SideFloat:
                return;
        }
        if (destroyAfterAdjust) Destroy();
    }
}
