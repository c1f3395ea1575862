using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Weapons;

public sealed partial class WeaponActionWindow
{
    const string SkipCostKey = "skip_wait_cost";

    static float? skipCostMod;

    /// <summary>The tuned exponent of the skip price, read once.</summary>
    public static float SKIP_COST_MOD => skipCostMod ??= ModificatorsManager.Instance.GetFloat(SkipCostKey);

    /// <summary>
    /// The diamonds that skipping a delivery costs: the seconds left raised to the tuned exponent, at least 1 and at
    /// most the row's maximum, halves to even. A row whose maximum is 0 skips for nothing, to the last second; a
    /// clock that has already passed the end counts as no time left.
    /// </summary>
    public static int GetImportCost(int secondsLeft, int maxCost)
    {
        if (maxCost <= 0) return 0;
        var v = MathF.Pow(Math.Max(secondsLeft, 0), SKIP_COST_MOD);
        return (int)MathF.Round(Math.Clamp(v, 1f, maxCost), MidpointRounding.ToEven);
    }

    public int GetLevelImportCost(int secondsLeft) =>
        NextWeaponLevel.skipCost == 0 ? 0 : GetImportCost(secondsLeft, NextWeaponLevel.skipCost);

    public string GetLevelImportCostString(int secondsLeft) =>
        NextWeaponLevel.skipCost == 0 ? StringManager.Get(FreeText) : GetLevelImportCost(secondsLeft).ToStringCurrency(Global.numberFormat);

    // Every deal below checks again, at the moment it is confirmed, what the button checked before it opened the
    // confirmation: a second click, a delivery that ended meanwhile or a balance spent elsewhere must not charge.

    /// <summary>Buys a gun not yet owned; it is equipped when it stands later in the line than the equipped one.</summary>
    public static bool TryBuy(Gun gun, ItemId currency)
    {
        var type = (int)gun.weaponType;
        if (PlayerData.GetOwnedWeaponData(type, gun.gunID) is not { } owned || owned.IsOwned()) return false;
        var price = currency == ItemId.Gold ? gun.GetSoftPrice() : gun.GetHardPrice();
        if (price < 1 || Balance(currency) < price) return false;
        Spend(currency, price);
        PlayerData.BuyWeapon(type, gun.gunID);
        var equipped = GameDataHolder.GetGun(type, PlayerData.GetEquipedWeapon(type));
        if (equipped is null || equipped.gunOrder < gun.gunOrder) PlayerData.EquipWeapon(type, owned);
        return true;
    }

    /// <summary>
    /// Upgrades a part to <paramref name="row"/>, which must still be its next level. Gold orders a row that has a
    /// delivery time; diamonds raise the part at once.
    /// </summary>
    public static bool TryUpgradePart(OwnedGunData owned, BaseWeaponPart row, ItemId currency)
    {
        if (!IsNextRow(owned, row, out var part) || part.importState == ImportState.Importing) return false;
        var price = currency == ItemId.Gold ? row.GetSoftUpgradeCost() : row.hardUpgradeCost;
        if (price < 0 || Balance(currency) < price) return false;
        Spend(currency, price);
        if (currency == ItemId.Gold && row.HasImportTime()) owned.StartImport(row.partType, row.importTime);
        else owned.UpgradePart(row.partType);
        return true;
    }

    /// <summary>Ends a running part delivery for the price of the seconds then left.</summary>
    public static bool TrySkipPart(OwnedGunData owned, BaseWeaponPart row)
    {
        if (!IsNextRow(owned, row, out var part) || part.importState != ImportState.Importing) return false;
        var price = GetImportCost(part.SecondsToImport(), row.skipCost);
        if (PlayerData.diamonds < price || !owned.SkipImport(row.partType)) return false;
        Spend(ItemId.Diamonds, price);
        owned.UpgradePart(row.partType);
        return true;
    }

    /// <summary>Pays the blueprints of the next weapon level and starts its delivery.</summary>
    public static bool TryStartLevelUp(Gun gun, OwnedGunData owned)
    {
        if (!owned.IsOwned() || owned.levelImportState != ImportState.ReadyForImport) return false;
        if (!gun.GetNextWeaponLevel(owned.GetWeaponLevel(), out var level) || level.blueprintsCost < 1) return false;
        var type = (int)gun.weaponType;
        if (PlayerData.GetOwnedBlueprints(type) < level.blueprintsCost) return false;
        PlayerData.UseBlueprints(type, level.blueprintsCost);
        owned.StartLevelImport(level.waitTime);
        PlayerData.Save();
        return true;
    }

    /// <summary>Ends a running weapon-level delivery for the price of the seconds then left.</summary>
    public static bool TrySkipLevel(Gun gun, OwnedGunData owned)
    {
        if (owned.levelImportState != ImportState.Importing || !gun.GetNextWeaponLevel(owned.GetWeaponLevel(), out var level)) return false;
        var price = level.skipCost == 0 ? 0 : GetImportCost(owned.SecondsToLevelImport(), level.skipCost);
        if (PlayerData.diamonds < price || !owned.SkipLevelImport()) return false;
        Spend(ItemId.Diamonds, price);
        return true;
    }

    static bool IsNextRow(OwnedGunData owned, BaseWeaponPart row, out OwnedGunData.PartState part)
    {
        part = owned.GetPartState(row.partType)!;
        if (!owned.IsOwned() || part is null) return false;
        return GameDataHolder.GetNextPart(owned.weaponType, owned.gunID, row.partType, part.GetLevel()) is { } next && next.id == row.id;
    }

    static int Balance(ItemId currency) => currency == ItemId.Gold ? PlayerData.gold : PlayerData.diamonds;

    static void Spend(ItemId currency, int amount)
    {
        if (amount <= 0) return;
        if (currency == ItemId.Gold) PlayerData.SpendGold(amount, false, true);
        else PlayerData.SpendDiamonds(amount, false, true);
    }
}
