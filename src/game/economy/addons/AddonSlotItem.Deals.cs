using Farlane.Core;
using Farlane.Data;
using Farlane.HudMenus;
using Farlane.Profile;
using Farlane.Weapons;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

public sealed partial class AddonSlotItem
{
    const string CancelText = "button_cancel";
    const string OkText = "button_ok";
    const string ReplaceText = "button_replace";
    const string RemoveText = "mod_remove";
    const string UseHeader = "mod_use_sure";
    const string ReplaceHeader = "mod_replace_sure";
    const string ReplaceKindHeader = "mod_replace_equipped_sure";
    const string RemoveHeader = "mod_remove_sure";
    const string NoDiamondsText = "popup_insufficient_diamonds";

    // A confirmation shows what was true when it opened. Each deal below looks again when it is confirmed: the rifle
    // still holds what the popup showed and the backpack still holds the copy, so a second click, or a change made
    // meanwhile, neither fits a mod that was never paid for nor takes diamonds twice.

    /// <summary>
    /// Offers to fit mod <paramref name="number"/> here. A rifle takes one mod of a kind, so a second of the kind
    /// replaces the first wherever it sits.
    /// </summary>
    public void TryInsertAddonInSlot(int number)
    {
        if (Pane?.CurrentGunOwnedData is not { } owned || GameDataHolder.GetWeaponAddon(number) is not { } row) return;
        if (owned.IsInstalledAddon(row.addonType, out var sameKind)) ShowReplacePopup(owned, sameKind, row, kindLimit: true);
        else if (owned.GetAddonSlot(orderID).IsEmpty()) ShowUsePopup(owned, row);
        else ShowReplacePopup(owned, orderID, row, kindLimit: false);
    }

