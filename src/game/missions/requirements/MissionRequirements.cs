using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

/// <summary>
/// Whether a rifle can take on a mission, and which one the player should equip, upgrade or buy instead. The stat
/// tests are the gun's own; the tier test is availability on the mission's tier for the soft check and belonging
/// to it for the hard check, which boss and survival missions use.
/// </summary>
public sealed partial class MissionRequirements : Component
{
    const int RiflesPerTier = 3;
    static readonly int Rifles = (int)WeaponType.SniperRifle;

    public static RequirementsStatus CheckWeaponSoftCondition(BasicMission mission, WeaponStats? weaponStats, out int gunId) =>
        Check(mission, weaponStats, hard: false, out gunId);

    public static RequirementsStatus CheckWeaponHardCondition(BasicMission mission, WeaponStats? weaponStats, out int gunId) =>
        Check(mission, weaponStats, hard: true, out gunId);

    static RequirementsStatus Check(BasicMission mission, WeaponStats? rifle, bool hard, out int gunId)
    {
        gunId = 0;
        if (rifle is null) return RequirementsStatus.NoWeapon;
        var requirements = mission.missionRequirements;
        if (!PassesTier(rifle, requirements.tierReq, hard))
            return FindOwned(mission, hard, maxed: false, out gunId) || FindOwned(mission, hard, maxed: true, out gunId)
                ? RequirementsStatus.EquipGun
                : RequirementsStatus.BuyGun;
        if (rifle.CheckStats(requirements)) return RequirementsStatus.Fullfilled;
        if (FindOwned(mission, hard, maxed: false, out gunId)) return RequirementsStatus.EquipGun;
        if (rifle.CheckMaxedStats(requirements)) return RequirementsStatus.NeedUpgrade;
        return FindOwned(mission, hard, maxed: true, out gunId) ? RequirementsStatus.EquipGun : RequirementsStatus.BuyGun;
    }

    static bool PassesTier(WeaponStats rifle, int tier, bool hard) => hard ? rifle.IsFromTier(tier) : rifle.IsAvailableOnTier(tier);

    static bool PassesTier(Gun rifle, int tier, bool hard) => hard ? rifle.IsFromTier(tier) : rifle.IsAvailableOnTier(tier);

    public static bool FindOwnedWeaponsSoftConditionCurrentStats(BasicMission mission, out int gunId) => FindOwned(mission, false, false, out gunId);
    public static bool FindOwnedWeaponsSoftConditionMaxedStats(BasicMission mission, out int gunId) => FindOwned(mission, false, true, out gunId);
    public static bool FindOwnedWeaponsHardConditionCurrentStats(BasicMission mission, out int gunId) => FindOwned(mission, true, false, out gunId);
    public static bool FindOwnedWeaponsHardConditionMaxedStats(BasicMission mission, out int gunId) => FindOwned(mission, true, true, out gunId);

    /// <summary>The best owned rifle, from the last in order down, that passes the tier test and meets the requirements now or when maxed.</summary>
    static bool FindOwned(BasicMission mission, bool hard, bool maxed, out int gunId)
    {
        var requirements = mission.missionRequirements;
        for (var order = GameDataHolder.GetWeaponCount(Rifles) - 1; order >= 0; order--)
        {
            if (GameDataHolder.GetGunByOrder(Rifles, order) is not { } gun || !PassesTier(gun, requirements.tierReq, hard)) continue;
            if (PlayerData.GetOwnedWeaponData(Rifles, gun.gunID) is not { } owned || !owned.IsOwned()) continue;
            var meets = maxed ? gun.CheckMaxedStats(requirements)
                : WeaponStats.GetOwnedWeaponStats(WeaponType.SniperRifle, owned).CheckStats(requirements);
            if (!meets) continue;
            gunId = gun.gunID;
            return true;
        }
        gunId = 0;
        return false;
    }

    /// <summary>The first rifle of the mission's own tier, from that tier's place in the order on, not owned yet, that can meet the requirements when maxed.</summary>
    public static bool FindWeaponWithRequirements(BasicMission mission, out int gunId)
    {
        var count = GameDataHolder.GetWeaponCount(Rifles);
        for (var order = (mission.mapGroupID - 1) * RiflesPerTier; order < count; order++)
        {
            if (order < 0 || GameDataHolder.GetGunByOrder(Rifles, order) is not { } gun) continue;
            if (PlayerData.GetOwnedWeaponData(Rifles, gun.gunID) is { } owned && owned.IsOwned()) continue;
            if (!gun.IsFromTier(mission.mapGroupID) || !gun.CheckMaxedStats(mission.missionRequirements)) continue;
            gunId = gun.gunID;
            return true;
        }
        gunId = 0;
        return false;
    }
}
