using System.Globalization;
using Farlane.Core;
using Farlane.Data;

namespace Farlane.Economy;

/// <summary>
/// One row of the shop: an amount of one item, sold for an amount of another item, as a product pack, or for
/// watching a rewarded video. Inside its group a row is found by its order, 0, 1, 2 ... in table order.
/// </summary>
public sealed class ShopItemData
{
    /// <summary>The cost currency of a product pack, bought through the store by its product id.</summary>
    public const string ProductPackCurrency = "$";
    /// <summary>The cost currency of a row paid by watching a rewarded video.</summary>
    public const string VideoCurrency = "Watch Movie";
    /// <summary>The cost item of a row whose currency is no item id.</summary>
    public const int NoCostItem = -1;

    public int id;
    public ShopItemTypes type = ShopItemTypes.Boosts;
    public int order;
    public string nameTextID = "";
    public string shopItemDescrID = "";
    public int marketingLabelID;
    public int shopItemPurchaseItemID;
    public int shopItemPurchaseItemAmount;
    public string currency = "";
    public float shopItemCost;
    public bool noAds;
    public string iapID = "";
    public int costItemID = NoCostItem;

    /// <summary>
    /// Fills the row. The granted amount must be filled whenever its column exists; a group that is not one of the
    /// shop's groups stops the load.
    /// </summary>
    public void Load(Dictionary<string, string> row)
    {
        row.TryParseInt("id", ref id);
        row.ReadColumn("group", ref type);
        row.TryParseInt("orderID", ref order);
        row.ReadColumn("name_text_id", ref nameTextID);
        row.TryParseInt("label_id", ref marketingLabelID);
        row.ReadFilled("iap_item_id", ref shopItemPurchaseItemID);
        row.ReadColumn("iap_item_quant", ref shopItemPurchaseItemAmount);
        row.ReadColumn("cost_currency", ref currency);
        row.ReadFilled("cost_quant", ref shopItemCost);
        noAds = row.TryGetValue("no_ads", out var noAdsText) && noAdsText == "1";
        row.ReadColumn("iap_id", ref iapID);
        costItemID = int.TryParse(currency, NumberStyles.Integer, CultureInfo.InvariantCulture, out var item) ? item : NoCostItem;
    }
}
