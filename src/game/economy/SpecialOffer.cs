using System.Globalization;
using Farlane.Core;
using Farlane.Data;
using Farlane.Profile;
using Farlane.Weapons;

namespace Farlane.Economy;

/// <summary>
/// One time-limited offer: a product pack of a gun, a currency pack or an item pack, with its shown price and value
/// multiplier. Item slot 1 carries the diamonds and slot 2 the gold of currency packs and gun offers.
/// </summary>
public sealed class SpecialOffer
{
    public const int ItemSlots = 3;
    public const int NoGun = 0;

    /// <summary>One item slot of an offer.</summary>
    public struct OfferItem
    {
        public int itemID;
        public int itemAmount;
        public string? itemSprite;
    }

    public int id;
    public string iapID = "";
    /// <summary>0 a gun offer, 1 a currency pack, 2 an item pack.</summary>
    public int popupType;
    public int gunID = NoGun;
    public bool noAds;
    /// <summary>Hours.</summary>
    public int duration;
    public int tierLock;
    public int lockHeadHuntingID;
    public List<int>? lockGunID;
    public bool consumbale;
    public int descriptionID;
    public float expectedPrice;
    public float increasedValue;
    public OfferItem[] offerItems = new OfferItem[ItemSlots];

    /// <summary>Refills the offer table in table order; a repeated id stops the load.</summary>
    public static void Load(TSVData rows, Dictionary<int, SpecialOffer> table)
    {
        table.Clear();
        TableCells.ForEachRow(rows, row =>
        {
            var offer = new SpecialOffer();
            offer.LoadRow(row);
            if (!table.TryAdd(offer.id, offer)) throw new FormatException($"special offer {offer.id} appears twice");
        });
    }

    void LoadRow(Dictionary<string, string> row)
    {
        row.TryParseInt("id", ref id);
        if (row.IsFieldCorrect("IAP_ID")) iapID = row["IAP_ID"];
        row.TryParseInt("popup_type", ref popupType);
        row.TryParseInt("gun_id", ref gunID);
        row.TryParseBool("no_ads", ref noAds);
        row.TryParseInt("duration", ref duration);
        row.TryParseInt("tier_lock", ref tierLock);
        row.TryParseInt("lock_head_hunting_id", ref lockHeadHuntingID);
        if (row.IsFieldCorrect("lock_gun_id")) lockGunID = TableCells.Ints("lock_gun_id", row["lock_gun_id"], Constants.routeSplit);
        row.TryParseBool("consumbale", ref consumbale);
        row.TryParseInt("description_id", ref descriptionID);
        row.TryParseFloat("expected_price", ref expectedPrice);
        row.TryParseFloat("increased_value", ref increasedValue);
        for (var n = 1; n <= ItemSlots; n++)
        {
            ref var item = ref offerItems[n - 1];
            row.TryParseInt("item" + n + "_id", ref item.itemID);
            row.TryParseInt("item" + n + "_amount", ref item.itemAmount);
            item.itemSprite = row.TryGetValue("item" + n + "_sprite", out var sprite) ? sprite : "";
        }
    }

    const string PriceFormat = "#.##";
    const int NoGunFound = -1;

    /// <summary>Grants the offer's contents: its gun, its three item slots in order, and no-ads when it has it.</summary>
    public void OfferBought()
    {
        if (gunID != NoGun) PlayerData.BuyWeapon((int)WeaponType.SniperRifle, gunID);
        foreach (var item in offerItems)
            if (item.itemID > 0 && item.itemAmount != 0) PlayerData.AddItem(item.itemID, item.itemAmount);
        if (noAds) PlayerData.NoAds = true;
    }

    /// <summary>
    /// Grants the first offer sold under <paramref name="productId"/>, and only while it is the running offer: an
    /// offer that has ended, or was bought already, cannot be had again by asking for its id a second time.
    /// </summary>
    public static void TryAddSpecialOfferItems(string productId)
    {
        foreach (var offer in GameDataHolder.specialOffers.Values)
        {
            if (offer.iapID != productId) continue;
            if (!SpecialOfferController.IsRunning(offer.id)) return;
            offer.OfferBought();
            SpecialOfferController.Instance.OfferBought();
            return;
        }
    }

    public string GetItemPriceString() => ShopController.GetItemPrice(iapID, GetExpectedPrice());

    public static string GetItemPriceString(int offerId) =>
        GameDataHolder.specialOffers.TryGetValue(offerId, out var offer) ? offer.GetItemPriceString() : "";

    public string GetExpectedPrice() => ShopItemData.ProductPackCurrency + expectedPrice.ToString(PriceFormat, CultureInfo.InvariantCulture);

    public int GetGun() => gunID < 1 ? NoGunFound : gunID;

    public static List<int> GetGunLocks(string text) => TableCells.Ints("lock_gun_id", text, Constants.routeSplit);
}
