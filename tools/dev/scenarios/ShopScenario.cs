/*
 * Registers the scenario named "shop" and offers its start-up and popup-closing steps to other
 * scenarios. Registration only builds a list of steps; the lambdas run later, in order, when the
 * scenario is played. The steps added by Enter come first, then clicks and keys drive the menu
 * while waits and expectations read PlayerData, the shop pane and the popup stack. Expected
 * balances are running totals made from the constants, so a check depends on every purchase before
 * it. Two static fields carry what one step noted, the menu instance and the balances, to the
 * steps after the restart.
 */
using Farlane.Content.Screens.Menu;
using Farlane.Content.Screens.Crates;
using Farlane.Content.Screens.Shop;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The shop as a player uses it: gold bought with diamonds, a shortage that offers diamond packs, a pack clicked
/// twice, energy bought from the hunt's shortage popup, a boost, and a crate bought in its panel and opened; then the
/// game starts again and every balance is what the purchases left.
/// </summary>
static class ShopScenario
{
    /// <summary>
    /// Enough for the pouch at 20, with 40 left over. The item shop_gold_3 must cost more than
    /// those 40, or the shortage popup the scenario waits for would not show.
    /// </summary>
    const int StartDiamonds = 60;
    const int FirstRifle = 1;
    /// <summary>
    /// What shop_gold_1 is expected to give and cost. Gold starts at 0, so the check after the
    /// purchase is for exactly 2000.
    /// </summary>
    const int GoldPouch = 2000, GoldPouchCost = 20;
    /// <summary>
    /// The diamonds expected from shop_diamonds_2 and shop_diamonds_1, in that order. Each is
    /// clicked twice but counted once: a second grant of the pile would leave 1140 diamonds where
    /// 590 are expected.
    /// </summary>
    const int PilePack = 550, HandfulPack = 100;
    const int FullRefill = 30, FullRefillCost = 25;
    /// <summary>
    /// Has no check of its own: a wrong boost price shows up only when the balance is compared with
    /// BeforeCrate.
    /// </summary>
    const int BoostCost = 20;

    /// <summary>
    /// The menu from before the restart. The load is asynchronous, so without this comparison the
    /// wait for the menu could be met by the old one, still in place.
    /// </summary>
    static MenuControl? before;

