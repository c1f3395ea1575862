using Farlane.Data;
using Farlane.Engine;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Missions;

public sealed partial class DailyHunting
{
    const int NoHunt = -1;
    const int LastTier = 5;

    /// <summary>
    /// Today's hunt: the one chosen earlier in this run while its rifle is still not owned, else a new one. The rifle
    /// is the premium rifle of the player's tier, or of a higher tier once this one's is owned or its bosses are done;
    /// the hunt is any of that rifle's rows but the one played last, or that one again when the rifle has no other.
    /// </summary>
    public static GameMissionData? SelectDailyHunt()
    {
        var rows = GameDataHolder.dailyHuntingMissions;
        if (PlayerData.currentDailyHuntID != NoHunt
            && (!rows.TryGetValue(PlayerData.currentDailyHuntID, out var kept) || Owned(kept.gunID)))
            PlayerData.currentDailyHuntID = NoHunt;
        if (PlayerData.currentDailyHuntID != NoHunt) return GameMissionData.CreateDailyHunt(rows[PlayerData.currentDailyHuntID]);

        var gun = ChooseGun();
        var candidates = new List<DailyHunting>();
        foreach (var row in rows.Values)
            if (row.gunID == gun && row.missionID != PlayerData.lastPlayedDailyHundID) candidates.Add(row);
        if (candidates.Count == 0)
            foreach (var row in rows.Values)
                if (row.gunID == gun) candidates.Add(row);
        if (candidates.Count == 0) return null;
        var chosen = candidates[Rng.Shared.Range(0, candidates.Count)];
        PlayerData.currentDailyHuntID = chosen.id;
        return GameMissionData.CreateDailyHunt(chosen);
    }

    static int ChooseGun()
    {
        var tier = Math.Clamp(PlayerData.latestTier, 1, LastTier);
        var tierGun = PremiumGun(tier);
        if (!Owned(tierGun))
        {
            if (tier == LastTier || PlayerData.GetTierProgress(tier).tierBossMissionNo < BOSSES_FOR_GUN) return tierGun;
            var higher = FindInHigherTier(tier + 1);
            return higher == NoHunt ? tierGun : higher;
        }
        var next = FindInHigherTier(tier + 1);
        if (next != NoHunt) return next;
        var lower = FindInLowerTier(tier);
        if (lower.Count == 1) return lower[0];
        var pool = lower.Count == 0 ? [.. Constants.premiumGunsArray] : lower;
        var fresh = pool.FindAll(static g => g != PlayerData.dailyLastPlayedGunID);
        if (fresh.Count > 0) pool = fresh;
        return pool[Rng.Shared.Range(0, pool.Count)];
    }

    /// <summary>The premium rifle of the first tier from <paramref name="startTier"/> on that is not owned, or -1.</summary>
    public static int FindInHigherTier(int startTier)
    {
        for (var tier = Math.Max(startTier, 1); tier <= LastTier; tier++)
            if (!Owned(PremiumGun(tier))) return PremiumGun(tier);
        return NoHunt;
    }

    /// <summary>The premium rifles of the tiers below <paramref name="maxTier"/> that are not owned, in tier order.</summary>
    public static List<int> FindInLowerTier(int maxTier)
    {
        var guns = new List<int>();
        for (var tier = 1; tier < Math.Min(maxTier, LastTier + 1); tier++)
            if (!Owned(PremiumGun(tier))) guns.Add(PremiumGun(tier));
        return guns;
    }

    public static void Log(string message) { }

    static int PremiumGun(int tier) => Constants.premiumGunsArray[tier - 1];

    static bool Owned(int gunID) => PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID) is { } gun && gun.IsOwned();
}
