/*
 * Holds the profile's saved state and decides its JSON shape. Public fields are written under
 * their own names, so renaming one loses its value in existing snapshots. Rank and total gold are
 * private and travel through properties with fixed JSON names, while gold, diamonds, XP and both
 * energies are views on the items array and are not written separately. On a read, the field
 * initialisers run first, the snapshot's values replace them, and Json.NET then calls FillMissing,
 * which repairs containers with the help of NewItems and CompleteGuns.
 */
using System.Runtime.Serialization;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Weapons;
using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>
/// The whole saved player profile as one plain record, written as one JSON snapshot. Its own operations change
/// only the record; marking the profile dirty is the facade's job. A record read from an older or damaged snapshot
/// gets every missing container back after reading, so no caller meets a hole.
/// </summary>
public sealed partial class PrefsContainer
{
    /// <summary>
    /// The length of items and the bound the item methods check. An item id is used directly as the
    /// index, so each id has to be below this number.
    /// </summary>
    public const int ItemSlots = 20;
    public const int Tiers = 5;
    /// <summary>
    /// Raising a gun count is enough to give existing profiles the new guns: with 16 here, a saved
    /// list of 15 gets gun 16 at the next read. Lowering it removes none from a saved list.
    /// </summary>
    public const int SniperRifleCount = 15;
    public const int ShotgunCount = 10;
    public const int AssaultRifleCount = 10;
    public const int WeaponTypes = 3;

