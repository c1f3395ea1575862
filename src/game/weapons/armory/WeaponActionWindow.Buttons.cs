/*
 * Handles the armory's buttons for buying, upgrading, equipping and levelling the gun on view. A
 * press checks ownership, delivery state and purse, then opens either a not-enough popup or a
 * confirm; a free upgrade without delivery skips the question. The confirm's main button runs the
 * matching Try method and passes its result to Done, which closes the popups and refreshes the
 * pane. Skip confirms also listen to a timer while they stand, so price and wait stay current, and
 * they stop listening when closed.
 */
using Farlane.Core;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Weapons;

public sealed partial class WeaponActionWindow
{
    /// <summary>
    /// The body template must match the number of labels passed: two for ConfirmBody, three for
    /// OrderBody and four for LevelBody.
    /// </summary>
    public const int ConfirmBody = 2;
    public const int OrderBody = 3;
    public const int LevelBody = 16;
    const int PopupHolder = 0;
    const string CancelText = "button_cancel";
    const string OkText = "button_ok";
    const string UpgradeHeader = "upgrade_confirmation";
    const string BuyHeader = "buy_confirmation";
    /// <summary>The skip's title, and the words on its button: paying delivers now.</summary>
    const string DeliverNowText = "skip_import";
    /// <summary>Wider than a popup's other buttons: the longer languages say deliver now in two long words.</summary>
    const float DeliverNowWidth = 320f;
    const string DeliverText = "upgrade_to_deliver";
    const string SkipWaitText = "skip_wait_question";
    const string SureText = "mod_sure";
    const string RankUpText = "confirmation_rank_up";
    const string NoGoldText = "popup_insufficient_gold";
    const string NoDiamondsText = "popup_insufficient_diamonds";

    public void SoftButtonAction()
    {
        // Called before any check, so it runs even when the press leads to no deal.
        TutorialBuyPressed();
        if (Owned is not { } owned || !owned.IsOwned())
        {
            if (PlayerData.gold >= CurrentGun.GetSoftPrice()) ConfirmBuy(ItemId.Gold);
            else NotEnough(ItemId.Gold, CurrentGun.GetSoftPrice());
            return;
        }
        // An owned gun needs both a next upgrade row and a selected part; the weapon level entry
        // and an empty selection give a null part and end here.
        if (nextUpgradePart is not { } row || UpgradesList.CurrentUpgradePart is not { } partType) return;
        var part = owned.GetPartState(partType)!;
        // A part with a delivery time can be ordered for gold only from ReadyForImport. Testing
        // this before the purse keeps a press during a delivery from raising the not-enough popup.
        if (row.HasImportTime() && part.importState != ImportState.ReadyForImport) return;
        if (PlayerData.gold < row.GetSoftUpgradeCost()) NotEnough(ItemId.Gold, row.GetSoftUpgradeCost());
        // A free upgrade that comes at once has nothing to be sure about: it is done on the press.
        else if (row.GetSoftUpgradeCost() == 0 && !row.HasImportTime()) Done(TutorialUpgraded(TryUpgradePart(owned, row, ItemId.Gold), ItemId.Gold));
        else ConfirmUpgrade(owned, row, ItemId.Gold);
    }

    public void HardButtonAction()
    {
        if (Owned is not { } owned || !owned.IsOwned())
        {
            if (PlayerData.diamonds >= CurrentGun.GetHardPrice()) ConfirmBuy(ItemId.Diamonds);
            else NotEnough(ItemId.Diamonds, CurrentGun.GetHardPrice());
            return;
        }
        if (nextUpgradePart is not { } row || UpgradesList.CurrentUpgradePart is not { } partType) return;
        var part = owned.GetPartState(partType)!;
        // A delivery under way changes what diamonds buy: the rest of the wait at a price worked
        // out from the seconds left, not the upgrade at hardUpgradeCost. This branch must
        // therefore come before the ordinary purchase.
        if (row.HasImportTime() && part.importState == ImportState.Importing)
        {
            var price = GetImportCost(part.SecondsToImport(), row.skipCost);
            if (PlayerData.diamonds < price) NotEnough(ItemId.Diamonds, price);
            else ConfirmSkip(owned, row);
            return;
        }
        // With Importing handled above and NoImport refused here, a part with a delivery time goes
        // on to the full diamond price when it is ReadyForImport.
        if (row.HasImportTime() && part.importState == ImportState.NoImport) return;
        if (PlayerData.diamonds < row.hardUpgradeCost) NotEnough(ItemId.Diamonds, row.hardUpgradeCost);
        else ConfirmUpgrade(owned, row, ItemId.Diamonds);
    }

