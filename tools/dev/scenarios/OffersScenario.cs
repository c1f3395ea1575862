/*
 * Registers a scenario that follows special offers through three starts of the game in one
 * process. It writes a starting profile, lets the menu greet the player, buys through the popups'
 * own buttons, and compares balances and items with what each pack should grant. Restart loads the
 * boot scene again between the starts, so the static fields keep the balance noted before the
 * first purchase for all later comparisons. Shown and HasItems hold the repeated conditions, and
 * Seen reports the state the waits and checks found.
 */
using Farlane.Content.Screens.Menu;
using Farlane.Content.Screens.Shop;
using Farlane.Content.Startup;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Input;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The special offers of a tier-2 player who has beaten a boss: the menu's greeting shows a currency pack, which is
/// bought with a double click and ends; the next start shows the rotation's item pack, which the stage pane's offer
/// button opens again and which is bought there; the start after that brings the currency pack round again. The
/// grants are all there after each restart.
/// </summary>
static class OffersScenario
{
    /// <summary>
    /// Offer ids, compared with the controller's currentOfferId. Together they spell the rotation
    /// under test: 1, then 4, then 1 again.
    /// </summary>
    const int Currency = 1, Items = 4;
    const int PackDiamonds = 200, PackGold = 5000;
    const int Rechargers = 5, Bullets = 5, Crates = 1;

    /// <summary>
    /// The menu that stood before the latest restart, kept only to tell the new one from it.
    /// </summary>
    static MenuControl? before;

