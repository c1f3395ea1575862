/*
 * Builds the stats of a daily hunt's lent rifle from the gun table and a throwaway ownership
 * record, so that InitGun can load it in place of the player's equipped gun.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

public sealed partial class MissionInitializer
{
    /// <summary>The rifle a daily hunt lends: the hunt's gun, every part at its top level, no addons.</summary>
    public WeaponStats GetDailyGun()
    {
        var mission = thisMission ?? throw new InvalidOperationException($"{Name}: the daily gun is asked for before the mission is known");
        var owned = new OwnedGunData(WeaponType.SniperRifle, mission.dailyGunID, 1);
        // Has to come before the scope number and the owned values are read from this record
        // below, or they would miss the top levels.
        owned.MaxGun();
        var gun = GameDataHolder.GetGun((int)WeaponType.SniperRifle, mission.dailyGunID)
            ?? throw new KeyNotFoundException($"daily hunt {mission.id} lends sniper rifle {mission.dailyGunID}, which the gun table does not have");
        var addons = new AddonContentData();
        // The slot follows this component's scopeUpgrade, not the maxed record.
        var stats = new WeaponStats { scopeSlot = GunController.GetScopeSlot(scopeUpgrade), scopeID = owned.GetScopeNo() };
        stats.SetFromBaseGunData(gun);
        stats.gunStats = BaseGunStats.CalculateGunStats(gun, addons, owned.GetOwnedGunDamage(), owned.GetOwnedStability(),
            owned.GetOwnedMaxScope(), owned.GetOwnedClipSize(), owned.GetOwnedReloadTime(), owned.GetOwnedLifeDetection());
        return stats;
    }
}
