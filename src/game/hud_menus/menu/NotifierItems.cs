using Farlane.Economy;
using Farlane.Profile;

namespace Farlane.HudMenus;

/// <summary>
/// The shop button's dot: lit while one of the three boosts has run out, so the player restocks before a hunt. It
/// reads the boosts themselves, in the shop's order; the profile's first item places hold no boost (place 0 holds
/// nothing and place 1 the diamonds), so reading those would light the dot for ever.
/// </summary>
public sealed class NotifierItems : Notifier
{
    static readonly ItemId[] Boosts = [ItemId.PowerRecharger, ItemId.CrystalBullet, ItemId.TimeWarp];

    protected override void OnEnabled() => SetLit(CheckItemsAmount());

    public static bool CheckItemsAmount()
    {
        foreach (var boost in Boosts)
            if (PlayerData.GetItem((int)boost) < 1) return true;
        return false;
    }
}
