/*
 * Changes and queries the saved profile: item balances, guns, tiers, daily missions, survival
 * tries, tutorial step and pad settings. Gold, diamonds, energy and blueprints are amounts in the
 * items array, so their methods end in the item methods. Gun methods find their gun through
 * GetOwnedWeaponData and tier methods through GetTierProgress, then hand the work to that object.
 * Item and gun lookups answer an index out of range with a default or do nothing, whereas tiers
 * and equipped weapon types have to be in range. Tiers and the backpack are null until Init, or
 * the filling after a read, has run.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Weapons;
using Zelvo.ProjectModificators;

namespace Farlane.Profile;

public sealed partial class PrefsContainer
{
    /// <summary>
    /// A new player's values. It acts on the store's current record through the facade, so the store makes the new
    /// record the profile before calling it.
    /// </summary>
    public void Init()
    {
        // The balances are cleared first because energy and exterminationEnergy, set below, live
        // in these same items; a later loop would wipe them.
        foreach (var item in items) item.amount = 0;
        timeSpentInGame = 0;
        rank = 1;
        AdsAvailable = true;
        energy = Global.maximumEnergy;
        exterminationEnergy = Global.maximumExterminationEnergy;
        ownedSniperRifles = NewGuns(WeaponType.SniperRifle, SniperRifleCount);
        ownedShotguns = NewGuns(WeaponType.Shotgun, ShotgunCount);
        ownedAssaultRifles = NewGuns(WeaponType.AssaultRifle, AssaultRifleCount);
        // Tiers count from 1 and the array from 0, so tier 1 lands at index 0 and tier 5 at index
        // 4. Tier 1 alone is created with true.
        for (var tier = 1; tier <= Tiers; tier++) tierProgress[tier - 1] = new TierProgress(tier, tier == 1);
        dailyLastPlayedGunID = -1;
        selectedExterminationDifficulty = Difficulty.Easy;
        // This walks the tiers created above, so it has to follow that loop.
        ResetSurvival();
        // The list is made before the reset below, which clears it and also calls PlayerData.Save.
        dailyMissionProgress = [];
        ResetDailyMission();
        itemsBackPack = new ItemsBackpack();
        tutorialProgress = new TutorialProgress { step = TutorialStep.NotStarted };
        padConfigurations = [];
        bountiesData = [];
        // Every known achievement gets a state now, so the achievement table has to be loaded
        // before a new profile is made.
        foreach (var key in GameDataHolder.achievements.Keys) bountiesData[key] = new AchievementState();
        MoPubAdsEnabled = 0;
        lastSeenDaily = -1;
        latestTier = 1;
        currentDailyHuntingMission = -1;
        musicEnabled = true;
        soundEnabled = true;
        dontsaskEnabled = false;
        newHuntWaiting = 1;
        itemHelperPopupCnt = -1;
        sessionCnt = 1;
        sessionCntRater = 0;
        addTutorialCrystalBullet = false;
        timestamp = PlayFabConnection.Instance.ServerTime.ToEpochTime();
        // The starting amounts are read by name from the modificators and go through the facade;
        // they must follow the clearing of the items, or they would be lost.
        PlayerData.SetGold(ModificatorsManager.Instance.GetInt("StartGoldAmount"), false);
        PlayerData.SetDiamonds(ModificatorsManager.Instance.GetInt("StartPremiumAmount"), false);
    }

    /// <summary>
    /// Ids run from 1 to count in list order, which puts the gun with id n at index n - 1. The
    /// lookups rely on that order.
    /// </summary>
    static List<OwnedGunData> NewGuns(WeaponType type, int count)
    {
        var guns = new List<OwnedGunData>(count);
        for (var id = 1; id <= count; id++) guns.Add(new OwnedGunData(type, id, 0));
        return guns;
    }

    /// <summary>
    /// Slots 0 to 19 exist; another number reads as 0, the same answer as an empty slot.
    /// </summary>
    public int GetItem(int no) => no is >= 0 and < ItemSlots ? items[no].amount : 0;

    public void SetItem(int no, int amount)
    {
        if (no is >= 0 and < ItemSlots) items[no].amount = amount;
    }

    /// <summary>
    /// The subtraction is done in long, so it can't wrap before Saturated brings the result back to
    /// an int. Taking -1 from 2147483647, for example, gives 2147483648, which an int can't hold.
    /// </summary>
    public void UseItem(int no, int amount)
    {
        if (no is >= 0 and < ItemSlots) items[no].amount = LoadedRanges.Saturated((long)items[no].amount - amount);
    }

    /// <summary>
    /// The sum is formed in long for the same reason as in UseItem: 2147483647 plus 1 would wrap to
    /// a negative balance in int arithmetic.
    /// </summary>
    public void AddItem(int no, int amount)
    {
        if (no is >= 0 and < ItemSlots) items[no].amount = LoadedRanges.Saturated((long)items[no].amount + amount);
    }

    public void AddGold(int amount) => SetItem((int)ItemId.Gold, LoadedRanges.Saturated((long)GetItem((int)ItemId.Gold) + amount));
    public void AddDiamond(int amount) => SetItem((int)ItemId.Diamonds, LoadedRanges.Saturated((long)GetItem((int)ItemId.Diamonds) + amount));

    /// <summary>
    /// Maps a weapon type to the item slot that counts its blueprints. The -1 for other types is
    /// the mark the three callers test with "&gt;= 0", so no slot may use it.
    /// </summary>
    static int BlueprintItem(int weaponType) => weaponType switch
    {
        (int)WeaponType.SniperRifle => (int)ItemId.SniperRifleBlueprint,
        (int)WeaponType.Shotgun => (int)ItemId.ShotgunBlueprint,
        (int)WeaponType.AssaultRifle => (int)ItemId.AssaultRifleBlueprint,
        _ => -1,
    };

    public int GetOwnedBlueprints(int weaponType) => BlueprintItem(weaponType) is var item and >= 0 ? GetItem(item) : 0;

    public void AddBlueprints(int weaponType, int amount)
    {
        if (BlueprintItem(weaponType) is var item and >= 0) AddItem(item, amount);
    }

    /// <summary>
    /// The sign of the amount doesn't matter: 3 and -3 both take 3 blueprints. Math.Abs throws on
    /// int.MinValue, so that value is first raised to -2147483647, which becomes 2147483647.
    /// </summary>
    public void UseBlueprints(int weaponType, int amount)
    {
        if (BlueprintItem(weaponType) is var item and >= 0) UseItem(item, Math.Abs(Math.Max(amount, -int.MaxValue)));
    }

    public bool TryGetAchievement(string key, out AchievementState? bounty) => bountiesData.TryGetValue(key, out bounty);

    /// <summary>
    /// Starts a new daily round. Both lists are emptied and the date is set before the save is
    /// asked for, so the record already holds the new round by then.
    /// </summary>
    public void ResetDailyMission()
    {
        dailyMissionResetDate = PlayFabConnection.Instance.GetResetDate(1);
        dailyMissionProgress.Clear();
        dailyMissionCompleted.Clear();
        PlayerData.Save();
    }

    /// <summary>A claimed daily mission takes no more progress.</summary>
    public bool AddDailyMissionProgress(int dailyNo, int delta)
    {
        // Progress is kept per daily id, and the entry appears with the first report: a delta of 1
        // creates it at 1 and a second one brings it to 2. The result is false just when the entry
        // is already claimed.
        var entry = dailyMissionProgress.Find(p => p.id == dailyNo);
        if (entry is null)
        {
            dailyMissionProgress.Add(new DailyMissionData.ProgressData(dailyNo, delta, false));
            return true;
        }
        if (entry.claimed) return false;
        entry.progress += delta;
        return true;
    }

    /// <summary>
    /// With no entry, the answer is a fresh object with id 0 that is not in the list, so changing
    /// it doesn't change the profile.
    /// </summary>
    public DailyMissionData.ProgressData GetDailyMissionProgress(int dailyNo) =>
        dailyMissionProgress.Find(p => p.id == dailyNo) ?? new DailyMissionData.ProgressData(0, 0, false);

    /// <summary>
    /// False means there is no progress entry to claim. Claiming twice returns true both times, so
    /// the result doesn't tell a first claim from a repeat.
    /// </summary>
    public bool SetDailyMissionClaimed(int dailyNo)
    {
        if (dailyMissionProgress.Find(p => p.id == dailyNo) is not { } entry) return false;
        entry.claimed = true;
        return true;
    }

    /// <summary>Each won mission counts once towards daily mission 1.</summary>
    public void ReportDailyMissionCompleted(int missionNo)
    {
        // The list of won missions is what stops a second count; ResetDailyMission empties it, so
        // the same mission counts again in the next round.
        if (dailyMissionCompleted.Contains(missionNo)) return;
        AddDailyMissionProgress(FirstDailyMission, 1);
        dailyMissionCompleted.Add(missionNo);
    }

    const int FirstDailyMission = 1;

    /// <summary>The tutorial's resume step goes into the record before every write.</summary>
    public void SetTutorial() => tutorialProgress.step = TutorialManager.GetSavedStep();

    public void SetDailyHuntResetDate() => dailyHuntResetDate = PlayFabConnection.Instance.GetResetDate(1);

    /// <summary>When daily hunting was last chosen; the device's own date and time now when it never was.</summary>
    public string GetLastDailyHuntDate() =>
        string.IsNullOrEmpty(lastDailyHuntDate) ? Host.Clock.UtcNow().ToLocalTime().ToString(CultureInfo.CurrentCulture) : lastDailyHuntDate;

    public string? GetLastDailyRewardDate() => lastDailyDate;

    /// <summary>
    /// Every tier's survival tries back to 0 until the next server midnight, with the timer that gives them back then
    /// in the timer runner's survival slot, a new player's first reset included.
    /// </summary>
    public void ResetSurvival()
    {
        // Entries may still be null in a record that Init or the filling after a read hasn't
        // completed, hence the null check.
        foreach (var tier in tierProgress) tier?.ResetSurvival();
        survivalResetTime = PlayFabConnection.Instance.GetResetDate(1);
        // The timer gets the same date as the record. Only the date is saved with the profile; the
        // timer lives in the runner, and this assignment replaces the one held there.
        GameTimers.Instance.survivalReset = new SurvivalResetTimer(TimerType.SurvivalReset, survivalResetTime);
    }

    /// <summary>
    /// Returns the record's own list, not a copy, so changes to it or its guns are changes to the
    /// profile. An unknown type gives null.
    /// </summary>
    public List<OwnedGunData>? GunsOf(int type) => type switch
    {
        (int)WeaponType.SniperRifle => ownedSniperRifles,
        (int)WeaponType.Shotgun => ownedShotguns,
        (int)WeaponType.AssaultRifle => ownedAssaultRifles,
        _ => null,
    };

    /// <summary>The gun at a list index (gun id - 1), or none.</summary>
    public OwnedGunData? GetOwnedWeaponData(int type, int key) =>
        GunsOf(type) is { } guns && key >= 0 && key < guns.Count ? guns[key] : null;

    /// <summary>
    /// Does nothing for a gun that is missing or has any status but NotOwned, so a repeated call
    /// can't raise the level again. No price is taken here.
    /// </summary>
    public void BuyWeapon(int type, int key)
    {
        if (GetOwnedWeaponData(type, key) is not { status: GunStatus.NotOwned } gun) return;
        gun.status = GunStatus.Owned;
        gun.UpgradeWeaponLevel();
    }

    public int GetUpgradeLvl(int type, int key) => GetOwnedWeaponData(type, key)?.GetUpgradeLvl() ?? 0;
    public GunStatus GetGunStatus(int type, int key) => GetOwnedWeaponData(type, key)?.GetStatus() ?? GunStatus.NotOwned;
    public void SetGunStatus(int type, int key, GunStatus value) => GetOwnedWeaponData(type, key)?.SetStatus(value);

    /// <summary>
    /// A missing gun gives a new slot object that belongs to no gun; changes to it are not kept.
    /// </summary>
    public AddonSlotData GetWeaponAddonSlotData(int type, int key, int slotID) =>
        GetOwnedWeaponData(type, key)?.GetAddonSlot(slotID) ?? new AddonSlotData(slotID, false);

    public void RemoveAddonFromSlot(int type, int key, int slotID) => GetOwnedWeaponData(type, key)?.RemoveAddonFromSlot(slotID);
    public void PutAddonInSlot(int type, int key, int slotID, int addonID) => GetOwnedWeaponData(type, key)?.PutAddonInSlot(slotID, addonID);

    /// <summary>
    /// Takes a gun id, not a list index: id 3 is at index 2. Id 0 becomes -1, which finds no gun
    /// and does nothing.
    /// </summary>
    public void ImportWeaponLevelEnded(WeaponType weaponType, int gunID) =>
        GetOwnedWeaponData((int)weaponType, gunID - 1)?.ImportWeaponLevelEnded();

    public void ImportPartEnded(WeaponType weaponType, int gunID, UpgradableParts part) =>
        GetOwnedWeaponData((int)weaponType, gunID - 1)?.ImportPartEnded(part);

    /// <summary>
    /// The place is type - 1 and the value is the gun id, not its list index. Types run from 1 to
    /// WeaponTypes; type 0 throws instead of being ignored.
    /// </summary>
    public void EquipWeapon(int type, int gunID) => equipedWeapons[type - 1] = gunID;
    public int GetEquipedWeapon(int type) => equipedWeapons[type - 1];

    public void ResetOwnedGuns()
    {
        foreach (var gun in ownedSniperRifles) gun.Reset();
    }

    public List<ItemsBackpack.OwnedAddon> GetAllAddons() => itemsBackPack!.GetAllAddons();
    public List<ItemsBackpack.OwnedAddon> GetAllAddonsFiltered(Func<ItemsBackpack.OwnedAddon, bool> filter) => itemsBackPack!.GetAllAddonsFiltered(filter);
    public void UseAddon(int addonID) => itemsBackPack!.UseAddon(addonID);
    public void AddAddon(int addonID, int amount) => itemsBackPack!.AddAddon(addonID, amount);

    /// <summary>
    /// Tier 1 is at index 0. The tier has to be from 1 to Tiers, as another number throws, and the
    /// methods below inherit that rule.
    /// </summary>
    public TierProgress GetTierProgress(int tier) => tierProgress[tier - 1]!;
    public int GetTierStoryMission(int tier) => GetTierProgress(tier).tierStoryMissionNo;
    public void ResetWantedMission(int tier) => GetTierProgress(tier).ResetWantedMission();
    public bool TryAddMissionProgress(int tier, int missionID) => GetTierProgress(tier).TryAddMissionProgress(missionID);
    public bool TryAddBossProgress(int tier, int bossID) => GetTierProgress(tier).TryAddBossProgress(bossID);
    public void SurvivalPlayed(int tier) => GetTierProgress(tier).SurvivalPlayed();

    /// <summary>
    /// The upper bound lets a caller ask for the tier after the current one without a check: past
    /// tier 5, a request for 6 does nothing.
    /// </summary>
    public void TryUnlockTier(int tier)
    {
        if (tier <= Tiers) GetTierProgress(tier).UnlockTier();
    }

    /// <summary>A test player's experience, first rank and ten energy; the items are not given.</summary>
    public void SetTestData(int xp, IReadOnlyList<int> usableItems)
    {
        this.xp = xp;
        rank = 1;
        energy = TestEnergy;
    }

    const int TestEnergy = 10;

    /// <summary>
    /// -1 means no count was stored yet, as Init leaves it. With a default of 3, a stored -1 gives
    /// 3, while a stored 0 stays 0.
    /// </summary>
    public int GetItemHelperPopupCnt(int defaultValue) => itemHelperPopupCnt == -1 ? defaultValue : itemHelperPopupCnt;

    /// <summary>
    /// Replaces an earlier value of the same key, then asks for the save itself, so the caller
    /// needn't.
    /// </summary>
    public void SavePadConfiguration(string key, string value)
    {
        padConfigurations[key] = value;
        PlayerData.Save();
    }

    /// <summary>
    /// An unknown key gives an empty text, never null.
    /// </summary>
    public string GetPadConfiguration(string key) => padConfigurations.TryGetValue(key, out var value) ? value : "";
}
