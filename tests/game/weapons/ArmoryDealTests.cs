/*
 * Checks the deals of the armory: buying a rifle, upgrading its parts, ordering deliveries and
 * skipping the wait. Armory boots a host without the shipped tables, registers small ones of its
 * own and sets the balances, so each price can be followed by hand. The tests then call the Try
 * methods of WeaponActionWindow, whose result says whether the deal went through, and compare
 * gold, diamonds and levels afterwards. Every step spends from what the one before it left, so
 * their order cannot be changed freely.
 */
using Farlane.Data;
using Farlane.Economy;
using Farlane.Engine.Scene;
using Farlane.Profile;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;
using static Farlane.Tests.Game.Profile.ProfileGame;

namespace Farlane.Tests.Game.Weapons;

public class ArmoryDealTests
{
    /// <summary>
    /// As a number, because the gun lookup and the player data are called with the type as an int.
    /// </summary>
    const int Sniper = (int)WeaponType.SniperRifle;

    [Fact]
    public void A_skip_costs_the_root_of_the_seconds_left_within_1_and_the_rows_maximum_and_a_free_row_never_charges() => Isolated.Run(static () =>
    {
        BootHost(shippedTables: false);
        // A clock past the end counted negative seconds, whose root is no number; a free row charged 1 at 0 s.
        (int seconds, int maxCost, int price)[] cases =
            [(100, 40, 10), (10_000, 40, 40), (0, 40, 1), (2, 40, 1), (-30, 40, 1), (0, 0, 0), (500, 0, 0)];
        // The price is the root without its fraction, held between 1 and the row's maximum: 100 s
        // gives 10, 10,000 s gives 100 and is cut to 40, and 2 s gives 1.41 and so 1. A maximum of
        // 0 wins over the lower limit, so such a row stays free.
        foreach (var (seconds, maxCost, price) in cases)
            Check(WeaponActionWindow.GetImportCost(seconds, maxCost) == price,
                $"{seconds} s left at most {maxCost} costs {WeaponActionWindow.GetImportCost(seconds, maxCost)}, expected {price}");
    });

    /// <summary>
    /// One rifle for 1000 gold or 50 diamonds. Ammo level 1 is instant (200 gold or 5 diamonds); grip level 1 is
    /// delivered after 600 s (300 gold) and skips for at most 40 diamonds; weapon level 2 takes 3 blueprints and 100 s.
    /// </summary>
    static Farlane.Dev.WindowlessHost Armory()
    {
        // With the shipped tables left out, the loads below find only the rows registered here.
        var host = BootHost(shippedTables: false);
        // In the cost columns id 3 is gold and id 1 is diamonds, which gives 1000 gold or 50
        // diamonds for the rifle.
        Resources.RegisterText("Raw/guns", Table("gun_id\tgun_type\tgun_order\tslot_size\tcost_id1\tcost_quant1\tcost_id2\tcost_quant2\tdmg\tstability\tmax_zoom\tcs\treload_clip\tinfravision\ttier_lock",
            "1\t1\t0\t3\t3\t1000\t1\t50\t80\t30\t3\t4\t2.5\t2\t1"));
        Resources.RegisterText("Raw/blueprints", Table("gun_id\tgun_type\tlevelup_2\tlevelup_wait_2\tLevelup2_skip_wait_cost_id2\tlevelup_3\tlevelup_wait_3\tLevelup3_skip_wait_cost_id2",
            "1\t1\t3\t100\t20\t5\t200\t30"));
        // The columns shared by all the part tables; each table appends those for its own effect,
        // and its row must follow the same order.
        const string parts = "id\tgun_type\tgun\tupgr_lvl\tcost_id1\tcost_id2\tupgr_time\tskip_upgr_cost_id2";
        Resources.RegisterText("Raw/ammopart", Table(parts + "\tupgr_dmg_total\tupgr_dmg", "1\t1\t1\t1\t200\t5\t0\t0\t10\t10"));
        Resources.RegisterText("Raw/grippart", Table(parts + "\tupgr_reload_time_total\tupgr_stability_total", "1\t1\t1\t1\t300\t9\t600\t40\t-0.2\t2"));
        // These parts play no role in the deals, but each gets a plain row so that its table
        // exists when the guns are loaded.
        foreach (var file in new[] { "scopepart", "bodypart", "barrelpart", "magazinepart" }) Resources.RegisterText("Raw/" + file, Table(parts, "1\t1\t1\t1\t100\t1\t0\t0"));
        Resources.RegisterText("Raw/addons", Table("id\tmod\tquality_lvl\tupgr_dmg", "0\t1\t1\t0"));
        // Must come after all the registrations, as the loads read those texts. The balances are
        // set last, on top of the loaded profile.
        LoadGunTables();
        GameDataHolder.LoadBlueprints();
        PlayerPrefsController.LoadPrefs();
        PlayerData.SetGold(1500, false);
        PlayerData.SetDiamonds(100, false);
        return host;
    }

    /// <summary>
    /// Looked up anew at each use, so a check after a deal sees the current state and not a copy
    /// kept from before.
    /// </summary>
    static Gun Rifle => GameDataHolder.GetGun(Sniper, 1)!;
    static OwnedGunData Owned => PlayerData.GetOwnedWeaponData(Sniper, 1)!;
    /// <summary>
    /// The row after the part's present level. A result kept in a variable goes stale once that
    /// level is bought, and the tests use this on purpose.
    /// </summary>
    static BaseWeaponPart Next(UpgradableParts part) => GameDataHolder.GetNextPart(WeaponType.SniperRifle, 1, part, Owned.GetUpgradePartLvl(part))!;

