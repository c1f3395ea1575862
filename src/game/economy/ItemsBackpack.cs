using Farlane.Data;

namespace Farlane.Economy;

/// <summary>The player's owned mods, one entry per copy in the order won; saved in the profile.</summary>
public sealed partial class ItemsBackpack
{
    public List<OwnedAddon> ownedAddons = [];

    /// <summary>Highest quality first, then by mod number; ties keep their order.</summary>
    public List<OwnedAddon> GetAllAddons() => [.. ownedAddons.OrderByDescending(a => a.quality).ThenBy(a => a.id)];

    public List<OwnedAddon> GetAllAddonsFiltered(Func<OwnedAddon, bool> filter)
    {
        var all = GetAllAddons();
        all.RemoveAll(a => !filter(a));
        return all;
    }

    public void AddAddon(int number, int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            var row = GameDataHolder.GetWeaponAddon(number)
                ?? throw new KeyNotFoundException($"Mod {number} is not in the mod table, so it cannot go into the backpack.");
            ownedAddons.Add(new OwnedAddon(row.id, row.weaponType, row.quality, row.addonType));
        }
    }

    public void UseAddon(int id)
    {
        var index = ownedAddons.FindIndex(a => a.id == id);
        if (index >= 0) ownedAddons.RemoveAt(index);
    }
}
