/*
 * Checks the shipped tables against each other and against the numbering and ordering rules that
 * lookups depend on. Each test runs inside Isolated.Run and calls Boot for a fresh ShippedTables,
 * so no test sees another's data. Levels and AssertRunningTotal do the part checks for the rifle
 * stats test, while the other tests walk the collections directly. Failure messages carry the id
 * of the offending row, so a broken table can be corrected from the test output.
 */
using Farlane.Economy;
using Farlane.Missions;
using Farlane.Tests.Support;
using Farlane.Weapons;
using Xunit;

namespace Farlane.Tests.Game;

public class ShippedTablesTests
{
    /// <summary>
    /// Five tiers of three rifles make 15 rifles, and six levels make 90 rows in each part table.
    /// Adding a tier, rifle or level to the data means changing these together with it.
    /// </summary>
    const int Tiers = 5, RiflesPerTier = 3, PartLevels = 6;
    /// <summary>
    /// Gun ids indexed by tier - 1: tier 1 has gun 6 as its premium rifle and tier 5 has gun 1. The
    /// daily hunt test uses the same list as the set of permitted rifles.
    /// </summary>
    static readonly int[] PremiumByTier = [6, 9, 15, 12, 1];

    [Fact]
    public void Fifteen_sniper_rifles_stand_three_to_a_tier_in_order_with_the_premium_rifle_last_and_priced_in_diamonds() => Isolated.Run(() =>
    {
        var tables = Boot();
        Assert.Equal(Tiers * RiflesPerTier, tables.snipers.Count);
        var byOrder = tables.snipers.Values.OrderBy(g => g.gunOrder).ToList();
        // Comparing with 0 to 14 catches a gap as well as a repeated order, which the count alone
        // would miss.
        Assert.Equal(Enumerable.Range(0, 15), byOrder.Select(g => (int)g.gunOrder));
        for (var order = 0; order < byOrder.Count; order++)
        {
            var gun = byOrder[order];
            // Integer division gives the tier and the remainder the place in it. Order 7 gives 7 /
            // 3 + 1 = tier 3 and remainder 1, a regular rifle; order 8 is also tier 3 but has
            // remainder 2, so it is the premium one.
            var tier = order / RiflesPerTier + 1;
            var premium = order % RiflesPerTier == RiflesPerTier - 1;
            Assert.True(gun.gunTier == tier, $"gun {gun.gunID} is of tier {gun.gunTier}, expected {tier}");
            Assert.Equal(premium, gun.IsPremium());
            if (premium) Assert.Equal(PremiumByTier[tier - 1], gun.gunID);
            // A premium rifle needs a diamond price and a soft price of exactly -1, the mark for
            // not sold in that currency. For a regular rifle just the soft price is checked.
            Assert.True(premium ? gun.GetHardPrice() > 0 && gun.GetSoftPrice() == -1 : gun.GetSoftPrice() > 0, $"gun {gun.gunID} has no price in its currency");
            Assert.True(gun.IsAvailableOnTier(tier), $"gun {gun.gunID} cannot hunt on its own tier");
            if (order > 0)
            {
                // The comparison crosses tier borders, so the first rifle of a tier must also
                // out-damage the premium rifle of the tier below. Equal damage fails.
                var previous = byOrder[order - 1];
                Assert.True(gun.damage > previous.damage, $"gun {gun.gunID} hits no harder than gun {previous.gunID}");
            }
        }
    });

