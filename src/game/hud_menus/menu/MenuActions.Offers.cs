/*
 * Fills a currency or item pack popup with the offer handed in, then passes it to one shared step
 * that sets how it closes and finishes it. The greeting flows enter at the trigger, which only
 * hands over to the offer controller.
 */
using Farlane.Core;
using Farlane.Economy;

namespace Farlane.HudMenus;

/// <summary>The special offers' popups, as the offer rotation opens them. Gun offers open none.</summary>
public sealed partial class MenuActions
{
    public void SpecialPackPopup(string iapID, int gunID, int gold, int diamonds, float increasedValue, string price, int offerSeconds)
    {
        // Opens nothing: a gun offer counts down without a popup.
    }

    public void CurrencyPackPopup(string iapID, int gold, int diamonds, float increasedValue, string price, int offerSeconds)
    {
        // The pattern fails on null as well as on another popup type, and the method then ends
        // before any offer is set.
        if (PopupManager.Instance.NewPopup(PopupType.CurrencyPack) is not CurrencyPackPopup popup) return;
        popup.PrepareOffer(iapID, gold, diamonds).SetPrice(price).SetTime(offerSeconds).SetIncreasedValue(increasedValue);
        ShowOffer(popup);
    }

    public void ItemPackPopup(string iapID, ItemPackItem.PackItem[] setItems, float increasedValue, string price, int offerSeconds)
    {
        if (PopupManager.Instance.NewPopup(PopupType.ItemPackPopup) is not ItemPackPopup popup) return;
        popup.SetPopup(iapID, setItems).SetPrice(price).SetTime(offerSeconds).SetIncreasedValue(increasedValue);
        ShowOffer(popup);
    }

    /// <summary>
    /// Finish ends the chain, so callers fill in contents, price and time first.
    /// </summary>
    static void ShowOffer(SpecialOfferBasePopup popup) =>
        popup.SetTopBarVisibility(false)
            .SetCloseableViaButtons(true)
            .SetCloseableViaEscape(true)
            .SetVisibleUnderPopup(true)
            .SetCancelButton(true)
            .Finish();

    /// <summary>
    /// Without parameters it also fits as the calendar's close action.
    /// </summary>
    public void SpecialOfferTrigger() => SpecialOfferController.Instance.OfferTrigger();
}