    void ShowUsePopup(OwnedGunData owned, AddonContentData row)
    {
        CheckTutorial();
        var popup = PopupManager.Instance.NewPopup<AddonUsePopup>(PopupType.AddonUse);
        if (popup is null) return;
        popup.SetAddon(row).SetHeader(UseHeader);
        popup.SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, CloseAddonPopup, CancelText),
                new PopupButtonParams(PopupButton.Variant.YellowButton, () => PutAddon(owned, row.id), OkText))
            .SetVisibleUnderPopup(true)
            .SetCloseableViaButtons(false)
            .SetTopBarVisibility(false)
            .SetOnClose(CheckTutorial)
            .Finish();
    }

    void ShowReplacePopup(OwnedGunData owned, int slot, AddonContentData row, bool kindLimit)
    {
        var old = owned.GetAddonSlot(slot).GetAddonPlaced();
        if (GameDataHolder.GetWeaponAddon(old) is not { } oldRow) return;
        var popup = PopupManager.Instance.NewPopup<AddonReplacePopup>(PopupType.AddonReplace);
        if (popup is null) return;
        popup.SetReplacedAddon(oldRow).SetNewAddon(row);
        if (kindLimit) popup.SetHeader(ReplaceKindHeader, oldRow.GetAddonName());
        else popup.SetHeader(ReplaceHeader);
        popup.SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, CloseAddonPopup, CancelText),
                new PopupButtonParams(PopupButton.Variant.YellowButton, () => PutAddonInSlot(owned, row.id, slot, old), ReplaceText))
            .SetVisibleUnderPopup(true)
            .SetCloseableViaButtons(false)
            .SetTopBarVisibility(false)
            .Finish();
    }

    /// <summary>Offers to take this slot's mod out for its diamonds; too few diamonds offer the diamond packs instead.</summary>
    public void ShowRemoveAddonPopup(int slot)
    {
        if (Pane?.CurrentGunOwnedData is not { } owned || GameDataHolder.GetWeaponAddon(owned.GetAddonSlot(slot).GetAddonPlaced()) is not { } row) return;
        if (PlayerData.diamonds < row.diamondCost)
        {
            PopupFactory.ShowNotEnoughResourcePopup((int)ItemId.Diamonds, row.diamondCost, StringManager.Get(NoDiamondsText));
            return;
        }
        var popup = PopupManager.Instance.NewPopup<AddonRemovePopup>(PopupType.AddonRemove);
        if (popup is null) return;
        popup.SetAddon(row).SetHeader(RemoveHeader);
        popup.SetButtonsExplicitTexts(
                new PopupButtonParams(PopupButton.Variant.BlueButton, CloseAddonPopup, StringManager.Get(CancelText)),
                new PopupButtonParams(PopupButton.Variant.VioletButton, () => RemoveAddonFromSlot(owned, slot, row), RemovePrice(row)))
            .SetVisibleUnderPopup(true)
            .SetCloseableViaButtons(false)
            .SetTopBarVisibility(false)
            .Finish();
    }

    /// <summary>"mod_remove" filled with the mod's price in diamonds.</summary>
    public static string RemovePrice(AddonContentData row) =>
        StringManager.Get(RemoveText, row.diamondCost.ToStringCurrency(Global.numberFormat) + StringManager.GetSpriteFormat((int)ItemId.Diamonds));

    public static void CloseAddonPopup() => PopupManager.Instance.ClosePopup();

    /// <summary>Fits a mod from the backpack into this empty slot; at the tutorial's last step that ends the tutorial.</summary>
    void PutAddon(OwnedGunData owned, int number)
    {
        var fitted = TryPutAddon(owned, orderID, number, AddonSlotData.Empty);
        if (fitted && TutorialManager.CurrentStep(TutorialStep.UseModConfirm)) TutorialManager.ChangeStep(TutorialStep.MainTutorialFinished);
        CloseAddonPopup();
        Pane?.Refresh();
        Focus();
    }

    /// <summary>Fits a mod in place of <paramref name="old"/>, which is destroyed.</summary>
    void PutAddonInSlot(OwnedGunData owned, int number, int slot, int old)
    {
        TryPutAddon(owned, slot, number, old);
        CloseAddonPopup();
        Pane?.Refresh();
        Pane?.SelectAddonSlot(slot);
    }

    void RemoveAddonFromSlot(OwnedGunData owned, int slot, AddonContentData row)
    {
        TryRemoveAddon(owned, slot, row);
        CloseAddonPopup();
        Pane?.Refresh();
        Focus();
    }

    /// <summary>
    /// Puts a copy of <paramref name="number"/> from the backpack into the slot, when the slot still holds
    /// <paramref name="expected"/> (-1 for empty) and the backpack still holds a copy.
    /// </summary>
    public static bool TryPutAddon(OwnedGunData owned, int slot, int number, int expected)
    {
        if (!owned.IsOwned() || slot < 0 || slot >= (owned.addonSlots?.Count ?? 0)) return false;
        var current = owned.GetAddonSlot(slot);
        if (!current.IsUnlocked() || current.GetAddonPlaced() != expected || !Owns(number)) return false;
        PlayerData.PutAddonInSlot((int)owned.weaponType, owned.gunID, slot, number);
        return true;
    }

    /// <summary>Takes <paramref name="row"/>'s mod out of the slot for its diamonds, when it is still there and they still suffice.</summary>
    public static bool TryRemoveAddon(OwnedGunData owned, int slot, AddonContentData row)
    {
        if (!owned.IsOwned() || owned.GetAddonSlot(slot).GetAddonPlaced() != row.id || PlayerData.diamonds < row.diamondCost) return false;
        if (row.diamondCost > 0) PlayerData.SpendDiamonds(row.diamondCost, false, true);
        PlayerData.RemoveAddonFromSlot((int)owned.weaponType, owned.gunID, slot);
        return true;
    }

    static bool Owns(int number) => PlayerData.GetAllAddonsFiltered(a => a.id == number).Count > 0;
}
