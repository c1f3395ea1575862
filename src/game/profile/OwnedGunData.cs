using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Weapons;
using Newtonsoft.Json;

namespace Farlane.Profile;

/// <summary>
/// The profile's record of one gun: ownership, weapon level with its delivery, the six parts with theirs, and the
/// addon slots. A delivery keeps its end date here in server time; after a restart the dates are the only record of
/// what is under way, and <see cref="CheckImports"/> turns them back into timers.
/// </summary>
public sealed partial class OwnedGunData
{
    public int gunID;
    public WeaponType weaponType;
    public ImportState levelImportState;
    public DateTime? levelImportDate;
    public GunStatus status;
    public List<AddonSlotData>? addonSlots;
    [JsonIgnore] int upgrade;
    [JsonIgnore] int weaponLevel;
    public PartState scopeUpgradeLvl = new(UpgradableParts.Scope);
    public PartState ammoUpgradeLvl = new(UpgradableParts.Ammo);
    public PartState bodyUpgradeLvl = new(UpgradableParts.Body);
    public PartState gripUpgradeLvl = new(UpgradableParts.Grip);
    public PartState barrelUpgradeLvl = new(UpgradableParts.Barrel);
    public PartState magazineUpgradeLvl = new(UpgradableParts.Magazine);

    public OwnedGunData() { }

    public OwnedGunData(WeaponType weaponType, int id, int weaponLevel)
    {
        gunID = id;
        this.weaponType = weaponType;
        this.weaponLevel = weaponLevel;
        levelImportState = ImportState.ReadyForImport;
        addonSlots = [];
        for (var i = 0; i < weaponLevel; i++) UnlockNextSlot();
    }

    [JsonProperty("upgrade")]
    public int Upgrade { get => upgrade; set => upgrade = value; }

    [JsonProperty("weaponLevel")]
    public int WeaponLevel { get => weaponLevel; set => weaponLevel = value; }

    public bool IsOwned() => status != GunStatus.NotOwned;
    public bool IsFullyUpgraded() => status == GunStatus.FullyUpgraded;
    public bool CanUpgrade() => status != GunStatus.FullyUpgraded && upgrade > 0;
    public GunStatus GetStatus() => status;
    public WeaponType GetWeaponType() => weaponType;
    public int GetGroupID() => gunID;
    public int GetUpgradeLvl() => upgrade;
    public int GetWeaponLevel() => weaponLevel;

    public PartState? GetPartState(UpgradableParts partType) => partType switch
    {
        UpgradableParts.Scope => scopeUpgradeLvl,
        UpgradableParts.Ammo => ammoUpgradeLvl,
        UpgradableParts.Body => bodyUpgradeLvl,
        UpgradableParts.Grip => gripUpgradeLvl,
        UpgradableParts.Barrel => barrelUpgradeLvl,
        UpgradableParts.Magazine => magazineUpgradeLvl,
        _ => null,
    };

    public int GetUpgradePartLvl(UpgradableParts partType) => GetPartState(partType)?.GetLevel() ?? -1;

    public int GetScopeLevel() => scopeUpgradeLvl.level;

    /// <summary>The scope model of this gun; an unupgraded scope shows the model of level 1.</summary>
    public int GetScopeNo() =>
        GameDataHolder.GetScopePart(weaponType, gunID, scopeUpgradeLvl.GetLevelForScope())?.scopeId ?? 0;

    public int SecondsToLevelImport() =>
        levelImportDate is { } date ? GlobalHelper.GetSecondsBetweenDates(PlayFabConnection.Instance.ServerTime, date) : 0;

    /// <summary>The slot with that id, or a locked empty slot that is not stored.</summary>
    public AddonSlotData GetAddonSlot(int slotID) =>
        addonSlots is { } slots && slotID < slots.Count ? slots[slotID] : new AddonSlotData(slotID, false);

    public bool IsInstalledAddon(AddonType type, out int slotID)
    {
        foreach (var slot in addonSlots ?? [])
        {
            if (slot.IsAddonType(type))
            {
                slotID = slot.slotID;
                return true;
            }
        }
        slotID = -1;
        return false;
    }

