using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;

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

    const string AmountFormat = "+{0}{1}";
    const string CrateDetailsText = "tap_for_details";
    const string WatchText = "button_watch";
    const int VideoIcon = 0;

    public bool IsWatchAction() => string.Equals(currency, VideoCurrency, StringComparison.Ordinal);

    public bool IsProductPack() => currency == ProductPackCurrency;

    public int GetPurchaseAmount() => shopItemPurchaseItemAmount;

    public int GetPurchaseItemID() => shopItemPurchaseItemID;

    public float GetCost() => shopItemCost;

    /// <summary>Whether the player owns at least the cost in the cost item; exactly the cost is enough.</summary>
    public bool CanBuyItem() => shopItemCost <= PlayerData.GetItem(costItemID);

    public string GetName() => StringManager.Get(nameTextID);

    public string GetCostString() => shopItemCost.ToString("N0", Global.numberFormat);

    public string GetQuantityString() => shopItemPurchaseItemAmount.ToStringCurrency(Global.numberFormat);

    /// <summary>What the entry says it gives: the amount with the item's icon, a hint for crates, nothing for the rest.</summary>
    public string GetAmountText() => type switch
    {
        ShopItemTypes.Boosts or ShopItemTypes.Gold or ShopItemTypes.Energy or ShopItemTypes.Diamonds =>
            string.Format(CultureInfo.InvariantCulture, AmountFormat, shopItemPurchaseItemAmount.ToStringCurrency(Global.numberFormat), StringManager.GetSpriteFormat(shopItemPurchaseItemID)),
        ShopItemTypes.Crates => StringManager.Get(CrateDetailsText),
        _ => "",
    };

    public string GetItemPriceString()
    {
        if (IsProductPack()) return ShopController.GetItemPrice(iapID, GetCostString());
        if (IsWatchAction()) return StringManager.Get(WatchText) + StringManager.GetSpriteFormat(VideoIcon);
        if (costItemID == NoCostItem) return "";
        return ((int)shopItemCost).ToString(CultureInfo.InvariantCulture) + StringManager.GetSpriteFormat(costItemID);
    }

    public string GetButtonText() => GetItemPriceString();

    /// <summary>Grants the row's amount; the no-ads mark is kept whether or not the purchase is new.</summary>
    public void OnPurchase(bool isNewPurchase)
    {
        if (isNewPurchase) PlayerData.AddItem(shopItemPurchaseItemID, shopItemPurchaseItemAmount);
        if (noAds) PlayerData.NoAds = true;
    }
}
