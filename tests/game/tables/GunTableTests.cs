/*
 * Checks how gun rows are sorted into one map per weapon type, and how blueprint and scope rows
 * are then tied to those guns. Guns must be loaded first, since blueprints look up guns that are
 * already in the maps. Bad cells and unknown or repeated guns must stop the load with a message
 * that names the culprit. Tests that read names, number formats or shared scope rows boot the game
 * inside Isolated.Run.
 */
using Farlane.Data;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game;

public class GunTableTests
{
    const string Header = "gun_id,gun_order,gun_type,map_lock,cost_id1,cost_quant1,cost_id2,cost_quant2,slot_size,dmg,stability,tier_lock,gun_tier";

    /// <summary>
    /// Starts from three fresh maps on each call, so no gun carries over between loads. A
    /// FormatException from either loader passes straight to the caller, which the tests of broken
    /// rows rely on.
    /// </summary>
    static (Dictionary<int, Gun> snipers, Dictionary<int, Gun> shotguns, Dictionary<int, Gun> rifles) Load(TSVData guns, TSVData? blueprints = null)
    {
        var maps = (new Dictionary<int, Gun>(), new Dictionary<int, Gun>(), new Dictionary<int, Gun>());
        Gun.LoadGuns(guns, maps.Item1, maps.Item2, maps.Item3);
        if (blueprints is not null) Gun.LoadBlueprints(blueprints, maps.Item1, maps.Item2, maps.Item3);
        return maps;
    }

    [Fact]
    public void Rows_go_to_the_map_of_their_type_and_other_types_are_dropped()
    {
        var (snipers, shotguns, rifles) = Load(Table.Of(Header,
            "2,0,1,,3,500,1,,3,100,30,1;2,1",
            "6,2,1,3;5,3,,1,150,3,135,38,1;2;3,1",
            "4,0,2,,3,800,1,,1,90,20,,1",
            "9,0,7,,3,800,1,,1,90,20,,1"));
        // Gun type 1 goes to the snipers and 2 to the shotguns; gun 9, with type 7, is dropped
        // without an error.
        Assert.Equal([2, 6], snipers.Keys.Order());
        Assert.Equal([4], shotguns.Keys);
        Assert.Empty(rifles);

        var farmGun = snipers[2];
        Assert.False(farmGun.IsPremium());
        Assert.Equal((0, 0), (farmGun.mapLockMin, farmGun.mapLockMax));
        // A price cell left empty reads as -1, which tells a missing price from a price of 0.
        Assert.Equal((500, -1), (farmGun.GetSoftPrice(), farmGun.GetHardPrice()));
        Assert.Equal([1, 2], farmGun.tiers);

        var premium = snipers[6];
        Assert.True(premium.IsPremium());
        Assert.Equal((3, 5), (premium.mapLockMin, premium.mapLockMax));
        Assert.Equal((-1, 150), (premium.GetSoftPrice(), premium.GetHardPrice()));
        Assert.True(premium.IsAvailableOnTier(3));
        Assert.False(premium.IsAvailableOnTier(4));
        // Tier 0 is let through although the gun lists only 1, 2 and 3.
        Assert.True(premium.IsAvailableOnTier(0));
        Assert.Empty(shotguns[4].tiers);
    }

    /// <summary>
    /// In the last case 4 is a number, yet it is refused: a map lock is either empty or a pair such
    /// as 3;5.
    /// </summary>
    [Theory]
    [InlineData("6o", "dmg", "2,0,1,,3,500,1,,3,6o,30,1,1")]
    [InlineData("", "dmg", "2,0,1,,3,500,1,,3,,30,1,1")]
    [InlineData("x", "tier_lock", "2,0,1,,3,500,1,,3,100,30,1;x,1")]
    [InlineData("4", "map_lock", "2,0,1,4,3,500,1,,3,100,30,1,1")]
    public void A_strict_cell_that_holds_no_number_stops_the_load_naming_its_column(string text, string column, string row)
    {
        var error = Assert.Throws<FormatException>(() => Load(Table.Of(Header, "3,1,1,,3,900,1,,3,120,34,1,1", row)));
        Assert.StartsWith("line 4, ", error.Message);
        Assert.Contains($"\"{column}\"", error.Message);
        Assert.Contains($"\"{text}\"", error.Message);
    }

    [Fact]
    public void Lenient_stats_read_a_word_as_zero_and_a_repeated_gun_stops_the_load()
    {
        var snipers = Load(Table.Of(Header, "2,0,1,,3,500,1,,3,100,firm,1,1")).snipers;
        Assert.Equal(0f, snipers[2].stability);

        var error = Assert.Throws<FormatException>(() => Load(Table.Of(Header, "2,0,1,,3,500,1,,3,100,30,1,1", "2,1,1,,3,900,1,,3,120,30,1,1")));
        Assert.Contains("gun 2", error.Message);
    }

