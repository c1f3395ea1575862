using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using Zelvo.GenericPopups;

namespace Farlane.Tests.Content.Screens;

public class ArmoryLevelPopupTests
{
    /// <summary>
    /// The weapon-level popups stand flipped under the top bar; the first lesson's skip popup keeps in the profile
    /// that the player turned the skip down, and then that the player took it.
    /// </summary>
    [Fact]
    public void The_level_skip_popup_is_flipped_under_the_top_bar_and_the_lesson_keeps_its_cancel_and_its_skip() => Isolated.Run(static () =>
    {
        var menu = MenuArmoryTests.EnterMenu();
        menu.ShowWeaponUpgrades();
        Headless.Steps(30);
        var armory = WeaponUpgradesPane.instance!;
        armory.CurrentGunOwnedData!.StartLevelImport(3600);
        PlayerData.AddItem((int)ItemId.Diamonds, 100000);
        TutorialManager.step = TutorialStep.WaitOrSkipImportTime;
        UpgradesList.currentSelected = UpgradesList.WeaponLevelEntry;
        armory.Refresh();
        var window = armory.weaponActionWindow!;
        Assert.Equal(WeaponActionWindow.PaneAction.LevelWeapon, window.CurrentAction);

        Popup Open()
        {
            window.UpgradeLevelAction();
            Headless.Steps(30);
            return PopupManager.Instance.GetTopPopup() ?? throw new InvalidOperationException("the level button opened no popup");
        }

        var popup = Open();
        Assert.True(popup.topBarVisible);
        Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), popup.flippableBG!.LocalScale);
        popup.ButtonAction(0);
        Headless.Steps(30);
        Assert.True(PlayerPrefsController.Prefs.skipCanceled);
        Assert.False(PlayerPrefsController.Prefs.skipClicked);

        Open().ButtonAction(1);
        Headless.Steps(30);
        Assert.True(PlayerPrefsController.Prefs.skipClicked);
        Assert.NotEqual(ImportState.Importing, armory.CurrentGunOwnedData!.levelImportState);
    });
    /// <summary>Too few blueprints: flipped under the top bar, the count in the palette's colour, and the one way on leads to the crates.</summary>
    [Fact]
    public void The_blueprint_shortfall_stands_flipped_and_leads_to_the_crates() => Isolated.Run(static () =>
    {
        MenuArmoryTests.EnterMenu();
        MenuActions.instance!.NoBlueprints(3, 10, "Ranger");
        Headless.Steps(30);
        var popup = PopupManager.Instance.GetTopPopup()!;
        Assert.True(popup.topBarVisible);
        Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), popup.flippableBG!.LocalScale);
        Assert.Equal(PopupManager.Instance.colors.ColoredText("3/10", 2), popup.popupBody!.GetBodyLabel(2)!.display!.Content);
        popup.ButtonAction(0);
        Headless.Steps(60);
        Assert.False(PopupManager.Instance.HasActivePopups());
        Assert.Equal(PaneType.Shop, MenuControl.instance!.GetCurrentPaneType());
        Assert.Equal(ShopItemTypes.Crates, ShopPane.currentVisible);
    });
}