    /// <summary>What the next row of a part adds: a zero record passed through the row.</summary>
    public static BaseGunStats GetUpgradeStats(BaseWeaponPart part)
    {
        var stats = new BaseGunStats();
        part.SetBaseStats(ref stats);
        return stats;
    }

    public float GetOwnedGunDamage() =>
        (AmmoRow()?.damageUpgradeTotal ?? 0f) + (BodyRow()?.damageUpgradeTotal ?? 0f) + (BarrelRow()?.damageUpgradeTotal ?? 0f);

    public float GetOwnedStability() => (BodyRow()?.stabilityUpgradeTotal ?? 0f) + (GripRow()?.stabilityUpgradeTotal ?? 0f);

    public float GetOwnedMaxScope() => ScopeRow()?.zoomUpgradeTotal ?? 0f;

    public float GetOwnedReloadTime() =>
        (GripRow()?.reloadTimeUpgradeTotal ?? 0f) + (MagazineRow()?.reloadTimeUpgradeTotal ?? 0f);

    public float GetOwnedClipSize() => MagazineRow()?.magazineSizeUpgradeTotal ?? 0f;

    public float GetOwnedLifeDetection() => ScopeRow()?.lifeDetectionUpgradeTotal ?? 0f;

    // A part at level 0 has no row of its own and adds nothing. Its lookup must not run: part ids go on from gun to
    // gun, so level 0 of one gun is the last row of the gun before it.
    ScopePart? ScopeRow() => Upgraded(scopeUpgradeLvl) ? GameDataHolder.GetScopePart(weaponType, gunID, scopeUpgradeLvl.GetLevel()) : null;
    AmmoPart? AmmoRow() => Upgraded(ammoUpgradeLvl) ? GameDataHolder.GetAmmoPart(weaponType, gunID, ammoUpgradeLvl.GetLevel()) : null;
    BodyPart? BodyRow() => Upgraded(bodyUpgradeLvl) ? GameDataHolder.GetBodyPart(weaponType, gunID, bodyUpgradeLvl.GetLevel()) : null;
    GripPart? GripRow() => Upgraded(gripUpgradeLvl) ? GameDataHolder.GetGripPart(weaponType, gunID, gripUpgradeLvl.GetLevel()) : null;
    BarrelPart? BarrelRow() => Upgraded(barrelUpgradeLvl) ? GameDataHolder.GetBarrelPart(weaponType, gunID, barrelUpgradeLvl.GetLevel()) : null;
    MagazinePart? MagazineRow() => Upgraded(magazineUpgradeLvl) ? GameDataHolder.GetMagazinePart(weaponType, gunID, magazineUpgradeLvl.GetLevel()) : null;

    static bool Upgraded(PartState part) => part.GetLevel() > 0;

    public float GetAddonDamage() => SumAddons(static a => a.dmgMod);
    public float GetAddonStability() => SumAddons(static a => a.stabilityMod);
    public float GetAddonMaxZoom() => SumAddons(static a => a.maxZoomMod);
    public float GetAddonReloadTime() => SumAddons(static a => a.reloadMod);
    public float GetAddonMagazineSize() => SumAddons(static a => a.magazineMod);
    public float GetAddonLifeDetection() => SumAddons(static a => a.lifeDetectionMod);

    public AddonContentData SumWeaponAddons()
    {
        var sum = new AddonContentData();
        foreach (var slot in addonSlots ?? [])
            if (slot.AddonPlaced != AddonSlotData.Empty && GameDataHolder.GetWeaponAddon(slot.AddonPlaced) is { } addon)
                sum.Sum(addon);
        return sum;
    }

    float SumAddons(Func<AddonContentData, float> value)
    {
        var sum = 0f;
        foreach (var slot in addonSlots ?? [])
            if (slot.AddonPlaced != AddonSlotData.Empty && GameDataHolder.GetWeaponAddon(slot.AddonPlaced) is { } addon)
                sum += value(addon);
        return sum;
    }
}
