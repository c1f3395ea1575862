using Farlane.Engine.Scene;

namespace Farlane.Weapons;

/// <summary>Whether an upgrade animation holds the menu gun; nothing sets it yet, so gun models always set themselves up.</summary>
public sealed class GunUpgradeHelper : Component
{
    public static bool animationActive;
}