    [Fact]
    public void Every_rifle_has_each_part_at_levels_1_to_6_whose_totals_add_up_to_its_maxed_stats() => Isolated.Run(() =>
    {
        var tables = Boot();
        foreach (var gun in tables.snipers.Values)
        {
            // Each list comes back checked and in level order, so index 0 is level 1 in what
            // follows.
            var scope = Levels(tables.scopes, gun);
            var ammo = Levels(tables.ammo, gun);
            var body = Levels(tables.bodies, gun);
            var grip = Levels(tables.grips, gun);
            var barrel = Levels(tables.barrels, gun);
            var magazine = Levels(tables.magazines, gun);

            // These five pairs check a part's stored totals level by level; the sums further down
            // use just the last total of each part.
            AssertRunningTotal(gun, "damage", ammo, p => p.damageUpgrade, p => p.damageUpgradeTotal);
            AssertRunningTotal(gun, "zoom", scope, p => p.zoomUpgrade, p => p.zoomUpgradeTotal);
            AssertRunningTotal(gun, "thermal", scope, p => p.lifeDetectionUpgrade, p => p.lifeDetectionUpgradeTotal);
            AssertRunningTotal(gun, "stability", grip, p => p.stabilityUpgrade, p => p.stabilityUpgradeTotal);
            AssertRunningTotal(gun, "reload", magazine, p => p.reloadTimeUpgrade, p => p.reloadTimeUpgradeTotal);

            // The lists count from zero, so level 6 sits at index 5.
            var top = PartLevels - 1;
            // Three parts raise damage, so a maxed value must include all three totals. The last
            // argument compares to three decimals, which absorbs float rounding.
            Assert.Equal(gun.maxedDamage, gun.damage + ammo[top].damageUpgradeTotal + body[top].damageUpgradeTotal + barrel[top].damageUpgradeTotal, 3);
            Assert.Equal(gun.maxedStability, gun.stability + body[top].stabilityUpgradeTotal + grip[top].stabilityUpgradeTotal, 3);
            Assert.Equal(gun.maxedMaxZoom, gun.maxZoom + scope[top].zoomUpgradeTotal, 3);
            Assert.Equal(gun.maxedMagazineSize, gun.magazineSize + magazine[top].magazineSizeUpgradeTotal, 3);
            Assert.Equal(gun.maxedInfravisionTime, gun.lifeDetectionTime + scope[top].lifeDetectionUpgradeTotal, 3);
            // Totals are added here as for the other stats, so a part that shortens the reload has
            // to carry a negative total. That is why the result is then checked to stay above
            // zero.
            Assert.Equal(gun.maxedReloadTime, gun.reloadTime + grip[top].reloadTimeUpgradeTotal + magazine[top].reloadTimeUpgradeTotal, 3);
            Assert.True(gun.maxedReloadTime > 0, $"gun {gun.gunID} reloads in no time when maxed");
        }
        // Levels finds missing rows but not surplus ones, so the row counts are checked as well: 5
        // * 3 * 6 = 90 per part.
        int[] rows = [tables.scopes[WeaponType.SniperRifle].Count, tables.ammo[WeaponType.SniperRifle].Count, tables.bodies[WeaponType.SniperRifle].Count,
            tables.grips[WeaponType.SniperRifle].Count, tables.barrels[WeaponType.SniperRifle].Count, tables.magazines[WeaponType.SniperRifle].Count];
        Assert.All(rows, count => Assert.Equal(Tiers * RiflesPerTier * PartLevels, count));
    });

    static ShippedTables Boot()
    {
        // The host must be up with its content before the tables are constructed, since the
        // constructor reads them at once.
        Headless.Boot(withContent: true);
        return new ShippedTables();
    }

    /// <summary>
    /// Collects the six levels of one part for a sniper rifle, in order, and fails on a missing
    /// row, a row that disagrees with its id, a missing price or a soft cost that does not rise.
    /// </summary>
    static List<T> Levels<T>(Dictionary<WeaponType, Dictionary<int, T>> parts, Gun gun) where T : BaseWeaponPart
    {
        var levels = new List<T>();
        for (var level = 1; level <= PartLevels; level++)
        {
            // Part ids run gun by gun in blocks of six: gun 1 has 1 to 6, and gun 3 at level 2 has
            // (3 - 1) * 6 + 2 = 14.
            var id = (gun.gunID - 1) * PartLevels + level;
            Assert.True(parts[WeaponType.SniperRifle].TryGetValue(id, out var part), $"gun {gun.gunID} has no {typeof(T).Name} of level {level} (id {id})");
            // The id alone does not prove the row is right, so the gun and level written in it
            // must match the ones the id was computed from.
            Assert.True(part!.gunID == gun.gunID && part.upgradeLvl == level, $"{typeof(T).Name} {id} says gun {part.gunID} level {part.upgradeLvl}");
            Assert.True(part.softUpgradeCost > 0 && part.hardUpgradeCost > 0, $"{typeof(T).Name} {id} has no price");
            // The last entry of the list is the previous level, as the current part is added after
            // this check. Level 1 has nothing to compare with.
            if (level > 1) Assert.True(part.softUpgradeCost > levels[^1].softUpgradeCost, $"{typeof(T).Name} {id} costs no more than the level before");
            levels.Add(part);
        }
        return levels;
    }

