namespace Farlane.Weapons;

/// <summary>The layer of the first-person rifle and hands: only the gun camera draws it, over the world.</summary>
public static class WeaponLayers
{
    public const int Gun = 8;
}
