using Farlane.Core;

namespace Farlane.Weapons;

/// <summary>The menu's page that presents a weapon; all it has is what every pane has.</summary>
public sealed class WeaponPresentationPane : Pane
{
    public WeaponPresentationPane() => type = PaneType.WeaponPresentation;
}