    /// <summary>A snapshot that lacks the rank is read as a new player's 1; there is no level 0 to measure against.</summary>
    [JsonIgnore] int rank = 1;
    /// <summary>
    /// Ignored here because TotalGoldGainedSave carries the value in the snapshot.
    /// </summary>
    [JsonIgnore] int totalGoldGained;
    public int xpCurrentLevel;
    public float timeSpentInGame;
    public long timestamp;
    public int MoPubAdsEnabled;
    public ItemData[] items = NewItems();
    public Dictionary<string, AchievementState> bountiesData = [];
    public int latestTier;
    public int currentDailyHuntingMission;
    /// <summary>
    /// One entry per tier, and an entry may stay null: FillMissing replaces a missing array but not
    /// the entries, so check an entry before using it.
    /// </summary>
    public List<int>?[] freelancePreyPlayedMissions = new List<int>?[Tiers];
    public List<int>?[] freelanceHunterPlayedMissions = new List<int>?[Tiers];
    public int sessionCnt;
    public int sessionCntRater;
    public int timeBonusesGained;
    public int noscopeBonusesGained;
    public int accuracyBonusesGained;
    public int headShotsCount;
    public int heartShotsCount;
    public int brainShotsCount;
    public int lungShotsCount;
    public int totalShots;
    public int shotsInTarget;
    public int totalZombieKilled;
    public int totalDinoKilled;
    public int totalPreyKilled;
    public int totalHunterKilled;
    public bool addTutorialCrystalBullet;
    public int totalPurchaseCnt;
    public bool musicEnabled;
    public bool soundEnabled;
    public bool dontsaskEnabled;
    public int qteWinCnt;
    public int qteFailCnt;
    public int totalQteWon;
    /// <summary>
    /// Tier n is at index n - 1. The entries are null in a fresh record until Init or FillMissing
    /// creates them.
    /// </summary>
    public TierProgress?[] tierProgress = new TierProgress?[Tiers];
    public Difficulty selectedExterminationDifficulty = Difficulty.Easy;
    public int[] lastPlayedExtermination = new int[Tiers];
    public DateTime survivalResetTime;
    public DateTime dailyHuntResetDate;
    public bool dailyHuntCompleted;
    /// <summary>
    /// This -1 also stands when a snapshot lacks the key, because reading starts from the
    /// initialisers.
    /// </summary>
    public int dailyLastPlayedGunID = -1;
    public int lastPlayedDailyHuntID = -1;
    public DateTime dailyMissionResetDate;
    public List<DailyMissionData.ProgressData> dailyMissionProgress = [];
    public List<int> dailyMissionCompleted = [];
    public string? lastDailyHuntDate;
    public int newHuntWaiting;
    public bool AdsAvailable;
    public string? lastDailyDate;
    public string? firstDailyRewardDayDate;
    public string? lastDailyRewardClaimDate;
    public int lastDailyRewardTier;
    public int itemHelperPopupCnt;
    public Dictionary<string, string> padConfigurations = [];
    public float lastAppVersion;
    public string? language;
    public bool forcedEn;
    public int rated;
    public bool tutorialDailyMissionRandomed;
    /// <summary>
    /// Never saved, as its property is ignored too; each read of a profile starts it at 0 again.
    /// </summary>
    [JsonIgnore] int dailyHuntForceState;
    /// <summary>
    /// In all three gun lists the gun with id n sits at index n - 1, so don't sort them or remove
    /// from them.
    /// </summary>
    public List<OwnedGunData> ownedSniperRifles = [];
    public List<OwnedGunData> ownedShotguns = [];
    public List<OwnedGunData> ownedAssaultRifles = [];
    public TutorialProgress tutorialProgress = new();
    /// <summary>
    /// Null until Init or FillMissing sets it; the addon methods use it without a check.
    /// </summary>
    public ItemsBackpack? itemsBackPack;
    /// <summary>
    /// Holds gun ids by weapon type - 1.
    /// </summary>
    public int[] equipedWeapons = new int[WeaponTypes];
    /// <summary>
    /// Init doesn't touch the two volumes and the sensitivity, so these initial values are also a
    /// new player's settings.
    /// </summary>
    public float soundVolume = 100;
    public float musicVolume = 100;
    public float sensitivity = 50;
    /// <summary>
    /// Not saved: Init sets it to -1, but a profile read from a snapshot starts with 0.
    /// </summary>
    [JsonIgnore] int lastSeenDaily;
    public bool acceptedPolicy;
    public bool playerNameSet;
    public ExterminationLeaderboardData exterminationLeaderboard = new();
    /// <summary>
    /// The length 4 is repeated in FillMissing; change both together.
    /// </summary>
    public bool[] bonusFinished = new bool[4];
    public int bonusGiftId;
    public DateTime bonusLastDate;
    public int timeToComplete;
    public int restartAmount;
    public int missionRestartAmount;
    public int bossRestartAmount;
    public int mission2Shoots;
    public int boss1Shoots;
    public int wantedAmount;
    public int survivalAmount;
    public int exterminationAmount;
    public bool gunCashClicked;
    public bool gunCancelClicked;
    public DateTime firstStartDate;
    public bool firstDateSet;
    public bool firstDayDone;
    public bool firstPurchaseDone;
    public int specialOfferOpenCount;
    public DateTime lastExterminationDate;
    public bool unFocused;
    public int firstSessionTime;
    public bool firstSessionSent;
    public int fromStartTime;
    public bool noAds;
    public bool bossHuntClicked;
    public bool bossCancelClicked;
    public bool freeClicked;
    public bool upgradeCancelClicked;
    public bool boss2HuntClicked;
    public bool rankUpClicked;
    public bool rankUpCanceled;
    public bool skipCanceled;
    public bool skipClicked;
    public bool modCanceled;

    /// <summary>
    /// The name in the mark is the key in existing snapshots and must stay; the property itself can
    /// be renamed freely.
    /// </summary>
    [JsonProperty("rank")]
    public int RankSave { get => rank; set => rank = value; }

    [JsonProperty("totalGoldGained")]
    public int TotalGoldGainedSave { get => totalGoldGained; set => totalGoldGained = value; }

    /// <summary>
    /// These five read and write item slots. They are ignored in the JSON so that each balance is
    /// stored once, in items; a second copy could overwrite it on reading. The setters store the
    /// value as given, without the saturation of AddGold and AddDiamond.
    /// </summary>
    [JsonIgnore] public int gold { get => GetItem((int)Economy.ItemId.Gold); set => SetItem((int)Economy.ItemId.Gold, value); }
    [JsonIgnore] public int diamond { get => GetItem((int)Economy.ItemId.Diamonds); set => SetItem((int)Economy.ItemId.Diamonds, value); }
    [JsonIgnore] public int xp { get => GetItem((int)Economy.ItemId.XP); set => SetItem((int)Economy.ItemId.XP, value); }
    [JsonIgnore] public int energy { get => GetItem((int)Economy.ItemId.Energy); set => SetItem((int)Economy.ItemId.Energy, value); }
    [JsonIgnore] public int exterminationEnergy { get => GetItem((int)Economy.ItemId.ExterminationEnergy); set => SetItem((int)Economy.ItemId.ExterminationEnergy, value); }