    /// <summary>
    /// The balance is noted while the first popup is open and before the two buy clicks, so a
    /// double grant would show as 10000 gold more instead of 5000. The second of waiting after each
    /// popup closes gives a late second grant time to arrive before the check. Esc on the item pack
    /// must close the popup without ending the offer, since the stage pane's button depends on the
    /// offer being active.
    /// </summary>
    [Registers]
    static void Register() =>
        Scenarios.Register(new Scenario("offers", "a special offer greets the player, is bought, ends, and the rotation brings the next one")
            .Prepare("a tier-2 player who has beaten a boss, with no offer seen yet", static () =>
            {
                // Doubled braces are literal ones in an interpolated string; only the tutorial
                // step is filled in. The text replaces the whole profile, so no balance or item
                // carries over from an earlier run.
                Prefs.Store.SetString(PlayerPrefsController.fullPrefsName,
                    $"{{\"rank\":6,\"latestTier\":2,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
                // The beaten boss is kept under a key of its own, outside the profile's JSON, and
                // both must be stored before the boot step reads them.
                Prefs.Store.SetInt("bossCompleted", 1);
                Prefs.Store.Save();
            })
            .Step("start the game and wait for the menu", ArmoryShots.BootToMenu, Menu.MenuScenarios.StartUpSeconds)
            .Step("close the calendar", ShopScenario.CloseCalendar, 5f)
            .WaitUntil("the currency pack greets the player", static () => Shown<CurrencyPackPopup>(Currency), 3f, Seen)
            .Snap("currency")
            .Prepare("note the balance", static () => { gold = PlayerData.gold; diamonds = PlayerData.diamonds; })
            .Click(ShopPopups.BuyOfferName)
            .Click(ShopPopups.BuyOfferName)
            .WaitUntil("the granted pack closes its popup", static () => PopupManager.Instance.Count == 0, 3f, Seen)
            .Wait(1f)
            .Expect("the pack came once and the offer has ended", static () =>
                PlayerData.gold == gold + PackGold && PlayerData.diamonds == diamonds + PackDiamonds && !SpecialOfferController.Instance.offerActive, Seen)
            .Step("start the game again", Restart, Menu.MenuScenarios.StartUpSeconds)
            .WaitUntil("the rotation's next offer, the tier's item pack, greets the player", static () => Shown<ItemPackPopup>(Items), 5f, Seen)
            .Expect("the currency pack is still there", static () => PlayerData.gold == gold + PackGold && PlayerData.diamonds == diamonds + PackDiamonds, Seen)
            .Snap("items")
            .Press(Key.Escape)
            .WaitUntil("the offer waits behind its button", static () => PopupManager.Instance.Count == 0 && SpecialOfferController.Instance.offerActive, 3f, Seen)
            .Click(MainPaneScreen.HuntName)
            .WaitUntil("the map shows its offer button", static () => Menu.MenuScenarios.Top() == PaneType.Stage && Menu.MenuScenarios.InputFree()
                && StagePane.instance?.specialOfferButton?.ActiveSelf == true, 5f, Seen)
            .Snap("stage")
            .Click(StagePaneScreen.OfferName)
            .WaitUntil("the button opens the item pack again", static () => Shown<ItemPackPopup>(Items), 3f, Seen)
            .Click(ShopPopups.BuyOfferName)
            .WaitUntil("the granted items close the popup", static () => PopupManager.Instance.Count == 0, 3f, Seen)
            .Wait(1f)
            .Expect("the items came once, the offer ended and its button went", static () => HasItems() && !SpecialOfferController.Instance.offerActive
                && StagePane.instance?.specialOfferButton?.ActiveSelf == false, Seen)
            .Step("start the game once more", Restart, Menu.MenuScenarios.StartUpSeconds)
            .WaitUntil("the rotation comes round to the currency pack", static () => Shown<CurrencyPackPopup>(Currency), 5f, Seen)
            .Expect("everything bought is still there", static () => HasItems() && PlayerData.gold == gold + PackGold && PlayerData.diamonds == diamonds + PackDiamonds, Seen));

    /// <summary>
    /// Taken once, before the currency pack is bought, and not renewed after a restart. The later
    /// checks thus show that the grant was saved and that buying the item pack changed neither
    /// amount.
    /// </summary>
    static int gold, diamonds;

    /// <summary>
    /// Compares whole counts and not gains, which works because the starting profile lists no
    /// items. A pack granted twice would give 10 rechargers and fail.
    /// </summary>
    static bool HasItems() => PlayerData.GetItem((int)ItemId.PowerRecharger) == Rechargers
        && PlayerData.GetItem((int)ItemId.CrystalBullet) == Bullets && PlayerData.GetItem((int)ItemId.RareCrate) == Crates;

    /// <summary>
    /// The popup's type alone would not tell which offer it shows, so the running offer's id must
    /// match too. A missing controller counts as not shown.
    /// </summary>
    static bool Shown<T>(int offer) where T : SpecialOfferBasePopup =>
        PopupManager.Instance.GetTopPopup() is T && SpecialOfferController.Instance is { offerActive: true } running && running.currentOfferId == offer;

    /// <summary>Goes back through start-up to a new menu, as a second run of the game finds its saves.</summary>
    static IEnumerator<object?> Restart()
    {
        for (var i = 0; i < 90; i++) yield return null;
        // Must be noted before the load, while the old menu is still the instance. Otherwise the
        // wait below could end on the menu being left. A null instance during loading also differs
        // from the old one, which is why InMenu has to agree as well. The loop has no limit of its
        // own and relies on the step's timeout.
        before = MenuControl.instance;
        Scenes.LoadAsync(BootScene.Name);
        while (MenuControl.instance == before || !Menu.MenuDirector.InMenu()) yield return null;
        // The calendar is closed on every restart, as on the first start, before the greeting is
        // awaited. Its iterator is stepped by hand and each yield passed on, so it keeps the pace
        // it has as a step of its own.
        var closing = ShopScenario.CloseCalendar();
        while (closing.MoveNext()) yield return closing.Current;
    }

    /// <summary>
    /// The three item numbers stand in the order rechargers, bullets, crates, to be read against
    /// 5/5/1 once the item pack is bought.
    /// </summary>
    static string Seen() =>
        $"{PlayerData.gold} gold, {PlayerData.diamonds} diamonds, items {PlayerData.GetItem((int)ItemId.PowerRecharger)}/{PlayerData.GetItem((int)ItemId.CrystalBullet)}/{PlayerData.GetItem((int)ItemId.RareCrate)}, " +
        $"offer {SpecialOfferController.Instance.currentOfferId} {SpecialOfferController.Instance.currentOfferType} active {SpecialOfferController.Instance.offerActive}, " +
        $"tier {PlayerData.latestTier}, bosses {PlayerData.BossCompleted}, popups {PopupManager.Instance.Count} (top {PopupManager.Instance.GetTopPopup()?.GetType().Name})";
}
