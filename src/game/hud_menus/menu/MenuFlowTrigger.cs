using Farlane.Core;

namespace Farlane.HudMenus;

/// <summary>What another screen asks of the next menu entry: the pane to open on, and the gun the upgrades show first.</summary>
public static class MenuFlowTrigger
{
    public static PaneType? forcePane;
    public static int? forcedGunID;
}