    [JsonIgnore] public int LastSeenDaily { get => lastSeenDaily; set => lastSeenDaily = value; }
    [JsonIgnore] public int DailyHuntForceState { get => dailyHuntForceState; set => dailyHuntForceState = value; }

    /// <summary>
    /// A new array holds only nulls, so each slot needs its own object before its amount can be
    /// touched.
    /// </summary>
    static ItemData[] NewItems()
    {
        var items = new ItemData[ItemSlots];
        for (var i = 0; i < items.Length; i++) items[i] = new ItemData();
        return items;
    }

    /// <summary>A snapshot that lacks a container, or holds null for one, gets the new player's container instead.</summary>
    [OnDeserialized]
    void FillMissing(StreamingContext context)
    {
        // A short array is copied into a full one by index, so item ids keep their balances: from
        // 12 saved slots, 0 to 11 are kept and 12 to 19 are new. A longer array is left at its
        // length.
        if (items is null || items.Length < ItemSlots)
        {
            var full = NewItems();
            for (var i = 0; i < (items?.Length ?? 0); i++) full[i] = items![i] ?? full[i];
            items = full;
        }
        // Covers an array of full length that holds nulls, which the branch above doesn't see.
        for (var i = 0; i < items.Length; i++) items[i] ??= new ItemData();
        bountiesData ??= [];
        padConfigurations ??= [];
        dailyMissionCompleted ??= [];
        dailyMissionProgress ??= [];
        tutorialProgress ??= new TutorialProgress();
        exterminationLeaderboard ??= new ExterminationLeaderboardData();
        itemsBackPack ??= new ItemsBackpack();
        // Array.Resize keeps the entries there are and also makes an array from null. It has to
        // come before the loop, which indexes all five tiers.
        if (tierProgress is null || tierProgress.Length < Tiers) Array.Resize(ref tierProgress, Tiers);
        // Index 0 is tier 1 and gets true, the same rule as in Init.
        for (var i = 0; i < Tiers; i++) tierProgress[i] ??= new TierProgress(i + 1, i == 0);
        ownedSniperRifles = CompleteGuns(ownedSniperRifles, WeaponType.SniperRifle, SniperRifleCount);
        ownedShotguns = CompleteGuns(ownedShotguns, WeaponType.Shotgun, ShotgunCount);
        ownedAssaultRifles = CompleteGuns(ownedAssaultRifles, WeaponType.AssaultRifle, AssaultRifleCount);
        // Places added by these resizes hold the type's default: 0 in the number arrays and false
        // in bonusFinished.
        if (equipedWeapons is null || equipedWeapons.Length < WeaponTypes) Array.Resize(ref equipedWeapons, WeaponTypes);
        if (lastPlayedExtermination is null || lastPlayedExtermination.Length < Tiers) Array.Resize(ref lastPlayedExtermination, Tiers);
        if (bonusFinished is null || bonusFinished.Length < 4) Array.Resize(ref bonusFinished, 4);
        freelancePreyPlayedMissions ??= new List<int>?[Tiers];
        freelanceHunterPlayedMissions ??= new List<int>?[Tiers];
    }

    /// <summary>
    /// Fills holes first, then appends what is missing, so each new gun's id matches its place.
    /// With 8 guns saved, a null at index 2 and a count of 10, the hole becomes gun 3, and guns 9
    /// and 10 are added. Saved guns keep their place and a longer list is not cut.
    /// </summary>
    static List<OwnedGunData> CompleteGuns(List<OwnedGunData>? guns, WeaponType type, int count)
    {
        guns ??= [];
        for (var i = 0; i < guns.Count; i++) guns[i] ??= new OwnedGunData(type, i + 1, 0);
        for (var id = guns.Count + 1; id <= count; id++) guns.Add(new OwnedGunData(type, id, 0));
        return guns;
    }
}