    public void EquipButtonAction()
    {
        PlayerData.EquipWeapon((int)CurrentGun.weaponType, Owned);
        Pane.Refresh();
    }

    public void UpgradeLevelAction()
    {
        if (Owned is not { } owned) return;
        var gun = CurrentGun;
        // While a level is being delivered the same button sells the skip, so this is settled
        // before the blueprint checks, which apply to starting a level.
        if (owned.levelImportState == ImportState.Importing)
        {
            var price = GetLevelImportCost(owned.SecondsToLevelImport());
            if (PlayerData.diamonds < price) NotEnough(ItemId.Diamonds, price);
            else ConfirmLevelSkip(gun, owned);
            return;
        }
        // A blueprint cost below 1 means there is no level to start, so the press does nothing.
        if (owned.levelImportState != ImportState.ReadyForImport || NextWeaponLevel.blueprintsCost < 1) return;
        var blueprints = PlayerData.GetOwnedBlueprints((int)gun.weaponType);
        // Having exactly the asked number is enough; with fewer, the menu is told both the owned
        // and the needed count.
        if (blueprints >= NextWeaponLevel.blueprintsCost) ConfirmLevelUp(gun, owned);
        else if (HudMenus.MenuActions.instance is { } menu) menu.NoBlueprints(blueprints, NextWeaponLevel.blueprintsCost, gun.GetGunName());
    }

    /// <summary>Raises the next part at once, without charging; for a developer's binding only.</summary>
    public void EquipImportedUpgrade()
    {
        if (Owned is { } owned && UpgradesList.CurrentUpgradePart is { } part) owned.UpgradePart(part);
        Pane.Refresh();
    }

    /// <summary>Raises the weapon level at once for the blueprints alone; for a developer's binding only.</summary>
    public void LevelUpWeapon()
    {
        var type = (int)CurrentGun.weaponType;
        if (Owned is { } owned && NextWeaponLevel.blueprintsCost >= 1 && PlayerData.GetOwnedBlueprints(type) >= NextWeaponLevel.blueprintsCost)
        {
            PlayerData.UseBlueprints(type, NextWeaponLevel.blueprintsCost);
            owned.UpgradeWeaponLevel();
            Pane.Refresh();
        }
        // Runs whether or not the level was raised.
        PopupManager.Instance.ClosePopup();
    }

    /// <summary>
    /// The popup is given the whole price, not the amount that is lacking.
    /// </summary>
    static void NotEnough(ItemId item, int cost) =>
        PopupFactory.ShowNotEnoughResourcePopup((int)item, cost, StringManager.Get(item == ItemId.Gold ? NoGoldText : NoDiamondsText));

    static string PartName(UpgradableParts part) => part.ToString();

