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
    /// <summary>
    /// A delivery under way, a part's or the rifle's next level, can be had now for diamonds. Its confirm says that
    /// paying delivers it now and what it costs, and shows the wait as what is skipped, never as a wait still to come;
    /// the wait follows the clock while the confirm stands. Both confirms read alike: the button delivers now, and the
    /// price stands out in the same letters.
    /// </summary>
    [Fact]
    public void The_skip_confirms_deliver_now_for_diamonds_and_show_the_wait_as_what_is_skipped() => Isolated.Run(static () =>
    {
        var looks = new List<(string Button, Farlane.Engine.Ui.Font Font, float Size)>();
        foreach (var (delivery, start, open) in SkipDeliveries(5400))
        {
            start();
            open();
            Headless.Steps(30);
            var popup = PopupManager.Instance.GetTopPopup() ?? throw new InvalidOperationException($"{delivery}: the skip opened no popup");
            var price = popup.popupBody!.labels.Single(static l => l.display!.Content.Contains("<sprite=", StringComparison.Ordinal)).display!;
            looks.Add((popup.buttonParams[^1].labelId, price.Font, price.Size));
            string[] Texts() => [.. popup.SceneObject.GetComponentsInChildren<Farlane.Engine.Ui.Text>().Where(static t => t.IsActiveAndEnabled).Select(static t => t.Content)];
            var texts = Texts();
            Assert.True(texts.Any(static t => t.Contains("Deliver now", StringComparison.Ordinal)) && texts.Any(static t => t.Contains("<sprite=")), $"{delivery}: the confirm reads {string.Join(" | ", texts)}");
            Assert.False(texts.Any(static t => t.StartsWith("Arrives", StringComparison.Ordinal)), $"{delivery}: the confirm still speaks of a wait to come: {string.Join(" | ", texts)}");
            Assert.True(texts.Contains("Skip the 1h 30m 0s wait?"), $"{delivery}: the wait skipped is not shown: {string.Join(" | ", texts)}");
            Headless.Steps(3 * 60);
            texts = Texts();
            Assert.True(texts.Any(static t => t.StartsWith("Skip the 1h 29m 5", StringComparison.Ordinal) && t.EndsWith("s wait?", StringComparison.Ordinal)), $"{delivery}: the wait does not follow the clock: {string.Join(" | ", texts)}");
            PopupManager.Instance.CloseAllPopups();
            Headless.Steps(30);
        }
        Assert.Equal(("skip_import", Farlane.Engine.Ui.Font.CondensedBold), (looks[0].Button, looks[0].Font));
        Assert.Equal(looks[0], looks[1]);
    });

    /// <summary>A delivery that arrives while its skip confirm stands takes the confirm away: no "Skip the 0s wait?" is left.</summary>
    [Fact]
    public void A_skip_confirm_goes_when_its_delivery_arrives() => Isolated.Run(static () =>
    {
        foreach (var (delivery, start, open) in SkipDeliveries(3))
        {
            start();
            open();
            Headless.Steps(30);
            Assert.True(PopupManager.Instance.HasActivePopups(), $"{delivery}: the skip opened no popup");
            Headless.Steps(6 * 60);
            Assert.False(PopupManager.Instance.HasActivePopups(), $"{delivery}: the confirm still stands after the delivery came");
        }
    });

    /// <summary>
    /// The armory open with diamonds to spare, and the two deliveries a skip confirm can stand over: how each starts,
    /// <paramref name="seconds"/> long, and how its confirm is opened.
    /// </summary>
    static (string Delivery, Action Start, Action Open)[] SkipDeliveries(int seconds)
    {
        MenuArmoryTests.EnterMenu();
        MenuControl.instance!.ShowWeaponUpgrades();
        Headless.Steps(30);
        var armory = WeaponUpgradesPane.instance!;
        var owned = armory.CurrentGunOwnedData!;
        PlayerData.AddItem((int)ItemId.Diamonds, 100000);
        var window = armory.weaponActionWindow!;
        return
        [
            // The first level of ammunition comes at once; the next one is delivered.
            ("the ammunition", () => { owned.ammoUpgradeLvl.level = 2; owned.StartImport(UpgradableParts.Ammo, seconds); armory.SelectPartUpgrade(2); }, window.HardButtonAction),
            ("the weapon level", () => { owned.StartLevelImport(seconds); armory.SelectPartUpgrade(UpgradesList.WeaponLevelEntry); }, window.UpgradeLevelAction),
        ];
    }

    /// <summary>
    /// Too few blueprints: flipped under the top bar, the count in the shortfall's red (never the green that reads as
    /// enough), and the one way on leads to the crates.
    /// </summary>
    [Fact]
    public void The_blueprint_shortfall_stands_flipped_and_leads_to_the_crates() => Isolated.Run(static () =>
    {
        MenuArmoryTests.EnterMenu();
        MenuActions.instance!.NoBlueprints(3, 10, "Ranger");
        Headless.Steps(30);
        var popup = PopupManager.Instance.GetTopPopup()!;
        Assert.True(popup.topBarVisible);
        Assert.Equal(new System.Numerics.Vector3(-1f, 1f, 1f), popup.flippableBG!.LocalScale);
        var shortfall = new Farlane.Data.ColorMapSO { colorPalette = [Farlane.Content.Screens.Palette.Lack] }.ColoredText("3/10", 0);
        Assert.Equal(shortfall, popup.popupBody!.GetBodyLabel(2)!.display!.Content);
        popup.ButtonAction(0);
        Headless.Steps(60);
        Assert.False(PopupManager.Instance.HasActivePopups());
        Assert.Equal(PaneType.Shop, MenuControl.instance!.GetCurrentPaneType());
        Assert.Equal(ShopItemTypes.Crates, ShopPane.currentVisible);
    });
}
