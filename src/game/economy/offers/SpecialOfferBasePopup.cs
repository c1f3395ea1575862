using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;
using Zelvo.GenericPopups;

namespace Farlane.Economy;

/// <summary>
/// A special offer's popup: its price, its countdown and how much more it gives than the shop. Its buy button asks
/// for the offer's pack; while the popup is shown it hears the grant, and then closes and ends the offer.
/// </summary>
public abstract class SpecialOfferBasePopup : Popup
{
    const string IncreasedValueText = "offer_increased_value";

    public StringLabelRich? priceLabel;
    public TimerUpdater? timeUpdater;
    public StringLabelRich? offerValueMultiplierLabel;
    public string iapID = "";

    public SpecialOfferBasePopup SetIncreasedValue(float value)
    {
        offerValueMultiplierLabel?.RefreshWithParams(IncreasedValueText, value.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture));
        return this;
    }

    public SpecialOfferBasePopup SetPrice(string text)
    {
        priceLabel?.RefreshText(text);
        return this;
    }

    public SpecialOfferBasePopup SetTime(int seconds)
    {
        timeUpdater?.Run(seconds, null);
        return this;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShopController.PurchaseCompleted += OfferBought;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        ShopController.PurchaseCompleted -= OfferBought;
    }

    public void BuyOffer() => ShopController.Purchase(iapID);

    /// <summary>The pack has been granted: save now, close, and end the offer.</summary>
    public virtual void OfferBought()
    {
        PlayerPrefsController.forceSave = true;
        PopupManager.Instance.ClosePopup();
        SpecialOfferController.Instance.OfferBought();
    }
}