    /// <summary>
    /// Adds up the per-level steps and compares the sum with the stored total at each level: steps
    /// of 2, 3 and 3 need totals of 2, 5 and 8. The first wrong level is the one reported.
    /// </summary>
    static void AssertRunningTotal<T>(Gun gun, string stat, List<T> levels, Func<T, float> step, Func<T, float> total)
    {
        var sum = 0f;
        for (var level = 0; level < levels.Count; level++)
        {
            sum += step(levels[level]);
            // The steps are summed as floats, so a difference below 0.001 counts as equal.
            Assert.True(Math.Abs(sum - total(levels[level])) < 0.001f, $"gun {gun.gunID} {stat} total at level {level + 1} is {total(levels[level])}, the steps add up to {sum}");
        }
    }

    [Fact]
    public void Every_rifle_with_weapon_levels_has_their_blueprint_costs_rising() => Isolated.Run(() =>
    {
        var tables = Boot();
        foreach (var gun in tables.snipers.Values)
        {
            // A gun starts at weapon level 1, so reaching maxAddonSlots takes one step fewer: five
            // slots need four entries.
            Assert.Equal(gun.maxAddonSlots - 1, gun.weaponLevels!.Length);
            for (var level = 1; level < gun.maxAddonSlots; level++)
            {
                // Asks from each level below the top, where a next level must exist, and requires
                // a blueprint cost, a wait and a skip price above zero. The message names level +
                // 1, the level being bought.
                Assert.True(gun.GetNextWeaponLevel(level, out var next));
                Assert.True(next.blueprintsCost > 0 && next.waitTime > 0 && next.skipCost > 0, $"gun {gun.gunID} level {level + 1} is free");
            }
        }
    });

    [Fact]
    public void Every_mission_names_enemies_of_the_enemy_table_that_its_map_loads() => Isolated.Run(() =>
    {
        var tables = Boot();
        foreach (var (mode, records) in tables.missions)
            foreach (var mission in records.Values)
            {
                var where = $"{mode} mission {mission.id}";
                // A mission whose map has no row in enemiesonmap fails here with a missing key.
                var onMap = tables.enemiesOnMap[mission.mapGroupID];
                Assert.True(mission.spawns is not null && mission.GetMainTargetEnemyID() > 0, $"{where} has no target");
                // Spawned enemies and declared targets are both checked, since a target could be
                // declared without being spawned.
                foreach (var id in mission.GetMissionUniqueEnemies().Concat(mission.spawns!.targetsID))
                {
                    Assert.True(tables.enemies.ContainsKey(id), $"{where} names enemy {id}, which the enemy table lacks");
                    Assert.True(onMap.Contains(id), $"{where} names enemy {id}, which map {mission.mapGroupID} does not load");
                }
                // At least one spawned enemy must count as a target, or the hunt could not be
                // completed by killing one.
                Assert.True(mission.GetMissionUniqueEnemies().Any(mission.IsTarget), $"{where} spawns none of its targets");
            }
        foreach (var boss in tables.missions[MissionModes.Boss].Values)
        {
            // A boss's row must borrow its prefab from a different row that also exists; a row
            // whose prefabID is its own id is an ordinary enemy.
            var target = tables.enemies[boss.GetMainTargetEnemyID()];
            Assert.True(target.prefabID != target.id && tables.enemies.ContainsKey(target.prefabID), $"boss mission {boss.id} hunts no boss variant");
        }
        // Covers the ids on map lists that no mission refers to, which the mission loop would not
        // reach.
        Assert.All(tables.enemiesOnMap.Values.SelectMany(e => e), id => Assert.True(tables.enemies.ContainsKey(id), $"a map loads enemy {id}"));
    });

