/*
 * Checks the shop's money side on a few hand-written rows: exchanges paid in diamonds, product
 * packs that arrive some steps after they are asked for, and price text. Shop() registers its
 * tables, loads them, starts the economy and only then sets the balances, so the amounts expected
 * in the tests follow from its rows and from 0 gold and 100 diamonds. The price test needs no shop
 * and works on cultures alone. Balances, item lists and the shop's culture are static, and each
 * test body therefore runs inside Isolated.Run.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class ShopDealTests
{
    /// <summary>
    /// The shop rows below give eleven tab-separated cells in this order, empty ones included, so a
    /// column added here needs a cell in each row.
    /// </summary>
    const string Columns = "id\tgroup\torderID\tname_text_id\tlabel_id\tiap_item_id\tiap_item_quant\tcost_currency\tcost_quant\tno_ads\tiap_id";

    /// <summary>Gold for 100 diamonds, energy for 10, a free diamond pack under "diamond", and an offer sold as "offer_1".</summary>
    static Farlane.Dev.WindowlessHost Shop()
    {
        var host = BootHost(shippedTables: false);
        Resources.RegisterText("Raw/shopitems", Table(Columns,
            "1\tGold\t0\tgold_pouch\t0\t3\t2000\t1\t100\t0\t",
            "2\tEnergy\t0\tenergy\t0\t7\t10\t1\t10\t0\t",
            "3\tDiamonds\t0\tdiamonds\t0\t1\t100\t$\t\t0\tdiamond",
            "4\tBoosts\t0\tboost\t0\t6\t1\tWatch Movie\t\t0\t"));
        Resources.RegisterText("Raw/specialoffers", Table("id\tIAP_ID\tpopup_type\tduration\ttier_lock\tlock_head_hunting_id\titem1_id\titem1_amount\titem2_id\titem2_amount",
            "1\toffer_1\t1\t12\t1\t0\t1\t200\t3\t5000"));
        // The loaders need the texts registered above, and the tests index straight into the lists
        // they fill, such as shopGoldItems[0].
        GameDataHolder.LoadShopItems();
        GameDataHolder.LoadSpecialOffers();
        EconomyGame.Start();
        // Set last, so nothing the start-up grants can shift the balances the tests count from.
        PlayerData.SetGold(0, false);
        PlayerData.SetDiamonds(100, false);
        return host;
    }

    [Fact]
    public void An_exchange_is_checked_again_as_it_is_confirmed_so_a_second_confirmation_takes_and_grants_nothing() => Isolated.Run(static () =>
    {
        Shop();
        var gold = GameDataHolder.shopGoldItems[0];
        // The price is 100 and the balance is 100, so this pins the boundary: a cost equal to the
        // balance is affordable.
        Check(gold.CanBuyItem(), "exactly the cost in diamonds was not enough");
        Check(ShopItem.TryBuy(gold) && PlayerData.diamonds == 0 && PlayerData.gold == 2000,
            $"the first confirmation left {PlayerData.diamonds} diamonds and {PlayerData.gold} gold");
        // TryBuy stands first in the condition, so the balances are read after the attempt. With 0
        // diamonds left it has to refuse and leave the 2000 gold as they were.
        Check(!ShopItem.TryBuy(gold) && PlayerData.diamonds == 0 && PlayerData.gold == 2000,
            $"the second confirmation left {PlayerData.diamonds} diamonds and {PlayerData.gold} gold");
        // This row's cost currency is "Watch Movie" instead of an item id, so there is no price to
        // take and the exchange must refuse it.
        Check(!ShopItem.TryBuy(GameDataHolder.shopSpecialItems[0]) && PlayerData.GetItem((int)ItemId.CrystalBullet) == 0,
            "a video row was bought as an exchange");
    });

    [Fact]
    public void Energy_is_not_sold_while_it_is_full_since_the_refill_would_be_lost_over_the_maximum() => Isolated.Run(static () =>
    {
        Shop();
        var energy = GameDataHolder.shopEnergyItems[0];
        PlayerData.energy = Global.maximumEnergy;
        Check(!ShopItem.TryBuy(energy) && PlayerData.diamonds == 100, $"a full bar still paid {100 - PlayerData.diamonds} diamonds");
        // One short of full, the pack of 10 is sold at its whole price, 100 - 10 = 90 diamonds,
        // while the bar stops at the maximum and the other nine points are dropped.
        PlayerData.energy = Global.maximumEnergy - 1;
        Check(ShopItem.TryBuy(energy) && PlayerData.diamonds == 90 && PlayerData.energy == Global.maximumEnergy,
            $"one short of full: {PlayerData.diamonds} diamonds, energy {PlayerData.energy}");
    });

    [Fact]
    public void A_row_without_a_product_id_is_bought_with_its_cost_item_unless_it_is_watched_for_a_video() => Isolated.Run(static () =>
    {
        Shop();
        // The entry took only product packs as buyable, so a row priced in diamonds could never be bought.
        (ShopItemData row, bool buyable, bool watch)[] cases =
        [
            (GameDataHolder.shopGoldItems[0], true, false),
            (GameDataHolder.shopDiamondItems[0], false, false),
            (GameDataHolder.shopSpecialItems[0], false, true),
        ];
        foreach (var (row, buyable, watch) in cases)
        {
            // A fresh entry per row keeps the flags of one case from leaking into the next. The
            // diamond row has the product id "diamond", so it is neither an exchange nor a video.
            var entry = new SceneObject("entry").Add(new ShopItem());
            entry.Init(row);
            Check(entry.isBuyable == buyable && entry.isWatchAction == watch,
                $"{row.nameTextID}: buyable {entry.isBuyable}, video {entry.isWatchAction}");
        }
    });

    [Fact]
    public void A_pack_asked_for_twice_before_it_arrives_is_granted_once_and_each_listener_hears_one_completion() => Isolated.Run(static () =>
    {
        var host = Shop();
        var heard = 0;
        ShopController.PurchaseCompleted += () => heard++;
        ShopController.Purchase("diamond");
        // Asked for again before any step has run, so the first request is still pending. One
        // grant makes 100 + 100 = 200 diamonds; two would make 300.
        ShopController.Purchase("diamond");
        host.Steps(45);
        Check(PlayerData.diamonds == 200 && heard == 1, $"after a double click: {PlayerData.diamonds} diamonds, {heard} completions");
        ShopController.Purchase("diamond");
        host.Steps(45);
        // The balance shows that the pack can be bought again once the first has arrived. The
        // count stays at 1 because a listener is dropped after one completion, so a caller has to
        // subscribe anew for each purchase.
        Check(PlayerData.diamonds == 300 && heard == 1, $"a later pack: {PlayerData.diamonds} diamonds, the old listener heard {heard}");
        ShopController.ItemPurchased("unknown", true);
        Check(PlayerData.diamonds == 300, "a product id of no pack granted something");
    });

    /// <summary>A price is money of the shop's culture when one is set, of the player's own otherwise; the symbol passed in is not used.</summary>
    [Fact]
    public void A_formatted_price_is_money_of_the_shops_culture_or_the_players_own() => Isolated.Run(static () =>
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        try
        {
            System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("en-GB");
            // The same 1234.5 gives two decimals in euros and pounds but rounds to 1,235 in yen,
            // which has none. The null case falls back to the en-GB culture set above.
            var cases = new (string? culture, string price)[] { ("de-DE", "1.234,50 €"), ("ja-JP", "￥1,235"), (null, "£1,234.50") };
            foreach (var (name, price) in cases)
            {
                ShopController.culture = name is null ? null : new System.Globalization.CultureInfo(name);
                // German formatting puts a no-break space before the euro sign; it is turned into
                // a plain one to match the literal.
                var text = ShopController.GetFormatedPrice(1234.5m, "$").Replace('\u00a0', ' ');
                Check(text == price, $"{name ?? "the player's culture"}: {text}");
            }
            Check(new ShopController.MyRegionCultureInfo(new System.Globalization.CultureInfo("de-DE")).region.TwoLetterISORegionName == "DE", "de-DE took another region");
        }
        finally
        {
            ShopController.culture = null;
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    });
}
