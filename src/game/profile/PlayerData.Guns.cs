using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Weapons;

namespace Farlane.Profile;

public static partial class PlayerData
{
    /// <summary>The stats of the equipped gun, rebuilt whenever a gun is equipped.</summary>
    public static WeaponStats? equippedGun;

    /// <summary>The gun with that 1-based id, or none.</summary>
    public static OwnedGunData? GetOwnedWeaponData(int type, int gunID) => Prefs.GetOwnedWeaponData(type, gunID - 1);

    public static int GetEquipedWeapon(int type) => Prefs.GetEquipedWeapon(type);

    public static void EquipWeapon(int type, OwnedGunData? ownedGun)
    {
        if (ownedGun is null) return;
        Prefs.EquipWeapon(type, ownedGun.gunID);
        equippedGun = WeaponStats.GetOwnedWeaponStats((WeaponType)type, ownedGun);
        Save();
    }

    public static void LoadEquippedGun(int type) => EquipWeapon(type, GetOwnedWeaponData(type, GetEquipedWeapon(type)));

    public static void TryUpdateEquippedGun() => LoadEquippedGun((int)WeaponType.SniperRifle);

    public static void BuyWeapon(int type, int gunID)
    {
        Prefs.BuyWeapon(type, gunID - 1);
        Save();
    }

    public static void ImportWeaponLevelEnded(WeaponType weaponType, int gunID)
    {
        Prefs.ImportWeaponLevelEnded(weaponType, gunID);
        Save();
        if (WeaponUpgradesPane.instance.IsAlive) WeaponUpgradesPane.instance!.ImportWeaponLevelEnded(weaponType, gunID);
    }

    public static void ImportPartEnded(WeaponType weaponType, int gunID, UpgradableParts part)
    {
        Prefs.ImportPartEnded(weaponType, gunID, part);
        Save();
        if (WeaponUpgradesPane.instance.IsAlive) WeaponUpgradesPane.instance!.TryRefresh();
    }

    /// <summary>Registers a timer for every delivery still under way, sniper rifles, then shotguns, then assault rifles.</summary>
    public static void CheckUpgradeImports()
    {
        foreach (var gun in Prefs.ownedSniperRifles) gun.CheckImports();
        foreach (var gun in Prefs.ownedShotguns) gun.CheckImports();
        foreach (var gun in Prefs.ownedAssaultRifles) gun.CheckImports();
    }

    /// <summary>Marked dirty, so that the reset guns are what the next start finds.</summary>
    public static void ResetOwnedGuns()
    {
        Prefs.ResetOwnedGuns();
        Save();
    }

    public static List<ItemsBackpack.OwnedAddon> GetAllAddons() => Prefs.GetAllAddons();

    public static List<ItemsBackpack.OwnedAddon> GetAllAddonsFiltered(Func<ItemsBackpack.OwnedAddon, bool> filter) =>
        Prefs.GetAllAddonsFiltered(filter);

    public static void AddAddon(int addonID, int amount)
    {
        Prefs.AddAddon(addonID, amount);
        Save();
    }

    /// <summary>One copy leaves the backpack, for a slot.</summary>
    public static void AddonUsed(int addonID)
    {
        Prefs.UseAddon(addonID);
        Save();
    }

    public static void PutAddonInSlot(int type, int gunID, int slotID, int addonID)
    {
        Prefs.PutAddonInSlot(type, gunID - 1, slotID, addonID);
        Save();
    }

    public static void RemoveAddonFromSlot(int type, int gunID, int slotID)
    {
        Prefs.RemoveAddonFromSlot(type, gunID - 1, slotID);
        Save();
    }

    /// <summary>
    /// The equipped stats of a sniper rifle that the profile does not own, such as the tutorial's gun. A scope of
    /// level 0 shows the model of level 1: level 0 has no row, and its id would be the previous gun's last scope.
    /// </summary>
    public static void SetEquippedGun(int gunID, int scopeUpgrade, AddonContentData addons, float upgradesPartsDamage,
        float upgradesPartsStability, float upgradesPartsMaxZoom, float upgradesPartsClipSize, float upgradesPartsReloadTime,
        float upgradesPartsLifeDetection)
    {
        var gun = GameDataHolder.GetGun((int)WeaponType.SniperRifle, gunID)
            ?? throw new KeyNotFoundException($"No sniper rifle {gunID} in the gun table to equip.");
        var stats = new WeaponStats();
        stats.SetAddonData(addons);
        stats.scopeSlot = GunController.GetScopeSlot(scopeUpgrade);
        var scopeLevel = Math.Clamp(scopeUpgrade, 1, OwnedGunData.PartState.MaxLevel);
        stats.scopeID = GameDataHolder.GetScopePart(WeaponType.SniperRifle, gunID, scopeLevel)?.scopeId ?? 0;
        stats.SetFromBaseGunData(gun);
        stats.gunStats = BaseGunStats.CalculateGunStats(gun, addons, upgradesPartsDamage, upgradesPartsStability,
            upgradesPartsMaxZoom, upgradesPartsClipSize, upgradesPartsReloadTime, upgradesPartsLifeDetection);
        equippedGun = stats;
    }

    public static void SetEquippedGun(WeaponStats newGun) => equippedGun = newGun;
}