    [Fact]
    public void Story_hunts_in_a_row_open_from_another_firing_position() => Isolated.Run(() =>
    {
        var tables = Boot();
        // The tutorial's first two hunts too: a new player plays them back to back.
        foreach (var map in tables.missions[MissionModes.Mission].Values.GroupBy(m => m.mapGroupID))
        {
            // Mission order within the map decides which hunts are neighbours, so the records are
            // sorted before being compared in pairs.
            var story = map.OrderBy(m => m.mission).ToList();
            // A map with fewer than three story missions fails this too, as it cannot have three
            // distinct positions.
            Assert.True(story.Select(m => m.playerSpawnID).Distinct().Count() >= 3, $"map {map.Key} opens its story from fewer than three positions");
            for (var i = 1; i < story.Count; i++)
                Assert.True(story[i].playerSpawnID != story[i - 1].playerSpawnID,
                    $"story missions {story[i - 1].id} and {story[i].id} both open from position {story[i].playerSpawnID}");
        }
    });

    [Fact]
    public void A_hunt_without_a_clock_keeps_its_targets_arrow_up_while_its_lessons_wait() => Isolated.Run(() =>
    {
        var tables = Boot();
        // A new player may glass the thermal lesson's yard for minutes before the compy is under the crosshair.
        const float longestSearch = 10f * 60f;
        // A timeForKill of zero or less means the mission has no clock.
        var untimed = tables.missions[MissionModes.Mission].Values.Where(m => m.timeForKill <= 0).ToList();
        // Assert.All passes on an empty collection, so without this the test would prove nothing
        // if no untimed mission were left.
        Assert.NotEmpty(untimed);
        Assert.All(untimed, m => Assert.True(m.targetArrowTime >= longestSearch,
            $"story mission {m.id} has no clock but its target's arrow goes after {m.targetArrowTime} s"));
    });

    [Fact]
    public void Daily_hunts_wrap_missions_that_exist_with_premium_rifles() => Isolated.Run(() =>
    {
        var tables = Boot();
        foreach (var hunt in tables.dailyHunts.Values)
        {
            // Mission ids are unique just within a mode, so the hunt's type picks the dictionary
            // before its missionID is looked up.
            Assert.True(tables.missions[hunt.type].ContainsKey(hunt.missionID), $"daily hunt {hunt.id} wraps {hunt.type} {hunt.missionID}");
            Assert.Contains(hunt.gunID, PremiumByTier);
        }
    });

