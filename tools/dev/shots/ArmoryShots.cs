using System.Collections;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Dev;

/// <summary>
/// The armory as a returning player finds it after start-up, with a profile set up for each view: a rifle to buy, the
/// equipped one, a part previewed, a delivery under way, the weapon level, and the confirmations they open.
/// </summary>
sealed class ArmoryShots : Component
{
    const float Settle = 32f;
    const int Sniper = (int)WeaponType.SniperRifle;
    /// <summary>The first rifle of the list and the second, by gun id.</summary>
    const int First = 2, Second = 3;

    Action<WeaponUpgradesPane>? moment;

    [Registers]
    static void Register()
    {
        View("screen-armory-buy", static pane => pane.SelectWeapon(1));
        View("screen-armory-equipped", static _ => { });
        View("screen-armory-late", static pane => pane.SelectWeapon(pane.weaponList!.Count - 2));
        // Every rifle of the list in the rest view, each framed to its own length.
        for (var order = 0; order < GunSelecionCameraController.Slots; order++)
        {
            var chosen = order;
            View($"screen-armory-rifle-{order + 1:00}", pane =>
            {
                if (chosen < pane.weaponList!.Count) pane.SelectWeapon(chosen);
            });
        }
        View("screen-armory-part", static pane => pane.SelectPartUpgrade(2));
        View("screen-armory-delivery", static pane =>
        {
            Owned(First).StartImport(UpgradableParts.Ammo, 5400);
            pane.SelectPartUpgrade(2);
        });
        View("screen-armory-level", static pane =>
        {
            PlayerData.AddBlueprints(Sniper, 2);
            pane.SelectPartUpgrade(UpgradesList.WeaponLevelEntry);
        });
        View("popup-armory-buy", static pane =>
        {
            pane.SelectWeapon(1);
            pane.weaponActionWindow!.SoftButtonAction();
        });
        View("popup-armory-lack", static pane =>
        {
            PlayerData.SetGold(120, true);
            pane.SelectWeapon(1);
            pane.weaponActionWindow!.SoftButtonAction();
        });
        View("popup-armory-order", static pane =>
        {
            pane.SelectPartUpgrade(2);
            pane.weaponActionWindow!.SoftButtonAction();
        });
        View("popup-armory-skip", static pane =>
        {
            Owned(First).StartImport(UpgradableParts.Ammo, 5400);
            pane.SelectPartUpgrade(2);
            pane.weaponActionWindow!.HardButtonAction();
        });
        View("popup-armory-level-skip", static pane =>
        {
            Owned(First).StartLevelImport(5400);
            pane.SelectPartUpgrade(UpgradesList.WeaponLevelEntry);
            pane.weaponActionWindow!.UpgradeLevelAction();
        });
        View("popup-armory-blueprints", static pane =>
        {
            PlayerData.AddBlueprints(Sniper, 3);
            pane.SelectPartUpgrade(UpgradesList.WeaponLevelEntry);
            pane.weaponActionWindow!.UpgradeLevelAction();
        });
        View("popup-armory-levelup", static pane =>
        {
            PlayerData.AddBlueprints(Sniper, 12);
            pane.SelectPartUpgrade(UpgradesList.WeaponLevelEntry);
            pane.weaponActionWindow!.UpgradeLevelAction();
        });
    }

    static void View(string name, Action<WeaponUpgradesPane> moment) =>
        Shots.Register(name, () =>
        {
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":4,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("armory director");
            o.KeepAcrossScenes();
            var director = o.Add(new ArmoryShots { moment = moment });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    static OwnedGunData Owned(int gunID) => PlayerData.GetOwnedWeaponData(Sniper, gunID)!;

    /// <summary>Starts the game and waits for the menu's main pane to take clicks, as a returning player finds it.</summary>
    public static IEnumerator<object?> BootToMenu()
    {
        Scenes.LoadAsync(BootScene.Name);
        while (!Menu.MenuDirector.InMenu()) yield return null;
    }

    /// <summary>The armory's pane has come in and takes clicks.</summary>
    public static bool ArmoryShown() => MenuControl.instance?.paneStack.Peek() is WeaponUpgradesPane { Visible: true } && MenuControl.InputEnabled;

    IEnumerator Direct()
    {
        yield return BootToMenu();
        PlayerData.SetGold(24_500, true);
        PlayerData.SetDiamonds(180, true);
        PlayerData.BuyWeapon(Sniper, First);
        PlayerData.EquipWeapon(Sniper, Owned(First));
        Owned(First).ammoUpgradeLvl.level = 2;
        Owned(First).scopeUpgradeLvl.level = 1;
        PlayerData.TryUpdateEquippedGun();
        MenuControl.instance!.ShowWeaponUpgrades();
        while (!ArmoryShown()) yield return null;
        moment!(WeaponUpgradesPane.instance!);
    }
}
