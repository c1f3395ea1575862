namespace Farlane.Weapons;

/// <summary>The six part kinds of a gun, each upgraded from level 0 (as bought) to level 6.</summary>
public enum UpgradableParts
{
    Scope = 0,
    Ammo = 1,
    Body = 2,
    Grip = 3,
    Barrel = 4,
    Magazine = 5,
}
