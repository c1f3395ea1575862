using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Online;
using Farlane.Weapons;

namespace Farlane.Profile;

public sealed partial class OwnedGunData
{
    /// <summary>
    /// Raises a part by one level and reloads the equipped rifle's stats, so the next hunt plays what the armory
    /// shows; a delivery that ends at start-up counts too. A hunt being loaded or played keeps the rifle it began with.
    /// </summary>
    public void UpgradePart(UpgradableParts partType)
    {
        if (GetPartState(partType) is not { } part) return;
        part.UpgradePart();
        if (GameStatusHolder.gameStatus is not (GameStatus.Ingame or GameStatus.Pregame)) PlayerData.TryUpdateEquippedGun();
    }

    public void StartImport(UpgradableParts partType, double importTime)
    {
        if (GetPartState(partType) is not { } part) return;
        part.SetImportTimer(importTime);
        part.StartImport(weaponType, gunID);
    }

    public bool SkipImport(UpgradableParts partType) => GetPartState(partType)?.SkipImport(weaponType, gunID) ?? false;

    public void ImportPartEnded(UpgradableParts partType) => UpgradePart(partType);

    public void StartLevelImport(double importTime)
    {
        levelImportState = ImportState.Importing;
        var date = PlayFabConnection.Instance.ServerTime.AddSeconds(importTime);
        levelImportDate = date;
        GameTimers.Instance.AddNewWeaponUpgradeImport(new WeaponLevelTimer(weaponType, gunID, date));
    }

    /// <summary>Ends the running weapon-level delivery at once; the level rises through the timer's end.</summary>
    public bool SkipLevelImport()
    {
        if (levelImportState != ImportState.Importing) return false;
        levelImportState = ImportState.ReadyForImport;
        levelImportDate = null;
        GameTimers.Instance.SkipWeaponLevelImport(weaponType, gunID);
        return true;
    }

    public void ImportWeaponLevelEnded()
    {
        if (levelImportState == ImportState.Importing) levelImportState = ImportState.ReadyForImport;
        levelImportDate = null;
        UpgradeWeaponLevel();
    }

    public void UpgradeWeaponLevel()
    {
        if (status == GunStatus.FullyUpgraded) return;
        weaponLevel++;
        UnlockNextSlot();
        if (TutorialManager.CurrentStep(TutorialStep.WaitOrSkipImportTime)) TutorialManager.ChangeStep(TutorialStep.WeaponAddonPopup);
    }

    public void UnlockNextSlot()
    {
        addonSlots ??= [];
        addonSlots.Add(new Economy.AddonSlotData(addonSlots.Count, true));
    }

    /// <summary>
    /// Turns the stored deliveries back into timers after a load. Only a clock set back since a delivery began leaves
    /// more than the whole delivery to go; that delivery starts again from now, as the energy and the free box do.
    /// </summary>
    public void CheckImports()
    {
        if (levelImportState == ImportState.Importing && levelImportDate is { } date)
        {
            if (GameDataHolder.GetGun((int)weaponType, gunID) is { } gun && gun.GetNextWeaponLevel(weaponLevel, out var level)
                && RestartIfSetBack(ref date, level.waitTime, "weapon level"))
                levelImportDate = date;
            GameTimers.Instance.AddNewWeaponUpgradeImport(new WeaponLevelTimer(weaponType, gunID, date));
        }
        foreach (var part in Parts())
        {
            if (part.importState == ImportState.Importing && part.importDate is { } end
                && GameDataHolder.GetNextPart(weaponType, gunID, part.partType, part.GetLevel()) is { } row
                && RestartIfSetBack(ref end, row.importTime, part.partType.ToString().ToLowerInvariant()))
                part.importDate = end;
            part.StartImport(weaponType, gunID);
        }
    }

    /// <summary>Moves <paramref name="end"/> to a whole delivery from now when it lies further off than that.</summary>
    bool RestartIfSetBack(ref DateTime end, int wholeSeconds, string what)
    {
        var now = PlayFabConnection.Instance.ServerTime;
        if (wholeSeconds <= 0 || (end - now).TotalSeconds <= wholeSeconds) return false;
        Farlane.Engine.Log.Info($"The {what} delivery of {weaponType} {gunID} ended at {end:o}, further off than a whole delivery; the clock was set back, and it starts again.");
        end = now.AddSeconds(wholeSeconds);
        PlayerData.Save();
        return true;
    }

    public void SetStatus(GunStatus value) => status = value;

    public void SetUpgradeLevel(int value) => upgrade = Math.Max(upgrade, value);

    /// <summary>Fits a mod, and the equipped rifle's stats follow as they do for a part.</summary>
    public void PutAddonInSlot(int slotID, int addonID)
    {
        if (addonSlots is not { } slots || slotID < 0 || slotID >= slots.Count) return;
        slots[slotID].SetAddon(addonID);
        ModsChanged();
    }

    public void RemoveAddonFromSlot(int slotID)
    {
        if (addonSlots is not { } slots || slotID < 0 || slotID >= slots.Count) return;
        slots[slotID].RemoveAndReturnAddon();
        ModsChanged();
    }

    void ModsChanged()
    {
        if (GameStatusHolder.gameStatus is not (GameStatus.Ingame or GameStatus.Pregame)) PlayerData.TryUpdateEquippedGun();
    }

    public void MaxGun()
    {
        foreach (var part in Parts()) part.SetMax();
    }

    /// <summary>
    /// Back to a gun never bought. Its deliveries go with it: a timer left running would raise a part or a level of
    /// the reset gun when it ends.
    /// </summary>
    public void Reset()
    {
        if (GameTimers.IsRunning)
        {
            GameTimers.Instance.RemoveWeaponLevelImports(weaponType, gunID);
            foreach (var part in Parts()) GameTimers.Instance.EndPartUpgradeImport(weaponType, gunID, part.partType);
        }
        weaponLevel = 0;
        levelImportDate = null;
        status = GunStatus.NotOwned;
        levelImportState = ImportState.ReadyForImport;
        addonSlots = [];
        foreach (var part in Parts()) part.Reset();
    }

    /// <summary>The six parts in the order Scope, Ammo, Body, Grip, Barrel, Magazine.</summary>
    public PartState[] Parts() =>
        [scopeUpgradeLvl, ammoUpgradeLvl, bodyUpgradeLvl, gripUpgradeLvl, barrelUpgradeLvl, magazineUpgradeLvl];
}