    /// <summary>
    /// The order of the purchases is part of the checks. Diamonds go 60, 40 after the pouch, 590
    /// after the pile, 690 after the handful, 665 after the refill and 645 after the boost, then
    /// down by the rare crate's price. Moving, adding or dropping a purchase means changing the
    /// sums that follow it.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(Enter(new Scenario("shop", "buy gold, diamonds, energy, a boost and a crate, with a shortage and double clicks, and find them all after a restart"))
            .Prepare("a returning player with the first rifle, a few diamonds and no energy left", static () =>
            {
                // Bought before it is equipped, because the next line looks the rifle up among the
                // owned weapons.
                PlayerData.BuyWeapon((int)Farlane.Weapons.WeaponType.SniperRifle, FirstRifle);
                PlayerData.EquipWeapon((int)Farlane.Weapons.WeaponType.SniperRifle, PlayerData.GetOwnedWeaponData((int)Farlane.Weapons.WeaponType.SniperRifle, FirstRifle));
                // Balances are set outright after the weapon is bought, so nothing the purchase
                // did to them can shift the later totals.
                PlayerData.SetGold(0, true);
                PlayerData.SetDiamonds(StartDiamonds, true);
                // Zero energy makes the hunt button lead to the shortage popup, and lets the
                // refill be checked as exactly 30.
                PlayerData.energy = 0;
            })
            .Click(MainPaneScreen.ShopName)
            .WaitUntil("the shop opens on its gold", static () => ShopOn(ShopItemTypes.Gold), 5f, Seen)
            .Snap("gold")
            .Click("shop_gold_1")
            .WaitUntil("the purchase asks to be confirmed", static () => PopupManager.Instance.Count == 1, 3f, Seen)
            .Click("Confirm")
            .Wait(0.5f)
            .Expect("the pouch of gold cost its diamonds once", static () => PlayerData.gold == GoldPouch && PlayerData.diamonds == StartDiamonds - GoldPouchCost, Seen)
            .Click("shop_gold_3")
            .WaitUntil("too few diamonds offer the diamond packs", static () => PopupManager.Instance.GetTopPopup() is NotEnoughResourcesPopup, 3f, Seen)
            .Snap("shortage")
            .Click("shop_diamonds_2")
            .Click("shop_diamonds_2")
            .WaitUntil("the pack closes the shortage popup", static () => PopupManager.Instance.Count == 0, 3f, Seen)
            .Expect("the pack clicked twice came once, and the vault was not bought", static () =>
                PlayerData.diamonds == StartDiamonds - GoldPouchCost + PilePack && PlayerData.gold == GoldPouch, Seen)
            .Click("shop_tab_diamonds")
            .WaitUntil("the diamonds show", static () => ShopOn(ShopItemTypes.Diamonds), 3f, Seen)
            .Wait(0.3f)
            .Click("shop_diamonds_1")
            .Click("shop_diamonds_1")
            .Wait(1f)
            .Expect("a double click on a free pack grants it once", static () => PlayerData.diamonds == StartDiamonds - GoldPouchCost + PilePack + HandfulPack, Seen)
            .Press(Key.Escape)
            .WaitUntil("back on the main pane", static () => Menu.MenuScenarios.Top() == PaneType.Main && Menu.MenuScenarios.InputFree(), 3f, Seen)
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows", static () => Menu.MenuScenarios.Top() == PaneType.Stage && Menu.MenuScenarios.InputFree(), 5f, Seen)
            .Click(StagePaneScreen.HuntName)
            .WaitUntil("no energy offers the energy packs", static () => PopupManager.Instance.GetTopPopup() is NotEnoughResourcesPopup, 3f, Seen)
            .Snap("no-energy")
            .Click("shop_energy_2")
            .WaitUntil("the full refill asks to be confirmed", static () => PopupManager.Instance.Count == 2, 3f, Seen)
            .Click("Confirm")
            .WaitUntil("the confirmation closes the energy popup too", static () => PopupManager.Instance.Count == 0, 3f, Seen)
            .Expect("the second slot sold the full refill it showed", static () =>
                PlayerData.energy == FullRefill && PlayerData.exterminationEnergy == 0 && PlayerData.diamonds == Diamonds(FullRefillCost), Seen)
            .Click("Gold shop")
            .WaitUntil("the top bar's gold opens the shop", static () => ShopOn(ShopItemTypes.Gold), 5f, Seen)
            .Click("shop_tab_boosts")
            .WaitUntil("the boosts show", static () => ShopOn(ShopItemTypes.Boosts), 3f, Seen)
            .Wait(0.3f)
            .Click("shop_crystal_bullet")
            .WaitUntil("the boost asks to be confirmed", static () => PopupManager.Instance.Count == 1, 3f, Seen)
            .Click("Confirm")
            .Wait(0.5f)
            .Snap("boosts")
            .Click("shop_tab_crates")
            .WaitUntil("the crates show", static () => ShopOn(ShopItemTypes.Crates), 3f, Seen)
            .Wait(0.3f)
            .Snap("crates")
            .Click("shop_crate_rare")
            .WaitUntil("the rare crate's panel opens", static () => PopupManager.Instance.GetTopPopup() is LootboxPanelController, 3f, Seen)
            .Expect("the boost was bought, and nothing paid yet for the crate", static () =>
                PlayerData.GetItem((int)ItemId.CrystalBullet) == 1 && PlayerData.diamonds == BeforeCrate, Seen)
            .Click(CratePanelPopup.OpenName)
            .WaitUntil("the crate opens", static () => LootboxWindow.instance?.Phase == "box", 5f, Seen)
            .Expect("the crate was paid for once", static () => PlayerData.diamonds == BeforeCrate - RareCratePrice, Seen)
            .Wait(2.5f)
            .Click(BoxClaimPanelPopup.SkipName)
            .Wait(0.5f)
            .Snap("crate-cards")
            .Click(BoxClaimPanelPopup.ClaimName)
            .WaitUntil("the claim closes the opening", static () => PopupManager.Instance.Count == 0 && LootboxWindow.instance?.Phase != "box", 5f, Seen)
            .Wait(1.5f)
            .Prepare("note what the purchases left", static () => left = Balances())
            .Prepare("start the game again", static () =>
            {
                // Must be noted before the load is asked for, while the instance is still the old
                // menu.
                before = MenuControl.instance;
                Scenes.LoadAsync(BootScene.Name);
            })
            .WaitUntil("the menu is back", static () => MenuControl.instance != before && Menu.MenuDirector.InMenu(), Menu.MenuScenarios.StartUpSeconds, Seen)
            .Expect("every purchase and every card is still there", static () => Balances() == left && left.Energy == FullRefill && left.Bullets == 1, Seen));

    /// <summary>
    /// Filled once the crate is claimed and compared as a whole after the restart. Balances returns
    /// its values unnamed, so they take these names by position: the order there must match the
    /// order here, or Energy and Bullets would read other balances.
    /// </summary>
    static (int Gold, int Diamonds, int Energy, int Bullets, int Blueprints) left;

    static (int, int, int, int, int) Balances() => (PlayerData.gold, PlayerData.diamonds, PlayerData.energy,
        PlayerData.GetItem((int)ItemId.CrystalBullet), PlayerData.GetItem((int)ItemId.SniperRifleBlueprint));

    /// <summary>
    /// 60 - 20 + 550 + 100 - 25 - 20 = 645 diamonds. Checked with the crate's panel open, to show
    /// that opening it costs nothing, and again less the price once the crate opens.
    /// </summary>
    const int BeforeCrate = StartDiamonds - GoldPouchCost + PilePack + HandfulPack - FullRefillCost - BoostCost;

    /// <summary>
    /// Read from the game's data when the check runs, unlike the fixed prices above. The table
    /// starts at index 0 for the box type numbered 1, hence the subtraction.
    /// </summary>
    static int RareCratePrice => Farlane.Data.GameDataHolder.lootbox[(int)BoxType.LootBoxRare - 1].lootboxPrice;

    /// <summary>A returning player's start, closing the calendar if a new day opened it.</summary>
    public static Scenario Enter(Scenario scenario) => scenario
        .Prepare("a returning player past the tutorial", static () =>
        {
            // Doubled braces stand for single ones, giving
            // {"rank":2,"tutorialProgress":{"step":N}} with N the number of the finished tutorial
            // step. It is stored before the boot step, so that the game starts with it in place.
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":2,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
        })
        .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, Menu.MenuScenarios.StartUpSeconds)
        .Step("close the calendar", CloseGreeting, 5f);

    /// <summary>Closes what greets a returning player on entering the menu: the calendar of a new day and a special offer.</summary>
    public static IEnumerator<object?> CloseGreeting() => Close(static top => top is DailyRewardsPopup or SpecialOfferBasePopup);

    /// <summary>Closes the calendar of a new day alone, leaving any offer after it.</summary>
    public static IEnumerator<object?> CloseCalendar() => Close(static top => top is DailyRewardsPopup);

    /// <summary>
    /// Ends at once if no popup is open, since a null top matches neither pattern.
    /// </summary>
    static IEnumerator<object?> Close(Func<Zelvo.GenericPopups.Popup?, bool> greeting)
    {
        // Asks again after each closing, because a second greeting may lie under or follow the
        // first.
        while (greeting(PopupManager.Instance.GetTopPopup()))
        {
            // One Escape, then 30 logic steps for the popup to go before the next look. The yields
            // are also what lets the game move on: without them the loop would spin on the same
            // popup.
            PlayerInput.Press(Key.Escape);
            for (var i = 0; i < 30; i++) yield return null;
        }
    }

    /// <summary>
    /// Holds only between the second diamond pack and the boost: with a last cost of 25 it gives
    /// 665.
    /// </summary>
    static int Diamonds(int lastCost) => StartDiamonds - GoldPouchCost + PilePack + HandfulPack - lastCost;

    /// <summary>
    /// The instance is read only once the top pane is the shop showing this group. Free input is
    /// required too, so that the click after the wait is not sent too early.
    /// </summary>
    static bool ShopOn(ShopItemTypes group) =>
        Menu.MenuScenarios.Top() == PaneType.Shop && ShopPane.currentVisible == group && ShopPane.instance!.IsVisible() && Menu.MenuScenarios.InputFree();

    /// <summary>
    /// Evaluated only when a wait times out or an expectation fails. The null-conditional reads
    /// leave blanks where there is no shop list or popup, rather than throwing and hiding the real
    /// failure.
    /// </summary>
    static string Seen() =>
        $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds, {PlayerData.energy} energy, {PlayerData.exterminationEnergy} extermination energy, " +
        $"{PlayerData.GetItem((int)ItemId.CrystalBullet)} crystal bullets, {PlayerData.GetItem((int)ItemId.RareCrate)} rare crates, " +
        $"pane {Menu.MenuScenarios.Top()} on {ShopPane.currentVisible} with {ShopPane.instance?.list?.Count} entries under {ShopPane.instance?.list?.contentHolder?.Transform.ChildCount} cards, popups {PopupManager.Instance.Count} (top {PopupManager.Instance.GetTopPopup()?.GetType().Name})";
}
