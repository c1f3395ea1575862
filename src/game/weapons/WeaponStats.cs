/*
 * Gathers one gun's numbers from its table row, its owned parts and its addons, and answers
 * requirement and tier checks from them. GetOwnedWeaponStats is the full path: it looks up the
 * row, sums the addons, fills the bonuses, scope and row values, then computes gunStats. The two
 * setters each fill only their share, so an instance built by hand keeps a default gunStats until
 * one is assigned.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Weapons;

/// <summary>The stats of one owned or equipped gun: what the mission weapon and the requirement checks read.</summary>
public sealed class WeaponStats
{
    public WeaponType type;
    public int gunID;
    public int scopeID;
    public List<int> tiers = [];
    public int gunTier;
    public float boltTime;
    public float boltSpeed;
    public float shootSpeed;
    public float reloadZoomedSpeed;
    public float reloadUnzoomedSpeed;
    public float exterminationBadgesBonus;
    public float survivalPointsBonus;
    public int scopeSlot;
    public BaseGunStats gunStats;

    public WeaponStats() { }

    /// <summary>
    /// The tiers go into a new list, so adding to one instance's tiers leaves the other's alone.
    /// </summary>
    public WeaponStats(WeaponStats other)
    {
        type = other.type;
        gunID = other.gunID;
        scopeID = other.scopeID;
        tiers = [.. other.tiers];
        gunTier = other.gunTier;
        boltTime = other.boltTime;
        boltSpeed = other.boltSpeed;
        shootSpeed = other.shootSpeed;
        reloadZoomedSpeed = other.reloadZoomedSpeed;
        reloadUnzoomedSpeed = other.reloadUnzoomedSpeed;
        exterminationBadgesBonus = other.exterminationBadgesBonus;
        survivalPointsBonus = other.survivalPointsBonus;
        scopeSlot = other.scopeSlot;
        gunStats = other.gunStats;
    }

    /// <summary>The stats of an owned gun: its table row, its parts' running totals and its fitted addons.</summary>
    public static WeaponStats GetOwnedWeaponStats(WeaponType type, OwnedGunData ownedGun)
    {
        var gun = GameDataHolder.GetGun((int)type, ownedGun.gunID)
            ?? throw new KeyNotFoundException($"The profile owns {type} {ownedGun.gunID}, which the gun table does not have.");
        var addons = ownedGun.SumWeaponAddons();
        var stats = new WeaponStats();
        stats.SetAddonData(addons);
        stats.scopeSlot = GunController.GetScopeSlot(ownedGun.GetScopeLevel());
        stats.scopeID = ownedGun.GetScopeNo();
        stats.SetFromBaseGunData(gun);
        // Computed from the table row and the owned totals, not from the fields filled above, so
        // changing those fields later does not update gunStats.
        stats.gunStats = BaseGunStats.CalculateGunStats(gun, addons, ownedGun.GetOwnedGunDamage(), ownedGun.GetOwnedStability(),
            ownedGun.GetOwnedMaxScope(), ownedGun.GetOwnedClipSize(), ownedGun.GetOwnedReloadTime(), ownedGun.GetOwnedLifeDetection());
        return stats;
    }

    /// <summary>
    /// Leaves the scope, the addon bonuses and gunStats untouched; tiers becomes a fresh list, so
    /// edits to it do not reach the table row.
    /// </summary>
    public void SetFromBaseGunData(Gun gun)
    {
        type = gun.weaponType;
        tiers = [.. gun.tiers];
        gunTier = gun.gunTier;
        gunID = gun.gunID;
        boltTime = gun.boltTime;
        boltSpeed = gun.boltSpeed;
        shootSpeed = gun.shootSpeed;
        reloadZoomedSpeed = gun.reloadZoomedSpeed;
        reloadUnzoomedSpeed = gun.reloadUnzoomedSpeed;
    }

    public void SetAddonData(AddonContentData addons)
    {
        exterminationBadgesBonus = addons.exterminationBadgesBonus;
        survivalPointsBonus = addons.survivalPointsBonus;
    }

    public bool CheckStats(MissionRequirementsData requirements) => gunStats.CheckStats(requirements);

    /// <summary>
    /// Looks the table row up again by type and gunID, so both must be set first; a gun missing
    /// from the table fails the check.
    /// </summary>
    public bool CheckMaxedStats(MissionRequirementsData requirements) =>
        GameDataHolder.GetGun((int)type, gunID) is { } gun && gun.CheckMaxedStats(requirements);

    /// <summary>
    /// A requirement of 0 accepts any gun. With gunTier 2 and tiers 2 and 3, a requirement of 3
    /// fails here but passes IsAvailableOnTier.
    /// </summary>
    public bool IsFromTier(int tierReq) => tierReq == 0 || tierReq == gunTier;

    public bool IsAvailableOnTier(int tierReq) => tierReq == 0 || tiers.Contains(tierReq);
}
