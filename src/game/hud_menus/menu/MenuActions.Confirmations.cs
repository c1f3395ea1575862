using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Zelvo.GenericPopups;

namespace Farlane.HudMenus;

/// <summary>
/// The menu's "are you sure?" dialogs for a purchase, a name change, an energy refill and a free item. They stand
/// flipped with no header; whatever they confirm is the caller's action behind a button.
/// </summary>
public sealed partial class MenuActions
{
    /// <summary>The question over one line of detail.</summary>
    public const int QuestionBody = 15;
    /// <summary>A title over an item's picture and one line about it.</summary>
    public const int FreeItemBody = 18;
    /// <summary>What a name change costs in diamonds once the free change is used.</summary>
    public const int PaidNickPrice = 10;
    const string SureText = "mod_sure", ConfirmText = "button_confirm", CancelText = "button_cancel";
    const string FreeNickColour = "<color=#ff0000>";
    const string PremiumIcon = "icon_1", GoldIcon = "icon_3", UpgradeBlueprintsIcon = "icon_16";

    public void ChangeNickPopup(Action changeAction, bool isFree) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .HideHeader()
            .SetBodyTemplate(QuestionBody)
            .SetBodyLabel(0, StringManager.Get(SureText))
            .SetBodyLabel(1, isFree ? FreeNickColour + StringManager.Get("nick_free") : StringManager.Get("nick_warning_paid", PaidNickPrice))
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.YellowButton, PopupManager.Instance.ClosePopup, CancelText),
                new PopupButtonParams(PopupButton.Variant.BlueButton, changeAction, ConfirmText))
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();

    public void BuyPopup(Action confirmAction, string buyText, int price, int deliveryTime, bool isPremium) =>
        Purchase(confirmAction, buyText, price.ToString(CultureInfo.InvariantCulture), deliveryTime, isPremium ? PremiumIcon : GoldIcon, ConfirmText);

    public void UpgradeBlueprints(Action confirmAction, string buyText, int blueprintsAmount, int deliveryTime) =>
        Purchase(confirmAction, buyText, blueprintsAmount.ToString(CultureInfo.InvariantCulture), deliveryTime, UpgradeBlueprintsIcon, "weapon_level_up");

    static void Purchase(Action confirmAction, string buyText, string amount, int deliveryTime, string icon, string confirmText) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .HideHeader()
            .SetBodyTemplate(BlueprintsBody)
            .SetBodyLabel(0, StringManager.Get(SureText))
            .SetBodyLabel(1, buyText)
            .SetBodyLabel(2, amount)
            .SetBodyLabel(3, DeliveryText(deliveryTime))
            .SetBodyImage(0, icon)
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, PopupManager.Instance.ClosePopup, CancelText),
                new PopupButtonParams(PopupButton.Variant.YellowButton, confirmAction, confirmText))
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(false)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(true)
            .Finish();

    /// <summary>At once for no wait, nothing for a negative one, else when it arrives.</summary>
    public static string DeliveryText(int deliveryTime) => deliveryTime switch
    {
        0 => StringManager.Get("upgrade_instant_delivery"),
        < 0 => "",
        _ => StringManager.Get("upgrade_to_deliver", deliveryTime.ToString(CultureInfo.InvariantCulture)),
    };

    public void RefillEnergyPopup(int price, Action refillAction) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 1)?
            .HideHeader()
            .SetBodyTemplate(QuestionBody)
            .SetBodyLabel(0, StringManager.Get(SureText))
            .SetBodyLabel(1, StringManager.Get("refill_for", price))
            .SetButtons(
                new PopupButtonParams(PopupButton.Variant.BlueButton, PopupManager.Instance.ClosePopup, CancelText),
                new PopupButtonParams(PopupButton.Variant.YellowButton, refillAction, ConfirmText))
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(false)
            .Finish();

    public void FreeItemPopup(Action confirmAction, string titleText, string labelText, string itemSprite) =>
        PopupManager.Instance.NewPopup(PopupType.Normal, 0)?
            .HideHeader()
            .SetBodyTemplate(FreeItemBody)
            .SetBodyLabel(0, titleText)
            .SetBodyLabel(1, labelText)
            .SetBodyImage(0, itemSprite)
            .SetButtons(new PopupButtonParams(PopupButton.Variant.YellowButton, confirmAction, ConfirmText))
            .FlipBG()
            .SetCloseableViaEscape(true)
            .SetCloseableViaButtons(true)
            .SetVisibleUnderPopup(true)
            .SetTopBarVisibility(false)
            .Finish();

    /// <summary>The buy dialog as a developer's button shows it: a made-up item at 123 diamonds, ten to wait, that buys nothing.</summary>
    public void TestButton() => BuyPopup(EmptyAction, "BUY ...", 123, 10, isPremium: true);

    /// <summary>Does nothing: the game offers nothing here for what the player lacks.</summary>
    public void NoResources(int valueResources) { }
}
