/*
 * Takes the stage pane from a tap on the hunt button to the loading map. Hunt checks energy, then
 * the rifle, and either calls LoadMapLevel or opens a dialog that is handed LoadMapLevel, EquipGun
 * or an armory method as its callbacks. LoadMapLevel does the spending and picks the loader. Both
 * read PlayerData.selectedMissionGameData, which the pane sets whenever a mode is selected.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.Ads;

namespace Farlane.Missions;

public sealed partial class StagePane
{
    public const string NoEnergyText = "popup_energy_refills";

    /// <summary>
    /// The hunt button: enough energy (always, while the tutorial runs), then a rifle that fits the mission; when both
    /// hold, the energy is spent and the map loads. Each shortfall opens its dialog and spends nothing.
    /// </summary>
    public void Hunt()
    {
        if (PlayerData.selectedMissionGameData is not { } mission) return;
        if (!HasEnergyFor(mission))
        {
            var item = mission.type == MissionModes.Extermination ? ItemId.ExterminationEnergy : ItemId.Energy;
            PopupFactory.ShowNotEnoughResourcePopup((int)item, mission.energyCost, StringManager.Get(NoEnergyText));
            return;
        }
        // A daily hunt skips the rifle check below, but it has already had to pass the energy
        // check.
        if (mission.IsDaily())
        {
            LoadMapLevel();
            return;
        }
        // The mission decides between the hard and the soft check; both fill the same gunId, which
        // the LockTier and EquipGun cases pass on to EquipGun.
        var status = mission.IsHardTierLockedMission()
            ? MissionRequirements.CheckWeaponHardCondition(mission, PlayerData.equippedGun, out var gunId)
            : MissionRequirements.CheckWeaponSoftCondition(mission, PlayerData.equippedGun, out gunId);
        var dialogs = MenuActions.instance;
        switch (status)
        {
            case MissionRequirements.RequirementsStatus.Fullfilled:
                LoadMapLevel();
                break;
            case MissionRequirements.RequirementsStatus.NoWeapon or MissionRequirements.RequirementsStatus.BuyGun:
                // The rifle to buy comes from its own search, not from gunId, and the dialog opens
                // only if that search finds one.
                if (MissionRequirements.FindWeaponWithRequirements(mission, out var toBuy))
                    dialogs?.BuyBetterWeapon(mission, toBuy, () => GoToArmory(toBuy), LoadMapLevel);
                break;
            case MissionRequirements.RequirementsStatus.LockTier:
                dialogs?.WrongWeaponTier(mission, gunId, () => EquipGun(gunId));
                break;
            case MissionRequirements.RequirementsStatus.NeedUpgrade:
                dialogs?.UpgradeRecommended(mission, LoadMapLevel, GoToEquipedWeapon, mission.IsHardTierLockedMission());
                break;
            case MissionRequirements.RequirementsStatus.EquipGun:
                dialogs?.EquipWeapon(mission, gunId, () => EquipGun(gunId));
                break;
        }
    }

    static bool HasEnergyFor(GameMissionData mission)
    {
        // Until the main tutorial is done the balance is not looked at. After that an exact match
        // is enough: a cost of 5 passes with 5 energy and fails with 4.
        if (!TutorialManager.IsMainDone()) return true;
        var energy = mission.type == MissionModes.Extermination ? PlayerData.exterminationEnergy : PlayerData.energy;
        return energy >= mission.energyCost;
    }

    /// <summary>The ad layer's trigger raised once for every hunt started from the map.</summary>
    public const string GameplayCounterTrigger = "counter_gameplay";

    /// <summary>Spends the mission's energy, saves, and starts the loader; the loader's save writes the spent energy before the map loads.</summary>
    public void LoadMapLevel()
    {
        // Energy and rifle are not checked again here, so callers should come through Hunt,
        // directly or by a dialog's callback.
        if (PlayerData.selectedMissionGameData is not { } mission) return;
        if (!Global.debugStart && TutorialManager.IsMainDone()) AdManager.Instance.IncrementCountersForTrigger(GameplayCounterTrigger, 1);
        Global.levelToLoad = DeveloperStart.SceneOf(mission);
        PlayerPrefsController.ForceSavePrefs();
        Global.ActivePage = Global.MenuPages.Ingame;
        if (mission.type == MissionModes.Extermination) PlayerData.SpentExterminationEnergy(mission.energyCost, mission.mapGroupID, mission.type);
        else PlayerData.SpentEnergy(mission.energyCost, mission.mapGroupID, mission.type);
        if (mission.IsDaily())
        {
            PlayerData.currentDailyHuntID = -1;
            PlayerData.dailyLastPlayedGunID = mission.dailyGunID;
            PlayerData.lastPlayedDailyHundID = mission.id;
        }
        if (mission.type == MissionModes.Boss) BossMapLoader.Load(false, null);
        else MapLoader.Load(false, null);
    }

    public void EquipGun(int gunID)
    {
        PlayerData.EquipWeapon((int)WeaponType.SniperRifle, PlayerData.GetOwnedWeaponData((int)WeaponType.SniperRifle, gunID));
        // Runs after the equip because the stats window reads the equipped rifle to switch its
        // play button, and works out again whether the requirements are met.
        Refresh();
    }

    public void GoToArmory(int gunID)
    {
        MenuFlowTrigger.forcedGunID = gunID;
        MenuControl.instance?.ShowWeaponUpgrades();
    }

    public void GoToEquipedWeapon()
    {
        // Null when no rifle is equipped; set before the upgrades page is opened.
        MenuFlowTrigger.forcedGunID = PlayerData.equippedGun?.gunID;
        if (TutorialManager.CurrentStep(TutorialStep.BossWeaponInfo)) TutorialManager.ChangeStep(TutorialStep.GoToUpgradeWeapon);
        MenuControl.instance?.ShowWeaponUpgrades();
    }
}
