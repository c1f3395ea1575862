/*
 * Checks how a special offer is picked, started, restored from saved values and ended by its
 * purchase. Offers() boots a host with the test's own offer rows, and the tests then drive the
 * shared SpecialOfferController. A running offer shows in the controller's fields, in the
 * DistributedPrefs keys for its id, end time and type, and in a timer held by GameTimers.
 * OfferTrigger starts one through the rotation, while Init rebuilds it from the saved keys.
 */
using System.Globalization;
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Online;
using Farlane.Profile;
using Farlane.Tests.Support;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Economy;

public class SpecialOfferTests
{
    /// <summary>
    /// Each offer row has twelve cells in this order; the empty eighth one is lock_gun_id, a gun
    /// offer's lock list.
    /// </summary>
    const string Columns = "id\tIAP_ID\tpopup_type\tgun_id\tduration\ttier_lock\tlock_head_hunting_id\tlock_gun_id\titem1_id\titem1_amount\titem2_id\titem2_amount";

    static Farlane.Dev.WindowlessHost Offers(params string[] rows)
    {
        var host = BootHost(shippedTables: false);
        // A header without rows: the shop loads empty, so the offers are the only products.
        Resources.RegisterText("Raw/shopitems", Table("id\tgroup\torderID"));
        Resources.RegisterText("Raw/specialoffers", Table(Columns, rows));
        GameDataHolder.LoadShopItems();
        GameDataHolder.LoadSpecialOffers();
        EconomyGame.Start();
        return host;
    }

    /// <summary>
    /// Looked up on each use, so it is the instance that exists after the boot and not one captured
    /// earlier.
    /// </summary>
    static SpecialOfferController Controller => SpecialOfferController.Instance;

    [Fact]
    public void With_no_eligible_offer_of_any_type_the_rotation_goes_round_once_and_starts_nothing() => Isolated.Run(static () =>
    {
        // A currency pack behind two bosses and an item pack of tier 3, for a tier-1 player with no boss beaten:
        // the search handed over from type to type without end.
        Offers("1\tc\t1\t0\t12\t1\t2\t\t1\t100\t3\t1000", "2\ti\t2\t0\t12\t3\t0\t\t4\t1\t6\t1");
        Check(!Controller.OfferTrigger(), "a trigger with nothing to offer reported a popup");
        // A round that begins at the premium guns ends on Items, so that type shows the search
        // passed through them all once. With no id key written, a restart finds no offer to
        // restore.
        Check(!Controller.offerActive && Controller.currentOfferType == OfferType.Items && !DistributedPrefs.HasKey(SpecialOfferController.IdKey),
            $"active {Controller.offerActive}, type {Controller.currentOfferType}, saved id {DistributedPrefs.GetInt(SpecialOfferController.IdKey, -1)}");
    });

    [Fact]
    public void The_rotation_picks_the_last_eligible_currency_pack_and_the_first_item_pack_of_the_tier() => Isolated.Run(static () =>
    {
        Offers(
            "1\tc1\t1\t0\t12\t1\t0\t\t1\t100\t3\t1000",
            "2\tc2\t1\t0\t12\t1\t1\t\t1\t200\t3\t2000",
            "3\tc3\t1\t0\t12\t1\t5\t\t1\t900\t3\t9000",
            "4\ti1\t2\t0\t12\t1\t0\t\t4\t1\t6\t1",
            "5\ti2\t2\t0\t12\t1\t0\t\t15\t1\t6\t1",
            "6\tg\t0\t7\t12\t1\t0\t\t1\t1\t3\t1");
        // One beaten boss opens the locks 0 and 1 but not 5. Of the three currency packs, offers 1
        // and 2 are eligible and the last of them, 2, wins; both item packs are eligible and the
        // first, 4, wins.
        PlayerData.BossCompleted = 1;
        // The first search starts at the premium guns; a gun offer without a lock list is never eligible.
        (OfferType type, int? id)[] cases = [(OfferType.GunPremium, null), (OfferType.Gun, null), (OfferType.Currency, 2), (OfferType.Items, 4)];
        foreach (var (type, id) in cases)
            Check(SpecialOfferController.FindOffer(type)?.id == id, $"{type}: offer {SpecialOfferController.FindOffer(type)?.id}, expected {id}");
        // Neither gun type has an eligible offer, so the trigger moves on to Currency and starts
        // offer 2, the one FindOffer named.
        Check(Controller.OfferTrigger() && Controller.offerActive && Controller.currentOfferId == 2 && Controller.currentOfferType == OfferType.Currency,
            $"first trigger: active {Controller.offerActive}, offer {Controller.currentOfferId}, type {Controller.currentOfferType}");
        Check(!Controller.OfferTrigger(), "the running offer was shown a second time in one run");
    });

