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

    /// <summary>Turns the stored deliveries back into timers after a load.</summary>
    public void CheckImports()
    {
        if (levelImportState == ImportState.Importing && levelImportDate is { } date)
            GameTimers.Instance.AddNewWeaponUpgradeImport(new WeaponLevelTimer(weaponType, gunID, date));
        foreach (var part in Parts()) part.StartImport(weaponType, gunID);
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
