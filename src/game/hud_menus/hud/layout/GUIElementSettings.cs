using System.Numerics;
using Farlane.Core;

namespace Farlane.HudMenus;

/// <summary>Where one HUD control stands in a layout preset.</summary>
public sealed class GUIElementSettings
{
    public Vector3 worldPos;
    public bool inverted;
    public UIFloatingElement.UIFloatSide side;
}
