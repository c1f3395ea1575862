/*
 * Fills the gold and diamond labels and stores the product id that the inherited buy button passes
 * to the shop; price, countdown and increased value are set through the base class's own methods.
 */
using System.Globalization;
using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>An offer of gold and diamonds together.</summary>
public sealed class CurrencyPackPopup : SpecialOfferBasePopup
{
    public StringLabelRich? goldLabel;
    public StringLabelRich? diamondsLabel;

    public CurrencyPackPopup() => type = PopupType.CurrencyPack;

    public CurrencyPackPopup PrepareOffer(string productId, int gold, int diamonds)
    {
        iapID = productId;
        goldLabel?.RefreshText(gold.ToString(CultureInfo.InvariantCulture));
        diamondsLabel?.RefreshText(diamonds.ToString(CultureInfo.InvariantCulture));
        return this;
    }
}
