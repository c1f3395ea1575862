/*
 * Boots the game headless, brings a player with a rifle into the main menu, and checks how the
 * armory pane opens, closes and picks the rifle it shows. EnterMenu and Reenter also serve the
 * other menu tests: EnterMenu prepares the profile and hands over to Reenter, which loads the menu
 * scene and steps the engine until MenuControl is there. Stack turns the open panes into one
 * string, so a test compares the whole route at once.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Content.Screens;

public class MenuArmoryTests
{
    const int Sniper = (int)WeaponType.SniperRifle;

    /// <summary>A returning player with the farm rifle in hand enters the menu; <paramref name="before"/> sets the scene.</summary>
    internal static MenuControl EnterMenu(Action? before = null)
    {
        Headless.Boot(withContent: true);
        Start();
        // Runs once the profile is started but before the purchase and the scene load, so the menu
        // opens on what it sets. Reenter gets null below, which keeps it from running twice.
        before?.Invoke();
        PlayerData.BuyWeapon(Sniper, 2);
        PlayerData.EquipWeapon(Sniper, PlayerData.GetOwnedWeaponData(Sniper, 2));
        return Reenter(null);
    }

    /// <summary>Loads the menu scene again, as coming back to it does; <paramref name="before"/> sets the scene.</summary>
    internal static MenuControl Reenter(Action? before)
    {
        before?.Invoke();
        Scenes.LoadAsync(Global.MenuSceneName);
        // The load is asynchronous; the instance is read only after these steps, and a menu that
        // has not started by then throws.
        Headless.Steps(40);
        return MenuControl.instance ?? throw new InvalidOperationException("the menu did not start");
    }

    /// <summary>
    /// Lists the main pane first and the pane on top last, as in "Main,Stage,WeaponUpgrades".
    /// </summary>
    internal static string Stack(MenuControl menu) => string.Join(",", menu.paneStack.Select(static p => p.type));

    [Fact]
    public void The_armory_is_a_pane_of_the_menu_that_its_buttons_open_and_back_leaves() => Isolated.Run(static () =>
    {
        var menu = EnterMenu();
        Check(menu.panes.TryGetValue(PaneType.WeaponUpgrades, out var pane) && pane is WeaponUpgradesPane, "the menu scene has no armory pane");
        var armory = (WeaponUpgradesPane)pane!;
        Check(!armory.Visible && !armory.IsVisible(), "the armory shows before it is asked for");

        // Starts from a wrong type on purpose, so the rifle check below passes only if opening the
        // armory sets the type itself.
        WeaponUpgradesPane.currentWeaponType = WeaponType.Shotgun;
        menu.ShowArmory();
        Headless.Steps(30);
        Check(Stack(menu) == "Main,WeaponUpgrades" && armory.IsVisible() && MenuControl.InputEnabled, $"the armory button left {Stack(menu)}");
        Check(WeaponUpgradesPane.currentWeaponType == WeaponType.SniperRifle, "the armory opened on another weapon type than the rifles");
        Check(armory.CurrentGunData?.gunID == 2, "the armory does not open on the rifle in hand");

        menu.GoBack();
        Headless.Steps(30);
        Check(Stack(menu) == "Main" && !armory.IsVisible() && !armory.Visible, "back from the armory does not return to the main pane");

        // The stage pane's dialogs send the player to a rifle of their choosing: shown once, then the armory is its own again.
        menu.ShowStagePane();
        Headless.Steps(30);
        Missions.StagePane.instance!.GoToArmory(3);
        Headless.Steps(30);
        Check(Stack(menu) == "Main,Stage,WeaponUpgrades" && armory.CurrentGunData?.gunID == 3, $"the stage's armory action left {Stack(menu)} on gun {armory.CurrentGunData?.gunID}");
        Check(MenuFlowTrigger.forcedGunID is null, "the asked-for rifle is still waiting after the armory showed it");
        menu.GoBack();
        Headless.Steps(30);
        // The request was found cleared above, so gun 3 has to come from the view the armory kept.
        menu.ShowWeaponUpgrades();
        Headless.Steps(30);
        Check(armory.CurrentGunData?.gunID == 3, "reopening the armory left the rifle last in view");
    });

    static void Check(bool condition, string what) => Assert.True(condition, what);
}
