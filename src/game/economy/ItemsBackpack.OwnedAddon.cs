using Farlane.Weapons;

namespace Farlane.Economy;

public sealed partial class ItemsBackpack
{
    /// <summary>One owned copy of a mod, copied from its table row; equal fields make equal copies.</summary>
    public readonly record struct OwnedAddon(int id, WeaponType weaponType, Quality quality, AddonType addonType);
}