    [Fact]
    public void A_saved_offer_runs_on_after_a_restart_and_an_unreadable_date_or_an_unknown_id_leaves_none() => Isolated.Run(static () =>
    {
        Offers("1\tc1\t1\t0\t12\t1\t0\t\t1\t100\t3\t1000");
        // The saved ends are built from the server's time, the clock the offer's end is measured
        // against.
        var now = PlayFabConnection.Instance.ServerTime;
        var later = now.AddHours(3);
        // The end was written in the culture of the day, and a date the parser refused stopped the menu's start.
        (string time, int id, bool active)[] cases =
        [
            (OfferDates.Write(later), 1, true),
            (later.ToString(new CultureInfo("de-DE")), 1, false),
            ("not a date", 1, false),
            (OfferDates.Write(now.AddHours(-1)), 1, false),
            (OfferDates.Write(later), 9, false),
            ("", 1, false),
        ];
        // Each round overwrites all three keys and calls Init on the same controller, which stands
        // for a restart. The first case leaves an offer active, so the second also proves that
        // Init clears the old one.
        foreach (var (time, id, active) in cases)
        {
            DistributedPrefs.SetInt(SpecialOfferController.IdKey, id);
            DistributedPrefs.SetString(SpecialOfferController.TimeKey, time);
            DistributedPrefs.SetInt(SpecialOfferController.TypeKey, (int)OfferType.Currency);
            Controller.Init();
            Check(Controller.offerActive == active, $"offer {id} ending \"{time}\": active {Controller.offerActive}");
            if (active)
            {
                var left = GameTimers.Instance.GetSpecialOfferTimeLeft();
                // Some time passes between reading the clock and this check, so anything above
                // 10795 and up to 10800 seconds counts as three hours.
                Check(left is > 3 * 3600 - 5 and <= 3 * 3600, $"the restored offer ends in {left} s");
            }
        }
        // A date that does not exist is no date under any reading, and the menu still starts.
        DistributedPrefs.SetString(SpecialOfferController.TimeKey, "31/02/2026 25:61:00");
        // The id and type keys still hold offer 1 and Currency from the last case, so the date
        // alone decides here.
        Controller.Init();
        Check(!Controller.offerActive, "an impossible date counted as an end");
    });

    [Fact]
    public void A_bought_offer_is_granted_once_and_ends_at_once() => Isolated.Run(static () =>
    {
        var host = Offers("1\tc1\t1\t0\t12\t1\t0\t\t1\t100\t3\t1000");
        // From zero balances, 100 diamonds and 1000 gold are exactly one grant of the row's two
        // items; a second would double both.
        PlayerData.SetDiamonds(0, false);
        PlayerData.SetGold(0, false);
        Check(Controller.OfferTrigger(), "the currency pack was not offered");
        ShopController.Purchase("c1");
        host.Steps(45);
        // The first purchase has had its 45 steps by now, so this one meets a pack already
        // granted, not one still pending.
        ShopController.Purchase("c1");
        host.Steps(45);
        Check(PlayerData.diamonds == 100 && PlayerData.gold == 1000, $"bought twice: {PlayerData.diamonds} diamonds, {PlayerData.gold} gold");
        // The end is checked after 60 further steps, since the controller and the timer need not
        // let go within the purchase itself.
        host.Steps(60);
        Check(!Controller.offerActive && GameTimers.Instance.specialOfferTimer is null,
            $"the bought offer still runs: active {Controller.offerActive}, timer {GameTimers.Instance.specialOfferTimer}");
    });
}