    /// <summary>
    /// Levels 2 and 3 have columns for the wait and for the price of skipping it; levels 4 and 5
    /// have a price only.
    /// </summary>
    const string BlueprintHeader = "gun_id,gun_type,levelup_2,levelup_wait_2,Levelup2_skip_wait_cost_id2,levelup_3,levelup_wait_3,Levelup3_skip_wait_cost_id2,levelup_4,levelup_5";

    [Fact]
    public void Blueprints_fill_levels_2_to_the_slot_count_and_a_row_without_a_gun_ends_the_table()
    {
        var guns = Table.Of(Header,
            "2,0,1,,3,500,1,,1,100,30,1,1",
            "3,1,1,,3,900,1,,5,120,34,1,1");
        // The row with gun -1 ends the reading. Gun 99 stands after it as a trap: it is not in the
        // gun table, so reading that far would throw.
        var snipers = Load(guns, Table.Of(BlueprintHeader,
            "2,1,10,3600,20,25,14400,50,,",
            "3,1,20,3600,20,50,14400,50,100,200",
            "-1,1,,,,,,,,",
            "99,1,1,1,1,1,1,1,1,1")).snipers;

        // Gun 2 has one slot, so its blueprint cells are ignored and there is no next level; the
        // out value is then filled with -1.
        Assert.False(snipers[2].GetNextWeaponLevel(1, out var none));
        Assert.Equal(new WeaponLevel(-1, -1, -1), none);

        var rifle = snipers[3];
        // Five slots mean levels 2 to 5, four entries. The current level is passed in, so 1 yields
        // level 2 and 4 yields level 5.
        Assert.Equal(4, rifle.weaponLevels!.Length);
        Assert.True(rifle.GetNextWeaponLevel(1, out var second));
        Assert.Equal(new WeaponLevel(20, 3600, 20), second);
        Assert.True(rifle.GetNextWeaponLevel(4, out var fifth));
        // Level 5 has no wait or skip columns, and both read as 0.
        Assert.Equal(new WeaponLevel(200, 0, 0), fifth);
        Assert.False(rifle.GetNextWeaponLevel(5, out _));
    }

    [Fact]
    public void Blueprints_for_a_gun_the_gun_table_lacks_stop_the_load()
    {
        var guns = Table.Of(Header, "2,0,1,,3,500,1,,3,100,30,1,1");
        var error = Assert.Throws<FormatException>(() => Load(guns, Table.Of(BlueprintHeader, "7,1,10,3600,20,25,14400,50,,")));
        Assert.Contains("gun 7", error.Message);
    }

    [Fact]
    public void A_gun_is_named_by_its_id_counted_from_zero_and_priced_with_its_currency_icon() => Isolated.Run(() =>
    {
        Headless.Boot();
        // The text key is the gun id less one, so gun 3 is named by gunName_2.
        StringManager.strings["gunName_2"] = new StringData("Ranger .243");
        var snipers = new Dictionary<int, Gun>();
        Gun.LoadGuns(Table.Of("gun_id,gun_type,cost_id1,cost_quant1,reload_clip,infravision", "3,1,3,2500,2.95,3"), snipers, [], []);
        var gun = snipers[3];
        Assert.Equal("Ranger .243", gun.GetGunName());
        // The group separator is taken from the game's number format, so the check holds whatever
        // separator is set; the 3 in the icon is the currency id from cost_id1.
        Assert.Equal("2" + Global.numberFormat.NumberGroupSeparator + "500<sprite=3>", gun.GetSoftPriceString());
        Assert.Equal(("2.95s", "3s"), (gun.GetReloadTimeString(), gun.GetLifeDetectionString()));
    });

    /// <summary>Gun 3's scope rows have the ids 13 to 18, one a level; the rifle finds the model of a level by that id.</summary>
    [Fact]
    public void A_rifle_finds_the_scope_model_of_a_scope_level_and_none_past_its_rows() => Isolated.Run(() =>
    {
        Headless.Boot();
        var snipers = new Dictionary<int, Gun>();
        Gun.LoadGuns(Table.Of("gun_id,gun_type", "3,1"), snipers, [], []);
        // With six ids a gun, level 1 of gun 3 is row 12 + 1 = 13 and level 2 is row 14; level 3
        // would be row 15, which is absent and gives 0. The shotgun row with id 14 must not hide
        // the rifle's row of the same id.
        ScopePart.Load(Table.Of("id,gun_type,scope_id", "13,1,4", "14,1,6", "2,1,9", "14,2,8"), GameDataHolder.scopeUpgrades);
        foreach (var (level, model) in new[] { (1, 4), (2, 6), (3, 0) }) Assert.Equal(model, snipers[3].GetScopeNo(level));
    });
}