    [Fact]
    public void A_second_confirmation_or_one_the_balance_no_longer_covers_buys_and_upgrades_nothing() => Isolated.Run(static () =>
    {
        Armory();
        PlayerData.SetGold(900, false);
        // 900 gold is short of the price of 1000. A refusal must leave the balance whole and the
        // rifle unowned.
        Check(!WeaponActionWindow.TryBuy(Rifle, ItemId.Gold) && PlayerData.gold == 900 && !Owned.IsOwned(),
            "gold spent below the price still bought the rifle");
        PlayerData.SetGold(1500, false);
        Check(WeaponActionWindow.TryBuy(Rifle, ItemId.Gold), "the rifle was not bought");
        // The 500 gold left would not pay again, but the 100 diamonds would cover the price of 50,
        // so that second refusal must come from the ownership.
        Check(!WeaponActionWindow.TryBuy(Rifle, ItemId.Gold) && !WeaponActionWindow.TryBuy(Rifle, ItemId.Diamonds),
            "a second confirmation bought the owned rifle again");
        Check(PlayerData.gold == 500 && PlayerData.diamonds == 100 && PlayerData.GetEquipedWeapon(Sniper) == 1,
            $"after buying once: {PlayerData.gold} gold, {PlayerData.diamonds} diamonds, equipped {PlayerData.GetEquipedWeapon(Sniper)}");

        // Both confirmations of a double click were opened on level 0's next row; only the first may pay for it.
        var ammo = Next(UpgradableParts.Ammo);
        Check(WeaponActionWindow.TryUpgradePart(Owned, ammo, ItemId.Gold), "the ammo upgrade was refused");
        // The 300 gold left would still pay the 200, so it is the level, already at 1, that turns
        // the old row away.
        Check(!WeaponActionWindow.TryUpgradePart(Owned, ammo, ItemId.Gold), "the same row was bought twice");
        Check(Owned.ammoUpgradeLvl.level == 1 && PlayerData.gold == 300, $"ammo {Owned.ammoUpgradeLvl.level}, {PlayerData.gold} gold");

        var grip = Next(UpgradableParts.Grip);
        // One gold below the price of 300 tests the exact border, and no delivery may start
        // either.
        PlayerData.SetGold(299, false);
        Check(!WeaponActionWindow.TryUpgradePart(Owned, grip, ItemId.Gold) && Owned.gripUpgradeLvl.importState != ImportState.Importing,
            "an order went out for less gold than it costs");
    });

    [Fact]
    public void An_order_is_delivered_or_skipped_once_and_a_skip_after_the_delivery_spends_nothing() => Isolated.Run(static () =>
    {
        var host = Armory();
        // Leaves 500 gold, of which the grip takes 300. An upgrade needs the rifle to be owned
        // first.
        WeaponActionWindow.TryBuy(Rifle, ItemId.Gold);
        var grip = Next(UpgradableParts.Grip);
        Check(WeaponActionWindow.TryUpgradePart(Owned, grip, ItemId.Gold), "the grip was not ordered");
        Check(Owned.gripUpgradeLvl.level == 0 && Owned.gripUpgradeLvl.importState == ImportState.Importing && PlayerData.gold == 200,
            "ordering did not start the delivery for 300 gold");
        Check(!WeaponActionWindow.TryUpgradePart(Owned, grip, ItemId.Gold), "a running order was paid again");

        // 600 s of delivery, 100 s on: the root of 500 is 22.4, so 22 diamonds.
        host.Clock.Skip(TimeSpan.FromSeconds(100));
        Check(WeaponActionWindow.TrySkipPart(Owned, grip), "the skip was refused");
        Check(Owned.gripUpgradeLvl.level == 1 && PlayerData.diamonds == 78, $"grip {Owned.gripUpgradeLvl.level}, {PlayerData.diamonds} diamonds");
        Check(!WeaponActionWindow.TrySkipPart(Owned, grip) && PlayerData.diamonds == 78, "a second skip charged again");

        // Exactly the three blueprints that level 2 takes, so none is left once the level-up has
        // started.
        PlayerData.AddBlueprints(Sniper, 3);
        Check(WeaponActionWindow.TryStartLevelUp(Rifle, Owned), "the level-up did not start");
        Check(!WeaponActionWindow.TryStartLevelUp(Rifle, Owned) && PlayerData.GetOwnedBlueprints(Sniper) == 0, "the level-up took blueprints twice");
        // One second past the wait of 100 s, so the delivery has ended before anyone asks to skip
        // it.
        host.Clock.Skip(TimeSpan.FromSeconds(101));
        // A second of frames gives the game time to notice the end and raise the level.
        Headless.Steps(60);
        Check(Owned.GetWeaponLevel() == 2 && Owned.levelImportState == ImportState.ReadyForImport, $"weapon level {Owned.GetWeaponLevel()} after the wait");
        // The cost of an ended wait is still at least 1 when the row's maximum is above 0, so the
        // refusal has to come from the state of the delivery and not from a price of zero.
        Check(!WeaponActionWindow.TrySkipLevel(Rifle, Owned) && PlayerData.diamonds == 78, "a skip of an ended delivery spent diamonds");
    });
}