    static string Price(int amount, ItemId currency) =>
        amount.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)currency);

    void ConfirmBuy(ItemId currency)
    {
        var gun = CurrentGun;
        // The price and the icon must be chosen by the same currency: cost1Id goes with the soft
        // price and cost2Id with the hard one.
        var price = currency == ItemId.Gold ? gun.GetSoftPrice() : gun.GetHardPrice();
        Confirm(BuyHeader, ConfirmBody, "icon_" + (currency == ItemId.Gold ? gun.cost1Id : gun.cost2Id), OkText,
            () => Done(TutorialBought(TryBuy(gun, currency), currency)), gun.GetGunName(), Colored(Price(price, currency), currency))?
            .SetOnClose(TutorialBuyClosed);
    }

    void ConfirmUpgrade(OwnedGunData owned, BaseWeaponPart row, ItemId currency)
    {
        // Only gold on a part with a delivery time places an order. Diamonds on the same part open
        // the two-label confirm, with no delivery line.
        var order = currency == ItemId.Gold && row.HasImportTime();
        // An upgrade's price is in the gold colour whichever currency pays it; a gold price reads as its button does.
        var cost = currency == ItemId.Gold
            ? row.GetSoftUpgradePrice()
            : Price(row.hardUpgradeCost, currency);
        var labels = order
            ? new[] { PartName(row.partType), Colored(cost, ItemId.Gold), StringManager.Get(DeliverText, GlobalHelper.FormatTime(row.importTime)) }
            : new[] { PartName(row.partType), Colored(cost, ItemId.Gold) };
        // The button captures the row and currency shown in this confirm, so a later change of
        // selection does not change what is bought.
        var popup = Confirm(UpgradeHeader, order ? OrderBody : ConfirmBody, "icon_" + (int)currency, OkText,
            () => Done(TutorialUpgraded(TryUpgradePart(owned, row, currency), currency)), labels);
        if (currency == ItemId.Gold && !order) WithTutorialCheck(popup);
    }

    string LevelSkipPrice(int seconds) => Colored(SkipPrice(seconds, NextWeaponLevel.skipCost), ItemId.Diamonds);

    /// <summary>The wait that paying skips, as a question the confirm's buttons answer.</summary>
    static string SkipWait(int seconds) => StringManager.Get(SkipWaitText, GlobalHelper.FormatTime(seconds));

    /// <summary>
    /// Paying delivers the part now: the confirm names the part and the price, and shows the wait as what is skipped,
    /// both following the clock while it stands.
    /// </summary>
    void ConfirmSkip(OwnedGunData owned, BaseWeaponPart row)
    {
        // Read once for the opening text; Follow then replaces it with the seconds the timer
        // reports.
        var seconds = owned.GetPartState(row.partType)!.SecondsToImport();
        var popup = Confirm(DeliverNowText, OrderBody, "icon_1", DeliverNow(() => Done(TrySkipPart(owned, row))),
            PartName(row.partType), Colored(SkipPrice(seconds, row.skipCost), ItemId.Diamonds), SkipWait(seconds));
        // Without a timer the confirm still stands, but its price and wait keep their opening
        // values.
        if (popup is null || importTimer is null) return;
        void Follow(int seconds)
        {
            // The part came while the confirm stood: there is no wait left to skip, so the question goes.
            if (seconds <= 0)
            {
                PopupManager.Instance.CloseAllPopups();
                return;
            }
            // Labels 1 and 2 are the price and the wait in the order passed to Confirm above;
            // reordering those arguments means changing these indexes too.
            popup.GetBodyLabel(1)?.RefreshText(Colored(SkipPrice(seconds, row.skipCost), ItemId.Diamonds));
            popup.GetBodyLabel(2)?.RefreshText(SkipWait(seconds));
        }
        importTimer.Register(Follow);
        // Ties the listener's life to the popup: left registered, it would go on refreshing the
        // labels of a closed confirm.
        popup.SetOnClose(() => importTimer.Deregister(Follow));
    }

    void ConfirmLevelUp(Gun gun, OwnedGunData owned)
    {
        var level = NextWeaponLevel;
        var levelUp = new PopupButtonParams(PopupButton.Variant.YellowButton, () => Done(TutorialLevelStarted(TryStartLevelUp(gun, owned))), LevelUpText);
        var popup = LevelPopup("icon_9", null, levelUp,
            StringManager.Get(SureText), StringManager.Get(RankUpText, gun.GetGunName()),
            PlayerData.GetOwnedBlueprints((int)gun.weaponType) + "/" + level.blueprintsCost,
            StringManager.Get(DeliverText, GlobalHelper.FormatTime(level.waitTime)));
        // LevelPopup returns the popup unfinished, unlike Confirm, so each caller has to finish
        // it.
        popup?.Finish();
        WithTutorialCheck(popup);
    }

    /// <summary>As the part's skip: the rifle, delivered now, for the price, the wait shown as what is skipped.</summary>
    void ConfirmLevelSkip(Gun gun, OwnedGunData owned)
    {
        var seconds = owned.SecondsToLevelImport();
        var popup = LevelPopup("icon_1", TutorialSkipCanceled, DeliverNow(() =>
            {
                TutorialSkipPressed();
                Done(TrySkipLevel(gun, owned));
            }),
            gun.GetGunName(), StringManager.Get(DeliverNowText), LevelSkipPrice(seconds), SkipWait(seconds));
        if (popup is null) return;
        void Follow(int seconds)
        {
            // The level body has four labels, so price and wait sit at 2 and 3, one place further
            // than in the part's skip.
            popup.GetBodyLabel(2)?.RefreshText(LevelSkipPrice(seconds));
            popup.GetBodyLabel(3)?.RefreshText(SkipWait(seconds));
        }
        // Closes the question when the level's delivery ends, which is why Follow has no branch
        // for zero seconds here.
        void Ended(WeaponType type, int gunID) => PopupManager.Instance.CloseAllPopups();
        levelImportTimer?.Register(Follow);
        GameTimers.Instance.RegisterOnWeaponLevelEnded(gun.weaponType, gun.gunID, Ended);
        popup.SetOnClose(() =>
        {
            levelImportTimer?.Deregister(Follow);
            // Deregistration has to name the same weapon type, gun ID and handler as the
            // registration.
            GameTimers.Instance.DeregisterOnWeaponLevelEnded(gun.weaponType, gun.gunID, Ended);
        });
        // Finishing comes last, after the close handler and both listeners are in place.
        popup.Finish();
    }

    /// <summary>After a confirmed deal, whether or not the second look let it through, the pane shows what is now true.</summary>
    void Done(bool _)
    {
        // The deal has already run by now, because callers pass its result as the argument; the
        // refresh therefore reads the state after it.
        PopupManager.Instance.CloseAllPopups();
        Pane.Refresh();
    }

    static string Colored(string text, ItemId currency) =>
        PopupManager.Instance.colors.ColoredText(text, currency == ItemId.Gold ? 0 : 1);

    static Popup? Confirm(string header, int body, string image, string okText, Action ok, params string[] labels)
        => Confirm(header, body, image, new PopupButtonParams(PopupButton.Variant.YellowButton, ok, okText), labels);

    static Popup? Confirm(string header, int body, string image, PopupButtonParams ok, params string[] labels)
    {
        var popup = PopupManager.Instance.NewPopup(PopupType.Normal, PopupHolder);
        // No popup was given, so nothing is shown; callers must allow for null.
        if (popup is null) return null;
        popup.SetHeaderExplicit(PopupManager.Instance.colors.ColoredText(StringManager.Get(header), 0)).SetBodyTemplate(body).SetBodyImage(0, image);
        // Labels fill the template by position, so the caller's argument order decides where each
        // text appears.
        for (var i = 0; i < labels.Length; i++) popup.SetBodyLabel(i, labels[i]);
        // The cancel button has no action of its own and relies on buttons closing the popup. The
        // popup comes back finished, and callers may still attach a close handler to it.
        return popup
            .SetButtons(new PopupButtonParams(PopupButton.Variant.BlueButton, null, CancelText), ok)
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .Finish();
    }

    /// <summary>The skips' main button, which pays and delivers now.</summary>
    static PopupButtonParams DeliverNow(Action ok) => new(PopupButton.Variant.YellowButton, ok, DeliverNowText, DeliverNowWidth);

    static Popup? LevelPopup(string image, Action? cancel, PopupButtonParams ok, params string[] labels)
    {
        var popup = PopupManager.Instance.NewPopup(PopupType.Normal, PopupHolder);
        if (popup is null) return null;
        popup.HideHeader().SetBodyTemplate(LevelBody).SetBodyImage(0, image);
        for (var i = 0; i < labels.Length; i++) popup.SetBodyLabel(i, labels[i]);
        // Left unfinished on purpose of the callers' remaining setup: the skip adds its close
        // handler before calling Finish.
        return popup
            .SetButtons(new PopupButtonParams(PopupButton.Variant.BlueButton, cancel, CancelText), ok)
            .SetCancelButton(true)
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true);
    }
}
