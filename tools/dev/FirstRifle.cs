using Farlane.Data;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The rifle a new player carries out of the tutorial: the armory's first sniper rifle on sale for gold, which the
/// first tier's hunts accept. The tutorial's own rifle is no such rifle: it belongs to the last tier.
/// </summary>
public static class FirstRifle
{
    public const int Sniper = (int)WeaponType.SniperRifle;
    public const int Id = 2;

    /// <summary>Buys and equips it, as the armory's first lesson does.</summary>
    public static void Equip()
    {
        Profile.PlayerData.BuyWeapon(Sniper, Id);
        Profile.PlayerData.EquipWeapon(Sniper, Profile.PlayerData.GetOwnedWeaponData(Sniper, Id));
    }
}
