/*
 * Registers menu views that play themselves into place. Registering only stores a view; when its
 * setup runs, View saves a profile, puts a ShopShots component on a lasting object and starts
 * Direct there. Direct boots to the menu, sets the player's purse, opens the tab if one was named,
 * and runs the view's moment last. The moments change static player data and count on that order.
 */
using System.Collections;
using Farlane.Core;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Engine.Storage;
using Farlane.HudMenus;
using Farlane.Missions;
using Farlane.Profile;

namespace Farlane.Dev;

/// <summary>
/// The shop on each of its tabs, the popups it opens, and the special offers, as a returning player finds them
/// with a few hundred diamonds and a crate waiting.
/// </summary>
sealed class ShopShots : Component
{
    /// <summary>
    /// Must cover the boot to the menu, the tab's entrance and the popup's, since the time runs
    /// from the setup.
    /// </summary>
    const float Settle = 32f;
    Action? moment;

    [Registers]
    static void Register()
    {
        // These views name no tab: opening it is the moment itself, so Direct has nothing to wait
        // for beforehand.
        foreach (var (group, name) in new[] { (ShopItemTypes.Gold, "gold"), (ShopItemTypes.Diamonds, "diamonds"), (ShopItemTypes.Energy, "energy"), (ShopItemTypes.Boosts, "boosts"), (ShopItemTypes.Crates, "crates") })
            View("screen-shop-" + name, () => Open(group));
        View("popup-shop-confirm", static () => ShopPane.instance!.fixedItems[1].ClickAction(), ShopItemTypes.Gold);
        View("popup-shop-lack-diamonds", static () => ShopPane.instance!.fixedItems[2].ClickAction(), ShopItemTypes.Gold);
        View("popup-shop-lack-energy", static () => PopupFactory.ShowNotEnoughEnergyPopup(null));
        View("popup-shop-energy-full", static () =>
        {
            // Direct leaves energy at 12, so it is filled here, ahead of the click that must find
            // it full.
            PlayerData.energy = Farlane.Data.Global.maximumEnergy;
            ShopPane.instance!.list!.ClickAction(0);
        }, ShopItemTypes.Energy);
        View("popup-offer-currency", static () => Offer(1));
        View("popup-offer-items", static () => Offer(4));
        View("screen-stage-offer", static () =>
        {
            Offer(1);
            // Clears any popup the trigger raised, so that it does not cover the stage pane.
            PopupManager.Instance.CloseAllPopups();
            MenuControl.instance!.ShowStagePane();
        });
    }

    static void Open(ShopItemTypes group) => MenuControl.instance!.ShowShopPane(group);

    /// <summary>The shop has come in on its tab and takes clicks.</summary>
    static bool ShopShown() => MenuControl.instance?.paneStack.Peek() is ShopPane shop && shop.IsVisible() && MenuControl.InputEnabled;

    /// <summary>Starts offer <paramref name="id"/> as the rotation would for this player, and shows it.</summary>
    static void Offer(int id)
    {
        // Id 1 sets one completed boss, tier 1 and the Gun type; any other id, such as 4, sets
        // none, tier 2 and Currency.
        PlayerData.BossCompleted = id == 1 ? 1 : 0;
        PlayerPrefsController.Prefs.latestTier = id == 1 ? 1 : 2;
        DistributedPrefs.SetInt(SpecialOfferController.LastTierKey, PlayerData.latestTier);
        DistributedPrefs.SetInt(SpecialOfferController.TypeKey, (int)(id == 1 ? OfferType.Gun : OfferType.Currency));
        SpecialOfferController.popupShown = false;
        SpecialOfferController.Instance.OfferTrigger();
    }

    /// <summary>
    /// Null makes Direct run the moment straight from the menu.
    /// </summary>
    ShopItemTypes? tab;

    static void View(string name, Action moment, ShopItemTypes? tab = null) =>
        Shots.Register(name, () =>
        {
            Prefs.Store.SetString(PlayerPrefsController.fullPrefsName, $"{{\"rank\":4,\"tutorialProgress\":{{\"step\":{(int)TutorialStep.MainTutorialFinished}}}}}");
            Prefs.Store.Save();
            var o = new SceneObject("shop director");
            o.KeepAcrossScenes();
            var director = o.Add(new ShopShots { moment = moment, tab = tab });
            director.StartRoutine(director.Direct());
        }, Settle, ShotSize.FullHd);

    IEnumerator Direct()
    {
        yield return ArmoryShots.BootToMenu();
        PopupManager.Instance.CloseAllPopups();
        PlayerData.SetGold(3_250, true);
        PlayerData.SetDiamonds(260, true);
        PlayerData.AddItem((int)ItemId.RareCrate, 2);
        PlayerData.energy = 12;
        yield return null;
        if (tab is { } group)
        {
            // The moment may click the pane's items, so it waits for ShopShown; if that never
            // holds, the moment never runs.
            Open(group);
            while (!ShopShown()) yield return null;
        }
        moment!();
    }
}
