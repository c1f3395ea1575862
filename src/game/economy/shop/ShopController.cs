using System.Collections;
using Farlane.Core;
using Farlane.Data;
using Farlane.Engine.Routines;
using Farlane.Profile;
using Zelvo.ProjectModificators;

namespace Farlane.Economy;

/// <summary>
/// Turns a product pack's id into its contents. No store is behind it and no money is ever taken: a pack is granted
/// as soon as it is asked for, after the same short hold of the menu's input that a store's answer would bring.
/// </summary>
public static class ShopController
{
    const float PurchaseHold = 0.5f;
    const string PurchaseAnimation = "Purchase";
    const string RemainingDiamondsKey = "RemainingDiamondsAfterIAP";

    static readonly string[] GoldPacks = ["gold", "modestGold", "superGold", "extraGold", "megaGold", "ultraGold"];
    static readonly string[] DiamondPacks = ["diamond", "modestDiamond", "superDiamond", "extraDiamond", "megaDiamond", "ultraDiamond"];
    const int DiamondRowsSearched = 7;

    /// <summary>Raised once after a pack grant, then emptied: a listener hears one completion for each subscription.</summary>
    public static event EventExtensions.EventDelegate? PurchaseCompleted;

    static string? pending;

    /// <summary>Whether a pack is on its way; a purchase asked for meanwhile is refused.</summary>
    public static bool IsPurchasing => pending is not null;

    /// <summary>
    /// Grants the pack after the input hold. A second request while one is on its way, from a double click or a
    /// second popup, grants nothing: only the first counts.
    /// </summary>
    public static void Purchase(string productId)
    {
        if (pending is not null) return;
        pending = productId;
        CoroutineManager.Instance.StartRoutine(PurchaseRoutine(productId));
    }

    static IEnumerator PurchaseRoutine(string productId)
    {
        Global.inputEnabled = false;
        Global.animationCounter++;
        try
        {
            yield return Wait.Seconds(PurchaseHold);
        }
        finally
        {
            Global.inputEnabled = true;
            Global.DecreaseAnimationCounter(PurchaseAnimation);
            pending = null;
        }
        ItemPurchased(productId, true);
    }

    /// <summary>The grant: the currency pack of that id, then any offer sold under it, a save, and the one completion.</summary>
    public static void ItemPurchased(string productId, bool isNewPurchase)
    {
        PackRow(productId)?.OnPurchase(isNewPurchase);
        SpecialOffer.TryAddSpecialOfferItems(productId);
        PlayerPrefsController.ForceSavePrefs();
        var listeners = PurchaseCompleted;
        PurchaseCompleted = null;
        EventExtensions.Fire(listeners);
    }

    /// <summary>Drops every listener; the shortage popup takes the completion for itself.</summary>
    public static void ClearPurchaseCompleted() => PurchaseCompleted = null;

    static ShopItemData? PackRow(string productId)
    {
        var gold = Array.IndexOf(GoldPacks, productId);
        if (gold >= 0) return GameDataHolder.shopGoldItems.GetValueOrDefault(gold);
        var diamond = Array.IndexOf(DiamondPacks, productId);
        if (diamond >= 0 && diamond < GameDataHolder.shopDiamondItems.Count) return GameDataHolder.GetDiamondItem(diamond);
        return null;
    }

    const string FreeText = "shop_price_free";

    /// <summary>
    /// The price a pack or an offer shows. No store stands behind the packs and nothing is charged for them, so
    /// every pack says it is free, in place of the price a store would have named.
    /// </summary>
    public static string GetItemPrice(string productId, string fallback) => StringManager.Get(FreeText);

    public static string GetItemPriceFloat(string productId, string fallback) => fallback;

    public static string GetLocalizedPriceCurrency(string productId, float price) => price.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The culture prices are written in; the player's own when none is set.</summary>
    public static System.Globalization.CultureInfo? culture;

    /// <summary>A price as money of <see cref="culture"/>; the symbol a store would name is not used.</summary>
    public static string GetFormatedPrice(decimal price, string currencySymbol) =>
        string.Format(culture ?? System.Globalization.CultureInfo.CurrentCulture, "{0:C}", price);

    /// <summary>A culture with the region of its locale.</summary>
    public sealed class MyRegionCultureInfo(System.Globalization.CultureInfo culture)
    {
        public readonly System.Globalization.CultureInfo culture = culture;
        public readonly System.Globalization.RegionInfo region = new(culture.Name);
    }

    /// <summary>
    /// The smallest pack that covers the shortfall of gold (3) or diamonds (1) plus the tuned reserve; none for gold
    /// when no pack is big enough, the first diamond pack then.
    /// </summary>
    public static ShopItemData? GetBestPurchase(int itemId, int price)
    {
        var reserve = ModificatorsManager.Instance.GetInt(RemainingDiamondsKey);
        switch ((ItemId)itemId)
        {
            case ItemId.Gold:
                return Smallest(GameDataHolder.shopGoldItems.Values, Math.Abs(PlayerData.gold - price) + reserve);
            case ItemId.Diamonds:
                var rows = new List<ShopItemData>();
                for (var i = 0; i < DiamondRowsSearched && i < GameDataHolder.shopDiamondItems.Count; i++) rows.Add(GameDataHolder.GetDiamondItem(i));
                return Smallest(rows, Math.Abs(PlayerData.diamonds - price) + reserve)
                    ?? (GameDataHolder.shopDiamondItems.Count > 0 ? GameDataHolder.GetDiamondItem(0) : null);
            default:
                return null;
        }
    }

    static ShopItemData? Smallest(IEnumerable<ShopItemData> rows, int need)
    {
        ShopItemData? pick = null;
        foreach (var row in rows)
            if (row.GetPurchaseAmount() >= need && (pick is null || row.GetPurchaseAmount() < pick.GetPurchaseAmount())) pick = row;
        return pick;
    }
}
