/*
 * Checks how weapon part tables are read into dictionaries keyed by weapon type and then by part
 * id. An id has to be unique only within its type, and loading a table again drops the rows of the
 * load before. The loaders fill the dictionary the caller passes in, so a test reads its results
 * from there.
 */
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game;

public class PartTableTests
{
    [Fact]
    public void Part_rows_keep_their_prices_and_own_columns_by_weapon_type_and_part_id()
    {
        var parts = new Dictionary<WeaponType, Dictionary<int, GripPart>>();
        GripPart.Load(Table.Of("id,gun_type,gun,upgr_lvl,cost_id1,cost_id2,upgr_time,skip_upgr_cost_id2,upgr_reload_time_total,upgr_stability_total,upgr_reload_time,upgr_stability",
            "13,1,3,1,,12,0,0,-0.05,1,-0.05,1",
            "14,1,3,2,abc,,120,5,-0.1,3,-0.05,2",
            "13,2,3,1,400,,0,0,-0.05,1,-0.05,1",
            "13,5,3,1,400,,0,0,-0.05,1,-0.05,1"), parts);

        // All three types get a map even without rows, so callers can index by type; the row with
        // type 5 lands in none of them.
        Assert.Equal([WeaponType.SniperRifle, WeaponType.Shotgun, WeaponType.AssaultRifle], parts.Keys);
        Assert.Empty(parts[WeaponType.AssaultRifle]);
        var first = parts[WeaponType.SniperRifle][13];
        Assert.Equal((UpgradableParts.Grip, (short)3, (short)1), (first.partType, first.gunID, first.upgradeLvl));
        // An empty cost cell reads as -1, no price in that currency. The word abc in the second
        // row reads as 0 instead.
        Assert.Equal((-1, 12), (first.softUpgradeCost, first.GetHardUpgradeCost()));
        Assert.False(first.HasImportTime());
        var second = parts[WeaponType.SniperRifle][14];
        Assert.Equal((0, -1), (second.softUpgradeCost, second.hardUpgradeCost));
        Assert.Equal((120, 5), (second.GetImportTime(), second.GetSkipCost()));
        // Each row carries its own step and the total up to its level: the stability steps 1 and 2
        // make 3, and twice -0.05 makes -0.1. Both are read from their own columns.
        Assert.Equal((-0.05f, -0.1f, 2f, 3f), (second.reloadTimeUpgrade, second.reloadTimeUpgradeTotal, second.stabilityUpgrade, second.stabilityUpgradeTotal));
        Assert.Equal(400, parts[WeaponType.Shotgun][13].softUpgradeCost);
    }

    [Fact]
    public void A_part_table_read_again_replaces_its_rows()
    {
        var parts = new Dictionary<WeaponType, Dictionary<int, ScopePart>>();
        const string header = "id,gun_type,upgr_max_zoom,upgr_max_zoom_total,scope_id";
        ScopePart.Load(Table.Of(header, "1,1,1,1,1", "2,1,1,2,1"), parts);
        ScopePart.Load(Table.Of(header, "1,1,2,2,4"), parts);

        // Part 2 was only in the first table. A single remaining entry proves that the second load
        // cleared the map and did not merely overwrite part 1.
        var scope = Assert.Single(parts[WeaponType.SniperRifle]).Value;
        Assert.Equal((2f, 4), (scope.zoomUpgrade, scope.scopeId));
    }

    [Fact]
    public void A_repeated_part_id_within_a_type_stops_the_load()
    {
        var parts = new Dictionary<WeaponType, Dictionary<int, AmmoPart>>();
        // Both rows are type 1 in the same load, which sets this apart from a repeated load or
        // from an id shared between types.
        var error = Assert.Throws<FormatException>(() => AmmoPart.Load(Table.Of("id,gun_type,upgr_dmg", "7,1,5", "7,1,6"), parts));
        Assert.Contains("part 7", error.Message);
    }
}
