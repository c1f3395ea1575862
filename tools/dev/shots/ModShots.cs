/*
 * Registers pictures of the armory's mod slots and popups, each differing only in the last step it
 * takes on the upgrades pane. Running a view saves a profile past the tutorial, then starts a
 * coroutine on an object that outlives scene changes. That coroutine boots to the menu, stocks the
 * player data, opens the pane and hands it to the view's step. The profile goes in before the
 * boot, and the stock before the pane opens.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The armory's mod slots and their popups, on the Ranger at weapon level 2 with a damage mod in its first slot and
/// a handful of mods in the backpack.
/// </summary>
sealed class ModShots : Component
{
    /// <summary>
    /// Has to cover the boot, the stocking, the pane's opening and the popup together.
    /// </summary>
    const float Settle = 32f;
    const int Sniper = (int)WeaponType.SniperRifle;
    const int Ranger = 3;
    /// <summary>Rare damage in the rifle; in the backpack legendary zoom, epic magazine, uncommon damage, two common stability.</summary>
    const int Fitted = 2;
    /// <summary>
    /// The views pick from this by index, so reordering it changes which popup they show; the
    /// repeated 5 gives two of that mod.
    /// </summary>
    static readonly int[] Backpack = [14, 23, 1, 5, 5];

    Action<WeaponUpgradesPane>? moment;

    [Registers]
    static void Register()
    {
        View("screen-armory-mods", static _ => { });
        View("screen-armory-mods-level", static pane => pane.SelectPartUpgrade(UpgradesList.WeaponLevelEntry));
        View("popup-mods-empty-slot", static pane => pane.SelectAddonSlot(1));
        View("popup-mods-fitted-slot", static pane => pane.SelectAddonSlot(0));
        View("popup-mods-use", static pane =>
        {
            pane.SelectAddonSlot(1);
            AddonPopup.instance!.UseAddon(Backpack[0]);
        });
        View("popup-mods-replace-kind", static pane =>
        {
            pane.SelectAddonSlot(1);
            // Index 2 is mod 1, a damage mod like the one in slot 0, so using it in slot 1 brings
            // two of a kind together.
            AddonPopup.instance!.UseAddon(Backpack[2]);
        });
        View("popup-mods-remove", static pane =>
        {
            pane.SelectAddonSlot(0);
            // Takes the mod's id, 2, not the slot's index.
            AddonPopup.instance!.RemoveAddon(Fitted);
        });
        View("popup-mods-reward", static _ =>
            PopupManager.Instance.NewPopup<AddonRewardPopup>(PopupType.AddonRewardPopup)!
                .SetAddon(AddonType.MagazineMod, Quality.Uncommon)
                .SetLabel("Uncommon Magazine Mod")
                .SetHeader("mod_reward_title")
                .SetButtons(new Zelvo.GenericPopups.PopupButtonParams(Zelvo.GenericPopups.PopupButton.Variant.YellowButton, null, "button_continue"))
                .Finish());
    }

    static void View(string name, Action<WeaponUpgradesPane> moment) =>
        Shots.Register(name, () =>
        {
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":6,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("mod director");
            // The boot changes scenes, and the coroutine has to live through that.
            o.KeepAcrossScenes();
            var director = o.Add(new ModShots { moment = moment });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        yield return ArmoryShots.BootToMenu();
        PlayerData.SetDiamonds(180, true);
        PlayerData.AddBlueprints(Sniper, 4);
        PlayerData.BuyWeapon(Sniper, Ranger);
        var owned = PlayerData.GetOwnedWeaponData(Sniper, Ranger)!;
        // One upgrade takes the newly bought rifle to level 2.
        owned.UpgradeWeaponLevel();
        PlayerData.EquipWeapon(Sniper, owned);
        PlayerData.AddAddon(Fitted, 1);
        PlayerData.PutAddonInSlot(Sniper, Ranger, 0, Fitted);
        foreach (var mod in Backpack) PlayerData.AddAddon(mod, 1);
        MenuControl.instance!.ShowWeaponUpgrades();
        while (!ArmoryShots.ArmoryShown()) yield return null;
        moment!(WeaponUpgradesPane.instance!);
    }
}
