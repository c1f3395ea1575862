using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>
/// The player's mods in the mod popup, best first, each with the popup's button; the list always ends with the way
/// to the crate shop, where more are won.
/// </summary>
public sealed class BackPackAddonList : BaseItemList<AddonItem>
{
    public const string ShopItemName = "ShopItem";

    public AddonItem? shopItem;

    public void RefreshAll(Action<int> action) => RefreshList(PlayerData.GetAllAddons(), action);

    /// <summary>
    /// One entry per owned copy in the order given. A saved copy whose number the table no longer has is kept in the
    /// profile but not offered.
    /// </summary>
    public void RefreshList(List<ItemsBackpack.OwnedAddon> entries, Action<int> action)
    {
        if (shopItem.IsAlive) shopItem!.SceneObject.Destroy();
        shopItem = null;
        var shown = 0;
        foreach (var entry in entries)
        {
            if (GameDataHolder.GetWeaponAddon(entry.id) is null) continue;
            if (shown >= elements.Count) elements.Add(MakeItem());
            var item = elements[shown];
            item.Refresh(entry.id, action);
            item.Setup(shown, this);
            item.Deselect();
            item.CheckTutorial();
            shown++;
        }
        shopItem = MakeItem();
        shopItem.SceneObject.Name = ShopItemName;
        shopItem.Setup(shown, this);
        shopItem.SetShopItem(OpenCrateShop);
        shopItem.CheckTutorial();
        for (var i = shown; i < elements.Count; i++) elements[i].Hide();
    }

    AddonItem MakeItem()
    {
        var template = itemTemplate ?? throw new InvalidOperationException($"{Name}: the backpack list has no item template.");
        var parent = contentHolder ?? throw new InvalidOperationException($"{Name}: the backpack list has no holder for its items.");
        return template.Instantiate(parent.Transform).GetComponent<AddonItem>()
            ?? throw new InvalidOperationException($"{Name}: the item template \"{template.Name}\" has no {nameof(AddonItem)}.");
    }

    /// <summary>
    /// The mods that fit the weapon types of <paramref name="weaponMask"/>, best first. Every mod fits every gun, so
    /// only a mask of no type leaves the list empty; the kind mask is not read.
    /// </summary>
    public void RefreshWithFilter(WeaponType weaponMask, AddonType kindMask, Action<int> action) =>
        RefreshList([.. PlayerData.GetAllAddonsFiltered(a => FlagsHelper.IsSet(a.weaponType, weaponMask)).OrderByDescending(static a => a.quality)], action);

    /// <summary>A developer's gift: one copy of a random mod, shown at once in an open mod popup.</summary>
    public void AddDebug()
    {
        PlayerData.AddAddon(Engine.Rng.Shared.Range(0, GameDataHolder.weaponAddons.Count), 1);
        AddonPopup.instance?.Refresh(false);
    }

    public void SetItemButtonText(string text)
    {
        foreach (var item in elements) item.SetButtonText(text);
    }

    public void OpenCrateShop()
    {
        PopupManager.Instance.CloseAllPopups();
        MenuControl.instance?.ShowShopPane(ShopItemTypes.Crates);
    }

    public override void OnHide() { }
}