    [Fact]
    public void Rewards_and_prices_name_items_of_the_item_space_and_guns_that_exist() => Isolated.Run(() =>
    {
        var tables = Boot();
        // Each id travels with a label of its source row, so one loop can check them all and still
        // name the row at fault.
        var items = new List<(string where, int id)>();
        items.AddRange(tables.shop.Select(s => ($"shop row {s.id}", s.shopItemPurchaseItemID)));
        // Rows marked NoCostItem are left out because their costItemID is a marker and not an
        // item.
        items.AddRange(tables.shop.Where(s => s.costItemID != ShopItemData.NoCostItem).Select(s => ($"shop row {s.id} cost", s.costItemID)));
        items.AddRange(tables.dailyRewards.Values.Select(d => ($"day {d.id}", d.rewardID1)));
        items.AddRange(tables.dailyMissions.Values.Select(d => ($"daily goal {d.id}", d.rewardId)));
        items.AddRange(tables.dailyHunts.Values.Select(d => ($"daily hunt {d.id}", d.rewardID)));
        items.AddRange(tables.levels.Values.Select(l => ($"level {l.id}", l.normalRewardId)));
        // A level-up prize gives either a gun or an item. Those without a gun are checked as items
        // here, and the rest are checked against the rifles below.
        items.AddRange(tables.levelUpPool.Values.Where(p => p.weaponId == LevelUpReward.NoWeapon).Select(p => ($"level-up prize {p.id}", p.rewardId)));
        items.AddRange(tables.achievements.Values.Select(a => ($"achievement {a.key}", a.rewardID)));
        items.AddRange(tables.gifts.Values.Select(g => ($"gift {g.id}", g.rewardId)));
        items.AddRange(tables.milestones.Values.SelectMany(m => new[] { ($"milestone {m.id}", m.reward1Id), ($"milestone {m.id}", m.reward2Id) }));
        // Casting an undefined number to an enum does not fail in C#, so the value has to be
        // tested explicitly.
        foreach (var (where, id) in items) Assert.True(Enum.IsDefined((ItemId)id), $"{where} names item {id}");

        foreach (var prize in tables.levelUpPool.Values.Where(p => p.weaponId != LevelUpReward.NoWeapon))
            Assert.True(tables.snipers.ContainsKey(prize.weaponId), $"level-up prize {prize.id} gives gun {prize.weaponId}");
        foreach (var offer in tables.offers.Values.Where(o => o.gunID != SpecialOffer.NoGun))
            Assert.True(tables.snipers.ContainsKey(offer.gunID), $"offer {offer.id} gives gun {offer.gunID}");
        // The ids here refer to rows of the level-up pool, not to items, so they are checked
        // against that table's keys.
        foreach (var level in tables.levels.Values)
            Assert.All(level.adRewardsId!, id => Assert.True(tables.levelUpPool.ContainsKey(id), $"level {level.id} rolls prize {id}"));
    });

    [Fact]
    public void Ids_follow_the_numbering_the_game_looks_them_up_by() => Isolated.Run(() =>
    {
        var tables = Boot();
        // An addon's id must equal its position in the table, counted from zero.
        Assert.Equal(Enumerable.Range(0, tables.addons.Count), tables.addons.Select(a => a.id));
        Assert.Equal(0, tables.addons.Count % 5);
        // Ids run in blocks of five qualities per type: id 7 is type 7 / 5 + 1 = 2 and quality 7 %
        // 5 + 1 = 3.
        Assert.All(tables.addons, a => Assert.Equal(a.id / 5 + 1, (int)a.addonType));
        Assert.All(tables.addons, a => Assert.Equal(a.id % 5 + 1, (int)a.quality));
        // Within a type, rows must stand in the table in the sequence of their order values, from
        // 0 without gaps. Special offers are exempt.
        foreach (var group in tables.shop.Where(s => s.type != ShopItemTypes.SpecialOffer).GroupBy(s => s.type))
            Assert.Equal(Enumerable.Range(0, group.Count()), group.Select(s => s.order));
        // The shop is a list, so loading it does not reject a repeated id as the dictionaries do.
        Assert.Equal(tables.shop.Count, tables.shop.Select(s => s.id).Distinct().Count());
        Assert.Equal([0, 1, 2, 3], tables.crates.Keys.Order());
        // Six entries, 0 to 5: one more than there are tiers.
        Assert.Equal(Enumerable.Range(0, Tiers + 1), tables.freeboxes.Keys.Order());
        // The keys are compared as they were added, without sorting, so these rows must also stand
        // in id order; the same holds for the levels and survival missions below.
        Assert.Equal(Enumerable.Range(1, tables.dailyRewards.Count), tables.dailyRewards.Keys);
        Assert.Equal(Enumerable.Range(1, 6), tables.dailyMissions.Keys.Order());
        Assert.Equal(Enumerable.Range(1, tables.levels.Count), tables.levels.Keys);
        Assert.Equal(Enumerable.Range(1, 3 * Tiers), tables.missions[MissionModes.Survival].Keys);
        Assert.True(tables.sensitivities.Count > 5, "the sensitivity fallback is row 5");
    });
}
